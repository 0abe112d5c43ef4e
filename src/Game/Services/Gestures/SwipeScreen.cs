using System.Numerics;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Input;

namespace VeskFramework;

/// <summary>
/// Reads four-way swipes from the primary pointer. Poll once a frame; the state is shared by all callers
/// and lives for the whole run (a new engine starts it afresh).
/// </summary>
public static class SwipeScreen
{
    private static readonly Vector3 Up = new(0f, 1f, 0f);
    private static readonly Vector3 Right = new(1f, 0f, 0f);
    private static readonly Vector3 Forward = new(0f, 0f, 1f);

    private static Vector3 mousePos;
    private static Vector3 inputDirection;
    private static float swipeDis;
    private static bool activeInput;
    private static readonly Swipe _swipe = new();

    static SwipeScreen()
    {
        Engine.RegisterStaticReset(Reset);
    }

    /// <summary>
    /// Polls the pointer. True on every held frame of an active stroke. Once the pointer is more than
    /// <paramref name="swipeDistance"/> pixels from the stroke's start, <c>swipe.direction</c> names the
    /// direction; then the start moves to the pointer (<paramref name="updateStartPostion"/>) and the stroke
    /// may stop reporting until the next press (<paramref name="GetOnce"/>).
    /// </summary>
    public static bool GetInputDirection(float swipeDistance, out Swipe swipe, bool updateStartPostion = true, bool GetOnce = false)
    {
        bool result = false;
        inputDirection = Vector3.Zero;
        var pointer = Pointer();

        if (PlayerInput.PointerDown)
        {
            activeInput = true;
            mousePos = pointer;
        }

        if (PlayerInput.PointerHeld && activeInput)
        {
            _swipe.startPoint = mousePos;
            var delta = pointer - mousePos;
            swipeDis = delta.Length();
            result = true;
            if (swipeDis > swipeDistance)
            {
                var dir = Vector3Extend.SafeNormalize(delta);
                float angleUp = Vector3Extend.AngleDegrees(Up, dir);
                float angleRight = Vector3Extend.AngleDegrees(Right, dir);
                inputDirection = DirectionOf(angleUp, angleRight);
                if (updateStartPostion)
                    mousePos = pointer;
                if (GetOnce)
                    activeInput = false;
            }
        }

        if (PlayerInput.PointerUp)
            activeInput = false;

        _swipe.endPoint = pointer;
        _swipe.preciseDir = Vector3Extend.SafeNormalize(_swipe.endPoint - _swipe.startPoint);
        _swipe.angleX = Vector3Extend.GetAngleSigned(Right, _swipe.preciseDir, Forward);
        _swipe.angleY = Vector3Extend.GetAngleSigned(Up, _swipe.preciseDir, Forward);
        _swipe.direction = inputDirection;
        _swipe.swipeDistance = swipeDis;
        swipe = _swipe;
        return result;
    }

    /// <summary>Up wins at 45 degrees and down at 135; right needs strictly less than 45 from right, left at least 135.</summary>
    internal static Vector3 DirectionOf(float angleUp, float angleRight)
    {
        if (angleUp <= 45f)
            return Up;
        if (angleUp >= 135f)
            return -Up;
        if (angleRight < 45f)
            return Right;
        if (angleRight >= 135f)
            return -Right;
        return Vector3.Zero;
    }

    private static Vector3 Pointer()
    {
        var p = PlayerInput.PointerPosition;
        return new Vector3(p.X, p.Y, 0f);
    }

    private static void Reset()
    {
        mousePos = Vector3.Zero;
        inputDirection = Vector3.Zero;
        swipeDis = 0f;
        activeInput = false;
        _swipe.direction = Vector3.Zero;
        _swipe.swipeDistance = 0f;
        _swipe.startPoint = Vector3.Zero;
        _swipe.endPoint = Vector3.Zero;
        _swipe.preciseDir = Vector3.Zero;
        _swipe.angleX = 0f;
        _swipe.angleY = 0f;
    }
}
