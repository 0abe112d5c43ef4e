using System.Runtime.CompilerServices;

namespace PizzaRunner.Platform.SceneGraph;

/// <summary>
/// One number of a component for each of the four hook lists (frame, physics step, after frame, GUI), so
/// that a list reads its own by index rather than through a switch on its kind.
/// </summary>
[InlineArray(4)]
internal struct HookNumbers
{
    private int _first;

    public static HookNumbers Filled(int value)
    {
        HookNumbers numbers = default;
        ((Span<int>)numbers).Fill(value);
        return numbers;
    }
}
