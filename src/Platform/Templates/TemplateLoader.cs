/*
 * Turns the JSON text of a template into a prototype tree of scene objects. Build walks the parsed
 * document in a fixed order: duplicate keys are refused, the expanded size is measured, the nodes
 * are built, and references are resolved last. BuildNode recurses through the children and sets
 * component fields through ReadValue, which picks a conversion by the field's type. A reference to
 * another object may name one that is not built yet, so it waits in _pending, and event listeners
 * wait in _listeners until their targets are known. One loader serves one build and holds those
 * two lists for it. Bad input is reported by a TemplateException from Fail, which carries the file
 * and the JSON path.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Mathematics;
using PizzaRunner.Platform.SceneGraph;

namespace PizzaRunner.Platform.Templates;

/// <summary>
/// Builds a template's prototype tree from its JSON text. References are resolved after the whole tree
/// exists, relative to the root of the template (or nested template) that names them.
/// </summary>
internal sealed class TemplateLoader
{
    private readonly Engine _engine;
    private readonly string _file;
    /// <summary>
    /// References in the order they were read. ResolveReferences runs them in that order, so when
    /// two entries set the same field, for example a component's own value and then an override,
    /// the later one wins.
    /// </summary>
    private readonly List<PendingReference> _pending = new();
    /// <summary>
    /// Listeners whose method has still to be checked. The check needs the type of the target, so
    /// it has to follow the resolving of _pending.
    /// </summary>
    private readonly List<(SceneEventBinding Binding, Type? EventArgument, string JsonPath)> _listeners = new();

    private TemplateLoader(Engine engine, string file)
    {
        _engine = engine;
        _file = file;
    }

    /// <summary>
    /// A reference to look up once the tree is complete. Reference is searched from ContextRoot,
    /// the result must fit Expected, and Assign puts it into the field, list slot or listener that
    /// was waiting. JsonPath is kept because the JSON element is out of reach of the error message
    /// by then.
    /// </summary>
    private sealed record PendingReference(SceneObject ContextRoot, string Reference, Type Expected, string JsonPath, Action<object?> Assign);

    /// <summary>Parses and builds; throws <see cref="TemplateException"/> naming the file and JSON path.</summary>
    public static Template Build(Engine engine, string file, ReadOnlyMemory<byte> utf8, string defaultName)
    {
        JsonDocument doc;
        try
        {
            doc = Parse(utf8);
        }
        catch (JsonException ex)
        {
            throw NotJson(file, ex);
        }
        return Build(engine, file, doc, defaultName);
    }

    /// <summary>The template text as the reader reads it; throws the reader's <see cref="JsonException"/>.</summary>
    internal static JsonDocument Parse(ReadOnlyMemory<byte> utf8) =>
        JsonDocument.Parse(utf8, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip, MaxDepth = 128 });

    /// <summary>What a template that is not JSON is refused with, naming where the reader stopped.</summary>
    internal static TemplateException NotJson(string file, JsonException ex)
    {
        var where = ex.LineNumber is { } l ? $"line {l + 1}, column {(ex.BytePositionInLine ?? 0) + 1}" : "$";
        return new TemplateException(file, where, "not valid JSON: " + FirstSentence(ex.Message));
    }

    /// <summary>Builds from text already parsed (<see cref="Parse"/>), and disposes of it.</summary>
    internal static Template Build(Engine engine, string file, JsonDocument doc, string defaultName)
    {
        // The elements passed around below are views into this document, so all reading has to end
        // before it is disposed. What waits in _pending holds strings and not elements.
        using (doc)
        {
            var loader = new TemplateLoader(engine, file);
            // Comes first because the later steps look members up by name and would see just one
            // of two copies.
            loader.RefuseDuplicateKeys(doc.RootElement);
            var (objects, depth) = loader.Measure(doc.RootElement, "$");
            // A null context root makes the outermost object the root from which this template's
            // references are searched.
            var root = loader.BuildNode(doc.RootElement, "$", parent: null, contextRoot: null, defaultName);
            loader.ResolveReferences();
            // The cast cannot overflow, since Measure has refused a count above
            // Template.MaxObjects.
            return new Template(root, (int)objects, depth);
        }
    }

    /// <summary>
    /// Counts what the template expands to before any of it is built: a few kilobytes of templates that
    /// nest one another ten times at each of eight levels describe 10^8 objects, and building them first
    /// would run out of memory long before a count afterwards could refuse them. Nested templates are
    /// loaded here (each under the same limits, then cached), so their counts are known.
    /// </summary>
    private (long Objects, int Depth) Measure(JsonElement node, string path)
    {
        long objects = 1;
        int depth = 1;
        // A node of the wrong kind counts as one object here, and a bad template name or children
        // value is passed over. BuildNode meets the same node later and refuses it with a message
        // that says what was expected.
        if (node.ValueKind != JsonValueKind.Object)
            return (objects, depth);
        if (node.TryGetProperty("template", out var tplName) && tplName.ValueKind == JsonValueKind.String
            && !string.IsNullOrWhiteSpace(tplName.GetString()))
        {
            var nested = _engine.Resources.LoadTemplateForNesting(tplName.GetString()!, _file, path + ".template");
            // The nested template's root takes the place of this node, so it replaces the initial
            // 1 instead of adding to it: a nested template of 10 objects with two plain children
            // written here gives 12.
            objects = nested.ObjectCount;
            // This template adds one level to those inside the nested one. A nested depth of 15
            // gives 16, which is still allowed; 16 gives 17 and is refused.
            depth = nested.NestingDepth + 1;
            if (depth > Template.MaxNestingDepth)
                throw Fail(path + ".template", $"templates nest more than {Template.MaxNestingDepth} deep here ('{tplName.GetString()}' holds {nested.NestingDepth})");
        }
        if (node.TryGetProperty("children", out var children) && children.ValueKind == JsonValueKind.Array)
        {
            int i = 0;
            foreach (var child in children.EnumerateArray())
            {
                var at = $"{path}.children[{i++}]";
                var (childObjects, childDepth) = Measure(child, at);
                objects += childObjects;
                // Children stand beside one another, so the deepest one counts and their depths
                // are not summed: children of depth 2 and 4 give 4.
                depth = Math.Max(depth, childDepth);
                // Tested after each child, so counting stops as soon as the limit is passed and
                // the error names the child that passed it. The running sum is a long and stays
                // far from overflow, as one child adds at most the limit.
                if (objects > Template.MaxObjects)
                    throw Fail(at, $"the template expands to more than {Template.MaxObjects} scene objects, nested templates included");
            }
        }
        if (objects > Template.MaxObjects)
            throw Fail(path, $"the template expands to more than {Template.MaxObjects} scene objects, nested templates included");
        return (objects, depth);
    }

    private static string FirstSentence(string message)
    {
        // Keeps the text before the first full stop that is followed by a space: "Bad token. More
        // text" becomes "Bad token". A message without one is kept whole.
        int dot = message.IndexOf(". ", StringComparison.Ordinal);
        return dot > 0 ? message[..dot] : message;
    }

    private TemplateException Fail(string path, string problem) => new(_file, path, problem);

    /// <summary>
    /// A member written twice is a slip the JSON reader would settle silently (one copy wins), so it is an
    /// error like an unknown key. Paths are spelled as the rest of the loader spells them. Every member of
    /// every template passes here, so names are compared as the bytes they were written as, and a path is
    /// spelled only for the member that is refused.
    /// </summary>
    private void RefuseDuplicateKeys(JsonElement root)
    {
        var trail = new List<string>();
        if (FindDuplicateKey(root, bracketMembers: false, trail) is not { } name)
            return;
        var path = new System.Text.StringBuilder("$");
        // The steps were added while the recursion unwound, so they are read backwards: ".x",
        // "[2]", ".children" spells $.children[2].x.
        for (int i = trail.Count - 1; i >= 0; i--)
            path.Append(trail[i]);
        throw Fail(path.ToString(), $"'{name}' is written twice");
    }

    /// <summary>
    /// The name of the first member written twice, or null. On a find, <paramref name="trail"/> holds the
    /// path's steps to that member, innermost first.
    /// </summary>
    private static string? FindDuplicateKey(JsonElement element, bool bracketMembers, List<string> trail)
    {
        if (element.ValueKind == JsonValueKind.Array)
        {
            int i = 0;
            foreach (var item in element.EnumerateArray())
            {
                // Array items go back to dotted member names, whatever the object around the array
                // used.
                if (FindDuplicateKey(item, bracketMembers: false, trail) is { } inner)
                {
                    trail.Add($"[{i}]");
                    return inner;
                }
                i++;
            }
            return null;
        }
        if (element.ValueKind != JsonValueKind.Object)
            return null;
        int index = 0;
        HashSet<string>? names = null;
        foreach (var p in element.EnumerateObject())
        {
            bool twice;
            if (index < MembersComparedInTurn)
                twice = WrittenBefore(element, p, index);
            else
            {
                // A long object (a file may hold one of a hundred thousand members) is checked by a set.
                names ??= NamesOfFirst(element, index);
                // On the first member past the limit the set is filled with the names before it,
                // already known to differ. From there one Add both tests the name and records it
                // for later members.
                twice = !names.Add(p.Name);
            }
            index++;
            // A repeated name ends the search without looking into its value; otherwise the value
            // is searched. Members of an overrides object are object paths, which may hold slashes
            // and dots, so they are spelled in brackets. An entry inside overrides that is itself
            // called "overrides" is such a path too, and its own members are dotted again.
            string? name = twice ? p.Name
                : FindDuplicateKey(p.Value, bracketMembers: !bracketMembers && p.NameEquals("overrides"), trail);
            if (name is not null)
            {
                trail.Add(bracketMembers ? $"['{p.Name}']" : $".{p.Name}");
                return name;
            }
        }
        return null;
    }

    /// <summary>
    /// Up to this many members, each is compared with those before it, at most 0 + 1 + ... + 15 =
    /// 120 comparisons and no set to allocate. Beyond it the pairs would grow with the square of
    /// the member count.
    /// </summary>
    private const int MembersComparedInTurn = 16;

    private static HashSet<string> NamesOfFirst(JsonElement owner, int count)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var member in owner.EnumerateObject())
        {
            // The set's size can serve as the member counter because the first members have been
            // found to be all different; with a repeated name it would run on too far.
            if (names.Count == count)
                break;
            names.Add(member.Name);
        }
        return names;
    }

    /// <summary>
    /// True when one of the object's first <paramref name="count"/> members has the member's name. Objects
    /// in templates have a handful of members, so each is held against those before it; a name written
    /// with escapes is compared as the text it stands for.
    /// </summary>
    private static bool WrittenBefore(JsonElement owner, JsonProperty member, int count)
    {
        if (count == 0)
            return false;
        var raw = System.Runtime.InteropServices.JsonMarshal.GetRawUtf8PropertyName(member);
        bool escaped = raw.IndexOf((byte)'\\') >= 0;
        int i = 0;
        foreach (var earlier in owner.EnumerateObject())
        {
            // Stops before the member itself, which would otherwise match its own name: for the
            // member at index 3, those at 0, 1 and 2 are compared.
            if (i++ == count)
                break;
            var other = System.Runtime.InteropServices.JsonMarshal.GetRawUtf8PropertyName(earlier);
            // Two names without a backslash are equal exactly when their bytes are, so no text is
            // made for them. An escape on either side can spell the same name in other bytes, and
            // then the decoded text is compared.
            if (escaped || other.IndexOf((byte)'\\') >= 0 ? earlier.NameEquals(member.Name) : other.SequenceEqual(raw))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Builds one node and everything below it. The steps build on one another: the object is made
    /// or copied, then its own properties, components and overrides are applied, and the children
    /// come last. A null contextRoot marks the outermost node, whose object becomes the context for
    /// all nodes below.
    /// </summary>
    private SceneObject BuildNode(JsonElement node, string path, SceneObject? parent, SceneObject? contextRoot, string defaultName)
    {
        if (node.ValueKind != JsonValueKind.Object)
            throw Fail(path, "an object was expected");

        SceneObject obj;
        SceneObject context;
        if (node.TryGetProperty("template", out var tplName))
        {
            if (tplName.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(tplName.GetString()))
                throw Fail(path + ".template", "a resource path was expected");
            var nested = _engine.Resources.LoadTemplateForNesting(tplName.GetString()!, _file, path + ".template");
            // The node's properties and overrides are applied to this copy, so the loaded nested
            // template keeps its own values for others that use it.
            obj = _engine.Instantiator.CopyPrototype(nested.Prototype);
            // References written on this node (and its overrides) are relative to the outer template.
            context = contextRoot ?? obj;
        }
        else
        {
            // The default name holds until a "name" member replaces it. A nested copy does not get
            // it and goes by the name it was copied with.
            obj = new SceneObject(_engine, defaultName, prototype: true);
            context = contextRoot ?? obj;
        }
        if (parent is not null)
            parent.Transform.AttachChildDuringBuild(obj.Transform);

        // Also runs on a nested copy, so a name, layer or position written on this node replaces
        // the one that came with the nested template.
        ApplyObjectProperties(obj, node, path, allowTemplateKeys: true);

        if (node.TryGetProperty("components", out var comps))
        {
            if (comps.ValueKind != JsonValueKind.Array)
                throw Fail(path + ".components", "an array was expected");
            int i = 0;
            foreach (var c in comps.EnumerateArray())
            {
                // On a nested copy these components are added beside the ones it brought; changing
                // an existing one is the work of overrides.
                AddComponent(obj, c, $"{path}.components[{i}]", context);
                i++;
            }
        }

        // Applied after the components and before the children, so an override can reach a
        // component added just above, but its path does not find a child written on this same
        // node.
        if (node.TryGetProperty("overrides", out var overrides))
            ApplyOverrides(obj, overrides, path + ".overrides", context);

        if (node.TryGetProperty("children", out var children))
        {
            if (children.ValueKind != JsonValueKind.Array)
                throw Fail(path + ".children", "an array was expected");
            int i = 0;
            foreach (var child in children.EnumerateArray())
            {
                BuildNode(child, $"{path}.children[{i}]", obj, context, "SceneObject");
                i++;
            }
        }
        return obj;
    }

    /// <summary>
    /// The keys a node may have. The switch in ApplyObjectProperties handles the first six itself;
    /// the other four reach its default branch, which lets them pass because BuildNode reads them.
    /// </summary>
    private static readonly HashSet<string> NodeKeys = new(StringComparer.Ordinal)
    {
        "name", "active", "layer", "position", "rotation", "scale", "components", "children", "template", "overrides",
    };

    /// <summary>
    /// Sets the properties that belong to the object itself, in the order they are written.
    /// Override entries pass false for allowTemplateKeys, so components, children, template and
    /// overrides are unknown keys there.
    /// </summary>
    private void ApplyObjectProperties(SceneObject obj, JsonElement node, string path, bool allowTemplateKeys)
    {
        foreach (var p in node.EnumerateObject())
        {
            // A member's name is text made anew at each asking: it is asked once.
            var name = p.Name;
            var at = path + "." + name;
            switch (name)
            {
                case "name":
                    obj.Name = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : throw Fail(at, "a string was expected");
                    break;
                case "active":
                    obj.SetActive(p.Value.ValueKind switch
                    {
                        JsonValueKind.True => true,
                        JsonValueKind.False => false,
                        _ => throw Fail(at, "true or false was expected"),
                    });
                    break;
                case "layer":
                    // A fraction such as 1.5 does not read as an Int32 and is refused with the
                    // same message as 32 or -1.
                    if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out var layer) || layer is < 0 or > 31)
                        throw Fail(at, "a layer number 0..31 was expected");
                    obj.Layer = layer;
                    break;
                case "position":
                    // obj only fills the context parameter here: a vector holds no references, so
                    // nothing is queued against it. Two numbers are enough, and z is then 0.
                    obj.Transform.LocalPosition = (Vector3)ReadValue(p.Value, typeof(Vector3), at, obj)!;
                    break;
                case "rotation":
                    obj.Transform.LocalRotation = (Quaternion)ReadValue(p.Value, typeof(Quaternion), at, obj)!;
                    break;
                case "scale":
                    // A single number scales all three axes alike: 2 becomes (2, 2, 2).
                    obj.Transform.LocalScale = p.Value.ValueKind == JsonValueKind.Number
                        ? new Vector3(ReadFloat(p.Value, at))
                        : (Vector3)ReadValue(p.Value, typeof(Vector3), at, obj)!;
                    break;
                default:
                    if (!allowTemplateKeys || !NodeKeys.Contains(name))
                        throw Fail(at, $"unknown key '{name}'");
                    break;
            }
        }
    }

    private void AddComponent(SceneObject obj, JsonElement node, string path, SceneObject context)
    {
        if (node.ValueKind != JsonValueKind.Object)
            throw Fail(path, "an object was expected");
        if (!node.TryGetProperty("type", out var typeName) || typeName.ValueKind != JsonValueKind.String)
            throw Fail(path + ".type", "the component's type name was expected");
        var name = typeName.GetString()!;
        var type = ComponentTypes.Find(name) ?? throw Fail(path + ".type", $"unknown component type '{name}'");
        Component component;
        try
        {
            component = DeclaredComponents.Create(type);
        }
        catch (Exception ex) when (ex is MissingMethodException or TargetInvocationException or MemberAccessException)
        {
            // An exception from the constructor may arrive wrapped by reflection, so the inner
            // message is preferred, being the one that tells the cause.
            throw Fail(path + ".type", $"'{name}' cannot be created: {ex.InnerException?.Message ?? ex.Message}");
        }
        obj.AddWithoutHooks(component);
        // "type" chose the class and is no field of it; without the skip it would be looked up as
        // a saved field and refused.
        ApplyFields(component, node, path, context, skip: "type");
    }

    private void ApplyOverrides(SceneObject obj, JsonElement overrides, string path, SceneObject context)
    {
        if (overrides.ValueKind != JsonValueKind.Object)
            throw Fail(path, "an object was expected");
        foreach (var entry in overrides.EnumerateObject())
        {
            var at = $"{path}['{entry.Name}']";
            var key = entry.Name;
            // The first '#' parts the object path from the component type: "door/handle#Hinge" is
            // the Hinge on door/handle, while "#Hinge" and ".#Hinge" mean the nested root itself.
            // A key without '#' changes the object's own properties.
            int hash = key.IndexOf('#');
            var objectPath = hash < 0 ? key : key[..hash];
            var target = objectPath.Length == 0 || objectPath == "." ? obj.Transform : obj.Transform.Find(objectPath);
            if (target is null)
                throw Fail(at, $"no object '{objectPath}' inside the nested template");
            if (entry.Value.ValueKind != JsonValueKind.Object)
                throw Fail(at, "an object was expected");
            if (hash < 0)
            {
                ApplyObjectProperties(target.SceneObject, entry.Value, at, allowTemplateKeys: false);
                continue;
            }
            var typeName = key[(hash + 1)..];
            var component = FindComponent(target.SceneObject, typeName)
                ?? throw Fail(at, $"'{objectPath}' has no component '{typeName}'");
            // Fields that the entry does not name keep the values the nested template gave them.
            ApplyFields(component, entry.Value, at, context, skip: null);
        }
    }

    private static Component? FindComponent(SceneObject obj, string typeName)
    {
        // Matches a component by the short or full name of its class or of a base class below
        // Component, so a base class name finds a derived component. Components are tried in their
        // order on the object: an earlier derived one is taken before a later one of exactly that
        // class.
        foreach (var c in obj.Components)
        {
            for (var t = c.GetType(); t is not null && t != typeof(Component); t = t.BaseType)
                if (t.Name == typeName || t.FullName == typeName)
                    return c;
        }
        return null;
    }

    /// <summary>
    /// Sets the named saved fields of a component in one of three ways: an event is filled in
    /// place, an object reference is queued, and other values are read and set at once. An unknown
    /// name is an error, which also covers fields that exist but are not saved.
    /// </summary>
    private void ApplyFields(object target, JsonElement node, string path, SceneObject context, string? skip)
    {
        var type = target.GetType();
        foreach (var p in node.EnumerateObject())
        {
            if (skip is not null && p.NameEquals(skip))
                continue;
            var name = p.Name;
            var at = path + "." + name;
            var field = SavedFields.Find(type, name) ?? throw Fail(at, $"{type.Name} has no saved field '{name}'");
            if (typeof(SceneEventBase).IsAssignableFrom(field.FieldType))
            {
                // An event the component's constructor made is reused, so listeners added to it in
                // code stay; one is created only where the field is null.
                var ev = field.GetValue(target) as SceneEventBase;
                if (ev is null)
                {
                    ev = (SceneEventBase)Activator.CreateInstance(field.FieldType)!;
                    field.SetValue(target, ev);
                }
                ReadEvent(ev, p.Value, at, context);
                continue;
            }
            if (IsDeferred(field.FieldType, p.Value))
            {
                var fieldRef = field;
                // The returned null is dropped on purpose. The field keeps its present value until
                // ResolveReferences runs the setter.
                ReadValue(p.Value, field.FieldType, at, context, v => fieldRef.SetValue(target, v));
                continue;
            }
            field.SetValue(target, ReadValue(p.Value, field.FieldType, at, context));
        }
    }

    /// <summary>
    /// Only a string has to wait for the finished tree. A JSON null is set straight away, and any
    /// other kind is refused by ReadValue.
    /// </summary>
    private static bool IsDeferred(Type type, JsonElement value) =>
        typeof(EngineObject).IsAssignableFrom(type) && value.ValueKind == JsonValueKind.String;

    private void ReadEvent(SceneEventBase ev, JsonElement value, string path, SceneObject context)
    {
        if (value.ValueKind != JsonValueKind.Array)
            throw Fail(path, "an array of listeners was expected");
        // The written array replaces the template listeners already on the event and does not add
        // to them, so an override of [] leaves none.
        ev.ClearBindings();
        int i = 0;
        foreach (var item in value.EnumerateArray())
        {
            var at = $"{path}[{i++}]";
            if (item.ValueKind != JsonValueKind.Object)
                throw Fail(at, "a listener { \"target\": \"@path#Type\", \"method\": \"Name\" } was expected");
            foreach (var p in item.EnumerateObject())
                if (p.Name is not ("target" or "method" or "argument"))
                    throw Fail($"{at}.{p.Name}", $"unknown key '{p.Name}' in a listener (target, method, argument)");
            if (!item.TryGetProperty("target", out var target) || target.ValueKind != JsonValueKind.String)
                throw Fail(at + ".target", "the listener's component \"@path#Type\" was expected");
            if (!item.TryGetProperty("method", out var method) || method.ValueKind != JsonValueKind.String)
                throw Fail(at + ".method", "the name of a public method was expected");
            // A written null counts as an argument: the binding then looks for a method with one
            // parameter, whereas a missing "argument" lets it use a method without parameters or
            // pass on the event's own.
            bool hasArg = item.TryGetProperty("argument", out var arg);
            object? argument = hasArg ? ReadLooseValue(arg, at + ".argument") : null;
            var methodName = method.GetString()!;
            // The target stays null until the pending reference below is resolved. The binding
            // must not be asked CanCall before that, because the method search reads the target's
            // type.
            var binding = new SceneEventBinding(null!, methodName, argument, hasArg);
            ev.AddBinding(binding);
            _pending.Add(new PendingReference(context, target.GetString()!, typeof(Component), at + ".target", v => binding.Target = (Component)v!));
            _listeners.Add((binding, ev.ArgumentType, at + ".method"));
        }
    }

    /// <summary>
    /// The method's parameter type is not known here, so the JSON alone decides: 3 becomes an int,
    /// while 2.5 and 3000000000, which is too large for an int, become floats. Null, arrays and
    /// objects give null.
    /// </summary>
    private object? ReadLooseValue(JsonElement v, string path) => v.ValueKind switch
    {
        JsonValueKind.String => v.GetString(),
        JsonValueKind.Number when v.TryGetInt32(out var i) => i,
        JsonValueKind.Number => ReadFloat(v, path),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => null,
    };

    /// <summary>
    /// Converts one JSON value to the given type, calling itself for lists and records. For an
    /// object reference it queues assignLater and returns null, which means "not yet"; a caller
    /// that passes assignLater must ignore that result and not store it.
    /// </summary>
    private object? ReadValue(JsonElement v, Type type, string path, SceneObject context, Action<object?>? assignLater = null)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        if (underlying is not null)
        {
            if (v.ValueKind == JsonValueKind.Null)
                return null;
            // From here an int? is read like an int. Null was accepted just above, whereas a plain
            // int field refuses it.
            type = underlying;
        }

        if (type == typeof(string))
            return v.ValueKind switch
            {
                JsonValueKind.String => CapText(v.GetString()!, path),
                JsonValueKind.Null => null,
                _ => throw Fail(path, "a string was expected"),
            };
        if (type == typeof(bool))
            return v.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw Fail(path, "true or false was expected"),
            };
        if (type.IsEnum)
            return ReadEnum(v, type, path);
        if (type.IsPrimitive || type == typeof(decimal))
            return ReadNumber(v, type, path);
        if (type == typeof(Vector2))
        {
            var f = ReadFloats(v, path, 2, 2);
            return new Vector2(f[0], f[1]);
        }
        if (type == typeof(Vector3))
        {
            var f = ReadFloats(v, path, 2, 3);
            // A third number is optional: [1, 2] gives (1, 2, 0).
            return new Vector3(f[0], f[1], f.Length > 2 ? f[2] : 0f);
        }
        if (type == typeof(Vector4))
        {
            var f = ReadFloats(v, path, 4, 4);
            return new Vector4(f[0], f[1], f[2], f[3]);
        }
        if (type == typeof(Quaternion))
        {
            var f = ReadFloats(v, path, 3, 4);
            // Three numbers are angles for FromEuler, four are x, y, z and w. The four are brought
            // to length one, so [0, 0, 0, 2] loads as (0, 0, 0, 1).
            return f.Length == 3 ? Rotations.FromEuler(f[0], f[1], f[2]) : Quaternion.Normalize(new Quaternion(f[0], f[1], f[2], f[3]));
        }
        if (type == typeof(Color))
        {
            if (v.ValueKind == JsonValueKind.String)
                return Color.TryParseHex(v.GetString()!, out var hex) ? hex : throw Fail(path, "a colour \"#RRGGBB\" or \"#RRGGBBAA\" was expected");
            var f = ReadFloats(v, path, 3, 4);
            // Three numbers leave the fourth component at 1.
            return new Color(f[0], f[1], f[2], f.Length > 3 ? f[3] : 1f);
        }
        if (typeof(Asset).IsAssignableFrom(type))
        {
            if (v.ValueKind == JsonValueKind.Null)
                return null;
            if (v.ValueKind != JsonValueKind.String)
                throw Fail(path, "a resource path was expected");
            var assetPath = v.GetString()!;
            // A template named by a field loads like a nested one, so that a template reaching itself is a
            // reported cycle rather than endless recursion, and its own fault is told in this error.
            if (type == typeof(Template))
                return _engine.Resources.LoadTemplateForNesting(assetPath, _file, path);
            if (!ResourceStore.IsSafe(assetPath))
                throw Fail(path, $"resource path '{assetPath}' must be relative and stay inside the resource folders");
            // A missing asset stops the load here, so a wrong path is reported with its place in
            // the JSON and does not leave a null field behind.
            var asset = _engine.Resources.Load(assetPath, type);
            if (asset is null)
                throw Fail(path, $"no {type.Name} at resource path '{assetPath}'");
            return asset;
        }
        if (typeof(EngineObject).IsAssignableFrom(type))
        {
            if (v.ValueKind == JsonValueKind.Null)
                return null;
            // Without assignLater there is no place to put the object later, so a reference is
            // refused. This is how one inside a struct ends, since its fields are read without a
            // setter.
            if (v.ValueKind != JsonValueKind.String || assignLater is null)
                throw Fail(path, "a reference \"@path\" or \"@path#Type\" was expected");
            _pending.Add(new PendingReference(context, v.GetString()!, type, path, assignLater));
            return null;
        }
        if (type.IsArray || type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return ReadList(v, type, path, context);
        if (typeof(SceneEventBase).IsAssignableFrom(type))
            throw Fail(path, "events are only supported as fields of components");

        // A plain record of fields.
        if (v.ValueKind == JsonValueKind.Null && !type.IsValueType)
            return null;
        // A null for a struct arrives here as well and is refused, as a struct has no null to
        // store.
        if (v.ValueKind != JsonValueKind.Object)
            throw Fail(path, $"an object for {type.Name} was expected");
        // Members that are not written keep what the constructor gave them. A struct lives in this
        // one box, so the SetValue calls below change the value that is returned.
        object record = Activator.CreateInstance(type, nonPublic: true)!;
        foreach (var p in v.EnumerateObject())
        {
            var name = p.Name;
            var at = path + "." + name;
            var field = SavedFields.Find(type, name) ?? throw Fail(at, $"{type.Name} has no saved field '{name}'");
            // A class record can be filled in later, because whoever stores it holds the same
            // object. A struct is copied out of its box when it is stored, so a late write would
            // reach the box and miss the stored copy.
            if (typeof(EngineObject).IsAssignableFrom(field.FieldType) && !type.IsValueType)
            {
                var f = field;
                var boxed = record;
                ReadValue(p.Value, field.FieldType, at, context, x => f.SetValue(boxed, x));
                continue;
            }
            field.SetValue(record, ReadValue(p.Value, field.FieldType, at, context));
        }
        return record;
    }

    /// <summary>The most characters a text in a template keeps: a label far longer is laid out every frame and fills the font's glyph sheets.</summary>
    public const int MaxTextLength = 16_384;

    /// <summary>An overlong text is cut, not refused: the scene still loads, and the cut is reported once, when the template is read.</summary>
    private string CapText(string text, string path)
    {
        if (text.Length <= MaxTextLength)
            return text;
        // The cut must not part a surrogate pair. If the last kept char, at index 16,383, is the
        // first half of a pair, it is dropped too and 16,383 chars remain.
        int keep = char.IsHighSurrogate(text[MaxTextLength - 1]) ? MaxTextLength - 1 : MaxTextLength;
        _engine.Log.Error($"{_file} at {path}: a text of {text.Length} characters is cut to its first {keep} (at most {MaxTextLength} are kept).");
        return text[..keep];
    }

    private object ReadList(JsonElement v, Type type, string path, SceneObject context)
    {
        if (v.ValueKind != JsonValueKind.Array)
            throw Fail(path, "an array was expected");
        var element = type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0];
        int n = v.GetArrayLength();
        // A list is made empty and filled: asking for one of a given capacity goes through the
        // reflective binder, which costs more than the list.
        IList list = type.IsArray ? Array.CreateInstance(element, n) : (IList)Activator.CreateInstance(type)!;
        int i = 0;
        foreach (var item in v.EnumerateArray())
        {
            var at = $"{path}[{i}]";
            // A list gets a placeholder first, so that slot i exists for the assignment below or
            // for a reference set later; an array has its slots from the start. A value type needs
            // a default value, as a List<int> refuses null.
            if (!type.IsArray)
                list.Add(element.IsValueType ? Activator.CreateInstance(element) : null);
            // A slot that waits for a reference stays null until ResolveReferences. The later
            // write reaches the same list the field holds, so the field itself needs no second
            // assignment.
            if (IsDeferred(element, item))
                ReadLater(item, element, at, context, list, i);
            else
                list[i] = ReadValue(item, element, at, context);
            i++;
        }
        return list;
    }

    // Apart, so that only a reference resolved later pays for the closure that will set it.
    private void ReadLater(JsonElement item, Type element, string path, SceneObject context, IList list, int index) =>
        ReadValue(item, element, path, context, x => list[index] = x);

    /// <summary>
    /// Reads min to max numbers from an array or from an object with x, y, z and w members. The
    /// result may be shorter than max, and callers look at its length to fill in what is missing.
    /// </summary>
    private float[] ReadFloats(JsonElement v, string path, int min, int max)
    {
        if (v.ValueKind == JsonValueKind.Object)
        {
            var names = new[] { "x", "y", "z", "w" };
            var result = new List<float>();
            for (int i = 0; i < max; i++)
            {
                // Stops at the first missing name, which keeps the result without gaps.
                if (!v.TryGetProperty(names[i], out var c))
                    break;
                result.Add(ReadFloat(c, path + "." + names[i]));
            }
            // Refuses names outside x, y, z, w and those not read above. With {"x": 1, "z": 3} one
            // number was read, and z at slot 2 lies past it; for a Vector2, z is refused in the
            // same way.
            foreach (var p in v.EnumerateObject())
                if (Array.IndexOf(names, p.Name) is var slot && (slot < 0 || slot >= result.Count))
                    throw Fail(path + "." + p.Name, $"unknown key '{p.Name}'; {string.Join(", ", names[..max])} in order were expected");
            if (result.Count < min)
                throw Fail(path, $"{min} to {max} numbers were expected");
            return result.ToArray();
        }
        if (v.ValueKind != JsonValueKind.Array)
            throw Fail(path, $"an array of {min} to {max} numbers was expected");
        int n = v.GetArrayLength();
        if (n < min || n > max)
            throw Fail(path, $"an array of {min} to {max} numbers was expected, not {n}");
        var f = new float[n];
        int k = 0;
        foreach (var item in v.EnumerateArray())
        {
            f[k] = ReadFloat(item, path, k);
            k++;
        }
        return f;
    }

    /// <summary>A number that fits a float: one too large would load as infinity and spread through the scene.</summary>
    /// <summary>The number at <paramref name="index"/> of the array at <paramref name="path"/>, whose own path is spelled only when it is refused.</summary>
    private float ReadFloat(JsonElement v, string path, int index)
    {
        if (v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f))
            return f;
        // Reached only for a bad number: the other overload repeats the test and throws with the
        // full path.
        return ReadFloat(v, $"{path}[{index}]");
    }

    private float ReadFloat(JsonElement v, string path)
    {
        if (v.ValueKind != JsonValueKind.Number)
            throw Fail(path, "a number was expected");
        // The finite test is needed besides TryGetSingle, which can report success and yield
        // infinity for a number such as 1e39.
        if (!v.TryGetSingle(out var f) || !float.IsFinite(f))
            throw Fail(path, "a number that fits a float (Single) was expected");
        return f;
    }

    private object ReadNumber(JsonElement v, Type type, string path)
    {
        if (v.ValueKind != JsonValueKind.Number)
            throw Fail(path, $"a number ({type.Name}) was expected");
        // The getters throw a FormatException for a number the type cannot hold, such as 300 for a
        // byte or 1.5 for an int. It is swallowed so that all these cases end in the one error
        // below. A double that is not finite falls through to it as well, while the
        // TemplateException from ReadFloat passes straight out.
        try
        {
            if (type == typeof(float)) return ReadFloat(v, path);
            if (type == typeof(double) && v.GetDouble() is var d && double.IsFinite(d)) return d;
            if (type == typeof(decimal)) return v.GetDecimal();
            if (type == typeof(int)) return v.GetInt32();
            if (type == typeof(long)) return v.GetInt64();
            if (type == typeof(short)) return v.GetInt16();
            if (type == typeof(byte)) return v.GetByte();
            if (type == typeof(uint)) return v.GetUInt32();
            if (type == typeof(ulong)) return v.GetUInt64();
            if (type == typeof(ushort)) return v.GetUInt16();
            if (type == typeof(sbyte)) return v.GetSByte();
        }
        catch (FormatException)
        {
        }
        throw Fail(path, type == typeof(double) || type == typeof(decimal)
            ? $"a number that fits {type.Name} was expected"
            : $"a whole number that fits {type.Name} was expected");
    }

    private object ReadEnum(JsonElement v, Type type, string path)
    {
        if (v.ValueKind == JsonValueKind.String)
        {
            // TryParse also takes digits and comma-separated names as text, so IsDefined is needed
            // to refuse a result that is no member. Case matters. A combination of flags without a
            // member of its own has to be written as a number.
            if (Enum.TryParse(type, v.GetString(), ignoreCase: false, out var parsed) && Enum.IsDefined(type, parsed!))
                return parsed!;
            throw Fail(path, $"'{v.GetString()}' is not a {type.Name} (one of {string.Join(", ", Enum.GetNames(type))})");
        }
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt64(out var n))
        {
            // For a flags enum with members 1, 2 and 4, the number 5 is accepted although no
            // member has that value; for an ordinary enum it is refused.
            var value = Enum.ToObject(type, n);
            // A number outside the members is a value no code handles; flag sets may combine members.
            if (Enum.IsDefined(type, value) || type.IsDefined(typeof(FlagsAttribute), inherit: false))
                return value;
            throw Fail(path, $"{n} is not a {type.Name} (one of {string.Join(", ", Enum.GetNames(type))})");
        }
        throw Fail(path, $"a {type.Name} name was expected");
    }

    /// <summary>
    /// Runs once the whole tree stands. References go first because they give the listeners their
    /// targets, and the listener check then reads the type of each target.
    /// </summary>
    private void ResolveReferences()
    {
        foreach (var r in _pending)
        {
            // Either gives an object or throws, so a setter is not handed a null and a listener's
            // target is set when it is checked.
            var target = ResolveReference(r.ContextRoot, r.Reference, r.Expected, r.JsonPath);
            r.Assign(target);
        }
        _pending.Clear();
        // A listener that names no method it can call would otherwise fail only when the event fires.
        foreach (var (binding, eventArgument, path) in _listeners)
            if (!binding.CanCall(eventArgument))
                throw Fail(path, $"{binding.Target.GetType().Name} has no public method '{binding.Method}' that this event can call"
                    + (binding.HasArgument ? " with the listener's argument" : eventArgument is null ? " without an argument" : $" with its {eventArgument.Name} argument"));
        _listeners.Clear();
    }

    private object ResolveReference(SceneObject root, string reference, Type expected, string path)
    {
        if (reference.Length == 0 || reference[0] != '@')
            throw Fail(path, $"'{reference}' is not a reference; write \"@path\" or \"@path#Type\"");
        var body = reference.AsSpan(1);
        int hash = body.IndexOf('#');
        var objectPath = (hash < 0 ? body : body[..hash]).ToString();
        var typeName = hash < 0 ? null : body[(hash + 1)..].ToString();
        var t = objectPath.Length == 0 ? root.Transform : root.Transform.Find(objectPath)
            ?? throw Fail(path, $"no object '{objectPath}' in the template");
        if (typeName is null)
        {
            // Without a type name, the expected type decides what the path stands for: the object
            // itself, its transform, or the component that Get finds for that type.
            if (expected == typeof(SceneObject) || expected == typeof(EngineObject))
                return t.SceneObject;
            if (expected == typeof(Transform))
                return t;
            var byType = t.SceneObject.Get(expected);
            return byType ?? throw Fail(path, $"'{objectPath}' has no {expected.Name}");
        }
        var component = FindComponent(t.SceneObject, typeName) ?? throw Fail(path, $"'{objectPath}' has no component '{typeName}'");
        // FindComponent goes by name alone, so the fit is tested here. Otherwise the mismatch
        // would surface when the value is assigned, as an error without the JSON path.
        if (!expected.IsInstanceOfType(component))
            throw Fail(path, $"'{typeName}' is not a {expected.Name}");
        return component;
    }
}
