/*
 * Reads the InputState of the engine that is current at each access and stores nothing. What a
 * host feeds mid-frame shows only after that state's next BeginFrame, so reads within a frame do
 * not see it.
 */
using System.Numerics;
using PizzaRunner.Platform.Core;

namespace PizzaRunner.Platform.Input;

/// <summary>The current engine's input, reachable from anywhere.</summary>
public static class PlayerInput
{
    private static InputState S => Engine.Current.Input;

    public static bool PointerDown => S.PointerDown;
    public static bool PointerHeld => S.PointerHeld;
    public static bool PointerUp => S.PointerUp;
    public static bool MiddleDown => S.MiddleDown;
    public static bool MiddleHeld => S.MiddleHeld;
    public static bool MiddleUp => S.MiddleUp;
    public static Vector2 PointerPosition => S.PointerPosition;
    public static bool KeyWentDown(Key key) => S.KeyWentDown(key);
    public static bool KeyHeld(Key key) => S.KeyHeld(key);
    public static bool KeyWentUp(Key key) => S.KeyWentUp(key);
}
