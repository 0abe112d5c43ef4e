using PizzaRunner.Platform.Input;

namespace VeskFramework;

/// <summary>
/// The keyboard's and the gamepad's stand-ins for the finger: the arrows (or the d-pad and the left stick)
/// held to one side swipe that way, and Enter, Up or the gamepad's A button tap.
/// </summary>
public static class KeyControlExtend
{
    /// <summary>A key that swipes is held.</summary>
    public static bool SwipeKeyHeld() =>
        PlayerInput.KeyHeld(Key.Right) || PlayerInput.KeyHeld(Key.Left)
        || PlayerInput.KeyHeld(Key.GamepadRight) || PlayerInput.KeyHeld(Key.GamepadLeft);

    /// <summary>1 while only rightward keys are held, -1 while only leftward ones are, 0 otherwise.</summary>
    public static int SwipeKeyDirection()
    {
        bool right = PlayerInput.KeyHeld(Key.Right) || PlayerInput.KeyHeld(Key.GamepadRight);
        bool left = PlayerInput.KeyHeld(Key.Left) || PlayerInput.KeyHeld(Key.GamepadLeft);
        return (right ? 1 : 0) - (left ? 1 : 0);
    }

    /// <summary>A key that taps went down this frame.</summary>
    public static bool TapKeyWentDown() =>
        PlayerInput.KeyWentDown(Key.Enter) || PlayerInput.KeyWentDown(Key.Up) || PlayerInput.KeyWentDown(Key.GamepadA);
}
