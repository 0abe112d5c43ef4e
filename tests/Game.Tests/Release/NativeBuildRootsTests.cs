using System.Text;
using Game.Tests.Docs;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Templates;

namespace Game.Tests.Release;

/// <summary>
/// The natively compiled release only has code for the list, array and event types it was told of, and
/// the template reader makes those by reflection: a component that gains a field of a new list type
/// would load fine everywhere but stop the released game at its first template. The listing in the
/// executable's source must therefore be exactly what the components need.
/// </summary>
public class NativeBuildRootsTests
{
    private const string RootsFile = "src/PizzaRunner/NativeBuildRoots.cs";
    private const string RewriteVariable = "PIZZARUNNER_WRITE_NATIVE_ROOTS";

    [Fact]
    public void TheExecutableListsEveryTypeTheTemplateReaderMakesByReflection()
    {
        CheckOrRewrite(RootsFile, Listing(ReflectedFieldTypes.Of(GameComponentTypes())));
    }

    private const string ComponentListFile = "src/PizzaRunner/GameComponentTypes.cs";

    /// <summary>
    /// The executable names the component types templates may use, so that finding one by name does not
    /// mean looking through every type of every assembly at start-up (thousands of types, each loaded or
    /// unpacked for the look). The list must hold every component type the executable can name.
    /// </summary>
    [Fact]
    public void TheExecutableNamesEveryComponentTypeItCanSee()
    {
        // A component's constructor may read the engine: the resets are planned from new instances.
        using var host = new GameTestHost();
        var exe = typeof(PizzaRunner.GameRunner).Assembly;
        var visible = GameComponentTypes()
            .Where(t => t.IsVisible || (t.Assembly == exe && !t.IsNestedPrivate && !t.IsNestedFamily))
            .OrderBy(t => t.FullName, StringComparer.Ordinal)
            .ToList();
        Assert.Contains(typeof(GameApp), visible);
        var text = new StringBuilder();
        text.Append("// The component types templates may name, so that a name is found without looking through every\n");
        text.Append("// type of every assembly. Written by NativeBuildRootsTests from the assemblies' types: rewrite with\n");
        text.Append($"// {RewriteVariable}=1 dotnet test tests/Game.Tests --filter NativeBuildRootsTests\n");
        text.Append("// Beside each type, its names, the per-frame hooks it overrides (as its first instance would tell\n");
        text.Append("// them) and, for a build that cannot compile code as it runs, how to make one where its\n");
        text.Append("// parameterless constructor can be named here (a build that compiles finds constructors quickly,\n");
        text.Append("// and would compile each maker first).\n");
        text.Append("using System.Runtime.CompilerServices;\nusing PizzaRunner.Platform.SceneGraph;\nusing PizzaRunner.Platform.Templates;\n\n");
        text.Append("namespace PizzaRunner;\n\n");
        text.Append("internal static class GameComponentTypes\n{\n");
        // Plain calls, not a table of tuples: a build that compiles as it runs would compile the tuple type first.
        text.Append("    internal static void RegisterAll()\n    {\n");
        foreach (var t in visible)
            text.Append($"        Add(typeof({CSharpName(t)}), \"{t.Name}\", \"{t.FullName}\", {HooksText(HooksOf(t))});\n");
        text.Append("        AddCopiers();\n");
        text.Append("        if (!RuntimeFeature.IsDynamicCodeCompiled)\n        {\n            AddMakers();\n            AddSavedFields();\n        }\n    }\n\n");
        text.Append("    private static void Add(Type type, string name, string fullName, HookSet hooks)\n    {\n");
        text.Append("        ComponentTypes.Register(type, name, fullName);\n");
        text.Append("        DeclaredComponents.Declare(type, hooks);\n");
        text.Append("    }\n\n");
        text.Append("    private static void AddMakers()\n    {\n");
        foreach (var t in visible)
        {
            // Only a constructor the executable may call can be named; the others are made by reflection.
            var ctor = t.GetConstructor(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes);
            if (ctor is not null && (ctor.IsPublic || (t.Assembly == exe && (ctor.IsAssembly || ctor.IsFamilyOrAssembly))))
                text.Append($"        DeclaredComponents.DeclareMaker(typeof({CSharpName(t)}), static () => new {CSharpName(t)}());\n");
        }
        text.Append("    }\n\n");
        // The saved fields each class of the listed types' hierarchies declares, as the template reader
        // finds them by reflection; a class the executable cannot name is read by reflection.
        text.Append("    private static void AddSavedFields()\n    {\n");
        foreach (var c in DeclaringClasses(visible, exe))
        {
            var names = SavedFields.ReadDeclaredBy(c).Select(f => $", \"{f.Name}\"");
            text.Append($"        DeclaredComponents.DeclareSavedFields(typeof({CSharpName(c)}){string.Concat(names)});\n");
        }
        text.Append("    }\n");
        AppendCopiers(text, visible, exe);
        text.Append("}\n");
        CheckOrRewrite(ComponentListFile, text.ToString());
    }

    /// <summary>
    /// A copier for each listed type whose saved fields and their types the executable can name, taking
    /// each field the step the compiled copier takes for it; fields it may not touch by name are reached
    /// through accessors the runtime binds to them. Named methods, not lambdas, so that the start-up
    /// warm-up can list them.
    /// </summary>
    private static void AppendCopiers(StringBuilder text, IEnumerable<Type> types, System.Reflection.Assembly exe)
    {
        var accessors = new Dictionary<System.Reflection.FieldInfo, string>();
        var methods = new StringBuilder();
        text.Append("\n    // Copiers of the saved fields, step for step as the copier compiled at run time copies them.\n");
        text.Append("    private static void AddCopiers()\n    {\n");
        foreach (var t in types)
        {
            if (t.IsAbstract || t.ContainsGenericParameters)
                continue;
            var fields = SavedFields.Of(t);
            if (!fields.All(f => Accessible(f, exe)))
                continue;
            string method = "Copy" + CSharpName(t).Replace("global::", "").Replace(".", "_");
            text.Append($"        DeclaredCopiers.Declare(typeof({CSharpName(t)}), \"{DeclaredCopiers.FieldsOf(t)}\", {method});\n");
            methods.Append($"\n    private static void {method}(object from, object to, CopyContext copy)\n    {{\n");
            if (fields.Length > 0)
            {
                methods.Append($"        var a = ({CSharpName(t)})from;\n        var b = ({CSharpName(t)})to;\n");
                foreach (var f in fields)
                {
                    string Of(string owner) => FieldOf(f, owner, exe, accessors);
                    methods.Append($"        {Of("b")} = {CopyStep(f.FieldType, Of("a"), Of("b"))};\n");
                }
            }
            methods.Append("    }\n");
            AppendReset(t, exe, text, methods, accessors);
        }
        text.Append("    }\n");
        text.Append(methods);
        foreach (var (f, accessor) in accessors.OrderBy(p => p.Value, StringComparer.Ordinal))
        {
            text.Append($"\n    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = \"{f.Name}\")]\n");
            text.Append($"    private static extern ref {CSharpName(f.FieldType)} {accessor}({CSharpName(f.DeclaringType!)} owner);\n");
        }
    }

    /// <summary>
    /// The reset of a kept copy of <paramref name="t"/>, as the compiled reset carries out the plan a new
    /// instance gives now, declared with the plan's signature (a different plan at run time is not
    /// reset by this code). Nothing when the type cannot be reset or a field cannot be reached.
    /// </summary>
    private static void AppendReset(Type t, System.Reflection.Assembly exe, StringBuilder declarations, StringBuilder methods,
        Dictionary<System.Reflection.FieldInfo, string> accessors)
    {
        object pristine;
        try
        {
            pristine = Activator.CreateInstance(t, nonPublic: true)!;
        }
        catch (Exception)
        {
            return;
        }
        if (RuntimeResetPlan.Of(t, pristine) is not { } plan)
            return;
        var body = new StringBuilder();
        int names = 0;
        if (!AppendResetSteps(plan, "p", "t", body, "        ", exe, accessors, ref names))
            return;
        string method = "Reset" + CSharpName(t).Replace("global::", "").Replace(".", "_");
        string signature = DeclaredResets.SignatureOf(plan).Replace("\\", "\\\\").Replace("\"", "\\\"");
        declarations.Append($"        DeclaredResets.Declare(typeof({CSharpName(t)}), \"{signature}\", {method});\n");
        methods.Append($"\n    private static void {method}(object pristine, object target)\n    {{\n");
        if (plan.Length > 0)
            methods.Append($"        var p = ({CSharpName(t)})pristine;\n        var t = ({CSharpName(t)})target;\n");
        methods.Append(body).Append("    }\n");
    }

    private static bool AppendResetSteps(ResetStep[] steps, string p, string t, StringBuilder body, string indent,
        System.Reflection.Assembly exe, Dictionary<System.Reflection.FieldInfo, string> accessors, ref int names)
    {
        foreach (var step in steps)
        {
            var f = step.Field;
            if (!Accessible(f, exe))
                return false;
            string Of(string owner) => FieldOf(f, owner, exe, accessors);
            string own = Of(t), fresh = Of(p), type = CSharpName(f.FieldType);
            string local = $"v{names++}";
            switch (step.Action)
            {
                case ResetAction.Assign when !step.Fixed:
                    body.Append($"{indent}{own} = {(step.PristineValue is null && !f.FieldType.IsValueType ? "null!" : fresh)};\n");
                    break;
                case ResetAction.EmptyUnlessSelfBound when !step.Fixed:
                    body.Append($"{indent}if ({own} is not global::System.Delegate {local} || !ReferenceEquals({local}.Target, {t}))\n{indent}    {own} = null!;\n");
                    break;
                case ResetAction.EmptyCollection:
                    if (step.Fixed)
                        body.Append($"{indent}{own}.Clear();\n");
                    else
                        body.Append($"{indent}if ({own} is {{ }} {local})\n{indent}    {local}.Clear();\n{indent}else\n{indent}    {own} = new {type}();\n");
                    break;
                case ResetAction.ClearArray:
                case ResetAction.RefillArray:
                    int length = ((Array)step.PristineValue!).Length;
                    string inPlace = step.Action == ResetAction.ClearArray
                        ? $"global::System.Array.Clear({local});"
                        : $"global::System.Array.Copy({fresh}, {local}, {length});";
                    body.Append($"{indent}if ({own} is {{ }} {local} && {local}.Length == {length})\n{indent}    {inPlace}\n");
                    if (!step.Fixed)
                        body.Append($"{indent}else\n{indent}    {own} = ({type}){fresh}.Clone();\n");
                    break;
                case ResetAction.ResetHelper:
                    string pristineHelper = $"p{local}";
                    var inner = new StringBuilder();
                    if (!AppendResetSteps(step.HelperSteps!, pristineHelper, local, inner, indent + "    ", exe, accessors, ref names))
                        return false;
                    body.Append($"{indent}if ({own} is {{ }} {local})\n{indent}{{\n{indent}    var {pristineHelper} = {fresh};\n").Append(inner).Append($"{indent}}}\n");
                    break;
                default:
                    return false;
            }
        }
        return true;
    }

    /// <summary>A field written code can reach: by its name, or through an accessor bound to its class.</summary>
    private static bool Accessible(System.Reflection.FieldInfo f, System.Reflection.Assembly exe) =>
        Nameable(f.FieldType, exe) && (Reachable(f, exe) || (Nameable(f.DeclaringType!, exe) && !f.DeclaringType!.IsGenericType));

    /// <summary>
    /// The field of <paramref name="owner"/> as written code reads and writes it: by its name where the
    /// executable may (and it can be assigned), else through an accessor, made once per field.
    /// </summary>
    private static string FieldOf(System.Reflection.FieldInfo f, string owner, System.Reflection.Assembly exe,
        Dictionary<System.Reflection.FieldInfo, string> accessors)
    {
        if (Reachable(f, exe) && !f.IsInitOnly)
            return $"{owner}.{f.Name}";
        if (!accessors.TryGetValue(f, out var accessor))
        {
            accessor = $"Saved{accessors.Count}";
            accessors[f] = accessor;
        }
        return $"{accessor}({owner})";
    }

    /// <summary>A saved field the executable may read and write by its name.</summary>
    private static bool Reachable(System.Reflection.FieldInfo f, System.Reflection.Assembly exe) =>
        Nameable(f.DeclaringType!, exe) && (f.IsPublic || (f.DeclaringType!.Assembly == exe && (f.IsAssembly || f.IsFamilyOrAssembly)));

    /// <summary>The expression the compiled copier would give a field of this type, as C#.</summary>
    private static string CopyStep(Type t, string value, string own)
    {
        if (FieldCopier.IsPlain(t))
            return value;
        if (typeof(PizzaRunner.Platform.SceneGraph.EngineObject).IsAssignableFrom(t))
            return $"({CSharpName(t)})copy.Map({value})!";
        if (typeof(SceneEventBase).IsAssignableFrom(t))
            return $"({CSharpName(t)})copy.CopyEvent({value}, {own})!";
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
            return $"copy.CopyList<{CSharpName(t.GetGenericArguments()[0])}>({value}, {own})!";
        if (t.IsArray)
            return $"copy.CopyArray<{CSharpName(t.GetElementType()!)}>({value}, {own})!";
        return $"({CSharpName(t)})copy.CopyValue({value}, typeof({CSharpName(t)}))!";
    }

    /// <summary>The classes the types and their bases are, below the component base, that the executable can name.</summary>
    private static IEnumerable<Type> DeclaringClasses(IEnumerable<Type> types, System.Reflection.Assembly exe)
    {
        var classes = new HashSet<Type>();
        foreach (var type in types)
            for (var c = type; c is not null && c != typeof(object) && c != typeof(Component) && c != typeof(PizzaRunner.Platform.SceneGraph.EngineObject); c = c.BaseType)
                if (Nameable(c, exe))
                    classes.Add(c);
        return classes.OrderBy(CSharpName, StringComparer.Ordinal);
    }

    private static bool Nameable(Type t, System.Reflection.Assembly exe) =>
        (t.IsVisible || (t.Assembly == exe && !t.IsNestedPrivate && !t.IsNestedFamily))
        && t.GetGenericArguments().All(a => Nameable(a, exe));

    /// <summary>What the engine would find on the type's first instance, asked without running its constructor.</summary>
    private static HookSet HooksOf(Type type) =>
        ((Component)System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type)).OverriddenHooks();

    private static string HooksText(HookSet hooks) =>
        hooks == HookSet.None ? "HookSet.None"
        : string.Join(" | ", Enum.GetValues<HookSet>().Where(h => h != HookSet.None && hooks.HasFlag(h)).Select(h => "HookSet." + h));

    private const string DescriptorFile = "src/PizzaRunner/NativeBuildRoots.xml";

    /// <summary>
    /// The framework's spreadsheet converter and the table store built on it: tools for the desk that
    /// the game never calls. Kept whole they would bring the spreadsheet library into the release, half
    /// of its code, all of it unpacked at every start. They stay out of the roots, not out of the
    /// build: anything that calls them still compiles them in.
    /// </summary>
    private static readonly string[] DeskTools =
    [
        "VeskFramework.ExcelToJson", "VeskFramework.SpreadsheetBook", "VeskFramework.SpreadsheetSheet",
        "VeskFramework.ExcelColumnNode", "VeskFramework.EscapedText", "VeskFramework.IOExtend",
        "VeskFramework.JsonManager", "VeskFramework.IJsonV", "VeskFramework.JsonVBase",
        "VeskFramework.JsonInIos", "VeskFramework.JsonInAndroid", "VeskFramework.JsonText", "VeskFramework.TablePaths",
    ];

    [Fact]
    public void TheNativeBuildKeepsEveryTypeOfTheGamesAssemblyButTheDeskTools()
    {
        var assembly = typeof(VeskFramework.ResManager).Assembly;
        var names = assembly.GetTypes()
            .Where(t => !t.Name.Contains('<') && !t.FullName!.Contains('<'))
            .Select(t => t.FullName!)
            .ToList();
        foreach (var tool in DeskTools)
            Assert.Contains(tool, names); // a renamed tool must not quietly become a root again
        var text = new StringBuilder();
        text.Append("<!-- What the natively compiled release keeps of the game's framework assembly for reflection: every\n");
        text.Append("     type but the desk tools (spreadsheet converter, table store), which nothing in the game calls.\n");
        text.Append($"     Written by NativeBuildRootsTests: run that test with {RewriteVariable}=1 to rewrite it. -->\n");
        text.Append("<linker>\n");
        text.Append($"  <assembly fullname=\"{assembly.GetName().Name}\">\n");
        bool IsDeskTool(string name) => DeskTools.Any(tool => name == tool || name.StartsWith(tool + "+", StringComparison.Ordinal));
        foreach (var name in names.Where(n => !IsDeskTool(n)).Order(StringComparer.Ordinal))
            text.Append($"    <type fullname=\"{System.Security.SecurityElement.Escape(name.Replace('+', '/'))}\" preserve=\"all\" />\n");
        text.Append("  </assembly>\n</linker>\n");
        CheckOrRewrite(DescriptorFile, text.ToString());
    }

    private static void CheckOrRewrite(string file, string expected)
    {
        var path = Path.Combine(Checkout.Root, file);
        if (Environment.GetEnvironmentVariable(RewriteVariable) == "1")
            File.WriteAllText(path, expected);
        var actual = File.Exists(path) ? File.ReadAllText(path).ReplaceLineEndings("\n") : "";
        Assert.True(actual == expected,
            $"{file} is out of date with the game's types; rewrite it with " +
            $"{RewriteVariable}=1 dotnet test tests/Game.Tests --filter {nameof(NativeBuildRootsTests)}");
    }

    [Fact]
    public void TheWalkFindsListsArraysAndEventsInsideRecordsAndElements()
    {
        var found = ReflectedFieldTypes.Of([typeof(Holder)]);
        Assert.Equal(
            new[] { typeof(List<Inner>), typeof(List<int[]>), typeof(List<SceneObject>), typeof(SceneEvent<float>), typeof(int[]), typeof(Inner[]) }.OrderBy(t => t.FullName, StringComparer.Ordinal),
            found);
    }

    private sealed class Inner
    {
        public SceneEvent<float> changed = new();
        public List<int[]> rows = new();
    }

    private sealed class Holder : Component
    {
        public List<Inner> items = new();
        public Inner[] more = [];
        public string name = "";
        public SceneEvent plain = new();
        public List<SceneObject> objects = new();
    }

    private static IEnumerable<Type> GameComponentTypes()
    {
        var assemblies = new[]
        {
            typeof(Component).Assembly,
            typeof(VeskFramework.ResManager).Assembly,
            typeof(PizzaRunner.GameRunner).Assembly,
            typeof(PizzaRunner.Platform.Desktop.Hosting.DesktopHost).Assembly,
        };
        foreach (var assembly in assemblies)
            foreach (var type in assembly.GetTypes())
                if (typeof(Component).IsAssignableFrom(type) && !type.IsAbstract && !type.IsGenericTypeDefinition)
                    yield return type;
    }

    private static string Listing(IReadOnlyList<Type> types)
    {
        var text = new StringBuilder();
        text.Append("// The list, array and event types that templates make by reflection, so that the natively\n");
        text.Append("// compiled release holds code for each. Written by NativeBuildRootsTests from the components'\n");
        text.Append($"// saved fields: rewrite with {RewriteVariable}=1 dotnet test tests/Game.Tests --filter NativeBuildRootsTests\n");
        text.Append("using System.Diagnostics.CodeAnalysis;\n\n");
        text.Append("namespace PizzaRunner;\n\n");
        text.Append("internal static class NativeBuildRoots\n{\n");
        foreach (var t in types)
            if (!t.IsArray)
                text.Append($"    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicConstructors, typeof({CSharpName(t)}))]\n");
        text.Append("    internal static object[] Made() =>\n    [\n");
        foreach (var t in types)
            text.Append(t.IsArray ? $"        new {ArrayOfZero(t)},\n" : $"        new {CSharpName(t)}(),\n");
        text.Append("    ];\n}\n");
        return text.ToString();
    }

    private static string ArrayOfZero(Type array)
    {
        // int[][] is written "new int[0][]": the first length goes after the innermost element type.
        var element = array.GetElementType()!;
        var suffix = "";
        while (element.IsArray)
        {
            suffix += "[]";
            element = element.GetElementType()!;
        }
        return $"{CSharpName(element)}[0]{suffix}";
    }

    private static string CSharpName(Type t)
    {
        if (t.IsArray)
            return CSharpName(t.GetElementType()!) + "[]";
        var keyword = Keyword(t);
        if (keyword is not null)
            return keyword;
        var name = t.Name;
        int tick = name.IndexOf('`');
        if (tick >= 0)
            name = name[..tick];
        // A type in the global namespace (the game's start-up component is one) has no owner to name.
        var owner = t.DeclaringType is { } d ? CSharpName(d) + "." : t.Namespace is null ? "global::" : "global::" + t.Namespace + ".";
        if (!t.IsGenericType)
            return owner + name;
        var args = string.Join(", ", t.GetGenericArguments().Select(CSharpName));
        return $"{owner}{name}<{args}>";
    }

    private static string? Keyword(Type t) => Type.GetTypeCode(t) switch
    {
        TypeCode.Boolean => "bool",
        TypeCode.Byte => "byte",
        TypeCode.Int16 => "short",
        TypeCode.Int32 when !t.IsEnum => "int",
        TypeCode.Int64 when !t.IsEnum => "long",
        TypeCode.Single => "float",
        TypeCode.Double => "double",
        TypeCode.String => "string",
        _ => null,
    };

}
