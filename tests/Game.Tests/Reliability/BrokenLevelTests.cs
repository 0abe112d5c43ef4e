using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Input;
using PizzaRunner.Platform.SceneGraph;
using VeskFramework;

namespace Game.Tests.Reliability;

/// <summary>
/// A level template that cannot be read (a bad edit, a file cut short) behaves as a missing level does:
/// the fault is logged with the file and the JSON path, "Not find" follows as for any missing level, no
/// level is shown, and the game goes on: the next level can still be reached.
/// </summary>
public class BrokenLevelTests
{
    public static TheoryData<string, string, string> Broken => new()
    {
        {
            "cut short",
            """{ "name": "Level2", "components": [ { "type": "LevelBehaviour" } ], "children": [ { "name": "Road" """,
            "line 1, column "
        },
        {
            "wrong field type",
            """{ "name": "Level2", "components": [ { "type": "LevelBehaviour", "pizzaNumber": "many" } ] }""",
            "$.components[0].pizzaNumber"
        },
        {
            "unknown component",
            """{ "name": "Level2", "components": [ { "type": "LevelBehaviour" } ], "children": [ { "name": "Gate", "components": [ { "type": "NoSuchDoor" } ] } ] }""",
            "$.children[0].components[0].type"
        },
        {
            "missing nested template",
            """{ "name": "Level2", "components": [ { "type": "LevelBehaviour" } ], "children": [ { "template": "Props/NoSuchProp" } ] }""",
            "$.children[0].template"
        },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void ABrokenLevelIsLoggedAsMissingShowsNothingAndKeyNGoesOnToTheNext(string what, string text, string jsonPath)
    {
        using var host = new GameTestHost();
        var file = host.WriteResource("Level/Level2.template.json", text);
        host.Engine.LoadScene("Scenes/Start");
        host.Step();
        var levels = LevelManager.VInstance!;
        var first = levels.currentLevel;
        Assert.Equal("Level1(Copy)", first!.Name);
        Assert.Empty(host.Errors);

        host.Host.PressKey(Key.N);
        host.Step();

        Assert.True(host.Errors.Count == 2, what + ": " + string.Join(" | ", host.Errors));
        Assert.StartsWith($"Template could not be loaded: Level/Level2 ({file}) at {jsonPath}", host.Errors[0]);
        Assert.Equal("Not find Level/Level2", host.Errors[1]);
        // The old level went as it always does, and nothing took its place.
        Assert.False(EngineObject.Exists(first));
        Assert.False(EngineObject.Exists(levels.currentLevel));
        Assert.Equal(0, Scenes.FindObject("LevelRoot")!.Transform.ChildCount);
        Assert.Null(Scenes.FindFirst<PlayerController>());
        Assert.True(levels.Playing);
        Assert.Equal(2, host.Engine.Settings.GetInt("Level"));
        Assert.True(UIManager.VInstance!.GetPanel<GamePanel>(out var hud) && hud!.isShowing);
        Assert.Equal("LEVEL 2", hud.LevelNumber_Tex.text);

        // Frames go on without a level and without further errors, taps included.
        host.RunFrames(60);
        host.Host.Tap(375, 500);
        host.RunFrames(60);
        Assert.Equal(2, host.Errors.Count);

        host.Host.PressKey(Key.N);
        host.Step();
        Assert.Equal("Level3(Copy)", levels.currentLevel!.Name);
        Assert.Equal(3, host.Engine.Settings.GetInt("Level"));
        Assert.NotNull(Scenes.FindFirst<PlayerController>());
        host.RunFrames(60);
        Assert.Equal(2, host.Errors.Count);
    }
}
