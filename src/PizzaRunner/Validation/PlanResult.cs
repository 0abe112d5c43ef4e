namespace PizzaRunner.Validation;

/// <summary>
/// What the search found: the most pizzas any play carries to the end of the run, what doing nothing
/// carries, the fewest swipe decisions that reach the best box, and the swipes of the best run, one window
/// per track event (a window of 0 moves is no swipe), and the stacks that run holds after each event (as the
/// search kept them: every pizza thin once no bar ahead measures heights).
/// </summary>
public sealed record PlanResult(int BestPizzas, int IdlePizzas, int DecisionsForBestBox, IReadOnlyList<SwipeWindow> Windows,
    long StatesVisited, IReadOnlyList<StackModel> StacksAfter);
