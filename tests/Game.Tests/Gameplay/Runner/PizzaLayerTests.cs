/*
 * Checks how a pizza builds up its layers, how they grow into view and how the object pool resets
 * it. AddPizza changes pizzaMaterialsDic, which maps a material to its layer object, and the
 * pizza's height follows from the result. Pizzas come from the shared ObjectPoolManager, so a test
 * creates its GameplayHost before it spawns one.
 */
using System.Numerics;
using Game.Tests.Gameplay.Support;
using PizzaRunner.Platform.SceneGraph;
using VeskFramework;

namespace Game.Tests.Gameplay.Runner;

public class PizzaLayerTests
{
    private static Pizza SpawnPizza() =>
        ObjectPoolManager.VInstance!.Spawn(Pizza.PizzaPath, Vector3.Zero, Quaternion.Identity, -1f)!.SceneObject.Get<Pizza>()!;

    /// <summary>
    /// Rows give the layers added, the layers expected and the height. A fresh pizza holds only
    /// Base, which the first added layer replaces. A topping on raw dough brings a Thin crust with
    /// it, a repeated topping counts once, and Thick joins an existing Thin instead of replacing
    /// it. The height is 0.4 with Thick present, otherwise 0.2.
    /// </summary>
    public static TheoryData<PizzaMaterials[], PizzaMaterials[], float> Layerings => new()
    {
        { [], [PizzaMaterials.Base], 0.2f },
        { [PizzaMaterials.Thick], [PizzaMaterials.Thick], 0.4f },
        { [PizzaMaterials.Thin], [PizzaMaterials.Thin], 0.2f },
        { [PizzaMaterials.Thin, PizzaMaterials.Thick], [PizzaMaterials.Thin, PizzaMaterials.Thick], 0.4f },
        { [PizzaMaterials.Tomato], [PizzaMaterials.Thin, PizzaMaterials.Tomato], 0.2f },
        { [PizzaMaterials.Thick, PizzaMaterials.Tomato], [PizzaMaterials.Thick, PizzaMaterials.Tomato], 0.4f },
        { [PizzaMaterials.Cheese, PizzaMaterials.Cheese, PizzaMaterials.Thick], [PizzaMaterials.Thin, PizzaMaterials.Cheese, PizzaMaterials.Thick], 0.4f },
        { [PizzaMaterials.Leaf, PizzaMaterials.BlackPepper, PizzaMaterials.Mushroom], [PizzaMaterials.Thin, PizzaMaterials.Leaf, PizzaMaterials.BlackPepper, PizzaMaterials.Mushroom], 0.2f },
    };

    [Theory]
    [MemberData(nameof(Layerings))]
    public void Layers_follow_the_dough_crust_and_topping_rules(PizzaMaterials[] added, PizzaMaterials[] expected, float height)
    {
        using var g = new GameplayHost();
        var pizza = SpawnPizza();
        foreach (var layer in added)
            pizza.AddPizza(layer);

        // Both sides are sorted because the rule concerns which layers are present, not their
        // order in the dictionary.
        Assert.Equal(expected.OrderBy(l => l), pizza.pizzaMaterialsDic.Keys.OrderBy(l => l));
        Assert.Equal(height, pizza.height, 5);
        // Each layer is its own pooled object under the pizza, named after the layer template.
        foreach (var (layer, obj) in pizza.pizzaMaterialsDic)
        {
            Assert.Same(pizza.Transform, obj.Parent);
            Assert.StartsWith(layer.ToString(), obj.Name);
            Assert.True(obj.SceneObject.ActiveInHierarchy);
        }
        Assert.Empty(g.Errors);
    }

    [Fact]
    public void A_new_layer_grows_from_nothing_and_a_replaced_layer_goes_back_to_its_pool()
    {
        using var g = new GameplayHost();
        var pizza = SpawnPizza();
        var dough = pizza.pizzaMaterialsDic[PizzaMaterials.Base];
        g.Step();
        // The first dough layer also grows in, so it gets time to reach full size before it is
        // replaced.
        g.RunSeconds(0.3f);
        Assert.Equal(Vector3.One, dough.LocalScale);

        pizza.AddPizza(PizzaMaterials.Tomato);
        var tomato = pizza.pizzaMaterialsDic[PizzaMaterials.Tomato];
        // No frame has run since AddPizza: the new layer starts at zero size and the old dough is
        // switched off within the call itself.
        Assert.Equal(Vector3.Zero, tomato.LocalScale);
        Assert.False(dough.SceneObject.ActiveSelf);
        g.Step();
        // One frame later the size must lie strictly between the ends, which shows growth and not
        // a jump to full size.
        Assert.InRange(tomato.LocalScale.X, 0.01f, 0.99f);
        g.RunSeconds(0.3f);
        Assert.Equal(Vector3.One, tomato.LocalScale);
    }

    [Fact]
    public void A_pizza_handed_out_again_is_raw_dough_whatever_it_carried()
    {
        using var g = new GameplayHost();
        var pizza = SpawnPizza();
        pizza.AddPizza(PizzaMaterials.Thick);
        pizza.AddPizza(PizzaMaterials.Cheese);
        // ToList takes a copy, since Values is a live view: it would be empty after DeSpawn clears
        // the dictionary, and the check on the layers would pass without testing one.
        var layers = pizza.pizzaMaterialsDic.Values.ToList();

        ObjectPoolManager.VInstance!.DeSpawn(pizza.SceneObject);
        Assert.Empty(pizza.pizzaMaterialsDic);
        Assert.All(layers, l => Assert.False(l.SceneObject.ActiveSelf));

        var again = SpawnPizza();
        // Getting the same instance back matters: the checks below then prove a reset, not merely
        // the state of a newly built pizza.
        Assert.Same(pizza, again);
        Assert.Equal([PizzaMaterials.Base], again.pizzaMaterialsDic.Keys);
        Assert.Equal(0.2f, again.height, 5);
    }
}
