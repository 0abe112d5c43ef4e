/*
 * Runs each declared copier and the reflective copy on the same source component and compares the
 * two results field by field. Sources are gathered by walking the scene tree of each shipped
 * template and are grouped by exact type, with one new instance added per declared type. Each copy
 * writes into its own new target, and AssertAlike then walks the two values of a field together. A
 * second test covers the lookup itself: a copier is handed out only when the field list it was
 * declared with matches what the type saves.
 */
using System.Collections;
using System.Reflection;
using Game.Tests.Docs;
using PizzaRunner;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Templates;

namespace Game.Tests.Release;

/// <summary>
/// The executable declares a copier of saved fields for each component type it lists, written ahead as
/// plain code. Each must copy exactly what the reflective copy (the reference every other copier follows)
/// copies: the same values, the same references kept, lists, arrays and events copied rather than shared.
/// Checked on every component of every shipped template, and on a new instance of each declared type.
/// </summary>
public class DeclaredCopierTests
{
    [Fact]
    public void EveryDeclaredCopierCopiesWhatTheReflectiveCopyCopies()
    {
        using var test = new GameTestHost();
        GameRunner.RegisterComponentAssemblies();
        var instantiator = test.Engine.Instantiator;
        var sources = new Dictionary<Type, List<Component>>();
        foreach (var path in ShippedTemplates())
        {
            var template = test.Engine.Resources.Load<Template>(path);
            Assert.True(template is not null, $"{path} did not load");
            foreach (var component in ComponentsUnder(template!.Prototype))
            {
                // Grouped by runtime type, so a derived component is never used as a source for
                // its base type's copier.
                if (!sources.TryGetValue(component.GetType(), out var list))
                    sources[component.GetType()] = list = new List<Component>();
                list.Add(component);
            }
        }
        int declared = 0, compared = 0;
        foreach (var type in GameComponentTypesListed())
        {
            // Types without a usable copier are passed over, so the floor on declared at the end
            // is what stops the test passing with nothing checked.
            if (DeclaredCopiers.For(type) is not { } copy)
                continue;
            declared++;
            var from = sources.TryGetValue(type, out var found) ? found : new List<Component>();
            // The new instance gives a source even to types that no template uses; nonPublic also
            // admits constructors that are not public.
            from.Add((Component)Activator.CreateInstance(type, nonPublic: true)!);
            foreach (var source in from)
            {
                // Two targets built alike, since a copier may work with what the target already
                // holds; sharing one would let the first copy affect the second.
                var byDeclared = Activator.CreateInstance(type, nonPublic: true)!;
                var byReflection = Activator.CreateInstance(type, nonPublic: true)!;
                copy(source, byDeclared, instantiator.Context);
                instantiator.CopyFieldsByReflection(source, byReflection);
                foreach (var f in SavedFields.Of(type))
                {
                    object? original = f.GetValue(source), a = f.GetValue(byDeclared), b = f.GetValue(byReflection);
                    string where = $"{type.Name}.{f.Name}";
                    AssertAlike(a, b, where, depth: 0);
                    // Value types are left out because GetValue boxes them anew on each call, so
                    // their references would never match.
                    if (original is not null && !f.FieldType.IsValueType)
                        Assert.True(ReferenceEquals(a, original) == ReferenceEquals(b, original), $"{where}: one copy shares the source's value, the other does not");
                    // Counts fields per source, not per type: a type with 3 saved fields and 2
                    // sources adds 6.
                    compared++;
                }
            }
        }
        // Nearly every listed type has a copier, and the shipped templates hold fields of every kind.
        Assert.True(declared >= 50, $"only {declared} types have declared copiers");
        Assert.True(compared > 500, $"only {compared} fields compared");
    }

    [Fact]
    public void A_copier_written_for_other_fields_than_the_type_saves_now_is_not_taken()
    {
        // The declared list names one field while the type saves two, so the lookup must give
        // null. Declaring again with the full list, in order, makes the same delegate come back.
        DeclaredCopiers.Declare(typeof(TwoFields), "first", static (_, _, _) => { });
        Assert.Null(DeclaredCopiers.For(typeof(TwoFields)));
        Action<object, object, CopyContext> copy = static (from, to, _) => ((TwoFields)to).second = ((TwoFields)from).second;
        DeclaredCopiers.Declare(typeof(TwoFields), "first,second", copy);
        Assert.Same(copy, DeclaredCopiers.For(typeof(TwoFields)));
    }

    private sealed class TwoFields : Component
    {
        public int first = 1;
        public string? second;
    }

    private static IEnumerable<string> ShippedTemplates()
    {
        // Turns a file into the path the loader takes: root/menus/main.template.json becomes
        // menus/main. Ordinal order keeps the sequence the same on every machine.
        var root = Path.Combine(Checkout.Root, "assets", "Resources");
        foreach (var file in Directory.EnumerateFiles(root, "*.template.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            yield return Path.GetRelativePath(root, file).Replace('\\', '/')[..^".template.json".Length];
    }

    /// <summary>
    /// Depth first: the object's own components, then those of each child's subtree.
    /// </summary>
    private static IEnumerable<Component> ComponentsUnder(SceneObject root)
    {
        foreach (var c in root.Components)
            yield return c;
        for (int i = 0; i < root.Transform.ChildCount; i++)
            foreach (var c in ComponentsUnder(root.Transform.GetChild(i).SceneObject))
                yield return c;
    }

    /// <summary>
    /// Abstract and open generic types are dropped because Activator could not create them.
    /// </summary>
    private static IEnumerable<Type> GameComponentTypesListed() =>
        new[] { typeof(GameApp).Assembly, typeof(PizzaRunner.Platform.Core.Engine).Assembly, typeof(GameRunner).Assembly }
            .SelectMany(a => a.GetTypes())
            .Where(t => typeof(Component).IsAssignableFrom(t) && !t.IsAbstract && !t.ContainsGenericParameters);

    /// <summary>Equal values; the same engine objects; lists, arrays and records alike element by element, field by field.</summary>
    private static void AssertAlike(object? a, object? b, string where, int depth)
    {
        // Stops a cycle between plain objects from recursing without end; where then shows the
        // path taken, such as Type.items[2].name.
        Assert.True(depth < 8, $"{where}: nested too deep to compare");
        if (a is null || b is null)
        {
            Assert.True(a is null && b is null, $"{where}: {a ?? "null"} against {b ?? "null"}");
            return;
        }
        Assert.Equal(b.GetType(), a.GetType());
        // The leaves of the walk. Engine objects and assets must be the very same reference in
        // both copies; the rest compare by value. Primitives have to stop here, as the runtime's
        // int itself holds an int field and the walk would never finish.
        if (a is EngineObject || a is PizzaRunner.Platform.Assets.Asset || a is string || a.GetType().IsPrimitive || a.GetType().IsEnum)
        {
            Assert.True(a is EngineObject or PizzaRunner.Platform.Assets.Asset ? ReferenceEquals(a, b) : a.Equals(b), $"{where}: {a} against {b}");
            return;
        }
        // Arrays and List both arrive here. The types were found equal above, so the cast of b
        // holds.
        if (a is IList la)
        {
            var lb = (IList)b;
            Assert.True(la.Count == lb.Count, $"{where}: {la.Count} items against {lb.Count}");
            for (int i = 0; i < la.Count; i++)
                AssertAlike(la[i], lb[i], $"{where}[{i}]", depth + 1);
            return;
        }
        foreach (var f in a.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            AssertAlike(f.GetValue(a), f.GetValue(b), $"{where}.{f.Name}", depth + 1);
    }
}
