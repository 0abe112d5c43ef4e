using System.Text;
using Game.Tests.Docs;
using PizzaRunner;

namespace Game.Tests.Cli;

/// <summary>
/// The warm-up compiles the game's own types in the order a short run first meets them, from a list in the
/// executable's source. A type that was renamed or removed would silently drop out of it; every name must
/// still be a type. The order itself is taken from a real run (the runtime's own account of what it
/// compiled, first start, no notes): a list gone stale only makes the warm-up guess worse.
/// </summary>
public class StartupWarmUpTests
{
    private const string ListFile = "src/PizzaRunner/StartupWarmUpMethods.cs";
    private const string RewriteVariable = "PIZZARUNNER_WRITE_WARM_UP";

    [Fact]
    public void EveryListedEntryStillNamesMethodsToCompile()
    {
        // The list compiled into this run is the one being replaced: the next build carries the new one.
        if (Environment.GetEnvironmentVariable(RewriteVariable) == "1")
        {
            Rewrite();
            return;
        }
        var names = StartupWarmUp.Entries(StartupWarmUpMethods.Names);
        var marked = StartupWarmUp.Entries(StartupWarmUpMethods.MarkedOptimised);
        Assert.Contains(typeof(PizzaRunner.Platform.Core.Engine).FullName + ":.ctor", names);
        // The compiler's own closure classes and lambdas ("<>c", "<Run>b__4_0") are renumbered by unrelated
        // edits: one gone stale is only a method the warm-up no longer finds.
        var missing = names.Where(n => !n.Contains('<') && StartupWarmUp.Methods(n).Length == 0).ToList();
        Assert.True(missing.Count == 0, $"not methods of the game any more: {string.Join(", ", missing)}; rewrite with {RewriteVariable}=1");
        Assert.Equal(names.Length, names.Distinct(StringComparer.Ordinal).Count());
        Assert.Equal(MarkedInOrder(names), marked);
        // A precompiled build prepares only these: each must still name a method so marked.
        Assert.Contains(SearchEntry, marked);
        Assert.All(marked, n => Assert.Contains(StartupWarmUp.Methods(n), StartupWarmUp.MarkedOptimised));
    }

    [Theory]
    [InlineData("A:B\nC:D\n", new[] { "A:B", "C:D" })]
    [InlineData("A:B\n\nC:D", new[] { "A:B", "C:D" })]
    [InlineData("Dictionary`2[int,System.__Canon]:TryGetValue\n", new[] { "Dictionary`2[int,System.__Canon]:TryGetValue" })]
    [InlineData("", new string[0])]
    public void A_list_reads_one_entry_a_line(string list, string[] entries) =>
        Assert.Equal(entries, StartupWarmUp.Entries(System.Text.Encoding.UTF8.GetBytes(list)));

    [Theory]
    [InlineData(nameof(Fixture.Overloaded), 2)]
    [InlineData(".ctor", 2)]
    [InlineData(nameof(Fixture.FromNative), 0)]
    [InlineData(nameof(Fixture.Generic), 0)]
    [InlineData("Missing", 0)]
    public void AnEntryNamesEveryOverloadThatHasCodeToCompile(string name, int methods)
    {
        Assert.Equal(methods, StartupWarmUp.Methods(typeof(Fixture), name).Length);
    }

    public static TheoryData<string, Type?> CompiledNames => new()
    {
        { "PizzaRunner.Platform.Core.Engine", typeof(PizzaRunner.Platform.Core.Engine) },
        { "System.Collections.Generic.List`1[PizzaRunner.Validation.SwipeWindow]", typeof(List<PizzaRunner.Validation.SwipeWindow>) },
        { "System.Collections.Generic.Dictionary`2[Label,System.__Canon]", typeof(Dictionary<Label, object>) },
        { "System.Collections.Generic.Dictionary`2[System.__Canon,System.ValueTuple`2[System.__Canon,long]]", typeof(Dictionary<object, (object, long)>) },
        { "System.Collections.Generic.List`1+Enumerator[StackStep]", typeof(List<StackStep>.Enumerator) },
        { "System.Collections.Generic.List`1[int[]]", typeof(List<int[]>) },
        { "System.Nullable`1[ubyte]", typeof(byte?) },
        { "System.Collections.Generic.List`1[PizzaRunner.NoSuchType]", null },
        { "System.Collections.Generic.List`1[int", null },
        { "System.Collections.Generic.List`1[int,int]", null },
        // A struct constraint that a reference type breaks: nothing the runtime could have compiled.
        { "System.Nullable`1[System.__Canon]", null },
    };

    [Theory]
    [MemberData(nameof(CompiledNames))]
    public void TypesAreReadAsTheRuntimeWritesThem(string text, Type? expected)
    {
        Assert.Equal(expected, StartupWarmUp.Resolve(text));
    }

    [Fact]
    public void PreparingCompilesTheCodeOfAnInstantiationNeverCalledBefore()
    {
        // A value type argument gets code of its own, which nothing in the test run has needed yet.
        var add = Assert.Single(StartupWarmUp.Methods(typeof(List<Unused>), "Add"));
        var fill = typeof(Array).GetMethods().Single(m => m.Name == "Fill" && m.GetParameters().Length == 2).MakeGenericMethod(typeof(Unused));
        long before = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        StartupWarmUp.Prepare(add);
        StartupWarmUp.Prepare(fill);
        Assert.True(System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) >= before + 2);
    }

    [Theory]
    [InlineData("Fill[int]", 2)]
    [InlineData("Fill[System.__Canon]", 2)]
    [InlineData("Fill[int,int]", 0)]
    [InlineData("Fill[PizzaRunner.NoSuchType]", 0)]
    public void AGenericMethodIsNamedWithItsArguments(string name, int methods)
    {
        Assert.Equal(methods, StartupWarmUp.Methods(typeof(Array), name).Length);
    }

    private readonly record struct Unused(long A, int B);

    [Fact]
    public void NothingOfADelegateOrAnInterfaceOrAnOpenGenericIsPrepared()
    {
        Assert.Empty(StartupWarmUp.Methods(typeof(Func<int>), "Invoke"));
        Assert.Empty(StartupWarmUp.Methods(typeof(IDisposable), "Dispose"));
        Assert.Empty(StartupWarmUp.Methods(typeof(List<>), "Add"));
        Assert.Single(StartupWarmUp.Methods(typeof(List<int>), "Add"));
    }

    private sealed class Fixture
    {
        public Fixture()
        {
        }

        public Fixture(int unused)
        {
            _ = unused;
        }

        public static int Overloaded() => 1;
        public static int Overloaded(int x) => x;
        public static T Generic<T>(T x) => x;

        // Preparing a call into a native library would load the library: never prepared.
        [System.Runtime.InteropServices.DllImport("no-such-library")]
        public static extern int FromNative();
    }

    /// <summary>
    /// The runtime's account writes an enum type argument as the enum's underlying type: a dictionary keyed by
    /// an enum reads "Dictionary`2[int,System.__Canon]", and preparing that compiles the int one, which the
    /// base library brings precompiled, while the game thread still compiles the enum's. Where a field of the
    /// game is of such an instantiation (the same generic type, or one nested in it, with the same arguments
    /// once enums are read as their underlying types), the entry is followed by the one over that enum.
    /// </summary>
    private static IEnumerable<string> WithEnums(string? name)
    {
        int colon = name?.IndexOf(':') ?? -1;
        if (colon <= 0)
            yield break;
        string typeText = name![..colon];
        int bracket = typeText.IndexOf('[');
        if (bracket <= 0 || StartupWarmUp.Resolve(typeText) is not { IsGenericType: true } listed)
            yield break;
        var definition = listed.GetGenericTypeDefinition();
        var outermost = definition;
        while (outermost.DeclaringType is { IsGenericTypeDefinition: true } outer)
            outermost = outer;
        var arguments = listed.GetGenericArguments();
        foreach (var declared in FieldInstantiations.Value)
        {
            if (declared.GetGenericTypeDefinition() != outermost)
                continue;
            var actual = declared.GetGenericArguments();
            if (actual.Length != arguments.Length || !actual.Any(ContainsEnum)
                || !actual.Select(AsShared).SequenceEqual(arguments.Select(AsShared)))
                continue;
            yield return typeText[..bracket] + "[" + string.Join(",", actual.Select(Written)) + "]" + name[colon..];
        }
    }

    /// <summary>Every constructed generic type the game's fields are of, their arguments' included.</summary>
    private static readonly Lazy<List<Type>> FieldInstantiations = new(() =>
    {
        var found = new List<Type>();
        const System.Reflection.BindingFlags All = System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic
            | System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.DeclaredOnly;
        foreach (var assembly in new[] { typeof(PizzaRunner.Platform.Core.Engine).Assembly, typeof(GameApp).Assembly, typeof(StartupWarmUp).Assembly })
            foreach (var type in assembly.GetTypes())
                foreach (var field in type.GetFields(All))
                    Collect(field.FieldType, found);
        return found;

        static void Collect(Type type, List<Type> found)
        {
            if (type.HasElementType)
                Collect(type.GetElementType()!, found);
            else if (type.IsConstructedGenericType && !type.ContainsGenericParameters)
            {
                found.Add(type);
                foreach (var argument in type.GetGenericArguments())
                    Collect(argument, found);
            }
        }
    });

    private static bool ContainsEnum(Type type) =>
        type.IsEnum || (type.IsConstructedGenericType && type.GetGenericArguments().Any(ContainsEnum));

    /// <summary>A type as the compiled code sees it: enums as their underlying types, reference types as one.</summary>
    private static Type AsShared(Type type) =>
        type.IsEnum ? Enum.GetUnderlyingType(type)
        : !type.IsValueType ? typeof(object)
        : type.IsConstructedGenericType ? type.GetGenericTypeDefinition().MakeGenericType(type.GetGenericArguments().Select(AsShared).ToArray())
        : type;

    /// <summary>A type argument written as the list writes it.</summary>
    private static string Written(Type type)
    {
        if (!type.IsValueType)
            return "System.__Canon";
        if (type.IsConstructedGenericType)
            return type.GetGenericTypeDefinition().FullName + "[" + string.Join(",", type.GetGenericArguments().Select(Written)) + "]";
        return Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean when !type.IsEnum => "bool",
            TypeCode.SByte when !type.IsEnum => "byte",
            TypeCode.Byte when !type.IsEnum => "ubyte",
            TypeCode.Int16 when !type.IsEnum => "short",
            TypeCode.UInt16 when !type.IsEnum => "ushort",
            TypeCode.Int32 when !type.IsEnum => "int",
            TypeCode.UInt32 when !type.IsEnum => "uint",
            TypeCode.Int64 when !type.IsEnum => "long",
            TypeCode.UInt64 when !type.IsEnum => "ulong",
            TypeCode.Single => "float",
            TypeCode.Double => "double",
            TypeCode.Char => "char",
            _ => type == typeof(nint) ? "nint" : type == typeof(nuint) ? "nuint" : type.FullName!,
        };
    }

    /// <summary>
    /// The code every reference type shares ("System.__Canon") is compiled by an instantiation over any
    /// reference type, but not over object where the type's constraints refuse it (a singleton base of
    /// itself): such an entry names the first of the game's classes the constraints take instead.
    /// </summary>
    private static string? WithStandIn(string name)
    {
        const string Shared = "System.__Canon";
        if (!name.Contains(Shared))
            return null;
        var candidates = new[] { typeof(PizzaRunner.Platform.Core.Engine).Assembly, typeof(GameApp).Assembly }
            .SelectMany(a => a.GetTypes())
            .Where(t => t is { IsClass: true, IsGenericType: false, IsNested: false } && t.FullName is not null)
            .OrderBy(t => t.FullName, StringComparer.Ordinal);
        foreach (var candidate in candidates)
        {
            var stood = name.Replace(Shared, candidate.FullName);
            if (StartupWarmUp.Methods(stood).Length > 0)
                return stood;
        }
        return null;
    }

    private static void Rewrite()
    {
        var dir = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "pr-warmup-" + Guid.NewGuid().ToString("N"))).FullName;
        try
        {
            var record = Path.Combine(dir, "compiled.txt");
            var start = GameProcess.StartInfo(["--headless", "--autoplay", "--levels", "3", "--seed", "1", "--data-dir", Path.Combine(dir, "data")]);
            start.Environment["DOTNET_JitStdOutFile"] = record;
            start.Environment["DOTNET_JitDisasmSummary"] = "1";
            start.Environment["PIZZARUNNER_NO_JIT_PROFILE"] = "1";
            start.Environment["PIZZARUNNER_NO_WARM_UP"] = "1";
            GameProcess.RunToSuccess(start, TimeSpan.FromSeconds(120));
            // Lines read "   12: JIT compiled Namespace.Type:Method(...) [Tier0, ...]".
            var names = new List<string>();
            foreach (var line in File.ReadLines(record))
            {
                int at = line.IndexOf("JIT compiled ", StringComparison.Ordinal);
                if (at < 0)
                    continue;
                var rest = line[(at + "JIT compiled ".Length)..];
                int colon = rest.IndexOf(':');
                if (colon <= 0)
                    continue;
                int paren = rest.IndexOf('(', colon);
                if (paren < 0)
                    continue;
                var name = rest[..paren];
                if (StartupWarmUp.Methods(name).Length == 0)
                    name = WithStandIn(name);
                if (name is not null && !names.Contains(name) && StartupWarmUp.Methods(name).Length > 0)
                    names.Add(name);
                foreach (var withEnum in WithEnums(name))
                    if (!names.Contains(withEnum) && StartupWarmUp.Methods(withEnum).Length > 0)
                        names.Add(withEnum);
            }
            var text = new StringBuilder();
            text.Append("// The game's own methods and its command-line parser's, in the order a three-level headless run\n");
            text.Append("// first compiled them (a first start, without the notes of an earlier one), for the start-up warm-up.\n");
            text.Append("// Written by StartupWarmUpTests from the runtime's account of what it compiled: rewrite with\n");
            text.Append($"// {RewriteVariable}=1 dotnet test tests/Game.Tests --filter StartupWarmUpTests\n");
            text.Append("namespace PizzaRunner;\n\n");
            text.Append("internal static class StartupWarmUpMethods\n{\n");
            text.Append("    /// <summary>One entry a line, kept as bytes in the image: an array of strings took its static constructor longer to compile than the whole list takes to read.</summary>\n");
            text.Append("    internal static ReadOnlySpan<byte> Names =>\n");
            AppendLines(text, names);
            text.Append("\n    /// <summary>The entries that name methods marked to be compiled optimised, which precompiled code leaves out.</summary>\n");
            text.Append("    internal static ReadOnlySpan<byte> MarkedOptimised =>\n");
            AppendLines(text, MarkedInOrder(names));
            text.Append("}\n");
            File.WriteAllText(Path.Combine(Checkout.Root, ListFile), text.ToString());
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private const string SearchEntry = "PizzaRunner.Validation.PlanSearch:Run";

    // The marked entries in the order they were first compiled, but for the built-in player's search, which
    // goes first: optimising it takes longest of all (6-8 ms), and the first level's plan waited for it
    // behind the frame's own methods.
    private static List<string> MarkedInOrder(IEnumerable<string> names) =>
        names.Where(n => StartupWarmUp.Methods(n).Any(StartupWarmUp.MarkedOptimised))
            .OrderBy(n => n == SearchEntry ? 0 : 1)
            .ToList();

    // One literal of UTF-8 bytes, written a line an entry: "Type:Method\n"u8 + ...;
    private static void AppendLines(StringBuilder text, List<string> names)
    {
        if (names.Count == 0)
            text.Append("        \"\"u8;\n");
        for (int i = 0; i < names.Count; i++)
            text.Append($"        \"{names[i]}\\n\"u8{(i < names.Count - 1 ? " +" : ";")}\n");
    }
}
