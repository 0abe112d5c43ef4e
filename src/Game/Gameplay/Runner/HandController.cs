using System.Numerics;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Templates;
using PizzaRunner.Platform.Tweening;
using VeskFramework;

/// <summary>
/// One hand's stack of pizzas, bottom first. Each pizza sits at the sum of the heights below it plus its
/// own; an arriving pizza jumps there with a full spin.
/// </summary>
public class HandController : Component
{
    /// <summary>The stack, bottom first; the pizzas themselves belong to their pool.</summary>
    [NotSaved]
    public List<Pizza> pizzas = new(StackCapacity);

    // Made with the level, large enough for any stack a level builds, so that a growing stack allocates nothing.
    private const int StackCapacity = 64;

    /// <summary>The base of the stack: pizzas become its children.</summary>
    public Transform? pizzaPos;

    public float currentPizzaHeight { get; private set; }

    protected override void OnCreated() => pizzaPos?.ReserveChildren(StackCapacity);

    public void AddPizza(Pizza pizza)
    {
        currentPizzaHeight += pizza.height;
        pizzas.Add(pizza);
        var t = pizza.Transform;
        t.SetParent(pizzaPos, keepWorldPlacement: true);
        bool fromRight = t.Position.X > Transform.Position.X;
        pizza.endPos = new Vector3(0f, currentPizzaHeight, 0f);

        // The spin's direction tells which side the pizza came from.
        Tweens.RotateTo(t, new Vector3(0f, 0f, fromRight ? 360f : -360f), 0.2f, RotationMode.FullAngle).SetEase(Ease.Linear);
        Tweens.Jump(t, pizza.endPos, 1f, 1, 0.2f, local: true).SetEase(Ease.Linear).OnComplete(pizza.Land);
        VibratorSwitch.Selection();
    }

    /// <summary>Takes the top pizza off the stack; where it goes is the caller's business.</summary>
    public Pizza? RemovePizza()
    {
        if (pizzas.Count == 0)
            return null;
        var pizza = pizzas[^1];
        pizzas.RemoveAt(pizzas.Count - 1);
        currentPizzaHeight -= pizza.height;
        return pizza;
    }

    /// <summary>Lays the stack out again after layers changed the pizzas' heights.</summary>
    public void RestartPizzaPos()
    {
        currentPizzaHeight = 0f;
        for (int i = 0; i < pizzas.Count; i++)
        {
            var pizza = pizzas[i];
            currentPizzaHeight += pizza.height;
            var place = new Vector3(0f, currentPizzaHeight, 0f);
            if (pizza.moving)
                pizza.endPos = place;
            else
                pizza.Transform.LocalPosition = place;
        }
    }
}
