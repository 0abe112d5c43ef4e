/*
 * Selects which InputState call ReplayScript.Feed makes for each parsed event.
 */
namespace PizzaRunner;

public enum ReplayEventKind
{
    PointerDown,
    PointerMove,
    PointerUp,
    Key,
    KeyDown,
    KeyUp,
}
