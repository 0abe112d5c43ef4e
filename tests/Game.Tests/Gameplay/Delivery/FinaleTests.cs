using System.Numerics;
using Game.Tests.Gameplay.Support;
using PizzaRunner.Platform.Mathematics;
using PizzaRunner.Platform.Rendering;
using PizzaRunner.Platform.SceneGraph;
using VeskFramework;

namespace Game.Tests.Gameplay.Delivery;

/// <summary>The end of a level as the player sees it: the score tower, the box reached, the runner on top of it.</summary>
public class FinaleTests
{
    // Ahead of the fixture's customers (z 8 to 16), as the shipped levels stand their tower ahead of theirs.
    private const float GradeZ = 30f;

    private static ScoreBoxHighlight Highlight(Transform box) => box.SceneObject.Get<ScoreBoxHighlight>()!;

    private static float FeetY(PlayerController runner)
    {
        var leg = runner.Transform.Find("LegLeft")!;
        return leg.Position.Y - leg.LossyScale.Y; // a capsule is two units tall
    }

    private static (float Top, float NearZ, float FarZ) BlockSpan(ScoreBoxHighlight highlight)
    {
        var block = highlight.block!;
        float half = block.LossyScale.Z * 0.5f;
        return (block.Position.Y + block.LossyScale.Y * 0.5f, block.Position.Z - half, block.Position.Z + half);
    }

    private static GameplayHost Carry(int pizzas)
    {
        var g = DeliveryLevel.StartWithGradeAt(GradeZ, 1f / 60f, 4, 4, 20);
        GameplayHost.Give(DeliveryLevel.Runner, pizzas / 2, pizzas - pizzas / 2);
        GameManager.VInstance!.ChangeState(GameStage.Play);
        return g;
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(9, 5)]
    [InlineData(12, 7)]
    public void The_box_reached_glows_and_carries_the_runner_up_onto_its_top(int carried, int boxIndex)
    {
        using var g = Carry(carried);
        var runner = DeliveryLevel.Runner;
        var boxes = DeliveryLevel.Grade.boxs;
        var reached = Highlight(boxes[boxIndex]);
        var templateColour = reached.shapes[0].color;

        // Every frame of the rise: wherever the stretching block already lies under the runner, the feet
        // have nearly arrived at its top (they sink at most 0.5 into the 0.85 block for a few frames): it
        // slides in under them, it never sweeps through the body.
        float deepest = 0f;
        bool lit = false;
        Assert.True(g.RunUntil(() =>
        {
            if (reached.IsLit)
            {
                lit = true;
                var (top, near, far) = BlockSpan(reached);
                float z = runner.Transform.Position.Z;
                if (z + 0.15f > near && z - 0.15f < far)
                    deepest = MathF.Max(deepest, top - FeetY(runner));
            }
            return GameManager.VInstance!.gameStage == GameStage.Over;
        }, 30f));
        Assert.True(lit, "the box should light up when the finale starts");
        Assert.InRange(deepest, 0f, 0.5f);

        // The finale itself: the box stretched to 23 along z, the runner at its height, its feet on its top
        // and its whole footprint over the block.
        Assert.Equal(carried, DeliveryLevel.Level.pizzaNumber);
        Assert.Equal(23f, boxes[boxIndex].LocalScale.Z, 3);
        Assert.Equal(boxes[boxIndex].Position.Y, runner.Transform.Position.Y, 3);
        var (finalTop, finalNear, finalFar) = BlockSpan(reached);
        Assert.Equal(finalTop, FeetY(runner), 2);
        Assert.InRange(runner.Transform.Position.Z, finalNear + 0.15f, finalFar);

        // Only the box reached glows: its colour pulses away from the template's, the others keep theirs.
        var seen = new List<Color>();
        for (int i = 0; i < 30; i++)
        {
            g.Step();
            seen.Add(reached.shapes[0].color);
        }
        Assert.Contains(seen, c => Distance(c, templateColour) > 0.3f);
        Assert.Contains(seen, c => Distance(c, templateColour) < 0.1f);
        for (int i = 0; i < boxes.Count; i++)
        {
            if (i == boxIndex)
                continue;
            var other = Highlight(boxes[i]);
            Assert.False(other.IsLit);
            Assert.Equal(1f, boxes[i].LocalScale.Z);
        }
        Assert.Empty(g.Errors);
    }

    private static float Distance(Color a, Color b) =>
        MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);

    [Fact]
    public void All_eight_labels_face_the_camera_and_read_on_the_window_when_the_finale_begins()
    {
        using var g = Carry(8);
        var boxes = DeliveryLevel.Grade.boxs;
        var reached = Highlight(boxes[4]);
        Assert.True(g.RunUntil(() => reached.IsLit, 30f));
        var camera = Camera.Main!;
        var screen = g.Engine.ScreenSize;

        var texts = new List<string>();
        foreach (var box in boxes)
        {
            var label = Highlight(box).label!;
            texts.Add(label.text);
            var at = label.Transform.Position;
            var centre = camera.WorldToScreenPoint(at);
            Assert.True(centre.Z > 0f, $"{label.text} is behind the camera");
            Assert.InRange(centre.X, 0f, screen.X);
            Assert.InRange(centre.Y, 0f, screen.Y);
            // Text reads the right way round to a viewer looking along the label's forward axis.
            Assert.True(Vector3.Dot(label.Transform.Forward, camera.Transform.Forward) > 0.85f, $"{label.text} faces away");
            // One line of the label's text, projected: at least 10 pixels tall on the 450 × 800 window.
            float line = label.fontSize / 100f * label.Transform.LossyScale.Y;
            var top = camera.WorldToScreenPoint(at + new Vector3(0f, line * 0.5f, 0f));
            var bottom = camera.WorldToScreenPoint(at - new Vector3(0f, line * 0.5f, 0f));
            Assert.True(top.Y - bottom.Y >= 10f, $"{label.text} is {top.Y - bottom.Y:F1} px tall");
        }
        Assert.Equal(["x1", "x2", "x3", "x4", "x5", "x6", "x7", "x8"], texts);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_shipped_towers_stand_beyond_where_the_runner_can_stop(int levelNumber)
    {
        using var g = new GameplayHost();
        g.Engine.Settings.SetInt(TagIDs.Level, levelNumber);
        g.Engine.LoadScene("Scenes/Start");
        g.Step();
        var level = LevelManager.VInstance!.currentLevel!;
        var runner = level.SceneObject.GetInChildren<PlayerController>()!;
        var grade = level.SceneObject.GetInChildren<Grade>()!;
        // While a customer takes its rounds (0.1 s each) the runner walks on at twice its speed; past the
        // last customer's rounds nothing lets it go further.
        var clients = new List<Client>();
        level.SceneObject.GetAllInChildren(clients);
        Assert.NotEmpty(clients);
        float farthest = 0f;
        foreach (var client in clients)
            farthest = MathF.Max(farthest, client.Transform.Position.Z + MathF.Ceiling(client.needNumber) * 0.1f * 2f * runner.speed);
        foreach (var box in grade.boxs)
        {
            var near = BlockSpan(Highlight(box)).NearZ;
            Assert.True(near > farthest + 0.5f, $"box {box.Name} starts at z {near}, a runner may stop at {farthest}");
        }
    }
}
