/*
 * Builds a throwaway assets folder of level templates for tests to load. The constructor creates a
 * uniquely named folder under the system temp path, and disposal deletes it with everything
 * inside. Static helpers return one-line JSON objects for props; Write wraps them with a runner,
 * stairs, score props and customers, then hands the text to WriteRaw, which saves it. Files must
 * be read before disposal.
 */
namespace Game.Tests.Analysis;

/// <summary>
/// Small level templates written into a temporary assets folder: the shipped runner, props, score boxes
/// and customers, placed on a short track so a whole level plays in a few seconds.
/// </summary>
public sealed class FixtureLevels : IDisposable
{
    /// <summary>
    /// Property initialisers run before this body, so Dir already holds its final path when
    /// LevelDir is derived from it.
    /// </summary>
    public FixtureLevels() => Directory.CreateDirectory(LevelDir);

    public string Dir { get; } = Path.Combine(Path.GetTempPath(), "pr-fixture-levels-" + Guid.NewGuid().ToString("N"));

    private string LevelDir => Path.Combine(Dir, "Resources", "Level");

    /// <summary>Writes Level&lt;n&gt; with these props (template lines) before stairs at z 60, and customers wanting 30.</summary>
    public void Write(int level, params string[] props)
    {
        var lines = new List<string>
        {
            """{ "template": "Characters/Runner", "name": "Runner", "position": [0, 0, 0], "overrides": { "#PlayerController": { "speed": 8 } } }""",
        };
        // Each prop must be one complete JSON object with no trailing comma, since the join below
        // supplies the separators.
        lines.AddRange(props);
        lines.Add("""{ "template": "Props/Stairs", "name": "Stairs", "position": [0, 0, 60] }""");
        lines.Add("""{ "template": "Props/Destination", "name": "Destination", "position": [0, 1.5, 65.2] }""");
        lines.Add("""{ "template": "Props/Grade", "name": "Grade", "position": [0, 1.5, 68] }""");
        // The two customers' needs, 10 and 20, add up to the 30 wanted.
        lines.Add("""{ "template": "Characters/Customer", "name": "Customer1", "position": [3.3, 1.5, 72], "overrides": { "#Client": { "needNumber": 10 } } }""");
        lines.Add("""{ "template": "Characters/Customer", "name": "Customer2", "position": [3.3, 1.5, 77], "overrides": { "#Client": { "needNumber": 20 } } }""");
        WriteRaw(level, "{ \"name\": \"Level" + level + "\", \"components\": [ { \"type\": \"LevelBehaviour\" } ],\n  \"children\": [\n    "
            + string.Join(",\n    ", lines) + "\n  ] }\n");
    }

    /// <summary>
    /// Text goes to disk unchecked, and a second write for the same level number replaces the
    /// first.
    /// </summary>
    public void WriteRaw(int level, string text) => File.WriteAllText(Path.Combine(LevelDir, $"Level{level}.template.json"), text);

    /// <summary>
    /// The name comes from z alone: Loose(-1.5f, 10) and Loose(1.5f, 10) would both be named
    /// Loose10.
    /// </summary>
    public static string Loose(float x, float z) =>
        $$"""{ "template": "Props/LoosePizza", "name": "Loose{{z}}", "position": [{{x}}, 0, {{z}}] }""";

    public static string DoorPair(float z, int left, int right) =>
        $$"""{ "template": "Props/NumberDoorPair", "name": "Door{{z}}", "position": [0, 0, {{z}}], "overrides": { "#ChangeNumberDoor": { "leftDoorChangeNumber": {{left}}, "rightDoorChangeNumber": {{right}} } } }""";

    public static string DoorLeft(float z, int left) =>
        $$"""{ "template": "Props/NumberDoorLeft", "name": "Door{{z}}", "position": [-1.5, 0, {{z}}], "overrides": { "#ChangeNumberDoor": { "leftDoorChangeNumber": {{left}} } } }""";

    public static string TrapPair(float z, float left, float right) =>
        $$"""{ "template": "Props/TrapPair", "name": "Trap{{z}}", "position": [0, 0, {{z}}], "overrides": { "#TrapDoor": { "leftDoorHeight": {{left}}, "rightDoorHeight": {{right}} } } }""";

    public static string TrapLeft(float z, float height) =>
        $$"""{ "template": "Props/TrapLeft", "name": "Trap{{z}}", "position": [-1.5, 0, {{z}}], "overrides": { "#TrapDoor": { "leftDoorHeight": {{height}} } } }""";

    public void Dispose()
    {
        // The check lets a repeated disposal pass, where deleting a missing folder would throw.
        if (Directory.Exists(Dir))
            Directory.Delete(Dir, recursive: true);
    }
}
