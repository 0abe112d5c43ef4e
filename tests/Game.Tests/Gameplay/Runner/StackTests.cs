/*
 * Checks where pizzas stand in a hand and how they get there. A hand controller keeps its pizzas
 * from bottom to top and tracks their total height, while the runner's RestartPizzaPos lays out
 * both hands again after crusts change. A pizza either stands at its place at once or, once its
 * moving flag is set, jumps there over several frames.
 */
using System.Numerics;
using Game.Tests.Gameplay.Support;
using PizzaRunner.Platform.Haptics;
using PizzaRunner.Platform.Tweening;

namespace Game.Tests.Gameplay.Runner;

public class StackTests
{
    [Fact]
    public void Pizzas_stack_at_the_sum_of_the_heights_below_them_and_their_own()
    {
        using var g = new GameplayHost();
        var runner = g.SpawnRunner(Vector3.Zero);
        GameplayHost.Give(runner, 3, 0);
        var hand = runner.leftHandController!;
        hand.pizzas[0].AddPizza(PizzaMaterials.Thick);
        hand.pizzas[1].AddPizza(PizzaMaterials.Thin);
        hand.pizzas[2].AddPizza(PizzaMaterials.Tomato);
        // The layers went on after stacking, so the heights, now 0.4, 0.2 and 0.2, count only once
        // the hands are laid out again. A pizza's y includes its own height, which gives 0.4, 0.6
        // and 0.8.
        runner.RestartPizzaPos();

        Assert.Equal(0.8f, hand.currentPizzaHeight, 4);
        Assert.Equal([0.4f, 0.6f, 0.8f], hand.pizzas.Select(p => MathF.Round(p.Transform.LocalPosition.Y, 4)));
        Assert.All(hand.pizzas, p => Assert.Same(hand.pizzaPos, p.Transform.Parent));

        var third = hand.pizzas[2];
        // Removal takes the last in the list, the top of the stack, and lowers the hand's height
        // by that pizza's 0.2.
        var top = hand.RemovePizza();
        Assert.Same(third, top);
        Assert.Equal(2, hand.pizzas.Count);
        Assert.Equal(0.6f, hand.currentPizzaHeight, 4);
        // The caller decides where a removed pizza goes; the hand leaves it where it was.
        Assert.Same(hand.pizzaPos, top!.Transform.Parent);
        hand.RemovePizza();
        hand.RemovePizza();
        // An empty hand answers with null instead of throwing, and its height is back at 0.
        Assert.Null(hand.RemovePizza());
        Assert.Equal(0f, hand.currentPizzaHeight, 4);
    }

    [Fact]
    public void A_door_pizza_stands_at_once_while_a_moved_pizza_jumps_with_a_full_turn()
    {
        using var g = new GameplayHost();
        var runner = g.SpawnRunner(Vector3.Zero);
        var haptics = (RecordingHaptics)g.Engine.Haptics;
        // The argument picks the side, here 1 for right. The pizza is in place with no tween
        // running, and one selection haptic has fired.
        runner.AddPizza(1);
        var pizza = runner.rightHandController!.pizzas[0];
        Assert.Equal(new Vector3(0f, 0.2f, 0f), pizza.Transform.LocalPosition);
        Assert.False(pizza.moving);
        Assert.False(Tweens.IsTweening(pizza.Transform));
        Assert.Equal(1, haptics.SelectionCount);

        // Hand it over as a swipe does: from the right hand, which stands right of the left stack.
        runner.rightHandController.RemovePizza();
        runner.leftHandController!.AddPizza(pizza);
        // Handing over takes three steps in this order: remove, add, then set the flag. The caller
        // sets the flag itself, and the frames that follow play the jump.
        pizza.moving = true;
        g.Step();
        g.Step();
        Assert.True(pizza.moving);
        Assert.True(pizza.Transform.LocalPosition.Y > 0.2f, "a jump rises above its landing point");
        float spin = pizza.Transform.EulerAngles.Z;
        // Two frames in, the turn has begun but is not past its half.
        Assert.InRange(spin, 20f, 180f);
        g.RunSeconds(0.25f);
        Assert.False(pizza.moving);
        Assert.Equal(new Vector3(0f, 0.2f, 0f), pizza.Transform.LocalPosition);
        Assert.Equal(2, haptics.SelectionCount);
    }

    [Fact]
    public void Laying_out_again_after_a_crust_moves_resting_pizzas_at_once_and_lands_a_moving_one_on_its_new_place()
    {
        using var g = new GameplayHost();
        var runner = g.SpawnRunner(Vector3.Zero);
        GameplayHost.Give(runner, 2, 1);
        var left = runner.leftHandController!;
        var flying = runner.rightHandController!.RemovePizza()!;
        left.AddPizza(flying);
        flying.moving = true;
        g.Step();

        // This includes the pizza still in flight, so the stack becomes three times 0.4, or 1.2.
        foreach (var p in left.pizzas)
            p.AddPizza(PizzaMaterials.Thick);
        runner.RestartPizzaPos();

        Assert.Equal(1.2f, left.currentPizzaHeight, 4);
        Assert.Equal(0.4f, left.pizzas[0].Transform.LocalPosition.Y, 4);
        Assert.Equal(0.8f, left.pizzas[1].Transform.LocalPosition.Y, 4);
        // The landing point of the flying pizza moves from 0.6 to 1.2 in mid-jump, while the
        // resting ones above were already in place without a frame being run.
        Assert.Equal(new Vector3(0f, 1.2f, 0f), flying.endPos);
        g.RunSeconds(0.3f);
        Assert.Equal(1.2f, flying.Transform.LocalPosition.Y, 4);
    }
}
