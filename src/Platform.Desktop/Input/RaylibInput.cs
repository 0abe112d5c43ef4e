using System.Numerics;
using PizzaRunner.Platform.Input;
using Raylib_cs;

namespace PizzaRunner.Platform.Desktop.Input;

/// <summary>
/// Hands what raylib saw since the last frame to the engine's input: the left mouse button (or the first
/// touch, where the platform reports touches) as the primary pointer, the middle button, and the keys
/// that went down. Positions are turned into the platform's pixels, origin bottom left, y up.
/// </summary>
internal sealed class RaylibInput
{
    // The platform's key codes are the ones GLFW (and so raylib) uses; only the ones the platform names pass.
    private static readonly bool[] Known = BuildKnown();

    private bool _held;
    private bool _middleHeld;

    public void Feed(InputState input, int screenHeight)
    {
        bool touching = Raylib.GetTouchPointCount() > 0;
        var raw = touching ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        var p = Coordinates.RaylibToScreen(raw, screenHeight);

        // Edges come from the held state this backend last reported, so a touch and the mouse it is
        // mirrored to never press or release twice.
        bool down = touching || Raylib.IsMouseButtonDown(MouseButton.Left);
        if (down && !_held)
            input.FeedPointerPress(p);
        else if (!down && _held)
            input.FeedPointerRelease(p);
        else
            input.FeedPointerPosition(p);
        _held = down;

        bool middle = Raylib.IsMouseButtonDown(MouseButton.Middle);
        if (middle && !_middleHeld)
            input.FeedMiddlePress();
        else if (!middle && _middleHeld)
            input.FeedMiddleRelease();
        _middleHeld = middle;

        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            var key = Map(k);
            if (key != Key.None)
                input.FeedKeyPress(key);
        }
    }

    public static Key Map(int raylibKey)
    {
        if (raylibKey == (int)KeyboardKey.KpEnter)
            return Key.Enter;
        if (raylibKey >= (int)KeyboardKey.Kp0 && raylibKey <= (int)KeyboardKey.Kp9)
            return Key.D0 + (raylibKey - (int)KeyboardKey.Kp0);
        return (uint)raylibKey < (uint)Known.Length && Known[raylibKey] ? (Key)raylibKey : Key.None;
    }

    private static bool[] BuildKnown()
    {
        var known = new bool[512];
        foreach (var k in Enum.GetValues<Key>())
            if (k != Key.None && (int)k < known.Length)
                known[(int)k] = true;
        return known;
    }
}
