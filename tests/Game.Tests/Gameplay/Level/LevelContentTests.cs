/*
 * Guards the content of the three shipped levels, so that an edited template cannot leave a level
 * that breaks or never ends. The first two tests instantiate the level templates and inspect their
 * components without playing. The last one loads the start scene and lets the level run without
 * input to measure its length. Changing a level's doors, customers or layout can fail these tests
 * with no change in code.
 */
using Game.Tests.Gameplay.Support;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Templates;
using VeskFramework;

namespace Game.Tests.Gameplay.Level;

public class LevelContentTests
{
    private static List<T> All<T>(SceneObject root) where T : class
    {
        var list = new List<T>();
        root.GetAllInChildren(list);
        return list;
    }

    /// <summary>No run can carry more than every gain taken and no loss suffered.</summary>
    private static int MostPizzasCarried(SceneObject level)
    {
        // Starts from the loose pizzas, as if the runner picked up every one.
        int most = All<Pizza_Prop>(level).Count;
        foreach (var door in All<ChangeNumberDoor>(level))
        {
            // A sliding door counts once, with the number of the side that has a label. A standing
            // door counts both sides, since the two hands pass it together: +5 and +3 add 8, while
            // +5 and -4 add 5 because losses count as 0.
            if (door.moving)
                most += Math.Max(0, door.leftDoorNumber is not null ? door.leftDoorChangeNumber : door.rightDoorChangeNumber);
            else
                most += (door.leftDoorNumber is not null ? Math.Max(0, door.leftDoorChangeNumber) : 0)
                      + (door.rightDoorNumbers is not null ? Math.Max(0, door.rightDoorChangeNumber) : 0);
        }
        return most;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_level_has_a_runner_eight_score_boxes_and_customers_for_every_pizza_it_can_give(int number)
    {
        using var g = new GameplayHost();
        var level = SceneObject.Instantiate(g.Engine.Resources.Load<Template>("Level/Level" + number)!);
        Assert.NotNull(level.Get<LevelBehaviour>());
        var runner = level.GetInChildren<PlayerController>()!;
        Assert.False(runner.canMove);
        Assert.True(runner.speed > 0f);
        Assert.NotNull(runner.leftHandController?.pizzaPos);
        Assert.NotNull(runner.rightHandController?.pizzaPos);
        var grade = Assert.Single(All<Grade>(level));
        Assert.Equal(8, grade.boxs.Count);
        Assert.Equal(8, grade.boxs.Distinct().Count());
        // A higher index is earned with more pizzas, so the list order must match the height order
        // or a better run would end lower.
        for (int i = 1; i < 8; i++)
            Assert.True(grade.boxs[i].Position.Y > grade.boxs[i - 1].Position.Y, "boxes rise with the score");
        Assert.Single(All<Destination>(level));

        // Rounded up per customer before summing, as a need of 2.5 takes 3 pizzas.
        int needs = All<Client>(level).Sum(c => (int)MathF.Ceiling(c.needNumber));
        // Pizzas left over after the last customer keep the level from reaching Over, so the needs
        // must cover even the upper bound.
        Assert.True(needs >= MostPizzasCarried(level), $"customers take {needs}, a run can bring {MostPizzasCarried(level)}");

        // Stairs lead onto the destination: the runner ends up inside its trigger.
        var stairs = Assert.Single(All<Stairs>(level));
        var destination = All<Destination>(level)[0];
        // Height must match closely, while 0.6 along z is near enough to end inside the trigger.
        Assert.True(Math.Abs(stairs.endPos!.Position.Z - destination.Transform.Position.Z) < 0.6f);
        Assert.Equal(stairs.endPos.Position.Y, destination.Transform.Position.Y, 3);
        Assert.Empty(g.Errors);
    }

    [Fact]
    public void The_three_levels_together_use_every_kind_of_prop()
    {
        using var g = new GameplayHost();
        var kinds = new HashSet<string>();
        for (int n = 1; n <= 3; n++)
        {
            var level = SceneObject.Instantiate(g.Engine.Resources.Load<Template>("Level/Level" + n)!);
            foreach (var door in All<ChangeNumberDoor>(level))
            {
                // Reads the left number when there is one, so the right side of a two-sided door
                // is not seen here. The check below adds its loss: a door with +5 and -4 yields
                // both standing kinds.
                int number = door.leftDoorNumber is not null ? door.leftDoorChangeNumber : door.rightDoorChangeNumber;
                kinds.Add($"number {(door.moving ? "sliding" : "standing")} {(number > 0 ? "+" : "-")}");
                if (!door.moving && door.rightDoorNumbers is not null && door.rightDoorChangeNumber < 0)
                    kinds.Add("number standing -");
            }
            foreach (var door in All<RandomDoor>(level))
                kinds.Add(door.moving ? "random sliding" : "random standing");
            if (All<CookingDoor>(level).Count > 0) kinds.Add("cooking");
            if (All<TrapDoor>(level).Count > 0) kinds.Add("trap");
            if (All<Stairs>(level).Count > 0) kinds.Add("stairs");
            if (All<Pizza_Prop>(level).Count > 0) kinds.Add("loose pizza");
            if (All<Client>(level).Count > 0) kinds.Add("customer");
        }
        // The first set is what must be present; further kinds found in the levels do not fail the
        // test.
        Assert.Superset(new HashSet<string>
        {
            "number standing +", "number standing -", "number sliding +", "number sliding -",
            "random standing", "random sliding", "cooking", "trap", "stairs", "loose pizza", "customer",
        }, kinds);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_level_plays_25_to_45_seconds_at_its_own_speed(int number)
    {
        using var g = new GameplayHost(1f / 60f, seed: number);
        // Must be stored before the scene loads, because loading picks the level from this
        // setting.
        g.Engine.Settings.SetInt("Level", number);
        g.Engine.LoadScene("Scenes/Start");
        g.Step();
        GameManager.VInstance!.ChangeState(GameStage.Play);
        // Measured in game time from the switch to Play, so the result does not depend on how fast
        // the test machine steps the frames.
        double start = g.Engine.Clock.GameTime;
        Assert.True(g.RunUntil(() => GameManager.VInstance.gameStage == GameStage.Over, 60f));
        double seconds = g.Engine.Clock.GameTime - start;
        Assert.InRange(seconds, 25.0, 45.0);
        Assert.Empty(g.Errors);
    }
}
