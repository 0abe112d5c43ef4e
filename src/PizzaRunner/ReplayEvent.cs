using PizzaRunner.Platform.Input;

namespace PizzaRunner;

/// <summary>One line of a replay file: a pointer change or a key press, fed before the given frame runs.</summary>
public readonly record struct ReplayEvent(long Frame, ReplayEventKind Kind, float X, float Y, Key Key);
