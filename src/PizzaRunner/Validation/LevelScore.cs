namespace PizzaRunner.Validation;

/// <summary>A level's result: the pizzas carried to the destination and the score box they pick (0..7).</summary>
public sealed record LevelScore(int Pizzas, int Box);
