/// <summary>
/// The layers of a pizza. The names are also the layer templates' names and the cooking doors' labels;
/// there is deliberately no value 6, and code that picks a layer by position relies on this order.
/// </summary>
public enum PizzaMaterials
{
    Base = 0,
    Thick = 1,
    Thin = 2,
    Tomato = 3,
    Mushroom = 4,
    Leaf = 5,
    BlackPepper = 7,
    Cheese = 8,
}
