/*
 * Tests the doors that change a pizza's layers: cooking doors with a fixed layer per side and
 * random doors that draw a topping. A typical test spawns a runner at the origin, fills its hands,
 * places a door ahead and calls Touch to bring about the contact without walking there. It then
 * compares the layer sets of both hands, since a door must leave the side it does not serve
 * unchanged. Fresh pizzas hold just Base, which is how an untouched one is recognised.
 */
using System.Numerics;
using Game.Tests.Gameplay.Support;

namespace Game.Tests.Gameplay.Props;

public class LayerDoorTests
{
    /// <summary>
    /// The layers a random door may give; Base, Thick and Thin are left out.
    /// </summary>
    private static readonly PizzaMaterials[] Toppings =
        [PizzaMaterials.Tomato, PizzaMaterials.Mushroom, PizzaMaterials.Leaf, PizzaMaterials.BlackPepper, PizzaMaterials.Cheese];

    /// <summary>
    /// The size depends on the name's length: up to five letters get 9, six get 7 and longer names
    /// get 5. Thick has five and keeps 9, Tomato has six and gets 7.
    /// </summary>
    [Theory]
    [InlineData(PizzaMaterials.Tomato, 7f)]
    [InlineData(PizzaMaterials.Cheese, 7f)]
    [InlineData(PizzaMaterials.Mushroom, 5f)]
    [InlineData(PizzaMaterials.BlackPepper, 5f)]
    [InlineData(PizzaMaterials.Base, 9f)]
    [InlineData(PizzaMaterials.Thick, 9f)]
    [InlineData(PizzaMaterials.Thin, 9f)]
    [InlineData(PizzaMaterials.Leaf, 9f)]
    public void A_cooking_door_names_its_layer_and_fits_six_and_long_names(PizzaMaterials layer, float fontSize)
    {
        using var g = new GameplayHost();
        // The layer is set by a template override so that the door already has it when it is
        // spawned and writes its labels.
        g.WriteResource("Test/Cooking.template.json",
            $$"""{ "template": "Props/CookingDoorPair", "overrides": { "#CookingDoor": { "leftDoorOutPut": "{{layer}}", "rightDoorOupPut": "{{layer}}" } } }""");
        var door = g.Spawn("Test/Cooking", Vector3.Zero).Get<CookingDoor>()!;

        Assert.Equal(layer.ToString(), door.leftDoorName!.Text);
        Assert.Equal(fontSize, door.leftDoorName.fontSize);
        Assert.Equal(fontSize, door.rightDoorName!.fontSize);
    }

    [Fact]
    public void A_cooking_door_cooks_each_side_and_lays_the_taller_stack_out_again()
    {
        using var g = new GameplayHost();
        var runner = g.SpawnRunner(Vector3.Zero);
        GameplayHost.Give(runner, 3, 2);
        var door = g.Spawn("Props/CookingDoorPair", new Vector3(0f, 0f, 10f)).Get<CookingDoor>()!;
        // Set after spawning, which is early enough because the layers are read at the contact.
        door.leftDoorOutPut = PizzaMaterials.Thick;
        door.rightDoorOupPut = PizzaMaterials.Tomato;

        g.Touch(runner, door);

        var left = runner.leftHandController!;
        Assert.All(left.pizzas, p => Assert.Equal([PizzaMaterials.Thick], p.pizzaMaterialsDic.Keys));
        Assert.Equal(1.2f, left.currentPizzaHeight, 4);
        // Thick pizzas are 0.4 high, so three of them sit at 0.4, 0.8 and 1.2. Without a new
        // layout they would keep the spacing of the old height.
        Assert.Equal([0.4f, 0.8f, 1.2f], left.pizzas.Select(p => MathF.Round(p.Transform.LocalPosition.Y, 4)));
        var right = runner.rightHandController!;
        // A topping also turns Base into Thin. The keys are sorted by enum value, so the expected
        // list has to be in that order too. Two such pizzas at 0.2 each make the 0.4 below.
        Assert.All(right.pizzas, p => Assert.Equal([PizzaMaterials.Thin, PizzaMaterials.Tomato], p.pizzaMaterialsDic.Keys.Order()));
        Assert.Equal(0.4f, right.currentPizzaHeight, 4);
    }

    [Fact]
    public void Random_draws_never_give_dough_or_crusts_and_reach_every_topping()
    {
        using var g = new GameplayHost();
        var seen = new HashSet<PizzaMaterials>();
        for (int i = 0; i < 500; i++)
        {
            var layer = RandomDoor.RandomEnum<PizzaMaterials>(3);
            Assert.Contains(layer, Toppings);
            seen.Add(layer);
        }
        // Each draw was checked against the list, so an equal count means that every topping came
        // up.
        Assert.Equal(Toppings.Length, seen.Count);
    }

    /// <summary>
    /// A hand of 1 stands for the right side and -1 for the left.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_random_door_gives_one_topping_to_every_pizza_of_its_side_only(int hand)
    {
        using var g = new GameplayHost();
        var runner = g.SpawnRunner(Vector3.Zero);
        GameplayHost.Give(runner, 3, 3);
        var door = g.Spawn("Props/RandomDoor", new Vector3(0f, 0f, 10f)).Get<RandomDoor>()!;
        door.hand = hand;

        g.Touch(runner, door);

        var cooked = hand == 1 ? runner.rightHandController! : runner.leftHandController!;
        var other = hand == 1 ? runner.leftHandController! : runner.rightHandController!;
        // Single throws unless exactly one layer besides Thin is present, so this also proves that
        // one topping was added. The first pizza's topping is then expected on the whole stack.
        var topping = cooked.pizzas[0].pizzaMaterialsDic.Keys.Single(k => k != PizzaMaterials.Thin);
        Assert.Contains(topping, Toppings);
        Assert.All(cooked.pizzas, p => Assert.Equal(new[] { PizzaMaterials.Thin, topping }.Order(), p.pizzaMaterialsDic.Keys.Order()));
        Assert.All(other.pizzas, p => Assert.Equal([PizzaMaterials.Base], p.pizzaMaterialsDic.Keys));
    }

    [Theory]
    [InlineData(1.2f, 1)]
    [InlineData(-1.2f, -1)]
    public void A_sliding_random_door_rewrites_its_side_from_where_it_is_at_the_contact(float x, int side)
    {
        using var g = new GameplayHost();
        var runner = g.SpawnRunner(Vector3.Zero);
        GameplayHost.Give(runner, 1, 1);
        var door = g.Spawn("Props/SlidingRandomDoor", new Vector3(0f, 0f, 10f)).Get<RandomDoor>()!;
        // Stops the sliding, which would otherwise move the door away from the position set next.
        PizzaRunner.Platform.Tweening.Tweens.Kill(door.Transform);
        door.Transform.LocalPosition = new Vector3(x, 0f, 10f);
        // Starts with the opposite side on purpose: the test passes only if the contact works the
        // side out again from the door's x, with 1.2 giving 1 and -1.2 giving -1.
        door.hand = -side;

        g.Touch(runner, door);

        Assert.Equal(side, door.hand);
        var cooked = side == 1 ? runner.rightHandController! : runner.leftHandController!;
        var untouched = side == 1 ? runner.leftHandController! : runner.rightHandController!;
        Assert.DoesNotContain(PizzaMaterials.Base, cooked.pizzas[0].pizzaMaterialsDic.Keys);
        Assert.Equal([PizzaMaterials.Base], untouched.pizzas[0].pizzaMaterialsDic.Keys);
    }
}
