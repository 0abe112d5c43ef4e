/*
 * Makes damaged variants of the Main template from a seeded random sequence, loads each in a fresh
 * host and checks the logged error. The healthy text is indexed twice: JsonLayout gives tokens by
 * byte position for splicing raw bytes, and SlotsOf gives values by loader path for editing the
 * parsed tree. MakeDamage uses one of these and returns the bytes together with the place the
 * error must name. The test writes them over the same case file, and RunCase loads it and returns
 * the first broken expectation. FuzzPart.Made is shared by all cases, so it is cleared before each
 * load.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using PizzaRunner.Platform.Templates;
using Platform.Tests.Support;

namespace Platform.Tests.Reliability;

/// <summary>
/// Damaged templates made by mutating a healthy one that uses every part of the format. Every case must
/// load as null without an exception, log exactly one error that names the file and where in it the
/// fault is (the JSON path, or the line and column when the text is not JSON), and create nothing.
/// Loading it as a scene must leave the running scene as it was, as a missing scene does.
/// </summary>
public class TemplateFuzzTests
{
    /// <summary>
    /// With fourteen kinds, 500 draws give about 36 cases of each. The test also asserts that every
    /// kind came up, so a much smaller number could fail for that reason alone.
    /// </summary>
    private const int Cases = 500;
    /// <summary>
    /// A fixed seed makes a reported case number reproducible. Adding or removing a single draw in
    /// MakeDamage shifts all the cases after it.
    /// </summary>
    private const int Seed = 4711;
    private const string CasePath = "Fuzz/Case";

    private const string Leaf = """
    {
      "name": "Leaf",
      "layer": 3,
      "components": [ { "type": "FuzzPart", "count": 1, "label": "leaf", "partner": "@#FuzzPart", "target": "@Tip" } ],
      "children": [ { "name": "Tip", "position": [0, 1, 0] } ]
    }
    """;

    /// <summary>
    /// MakeDamage uses literal paths into this text, such as $.components[0], $.children[1] and the
    /// override keys Tip and #FuzzPart. Reordering or renaming those parts means changing the paths
    /// too.
    /// </summary>
    private const string Main = """
    {
      "name": "Main",
      "active": true,
      "layer": 2,
      "position": [1, 2, 3],
      "rotation": [0, 90, 0],
      "scale": 2,
      "components": [
        {
          "type": "FuzzPart",
          "count": 3, "speed": 1.5, "weight": 0.25, "flag": true, "label": "餐厅 main", "kind": "Tomato",
          "offset": [1, 0, -1], "turn": [0, 0, 0, 1], "tint": "#FF8800", "steps": [1, 2, 3],
          "entries": [ { "weight": 2.5, "tag": "a", "spot": { "x": 1, "y": 2 } } ],
          "partner": "@Body/Arm#FuzzPart", "target": "@Body", "anchor": "@Body/Arm",
          "spawn": "Fuzz/Leaf",
          "onHit": [ { "target": "@Body/Arm#FuzzPart", "method": "Hit" } ],
          "onCount": [ { "target": "@#FuzzPart", "method": "Count" }, { "target": "@#FuzzPart", "method": "Say", "argument": "hi" } ]
        }
      ],
      "children": [
        { "name": "Body", "scale": [1, 2, 1],
          "children": [ { "name": "Arm", "rotation": [0, 0, 0, 1], "components": [ { "type": "FuzzPart", "tint": [1, 0.5, 0], "kind": 2 } ] } ] },
        { "template": "Fuzz/Leaf", "name": "LeftLeaf", "position": [-1, 0, 0],
          "overrides": { "#FuzzPart": { "count": -2, "target": "@Body" }, "Tip": { "active": false, "layer": 4 } } }
      ]
    }
    """;

    /// <summary>
    /// CycleB and CycleC point back at Fuzz/Case and close a loop only when a case names them,
    /// which the healthy Main does not. Broken has text in its count field, so a case that uses it
    /// fails because of another file.
    /// </summary>
    private static readonly Dictionary<string, string> Neighbours = new()
    {
        ["Fuzz/Leaf"] = Leaf,
        ["Fuzz/CycleB"] = """{ "children": [ { "template": "Fuzz/Case" } ] }""",
        ["Fuzz/CycleC"] = """{ "components": [ { "type": "FuzzPart", "spawn": "Fuzz/Case" } ] }""",
        ["Fuzz/Broken"] = """{ "components": [ { "type": "FuzzPart", "count": "many" } ] }""",
    };

    /// <summary>Values each kind of slot refuses. Nulls appear only where the slot does not take null.</summary>
    private static readonly Dictionary<string, string[]> Refused = new()
    {
        ["name"] = ["5", "true", "[]", "{}", "null"],
        ["active"] = ["\"yes\"", "1", "null", "[]"],
        ["layer"] = ["\"2\"", "32", "-1", "1.5", "true"],
        ["position"] = ["\"1,2,3\"", "5", "[1]", "[1, 2, 3, 4, 5]", "[\"a\", 1, 2]", "{}", "null", "true"],
        ["offset"] = ["\"1,2,3\"", "5", "[1]", "[1, 2, 3, 4, 5]", "[1, null, 2]", "{\"x\": 1}", "null"],
        ["spot"] = ["[1]", "[1, 2, 3]", "\"x\"", "{\"x\": \"1\", \"y\": 2}", "null"],
        ["rotation"] = ["\"0\"", "[1, 2]", "[1, 2, 3, 4, 5]", "{\"x\": 1}", "null"],
        ["turn"] = ["\"0\"", "[1, 2]", "[1, 2, 3, 4, 5]", "true"],
        ["scale"] = ["\"big\"", "[1]", "true", "null", "{}"],
        ["count"] = ["\"3\"", "1.5", "true", "null", "[]", "1e400", "99999999999"],
        ["steps"] = ["\"1,2\"", "5", "{}", "[1, \"a\"]", "[1.5]", "[null]"],
        ["speed"] = ["\"fast\"", "true", "null", "[]", "1e400", "-1e400"],
        ["weight"] = ["\"x\"", "true", "1e400", "{}"],
        ["flag"] = ["1", "\"true\"", "null"],
        ["label"] = ["5", "true", "[]", "{}"],
        ["tag"] = ["5", "false", "[\"a\"]"],
        ["kind"] = ["\"Nope\"", "\"tomato\"", "99", "-1", "1.5", "true", "null"],
        ["tint"] = ["\"red\"", "\"#12345\"", "\"#GG0000\"", "[1, 2]", "[1, 2, 3, 4, 5]", "5", "true", "null"],
        ["entries"] = ["{}", "5", "[5]", "[\"a\"]", "\"x\""],
        ["partner"] = ["5", "true", "[]", "{}"],
        ["target"] = ["5", "true", "[]", "{}"],
        ["anchor"] = ["5", "true", "[]"],
        ["spawn"] = ["5", "true", "[]", "{}"],
        ["onHit"] = ["{}", "5", "\"Hit\"", "[5]", "[{\"target\": \"@#FuzzPart\"}]", "null"],
        ["onCount"] = ["{}", "[{\"method\": \"Count\"}]", "[null]"],
        ["listener.target"] = ["5", "null", "true"],
        ["listener.method"] = ["5", "null", "[]"],
        ["template"] = ["5", "\"\"", "null", "[]"],
        ["overrides"] = ["[]", "5", "\"Tip\""],
        ["override"] = ["5", "[]", "null"],
        ["components"] = ["{}", "5", "\"FuzzPart\""],
        ["component"] = ["5", "\"FuzzPart\"", "null", "[]"],
        ["children"] = ["{}", "5"],
        ["child"] = ["5", "\"Body\"", "null"],
        ["type"] = ["5", "null", "true"],
    };

    private static readonly string[] BrokenReferences =
        ["@Nope", "@Body/Nope", "@Body#FuzzPart", "Body", "", "@Body/Arm#NoSuchType", "@Body/Arm#FuzzEntry", "@/Arm", "@Body/Arm#"];

    /// <summary>
    /// Some of these are near misses: "Name" differs from a valid member by case only and "type "
    /// by a trailing space. Hits is a real member of FuzzPart, yet a template must not be able to
    /// set it.
    /// </summary>
    private static readonly string[] UnknownNames = ["cuont", "colour", "Name", "notSaved", "secret", "Created", "Hits", "type "];

    /// <summary>
    /// Kinds are drawn by casting a random number below the member count, so the values must stay
    /// contiguous from zero. Cycle is handled by the default branch of MakeDamage; a new kind
    /// without a case of its own would silently produce cycles.
    /// </summary>
    private enum Kind
    {
        Truncate, JunkBetweenTokens, StructureToJunk, NotUtf8, DuplicateKey, DeepNesting,
        SwapType, UnknownType, UnknownField, BrokenReference, BrokenMethod, HugeNumber, MissingOrBrokenNested, Cycle,
    }

    /// <summary>A damaged text and what its error must name: a JSON path (or "line" for text that is not JSON) and, for some, more words.</summary>
    private sealed record Damage(Kind Kind, byte[] Bytes, string Where, string What, string[] AlsoNamed);

    /// <summary>A place in the healthy tree: the object holding it, its key, the loader's JSON path, and the kind of slot.</summary>
    private sealed record Slot(JsonNode Owner, string Key, string Path, string Role)
    {
        /// <summary>
        /// For an array element the key is its index as text and has to be parsed; for an object it
        /// is the member name.
        /// </summary>
        public JsonNode? Value => Owner is JsonArray a ? a[int.Parse(Key)] : Owner[Key];
    }

    /// <summary>
    /// This is the baseline for the damaged cases: if Main itself did not load cleanly, their
    /// errors would prove nothing about the damage.
    /// </summary>
    [Fact]
    public void TheHealthyTemplateLoadsAndBuildsEveryPart()
    {
        using var assets = MakeAssets(Encoding.UTF8.GetBytes(Main));
        using var t = new TestHost(dataPath: assets.Root);
        FuzzPart.Made.Clear();
        var template = t.Engine.Resources.Load<Template>(CasePath);
        Assert.NotNull(template);
        Assert.Empty(t.Errors);
        var main = template.Instantiate();
        var part = main.Get<FuzzPart>()!;
        // The onHit listener targets Body/Arm, so the hit is counted there and not on the root.
        // Invoking onCount also calls Say with the fixed argument "hi", which replaces the label
        // set by the template.
        part.onHit.Invoke();
        part.onCount.Invoke(4);
        Assert.Equal(1, main.Transform.Find("Body/Arm")!.SceneObject.Get<FuzzPart>()!.Hits);
        Assert.Equal("hi", part.label);
        Assert.Equal(FuzzKind.Cheese, main.Transform.Find("Body/Arm")!.SceneObject.Get<FuzzPart>()!.kind);
        // Leaf sets count to 1 and the override in Main sets it to -2, so this value shows that
        // the override was applied to the nested copy.
        Assert.Equal(-2, main.Transform.Find("LeftLeaf")!.SceneObject.Get<FuzzPart>()!.count);
        // The three parts are those of the root, of Arm and of LeftLeaf. The template named by
        // spawn is only referenced, so it adds none.
        Assert.Equal(3, FuzzPart.Made.Count);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void DamagedTemplatesLoadAsNullWithOneErrorNamingTheFileAndPlaceAndCreateNothing()
    {
        var rnd = new Random(Seed);
        var healthyText = Encoding.UTF8.GetBytes(Main);
        // Layout and slots are computed once and only read afterwards. Tree edits work on a fresh
        // parse of Main, so no case inherits the damage of an earlier one.
        var layout = JsonLayout.Of(healthyText);
        var slots = SlotsOf(JsonNode.Parse(Main)!.AsObject());
        var failures = new List<string>();
        var seen = new HashSet<Kind>();
        using var assets = MakeAssets(healthyText);
        for (int i = 0; i < Cases; i++)
        {
            var damage = MakeDamage(rnd, layout, slots);
            seen.Add(damage.Kind);
            File.WriteAllBytes(CaseFile(assets), damage.Bytes);
            // Every fifth case, 4, 9, 14 and so on, goes through LoadScene, which makes 100 of the
            // 500.
            var problem = RunCase(assets, damage, asScene: i % 5 == 4);
            if (problem is not null)
                failures.Add($"case {i} {damage.Kind} ({damage.What}): {problem}");
        }
        Assert.True(failures.Count == 0, $"{failures.Count} of {Cases} cases failed:\n" + string.Join("\n", failures.Take(40)));
        Assert.Equal(Enum.GetValues<Kind>().Length, seen.Count);
    }

    private static TempAssets MakeAssets(byte[] caseBytes)
    {
        var assets = new TempAssets();
        foreach (var (path, text) in Neighbours)
            assets.With(path + ".template.json", text);
        File.WriteAllBytes(CaseFile(assets), caseBytes);
        return assets;
    }

    private static string CaseFile(TempAssets assets) => Path.Combine(assets.Root, "Resources", "Fuzz", "Case.template.json");

    /// <summary>
    /// Returns null on success or a description of the first expectation that failed. Exceptions
    /// are turned into text as well, so one bad case does not stop the loop and the final report
    /// can list it beside the others.
    /// </summary>
    private static string? RunCase(TempAssets assets, Damage damage, bool asScene)
    {
        try
        {
            using var t = new TestHost(dataPath: assets.Root);
            FuzzPart.Made.Clear();
            // Keeper is created after the host, so it lands in that host's running scene. It must
            // still exist after a failed scene load, and as the only root it makes the final root
            // count exactly 1.
            var keeper = new PizzaRunner.Platform.SceneGraph.SceneObject("Keeper");
            var sceneBefore = t.Engine.ActiveScene;
            int errorsExpected = 1;
            if (asScene)
            {
                if (t.Engine.LoadScene(CasePath) is not null)
                    return "the scene loaded";
                // The scene adds its own line after the template's, as it does for a missing scene.
                errorsExpected = 2;
                if (t.Engine.ActiveScene != sceneBefore || !PizzaRunner.Platform.SceneGraph.EngineObject.Exists(keeper))
                    return "the running scene was replaced";
            }
            else if (t.Engine.Resources.Load<Template>(CasePath) is not null)
            {
                return "the template loaded";
            }
            // Two steps run before anything is counted, so that errors or objects a load might put
            // off to a later frame are included.
            t.Step(2);
            var errors = t.Errors;
            if (errors.Count != errorsExpected)
                return $"{errors.Count} errors: {string.Join(" | ", errors)}";
            var error = errors[0];
            if (!error.StartsWith($"Template could not be loaded: {CasePath} (", StringComparison.Ordinal) || !error.Contains(CaseFile(assets)))
                return "the error does not name the file: " + error;
            // The place is searched for within the message, so an error deeper inside the value
            // also passes: $.components[0].steps[1] contains the slot path $.components[0].steps.
            if (!error.Contains(" at " + damage.Where, StringComparison.Ordinal))
                return $"the error does not name '{damage.Where}': {error}";
            foreach (var word in damage.AlsoNamed)
                if (!error.Contains(word, StringComparison.Ordinal))
                    return $"the error does not mention '{word}': {error}";
            if (asScene && !errors[1].Contains($"Scene '{CasePath}' could not be loaded", StringComparison.Ordinal))
                return "the scene's own line is missing: " + errors[1];
            if (FuzzPart.Made.Count != 0)
                return $"{FuzzPart.Made.Count} components were created";
            if (t.Engine.ActiveScene.Roots.Count != 1)
                return $"the scene holds {t.Engine.ActiveScene.Roots.Count} roots";
            return null;
        }
        catch (Exception ex)
        {
            return "exception escaped: " + ex;
        }
    }

    /// <summary>
    /// The expected place depends on what can still be read. Text that is not JSON, or nests too
    /// deep, has only a line to name. A repeated member is well-formed JSON, so it must be reported
    /// by path even though it is made by splicing bytes.
    /// </summary>
    private static Damage MakeDamage(Random rnd, JsonLayout layout, List<Slot> slots)
    {
        var bytes = layout.Bytes;
        var kind = (Kind)rnd.Next(Enum.GetValues<Kind>().Length);
        switch (kind)
        {
            case Kind.Truncate:
            {
                int lastBrace = Array.LastIndexOf(bytes, (byte)'}');
                // The upper bound is exclusive, so the closing brace of the root is cut off in
                // every case and the text can never be complete. A cut of 0 gives an empty file.
                int cut = rnd.Next(0, lastBrace);
                return Syntax(kind, bytes[..cut], $"cut at {cut}");
            }
            case Kind.JunkBetweenTokens:
            {
                int at = Bytes.Pick(rnd, layout.Tokens).Start;
                var junk = Bytes.Pick(rnd, Bytes.Junk);
                return Syntax(kind, Bytes.Insert(bytes, at, junk), $"'{Encoding.Latin1.GetString(junk)}' before '{Bytes.Show(bytes, at + 10, 20)}'");
            }
            case Kind.StructureToJunk:
            {
                int at = Bytes.Pick(rnd, layout.StructuralPositions());
                // Outside a string none of these bytes is legal JSON, and 0xFF is not valid in
                // UTF-8 at all.
                var junk = Bytes.Pick(rnd, new byte[][] { [0xFF], "@"u8.ToArray(), "#"u8.ToArray(), [0x01] });
                return Syntax(kind, Bytes.Replace(bytes, at, 1, junk), $"'{(char)bytes[at]}' at {at} in '{Bytes.Show(bytes, at)}'");
            }
            case Kind.NotUtf8:
            {
                // A token's range includes its quotes, so more than two bytes means there is at
                // least one byte of content to damage.
                var strings = layout.Tokens.Where(x => x.Type == JsonTokenType.String && x.End - x.Start > 2).ToList();
                var s = Bytes.Pick(rnd, strings);
                // The range leaves both quotes alone. For "main" at bytes 10 to 16, end exclusive,
                // the position is 11 to 14, so the string still ends where it did and only its
                // encoding is wrong.
                int at = rnd.Next(s.Start + 1, s.End - 1);
                var junk = Bytes.Pick(rnd, Bytes.NotUtf8);
                return Syntax(kind, Bytes.Replace(bytes, at, 1, junk), $"{junk.Length} bad bytes in '{Bytes.Show(bytes, at, 24)}'");
            }
            case Kind.DuplicateKey:
            {
                // The same member written twice, the copy first: a copy-paste slip the loader must not take silently.
                var names = layout.Tokens.Select((x, index) => (x, index)).Where(p => p.x.Type == JsonTokenType.PropertyName).ToList();
                var (name, index) = Bytes.Pick(rnd, names);
                // The value begins at the token right after the name. EndOfValue gives the index
                // of its last token, which for an object or array is the closing bracket, so the
                // whole value is copied.
                var valueEnd = layout.Tokens[layout.EndOfValue(index + 1)].End;
                // For the first member the copy is "name": "Main" followed by a comma, and
                // inserting it before the original keeps the text valid JSON.
                var copy = bytes[name.Start..valueEnd].Concat(", "u8.ToArray()).ToArray();
                // The lookup uses the position in the healthy text, before the insertion moves it.
                // It gives the path of the object that holds the pair; the member itself is
                // checked through its quoted name.
                var owner = OwnersOfNames(layout)[name.Start];
                return new Damage(kind, Bytes.Insert(bytes, name.Start, copy), owner, $"'{name.Name}' twice in {owner}", [$"'{name.Name}'"]);
            }
            case Kind.DeepNesting:
            {
                if (rnd.Next(2) == 0)
                {
                    var slot = Bytes.Pick(rnd, slots);
                    return Edit(kind, slot, Encoding.UTF8.GetString(Bytes.Nested(rnd.Next(129, 3000), objects: rnd.Next(2) == 0)), "line");
                }
                // A chain of children deeper than the format allows.
                var chain = new StringBuilder("{ \"name\": \"Top\"");
                // Each child adds two JSON levels, its array and its object. The shortest chain
                // therefore has 1 + 2 * 64 = 129 levels, the same as the shallowest nesting in the
                // branch above.
                int depth = rnd.Next(64, 400);
                for (int d = 0; d < depth; d++)
                    chain.Append(", \"children\": [ { \"name\": \"N").Append(d).Append('"');
                for (int d = 0; d < depth; d++)
                    chain.Append(" } ]");
                chain.Append(" }");
                return Syntax(kind, Encoding.UTF8.GetBytes(chain.ToString()), $"children {depth} deep");
            }
            case Kind.SwapType:
            {
                // Roles such as entry, listener, vector and listener.argument have no list in
                // Refused, and looking them up there would throw, so they are filtered out first.
                var slot = Bytes.Pick(rnd, slots.Where(s => Refused.ContainsKey(s.Role)).ToList());
                return Edit(kind, slot, Bytes.Pick(rnd, Refused[slot.Role]), slot.Path);
            }
            case Kind.UnknownType:
            {
                var slot = Bytes.Pick(rnd, slots.Where(s => s.Role == "type").ToList());
                var name = Bytes.Pick(rnd, new[] { "NoSuchPart", "fuzzpart", "", "Component", "Transform", "System.String", "FuzzEntry", "Platform.Tests.Reliability.FuzzKind" });
                return Edit(kind, slot, JsonSerializer.Serialize(name), slot.Path, [$"'{name}'"]);
            }
            case Kind.UnknownField:
            {
                // Only slots that hold an object can take an extra member. The vector role lists
                // spot a second time for this purpose, so an unknown name is also tried inside it.
                var owners = slots.Where(s => s.Role is "component" or "child" or "override" or "entry" or "listener" or "vector").ToList();
                var owner = Bytes.Pick(rnd, owners);
                var name = Bytes.Pick(rnd, UnknownNames);
                var doc = JsonNode.Parse(Main)!;
                var target = Find(doc, owner.Path)!.AsObject();
                target[name] = 1;
                return new Damage(kind, Text(doc), owner.Path + "." + name, $"{owner.Path}.{name}", [$"'{name}'"]);
            }
            case Kind.BrokenReference:
            {
                var refs = slots.Where(s => s.Role is "partner" or "target" or "anchor" or "listener.target").ToList();
                if (rnd.Next(4) == 0)
                {
                    // An override that names no object, or no component, inside the nested copy.
                    var doc = JsonNode.Parse(Main)!;
                    var overrides = Find(doc, "$.children[1].overrides")!.AsObject();
                    // Each pair moves an existing override to a key that leads nowhere. Tip has no
                    // child Deeper and no FuzzPart, so "Tip/Deeper" and "Tip#FuzzPart" fail at
                    // their last step although Tip itself is found.
                    var (old, key) = Bytes.Pick(rnd, new[] { ("Tip", "Nope"), ("Tip", "Tip/Deeper"), ("#FuzzPart", "#NoSuchType"), ("#FuzzPart", "Tip#FuzzPart") });
                    var value = overrides[old]!.DeepClone();
                    overrides.Remove(old);
                    overrides[key] = value;
                    return new Damage(kind, Text(doc), $"$.children[1].overrides['{key}']", $"override '{key}'", []);
                }
                var slot = Bytes.Pick(rnd, refs);
                var broken = Bytes.Pick(rnd, BrokenReferences);
                return Edit(kind, slot, JsonSerializer.Serialize(broken), slot.Path);
            }
            case Kind.BrokenMethod:
            {
                var slot = Bytes.Pick(rnd, slots.Where(s => s.Role == "listener.method").ToList());
                // Names that are no public method, or a method the event cannot call with what it passes.
                var method = Bytes.Pick(rnd, new[] { "NoSuchMethod", "hit", "OnCreated", "ToString ", "Say", "Count" });
                var doc = JsonNode.Parse(Main)!;
                // Dropping the last step of the path turns $.components[0].onHit[0].method into
                // the path of its listener object.
                var listener = Find(doc, slot.Path[..slot.Path.LastIndexOf('.')])!.AsObject();
                bool passesInt = slot.Path.Contains("onCount", StringComparison.Ordinal);
                // Count on an onCount listener, or Say on one with a text argument, would be a
                // valid call. The argument is therefore swapped for one of the wrong type: true
                // where the event passes an int, otherwise 5. Without this the case would load and
                // be reported as a failure.
                if ((method == "Count" && passesInt) || (method == "Say" && listener.ContainsKey("argument")))
                    listener["argument"] = passesInt ? true : 5;
                else if (method == "Count")
                    listener.Remove("argument");
                listener["method"] = method;
                return new Damage(kind, Text(doc), slot.Path, $"{slot.Path} = {method} ({listener.ToJsonString()})", [$"{method.Trim()}"]);
            }
            case Kind.HugeNumber:
            {
                // Only slots whose own value is a number qualify; elements inside arrays such as
                // position are not slots and are not reached here.
                var numbers = slots.Where(s => s.Value is JsonValue v && v.GetValueKind() == JsonValueKind.Number).ToList();
                var slot = Bytes.Pick(rnd, numbers);
                // These exceed the largest finite double, about 1.8e308, so they are valid JSON
                // numbers that no numeric field can hold.
                return Edit(kind, slot, Bytes.Pick(rnd, new[] { "1e400", "-1e400", "1e999" }), slot.Path);
            }
            case Kind.MissingOrBrokenNested:
            {
                var doc = JsonNode.Parse(Main)!;
                var (path, key) = rnd.Next(2) == 0 ? ("$.children[1]", "template") : ("$.components[0]", "spawn");
                // The second item is what the error must mention besides the path. For Fuzz/Broken
                // that is the nested file's name, so the error has to lead both to the reference
                // in the case and to the file at fault.
                var (target, named) = Bytes.Pick(rnd, new[] { ("Fuzz/Missing", "Fuzz/Missing"), ("Fuzz/Broken", "Broken.template.json"), ("../Outside", "../Outside"), ("/etc/passwd", "/etc/passwd") });
                Find(doc, path)!.AsObject()[key] = target;
                return new Damage(kind, Text(doc), path + "." + key, $"{key} = {target}", [named]);
            }
            default:
            {
                var doc = JsonNode.Parse(Main)!;
                // The loops are one or two files long and go through a nested child or through a
                // component field. The error must spell out the chain in loading order, beginning
                // and ending with Fuzz/Case.
                var (path, key, target, chain) = Bytes.Pick(rnd, new[]
                {
                    ("$.children[1]", "template", "Fuzz/Case", "Fuzz/Case -> Fuzz/Case"),
                    ("$.children[1]", "template", "Fuzz/CycleB", "Fuzz/Case -> Fuzz/CycleB -> Fuzz/Case"),
                    ("$.components[0]", "spawn", "Fuzz/Case", "Fuzz/Case -> Fuzz/Case"),
                    ("$.components[0]", "spawn", "Fuzz/CycleC", "Fuzz/Case -> Fuzz/CycleC -> Fuzz/Case"),
                });
                Find(doc, path)!.AsObject()[key] = target;
                return new Damage(kind, Text(doc), path + "." + key, $"{key} = {target}", ["cycle", chain]);
            }
        }
    }

    /// <summary>
    /// The description in what is used only in the test's failure report and is not compared with
    /// the error.
    /// </summary>
    private static Damage Syntax(Kind kind, byte[] bytes, string what) => new(kind, bytes, "line", what, []);

    /// <summary>The healthy tree with one slot's value replaced by a JSON snippet.</summary>
    private static Damage Edit(Kind kind, Slot slot, string snippet, string where, string[]? alsoNamed = null)
    {
        var doc = JsonNode.Parse(Main)!;
        // Cutting at the last dot or opening bracket gives the owner: $.children[1] leads to
        // $.children, and $.children[1].overrides['Tip'] to the overrides object. This works
        // because no key in Main contains either character.
        var owner = Find(doc, slot.Path[..slot.Path.LastIndexOfAny(['.', '['])])!;
        // The raised depth lets nested snippets of up to 2999 levels be parsed here, so that it is
        // the loader that has to refuse them. A parsed number keeps its text, so 1e400 reaches the
        // file unchanged.
        var replacement = JsonNode.Parse(snippet, documentOptions: new JsonDocumentOptions { MaxDepth = 10000 });
        if (owner is JsonObject o)
            o[slot.Key] = replacement;
        else
            owner.AsArray()[int.Parse(slot.Key)] = replacement;
        // Length decides whether the text is written as deep. The snippets in Refused are far
        // shorter than 200 characters, while 129 levels need at least 258 for their brackets
        // alone.
        return new Damage(kind, Text(doc, snippet.Length > 200), where, $"{slot.Path} = {(snippet.Length > 40 ? snippet[..40] + "…" : snippet)}", alsoNamed ?? []);
    }

    private static byte[] Text(JsonNode doc, bool deep = false) => Encoding.UTF8.GetBytes(doc.ToJsonString(new JsonSerializerOptions
    {
        // Indenting thousands of levels would make the text quadratic in size.
        WriteIndented = !deep,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        MaxDepth = deep ? 10000 : 64,
    }));

    /// <summary>Walks the healthy tree, naming each slot with the path the loader reports for it.</summary>
    private static List<Slot> SlotsOf(JsonObject root)
    {
        var slots = new List<Slot>();
        WalkNode(root, "$", slots);
        return slots;
    }

    /// <summary>
    /// Every member becomes a slot whose role is its own name. Elements of components, children and
    /// overrides get an extra slot with a singular role, so a case can replace either the whole
    /// list or one element. Children are walked recursively with their path as the new prefix.
    /// </summary>
    private static void WalkNode(JsonObject node, string path, List<Slot> slots)
    {
        foreach (var (key, value) in node)
        {
            var at = path + "." + key;
            slots.Add(new Slot(node, key, at, key));
            switch (key)
            {
                case "components":
                    for (int i = 0; i < value!.AsArray().Count; i++)
                    {
                        var c = value.AsArray()[i]!.AsObject();
                        slots.Add(new Slot(value, i.ToString(), $"{at}[{i}]", "component"));
                        WalkFields(c, $"{at}[{i}]", slots);
                    }
                    break;
                case "children":
                    for (int i = 0; i < value!.AsArray().Count; i++)
                    {
                        slots.Add(new Slot(value, i.ToString(), $"{at}[{i}]", "child"));
                        WalkNode(value.AsArray()[i]!.AsObject(), $"{at}[{i}]", slots);
                    }
                    break;
                case "overrides":
                    foreach (var (target, fields) in value!.AsObject())
                    {
                        var op = $"{at}['{target}']";
                        slots.Add(new Slot(value.AsObject(), target, op, "override"));
                        // A key with # addresses a component, whose fields may hold entries or
                        // listeners and need WalkFields. Any other key addresses an object, and
                        // its members are added directly without looking inside them.
                        if (target.Contains('#'))
                            WalkFields(fields!.AsObject(), op, slots);
                        else
                            foreach (var (prop, _) in fields!.AsObject())
                                slots.Add(new Slot(fields.AsObject(), prop, op + "." + prop, prop));
                    }
                    break;
            }
        }
    }

    private static void WalkFields(JsonObject component, string path, List<Slot> slots)
    {
        foreach (var (key, value) in component)
        {
            var at = path + "." + key;
            slots.Add(new Slot(component, key, at, key));
            if (key == "entries")
            {
                // Only the first entry is walked, which covers Main because its list has exactly
                // one. An empty list would throw here.
                var entry = value!.AsArray()[0]!.AsObject();
                slots.Add(new Slot(value, "0", at + "[0]", "entry"));
                foreach (var (field, fieldValue) in entry)
                {
                    slots.Add(new Slot(entry, field, $"{at}[0].{field}", field));
                    if (field == "spot")
                        slots.Add(new Slot(entry, field, $"{at}[0].{field}", "vector"));
                }
            }
            else if (key is "onHit" or "onCount")
            {
                for (int i = 0; i < value!.AsArray().Count; i++)
                {
                    var listener = value.AsArray()[i]!.AsObject();
                    slots.Add(new Slot(value, i.ToString(), $"{at}[{i}]", "listener"));
                    // The prefix separates a listener's target from a component field of the same
                    // name, as the two refuse different values: null is listed only for the
                    // listener.
                    foreach (var (field, _) in listener)
                        slots.Add(new Slot(listener, field, $"{at}[{i}].{field}", "listener." + field));
                }
            }
        }
    }

    /// <summary>The node at a loader-style path ("$.children[1].overrides['#FuzzPart'].count").</summary>
    private static JsonNode? Find(JsonNode root, string path)
    {
        JsonNode? node = root;
        // Index 0 is the $ of the root. Each round consumes one step, so
        // $.children[1].overrides['#FuzzPart'] is resolved as children, 1, overrides and
        // #FuzzPart. A step that finds nothing ends the loop and yields null.
        int p = 1;
        while (p < path.Length && node is not null)
        {
            if (path[p] == '.')
            {
                int end = path.IndexOfAny(['.', '['], p + 1);
                if (end < 0)
                    end = path.Length;
                node = node[path[(p + 1)..end]];
                p = end;
            }
            else if (path[p + 1] == '\'')
            {
                // A quoted key runs to the closing quote and bracket, so it may contain dots,
                // slashes or #, which the dotted form could not carry.
                int end = path.IndexOf("']", p, StringComparison.Ordinal);
                node = node[path[(p + 2)..end]];
                p = end + 2;
            }
            else
            {
                int end = path.IndexOf(']', p);
                node = node[int.Parse(path[(p + 1)..end])];
                p = end + 1;
            }
        }
        return node;
    }

    /// <summary>For each member name (by its byte position), the loader-style path of the object that holds it.</summary>
    private static Dictionary<int, string> OwnersOfNames(JsonLayout layout)
    {
        var owners = new Dictionary<int, string>();
        // One frame per open container: Next is the index the next array element will get, and
        // LastName is the member whose value comes next. Frames are value tuples, so a change has
        // to be made by popping and pushing again.
        var stack = new Stack<(bool Array, string Path, int Next, string? LastName)>();
        foreach (var t in layout.Tokens)
        {
            switch (t.Type)
            {
                case JsonTokenType.StartObject or JsonTokenType.StartArray:
                    string path = "$";
                    if (stack.Count > 0)
                    {
                        // The opening container is itself an element or member of the frame on
                        // top. With Path $.children and Next 1 it becomes $.children[1], and Next
                        // moves to 2 at once, so closing it needs no further counting.
                        var top = stack.Pop();
                        if (top.Array)
                        {
                            path = $"{top.Path}[{top.Next}]";
                            top.Next++;
                        }
                        else
                        {
                            // Members of an overrides object use the quoted form, because their
                            // keys may contain # or a slash.
                            bool bracketed = top.Path.EndsWith(".overrides", StringComparison.Ordinal);
                            path = bracketed ? $"{top.Path}['{top.LastName}']" : $"{top.Path}.{top.LastName}";
                        }
                        stack.Push(top);
                    }
                    stack.Push((t.Type == JsonTokenType.StartArray, path, 0, null));
                    break;
                case JsonTokenType.EndObject or JsonTokenType.EndArray:
                    stack.Pop();
                    break;
                case JsonTokenType.PropertyName:
                {
                    var top = stack.Pop();
                    // At a member name the top frame is the object that holds it, so its path is
                    // the owner.
                    owners[t.Start] = top.Path;
                    stack.Push(top with { LastName = t.Name });
                    break;
                }
                default:
                    // A plain value inside an array takes up an index too; without this step later
                    // elements would get paths that are too low. The root of Main is an object, so
                    // the stack is not empty here.
                    if (stack.Peek().Array)
                    {
                        var top = stack.Pop();
                        stack.Push(top with { Next = top.Next + 1 });
                    }
                    break;
            }
        }
        return owners;
    }
}
