/*
 * Plays short levels to see how customers take pizzas from the runner and what brings the level to
 * its end. A test starts a level with one need per customer, fills the hands, switches to Play and
 * steps frames until a stage or a count is reached. The right hand's pizzas join the left stack
 * before the customers are served, so the tests watch the left hand during Distribute. The level
 * must be started first, because the helpers look up the runner and the customers in the current
 * level.
 */
using System.Numerics;
using Game.Tests.Gameplay.Support;
using VeskFramework;

namespace Game.Tests.Gameplay.Delivery;

public class CustomerTests
{
    private static void Carry(int left, int right)
    {
        GameplayHost.Give(DeliveryLevel.Runner, left, right);
        GameManager.VInstance!.ChangeState(GameStage.Play);
    }

    [Fact]
    public void Seven_pizzas_for_needs_of_3_and_10_end_at_the_fourth_box_after_the_second_customer_ate()
    {
        using var g = DeliveryLevel.Start(1f / 60f, 3, 10);
        Carry(2, 5);
        var runner = DeliveryLevel.Runner;
        var first = DeliveryLevel.Customer(1);
        var second = DeliveryLevel.Customer(2);

        // Asking for Distribute as well catches the time between the last pizza leaving the hand
        // and Over, while the eating can still be watched.
        Assert.True(g.RunUntil(() => runner.leftHandController!.pizzas.Count == 0 && GameManager.VInstance!.gameStage == GameStage.Distribute, 20f));
        Assert.False(runner.canMove);
        Assert.Equal(7, DeliveryLevel.Level.pizzaNumber);
        Assert.Equal(3, first._pizzas.Count);
        Assert.Equal(4, second._pizzas.Count);
        float stoppedAt = runner.Transform.Position.Z;

        // The second customer eats its stack from the top, one pizza every 0.2 s.
        g.RunSeconds(0.5f);
        // At 0.2 s a pizza, two fit into 0.5 s and leave 2 of the 4; the range allows one pizza
        // either way.
        Assert.InRange(second._pizzas.Count, 1, 3);
        Assert.True(g.RunUntil(() => second._pizzas.Count == 0, 1f));
        Assert.Equal(3, first._pizzas.Count);

        // Seven carried pizzas pick index 7 - 4 = 3.
        var box = DeliveryLevel.Grade.boxs[3];
        Assert.True(g.RunUntil(() => GameManager.VInstance!.gameStage == GameStage.Over, 2f));
        Assert.Equal(23f, box.LocalScale.Z, 3);
        Assert.Equal(box.Position.Y, runner.Transform.Position.Y, 3);
        Assert.Equal(stoppedAt, runner.Transform.Position.Z, 3);
        Assert.All(DeliveryLevel.Grade.boxs.Where(b => b != box), b => Assert.Equal(1f, b.LocalScale.Z));
        Assert.Empty(g.Errors);
    }

    [Fact]
    public void A_fractional_need_allows_one_more_round_and_an_exact_last_pizza_still_ends_the_level()
    {
        // After two pizzas a need of 2.5 is still open, so a third goes over; 5 - 3 = 2 remain,
        // exactly the second need.
        using var g = DeliveryLevel.Start(1f / 60f, 2.5f, 2f);
        Carry(5, 0);

        Assert.True(g.RunUntil(() => GameManager.VInstance!.gameStage == GameStage.Over, 20f));
        Assert.Equal(3, DeliveryLevel.Customer(1)._pizzas.Count);
        // The second customer took the last two, its whole need, and ate them.
        Assert.Empty(DeliveryLevel.Customer(2)._pizzas);
        Assert.Same(DeliveryLevel.Grade.boxs[1], DeliveryLevel.Grade.CalculateScore());
    }

    [Fact]
    public void Pizzas_left_after_the_last_customer_keep_the_level_from_ending()
    {
        using var g = DeliveryLevel.Start(1f / 60f, 2, 1);
        Carry(3, 3);

        // The needs take 2 + 1 of the 6 pizzas. Eight seconds carry the runner past both
        // customers, and the 3 left over hold the stage at Distribute.
        g.RunSeconds(8f);
        Assert.Equal(GameStage.Distribute, GameManager.VInstance!.gameStage);
        Assert.Equal(3, DeliveryLevel.Runner.leftHandController!.pizzas.Count);
        Assert.True(DeliveryLevel.Runner.canMove);
    }

    [Fact]
    public void A_run_that_carries_no_pizza_ends_at_the_first_customer_with_the_lowest_box()
    {
        // Without this the level would never end: no customer can empty a hand that holds nothing.
        using var g = DeliveryLevel.Start(1f / 60f, 3, 4);
        GameManager.VInstance!.ChangeState(GameStage.Play);

        Assert.True(g.RunUntil(() => GameManager.VInstance!.gameStage == GameStage.Over, 10f));
        Assert.Equal(0, DeliveryLevel.Level.pizzaNumber);
        Assert.Empty(DeliveryLevel.Customer(1)._pizzas);
        Assert.Empty(DeliveryLevel.Customer(2)._pizzas);
        var box = DeliveryLevel.Grade.boxs[0];
        Assert.Equal(23f, box.LocalScale.Z, 3);
        Assert.Equal(box.Position.Y, DeliveryLevel.Runner.Transform.Position.Y, 3);
        Assert.Empty(g.Errors);
    }
}
