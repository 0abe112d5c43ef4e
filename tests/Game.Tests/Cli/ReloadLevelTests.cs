/*
 * Plays a headless run over an assets folder whose level and sign templates are rewritten while it
 * runs, and checks that a replayed R key brings the edits in. The replay file presses the key at
 * frame 40; a hook called after host steps makes the edits at frame 20 and notes the level's state
 * before and after the key. The notes are compared only once the run has ended.
 */
using PizzaRunner;
using PizzaRunner.Platform.Rendering;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Templates;
using VeskFramework;

namespace Game.Tests.Cli;

/// <summary>The designer's loop: edit a level in an --assets folder while the game runs, press R, see the edit.</summary>
public sealed class ReloadLevelTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "pr-reload-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The hook is static and would otherwise outlive this test and act in later runs of the
        // same process.
        GameRunner.AfterHostStep = null;
        if (Directory.Exists(_root))
            Directory.Delete(_root, recursive: true);
    }

    /// <summary>
    /// Writes under assets/Resources, creating folders as needed. An existing file is overwritten,
    /// which is how the test makes its edits.
    /// </summary>
    private string Write(string relativePath, string content)
    {
        var file = Path.Combine(_root, "assets", "Resources", relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, content);
        return file;
    }

    /// <summary>
    /// The extra child lands directly behind the first one in the JSON array, so it must be empty
    /// or begin with a comma.
    /// </summary>
    private static string Level(string extraChild) => $$"""
        { "name": "Level1", "components": [ { "type": "LevelBehaviour" } ],
          "children": [ { "template": "Props/Sign", "name": "Sign" }{{extraChild}} ] }
        """;

    private static string Sign(string text) => $$"""
        { "name": "Sign", "components": [ { "type": "TextLabel3D", "text": "{{text}}" } ] }
        """;

    /// <summary>
    /// Looked up again at each use, since a reload puts another level object in place; a stored
    /// reference would go on showing the old one.
    /// </summary>
    private static LevelBehaviour Current => LevelManager.VInstance!.currentLevel!;

    private static string SignText => Current.SceneObject.Transform.Find("Sign")!.SceneObject.Get<TextLabel3D>()!.text;

    private static bool HasAddedChild => Current.SceneObject.Transform.Find("Added") is not null;

    [Fact]
    public void R_rebuilds_the_level_from_its_file_and_the_templates_it_nests_as_they_are_now()
    {
        Write("Level/Level1.template.json", Level(""));
        Write("Props/Sign.template.json", Sign("before"));
        var replay = Path.Combine(_root, "reload.jsonl");
        // A key line without a state is a press, here between the looks at frames 39 and 41.
        File.WriteAllText(replay, "{\"frame\": 40, \"key\": \"R\"}\n");

        var seen = new List<string>();
        LevelBehaviour? first = null;
        Template? pizza = null;
        GameRunner.AfterHostStep = engine =>
        {
            switch (engine.Clock.FrameCount)
            {
                case 20:
                    first = Current;
                    seen.Add($"20: {SignText}, added {HasAddedChild}");
                    // Kept to compare by reference at frame 41: a template loaded afresh would be
                    // a different object.
                    pizza = engine.Resources.Load<Template>("Pizza/Pizza");
                    // The designer saves both files while the level runs.
                    Write("Level/Level1.template.json", Level(""", { "name": "Added" }"""));
                    // The sign is changed as well as the level, so re-reading the level's file
                    // alone would still show "before".
                    Write("Props/Sign.template.json", Sign("after"));
                    break;
                case 39:
                    // Saved, not yet reloaded: the running level and the cache are left alone.
                    seen.Add($"39: {SignText}, added {HasAddedChild}, same level {Current == first}");
                    break;
                case 41:
                    seen.Add($"41: {SignText}, added {HasAddedChild}, same level {Current == first}");
                    // Templates the level does not nest stay cached.
                    seen.Add($"pizza template kept {ReferenceEquals(pizza, engine.Resources.Load<Template>("Pizza/Pizza"))}");
                    break;
            }
        };

        var error = new StringWriter();
        var run = new RunOptions
        {
            Headless = true, Frames = 45, ReplayFile = replay, Seed = 3,
            DataDir = Path.Combine(_root, "data"), AssetsDir = Path.Combine(_root, "assets"),
        };
        Assert.Equal(0, GameRunner.RunHeadless(run, error));
        // Comparing the whole list also catches a frame that never came, since its line would be
        // missing.
        Assert.Equal(
            [
                "20: before, added False",
                "39: before, added False, same level True",
                "41: after, added True, same level False",
                "pizza template kept True",
            ],
            seen);
    }
}
