/*
 * Checks the props that trim, carry or feed the runner: trap bars, stairs and loose pizzas. Each
 * test spawns a runner and a prop, sets heights or positions, lets g.Touch make the contact and
 * then reads the stacks, the runner's position or the prop's state. Expected counts rest on a raw
 * pizza being 0.2 high and a thick one 0.4.
 */
using System.Numerics;
using Game.Tests.Gameplay.Support;
using PizzaRunner.Platform.Physics;

namespace Game.Tests.Gameplay.Props;

public class TrackPropTests
{
    /// <summary>
    /// What may stay is the bar height less the stack base. With 1.0 and 0.1 that is 0.9, so four
    /// pizzas (0.8) fit and a fifth (1.0) does not. A bar at 0.2 under a base of 0.5 leaves no
    /// room, and the hand is emptied.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1.0f, 6, 4)]
    [InlineData(0.1f, 1.0f, 4, 4)]
    [InlineData(0.0f, 0.5f, 3, 2)]
    [InlineData(0.5f, 0.2f, 3, 0)]
    public void A_trap_bar_knocks_off_what_sticks_out_above_its_clearance(float stackBase, float barHeight, int pizzas, int left)
    {
        using var g = new GameplayHost();
        var runner = g.SpawnRunner(Vector3.Zero);
        runner.leftHandController!.pizzaPos!.LocalPosition = new Vector3(0f, stackBase, 0f);
        GameplayHost.Give(runner, pizzas, 2);
        var trap = g.Spawn("Props/TrapLeft", new Vector3(-1.5f, 0f, 10f)).Get<TrapDoor>()!;
        trap.leftDoorHeight = barHeight;

        g.Touch(runner, trap);

        Assert.Equal(left, runner.leftHandController.pizzas.Count);
        // An empty hand has height 0, which still exceeds the negative clearance of the last row,
        // hence the second condition. The small margin absorbs float rounding in the summed
        // heights.
        Assert.True(runner.leftHandController.currentPizzaHeight <= barHeight - stackBase + 1e-4f || left == 0);
        Assert.Equal(2, runner.rightHandController!.pizzas.Count);
        Assert.False(trap.SceneObject.Get<Collider>()!.Enabled);
    }

    [Fact]
    public void A_trap_puts_its_bars_at_their_heights_and_a_pair_trims_both_hands()
    {
        using var g = new GameplayHost();
        var runner = g.SpawnRunner(Vector3.Zero);
        GameplayHost.Give(runner, 5, 5);
        runner.rightHandController!.pizzas[0].AddPizza(PizzaMaterials.Thick);
        // The thick crust was added after stacking, so the hands are laid out again to bring the
        // stack height up to date before the bar measures it.
        runner.RestartPizzaPos();
        g.WriteResource("Test/Trap.template.json",
            """{ "template": "Props/TrapPair", "overrides": { "#TrapDoor": { "leftDoorHeight": 0.7, "rightDoorHeight": 0.9 } } }""");
        var trap = g.Spawn("Test/Trap", new Vector3(0f, 0f, 10f)).Get<TrapDoor>()!;
        Assert.Equal(0.7f, trap.leftTrapDoor!.LocalPosition.Y, 4);
        Assert.Equal(0.9f, trap.rightTrapDoor!.LocalPosition.Y, 4);

        g.Touch(runner, trap);

        // Three raw pizzas reach 0.6 and pass under 0.7; a fourth would reach 0.8.
        Assert.Equal(3, runner.leftHandController!.pizzas.Count);
        // A thick pizza at the bottom of the right stack: 0.4 + 0.2 + 0.2 fits under 0.9.
        Assert.Equal(3, runner.rightHandController.pizzas.Count);
    }

    [Fact]
    public void Stairs_stop_the_runner_and_carry_it_to_their_end_within_a_second()
    {
        using var g = new GameplayHost();
        var runner = g.SpawnRunner(Vector3.Zero);
        runner.speed = 8f;
        // The runner is set walking at speed 8, so the stop seen below is the work of the stairs.
        runner.canMove = true;
        var stairs = g.Spawn("Props/Stairs", new Vector3(0f, 0f, 10f)).Get<Stairs>()!;

        g.Touch(runner, stairs, 0.1f);
        Assert.False(runner.canMove);
        Assert.False(stairs.SceneObject.Get<Collider>()!.Enabled);
        g.RunSeconds(1f);
        Assert.Equal(stairs.endPos!.Position, runner.Transform.Position);
        // A further second must leave the runner exactly at the end point: neither the carry nor
        // its own walking moves it on.
        g.RunSeconds(1f);
        Assert.Equal(stairs.endPos.Position, runner.Transform.Position);
    }

    /// <summary>
    /// The side follows the sign of x, and exactly 0 counts as right.
    /// </summary>
    [Theory]
    [InlineData(-1.5f, -1)]
    [InlineData(-0.01f, -1)]
    [InlineData(0f, 1)]
    [InlineData(1.5f, 1)]
    public void A_loose_pizza_joins_the_hand_of_its_side_and_disappears(float x, int hand)
    {
        using var g = new GameplayHost();
        var runner = g.SpawnRunner(Vector3.Zero);
        var loose = g.Spawn("Props/LoosePizza", new Vector3(x, 0f, 10f)).Get<Pizza_Prop>()!;

        g.Touch(runner, loose);

        Assert.False(loose.SceneObject.ActiveSelf);
        Assert.Equal(hand == -1 ? 1 : 0, runner.leftHandController!.pizzas.Count);
        Assert.Equal(hand == 1 ? 1 : 0, runner.rightHandController!.pizzas.Count);
    }
}
