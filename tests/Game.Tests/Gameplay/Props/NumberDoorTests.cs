/*
 * Checks number doors by spawning them from templates in a GameplayHost and bringing a runner into
 * contact through g.Touch. The numbers sit on ChangeNumberDoor, and the results are read from the
 * pizza lists of the runner's two hand controllers. Two tests need no runner: the label test reads
 * text straight after spawning, and the swing test follows the sliding door's tween over time.
 */
using System.Numerics;
using Game.Tests.Gameplay.Support;
using PizzaRunner.Platform.Physics;
using PizzaRunner.Platform.Rendering;
using PizzaRunner.Platform.Tweening;

namespace Game.Tests.Gameplay.Props;

public class NumberDoorTests
{
    /// <summary>
    /// Rows give the door, its two numbers, the starting hands and the expected hands. A loss stops
    /// at zero: -5 on a hand of 3 leaves 0, not -2. A one-sided door keeps 0 for its other side, so
    /// that hand is unchanged.
    /// </summary>
    [Theory]
    [InlineData("Props/NumberDoorPair", 2, -1, 0, 3, 2, 2)]
    [InlineData("Props/NumberDoorPair", 0, 1, 2, 2, 2, 3)]
    [InlineData("Props/NumberDoorLeft", -5, 0, 3, 1, 0, 1)]
    [InlineData("Props/NumberDoorRight", 0, 3, 1, 0, 1, 3)]
    [InlineData("Props/NumberDoorRight", 0, -2, 2, 5, 2, 3)]
    public void Standing_doors_change_the_hand_of_their_side_by_their_number(
        string door, int leftNumber, int rightNumber, int left, int right, int expectLeft, int expectRight)
    {
        using var g = new GameplayHost();
        var runner = g.SpawnRunner(Vector3.Zero);
        GameplayHost.Give(runner, left, right);
        var prop = g.Spawn(door, new Vector3(0f, 0f, 10f)).Get<ChangeNumberDoor>()!;
        prop.leftDoorChangeNumber = leftNumber;
        prop.rightDoorChangeNumber = rightNumber;

        g.Touch(runner, prop);

        Assert.Equal(expectLeft, runner.leftHandController!.pizzas.Count);
        Assert.Equal(expectRight, runner.rightHandController!.pizzas.Count);
        // The collider goes off while the object stays active, so a spent door is still drawn but
        // offers no further contact.
        Assert.False(prop.SceneObject.Get<Collider>()!.Enabled);
        Assert.True(prop.SceneObject.ActiveSelf, "a door stays in sight after it acted");
        Assert.Empty(g.Errors);
    }

    [Fact]
    public void A_door_adds_one_pizza_per_firing_and_acts_only_once()
    {
        using var g = new GameplayHost();
        var runner = g.SpawnRunner(Vector3.Zero);
        var prop = g.Spawn("Props/NumberDoorLeft", new Vector3(0f, 0f, 10f)).Get<ChangeNumberDoor>()!;
        prop.leftDoorChangeNumber = 3;

        g.Touch(runner, prop, 0f);
        var counts = new List<int>();
        for (int i = 0; i < 12; i++)
        {
            g.Step();
            counts.Add(runner.leftHandController!.pizzas.Count);
        }
        // A gain of 3 has to arrive as single steps, such as 1, 2, 3; two pizzas within one frame
        // would give a difference of 2 and fail.
        for (int i = 1; i < counts.Count; i++)
            Assert.InRange(counts[i] - counts[i - 1], 0, 1);
        Assert.Equal(3, counts[^1]);

        // The runner goes back to the start and a few frames pass, so the second touch is a new
        // contact and not the rest of the first.
        runner.Transform.Position = new Vector3(0f, 0f, 0f);
        g.RunFrames(3);
        g.Touch(runner, prop);
        Assert.Equal(3, runner.leftHandController!.pizzas.Count);
    }

    [Theory]
    [InlineData(3, "+3")]
    [InlineData(-2, "-2")]
    [InlineData(0, "0")]
    public void A_door_label_shows_its_number_with_the_sign_of_a_gain(int number, string text)
    {
        using var g = new GameplayHost();
        // The numbers go in as template overrides, so they are there when the door spawns and its
        // labels can be read without running a frame. In the $$ string only doubled braces insert
        // a value; single ones are plain JSON.
        g.WriteResource("Test/Door.template.json",
            $$"""{ "template": "Props/NumberDoorPair", "overrides": { "#ChangeNumberDoor": { "leftDoorChangeNumber": {{number}}, "rightDoorChangeNumber": {{number}} } } }""");
        var door = g.Spawn("Test/Door", Vector3.Zero).Get<ChangeNumberDoor>()!;
        Assert.Equal(text, door.leftDoorNumber!.Text);
        Assert.Equal(text, door.rightDoorNumbers!.Text);
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(-0.01f, -1)]
    [InlineData(-1.5f, -1)]
    [InlineData(1.2f, 1)]
    public void A_sliding_door_acts_on_the_side_it_is_on_and_its_middle_counts_as_right(float x, int side)
    {
        using var g = new GameplayHost();
        var runner = g.SpawnRunner(Vector3.Zero);
        var door = g.Spawn("Props/SlidingNumberDoor", new Vector3(0f, 0f, 10f)).Get<ChangeNumberDoor>()!;
        // The sliding door has one number, held in the left field, and gives it to whichever hand
        // its position selects: at x = 1.2 the right hand gets these 2.
        door.leftDoorChangeNumber = 2;
        // The slide must be stopped before the position is set, or the tween would move the door
        // off the x under test.
        Tweens.Kill(door.Transform);
        door.Transform.LocalPosition = new Vector3(x, 0f, 10f);

        g.Touch(runner, door);

        Assert.Equal(side == -1 ? 2 : 0, runner.leftHandController!.pizzas.Count);
        Assert.Equal(side == 1 ? 2 : 0, runner.rightHandController!.pizzas.Count);
    }

    [Fact]
    public void A_sliding_door_starts_at_one_end_and_swings_between_both_for_good()
    {
        // At 1/64 s per frame, 1.5 s is exactly 96 frames and 0.75 s is 48, so the checks fall on
        // whole frames: far end at 1.5 s, middle on the way back at 2.25 s, start again at 3 s.
        using var g = new GameplayHost(1f / 64f);
        var door = g.Spawn("Props/SlidingNumberDoor", new Vector3(0f, 0f, 10f)).Get<ChangeNumberDoor>()!;
        Assert.Equal(door.fromX, door.Transform.LocalPosition.X);
        g.RunSeconds(1.5f);
        Assert.Equal(door.toX, door.Transform.LocalPosition.X, 2);
        g.RunSeconds(0.75f);
        Assert.Equal((door.fromX + door.toX) / 2f, door.Transform.LocalPosition.X, 1);
        g.RunSeconds(0.75f);
        Assert.Equal(door.fromX, door.Transform.LocalPosition.X, 2);
        Assert.IsType<TextLabel3D>(door.leftDoorNumber);
    }
}
