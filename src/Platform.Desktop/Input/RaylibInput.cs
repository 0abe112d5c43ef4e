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

    private static readonly int[] KeyboardCodes = BuildKeyboardCodes();

    // Below this a stick leaning sideways counts as resting, so a worn stick does not swipe on its own.
    private const float StickDeadZone = 0.5f;

    private bool _held;
    private bool _middleHeld;
    private readonly bool[] _keyHeld = new bool[512];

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

        // Held keys from their state now; the press queue adds the keys pressed and let go within one frame.
        foreach (int code in KeyboardCodes)
            FeedHeld(input, (Key)code, Raylib.IsKeyDown((KeyboardKey)code));
        // Alt with Enter belongs to the window (full screen), not to the game.
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        FeedHeld(input, Key.Enter, !alt && (Raylib.IsKeyDown(KeyboardKey.Enter) || Raylib.IsKeyDown(KeyboardKey.KpEnter)));
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            var key = Map(k);
            if (key != Key.None && !(alt && key == Key.Enter))
                input.FeedKeyPress(key);
        }

        FeedGamepad(input);
    }

    /// <summary>The first gamepad: its d-pad or left stick as the four directions, A and Start as buttons.</summary>
    private void FeedGamepad(InputState input)
    {
        const int pad = 0;
        bool present = Raylib.IsGamepadAvailable(pad);
        float x = present ? Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX) : 0f;
        float y = present ? Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY) : 0f;
        FeedHeld(input, Key.GamepadLeft, present && (Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceLeft) || x < -StickDeadZone));
        FeedHeld(input, Key.GamepadRight, present && (Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceRight) || x > StickDeadZone));
        // The stick's y grows downwards.
        FeedHeld(input, Key.GamepadUp, present && (Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceUp) || y < -StickDeadZone));
        FeedHeld(input, Key.GamepadDown, present && (Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceDown) || y > StickDeadZone));
        FeedHeld(input, Key.GamepadA, present && Raylib.IsGamepadButtonDown(pad, GamepadButton.RightFaceDown));
        FeedHeld(input, Key.GamepadStart, present && Raylib.IsGamepadButtonDown(pad, GamepadButton.MiddleRight));
    }

    private void FeedHeld(InputState input, Key key, bool down)
    {
        int k = (int)key;
        if (down == _keyHeld[k])
            return;
        _keyHeld[k] = down;
        if (down)
            input.FeedKeyDown(key);
        else
            input.FeedKeyRelease(key);
    }

    public static Key Map(int raylibKey)
    {
        if (raylibKey == (int)KeyboardKey.KpEnter)
            return Key.Enter;
        if (raylibKey >= (int)KeyboardKey.Kp0 && raylibKey <= (int)KeyboardKey.Kp9)
            return Key.D0 + (raylibKey - (int)KeyboardKey.Kp0);
        return (uint)raylibKey < (uint)Known.Length && Known[raylibKey] ? (Key)raylibKey : Key.None;
    }

    private static int[] BuildKeyboardCodes()
    {
        var codes = new List<int>();
        foreach (var k in Enum.GetValues<Key>())
            if (k != Key.None && k != Key.Enter && (int)k < (int)Key.GamepadLeft)
                codes.Add((int)k);
        return codes.ToArray();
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
