/*
 * Plays level 1 the way a player would, through taps and swipes on the screen, up to the victory
 * panel and on into level 2. The swipes shift the pizzas to the hand that avoids each loss door,
 * so some survive to the customers. The stages are noted along the way and compared as one
 * sequence at the end of the run. The positions and deadlines follow the layout of level 1, so
 * moving its doors means adjusting them.
 */
using System.Numerics;
using Game.Tests.Gameplay.Support;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.UI;
using VeskFramework;

namespace Game.Tests.Gameplay.Level;

public class WholeLevelTests
{
    /// <summary>
    /// A point with no UI under it; the test checks this before tapping, since a tap on the UI
    /// would not start the run.
    /// </summary>
    private static readonly Vector2 OpenGround = new(375f, 260f);

    private static Vector2 ScreenCentre(UiRect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // The midpoint of corners 0 and 2, which are taken as opposite. The result goes straight
        // to Tap, so the UI's world units must equal screen pixels.
        var c = (corners[0] + corners[2]) * 0.5f;
        return new Vector2(c.X, c.Y);
    }

    [Fact]
    public void Level_1_runs_from_the_first_tap_to_the_victory_panel_and_continues_to_level_2()
    {
        using var g = new GameplayHost();
        var host = g.Test.Host;
        g.Engine.LoadScene("Scenes/Start");
        g.Step();
        var level = LevelManager.VInstance!.currentLevel!;
        var runner = level.SceneObject.GetInChildren<PlayerController>()!;
        var grade = level.SceneObject.GetInChildren<Grade>()!;
        var stages = new List<GameStage> { GameManager.VInstance!.gameStage };
        // Adds a stage when it differs from the last one noted. It sees just the moments it is
        // called, so it also runs inside the frame loop below to catch short stages.
        void Note()
        {
            var s = GameManager.VInstance!.gameStage;
            if (s != stages[^1])
                stages.Add(s);
        }

        // A while before the tap nothing moves; then the first tap outside the UI starts the run.
        g.RunSeconds(1f);
        Assert.Equal(0f, runner.Transform.Position.Z);
        Assert.False(VeskKit.IsPointerOverUIObject(OpenGround, out _));
        host.Tap(OpenGround.X, OpenGround.Y);
        Note();
        Assert.Equal(GameStage.Play, GameManager.VInstance.gameStage);

        // Before the right-hand -4 door at z 54 everything goes to the left hand; before the left-hand
        // -6 door at z 92 it all goes to the right hand.
        Assert.True(g.RunUntil(() => runner.Transform.Position.Z > 38f, 20f));
        // The step between press and move gives the press a frame of its own. The pointer then
        // goes 80 pixels left and stays down until the right hand is empty.
        host.PointerPress(500f, 400f);
        g.Step();
        host.PointerMove(420f, 400f);
        Assert.True(g.RunUntil(() => runner.rightHandController!.pizzas.Count == 0, 3f));
        host.PointerRelease(420f, 400f);
        g.Step();
        Assert.True(runner.Transform.Position.Z < 53f, "the swipe should finish before the door");
        Assert.True(g.RunUntil(() => runner.Transform.Position.Z > 76f, 15f));
        // The same swipe mirrored: 80 pixels to the right empties the left hand.
        host.PointerPress(300f, 400f);
        g.Step();
        host.PointerMove(380f, 400f);
        Assert.True(g.RunUntil(() => runner.leftHandController!.pizzas.Count == 0, 3f));
        host.PointerRelease(380f, 400f);
        g.Step();
        Assert.True(runner.Transform.Position.Z < 91f, "the swipe should finish before the door");

        int carried = -1;
        Assert.True(g.RunUntil(() =>
        {
            Note();
            // Taken once, on the first frame of Distribute, before a customer takes anything. The
            // sum of both hands is unaffected by pizzas already moving from right to left.
            if (GameManager.VInstance.gameStage == GameStage.Distribute && carried < 0)
                carried = runner.leftHandController!.pizzas.Count + runner.rightHandController!.pizzas.Count;
            return GameManager.VInstance.gameStage == GameStage.Over;
        }, 30f));
        Note();

        Assert.Equal([GameStage.Ready, GameStage.Play, GameStage.Distribute, GameStage.Over], stages);
        Assert.Equal(carried, level.pizzaNumber);
        Assert.True(carried > 0);
        // For example, 9 carried pizzas give index 5; 4 or fewer give 0, and 11 or more give 7.
        int expectedBox = carried <= 4 ? 0 : carried >= 11 ? 7 : carried - 4;
        var box = grade.boxs[expectedBox];
        Assert.Equal(23f, box.LocalScale.Z, 3);
        Assert.Equal(box.Position.Y, runner.Transform.Position.Y, 3);
        Assert.Equal(1, grade.boxs.Count(b => b.LocalScale.Z > 1f));
        Assert.InRange(level.playTimer, 26f, 46f);

        Assert.True(g.RunUntil(() => UIManager.VInstance!.GetPanel<VictoryPanel>(out var v) && v!.isShowing, 2f));
        UIManager.VInstance!.GetPanel<VictoryPanel>(out var victory);
        g.RunSeconds(0.4f);
        var button = ScreenCentre(victory!.ContinueButton_Btn.SceneObject.Get<UiRect>()!);
        host.Tap(button.X, button.Y);
        g.RunSeconds(0.4f);

        Assert.False(victory.isShowing);
        // The old level must be destroyed, not just hidden, once the next one has taken its place.
        Assert.False(EngineObject.Exists(level));
        Assert.Equal("Level2(Copy)", LevelManager.VInstance!.currentLevel!.Name);
        Assert.Equal(2, g.Engine.Settings.GetInt("Level"));
        Assert.True(UIManager.VInstance.GetPanel<GamePanel>(out var hud));
        Assert.Equal("LEVEL 2", hud!.LevelNumber_Tex.text);
        // Continuing swaps the level and the HUD but leaves the stage at Over.
        Assert.Equal(GameStage.Over, GameManager.VInstance.gameStage);
        Assert.Empty(g.Errors);
    }
}
