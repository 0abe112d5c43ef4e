using System.Numerics;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Mathematics;
using PizzaRunner.Platform.SceneGraph;

namespace PizzaRunner.Platform.Tweening;

/// <summary>
/// Starts tweens on the current engine and finds them again by target or id. Every tween made here plays
/// at once (it moves in the tween step of the frame it was made in), uses the out-quad ease unless told
/// otherwise, takes its start value when it first moves, and is removed when it completes. The animated
/// object is the tween's target unless SetTarget says otherwise.
/// </summary>
public static partial class Tweens
{
    private static TweenRunner Runner => Engine.Current.Tweens;

    /// <summary>Running tweens of the current engine (not counting steps inside sequences).</summary>
    public static int ActiveCount => Runner.ActiveCount;

    // ---- Position ----

    public static Tween MoveTo(Transform transform, Vector3 to, float duration) =>
        Accessor(transform, TweenChannels.ReadPosition, TweenChannels.WritePosition, -1, new Vector4(to, 0f), duration);

    public static Tween MoveBy(Transform transform, Vector3 offset, float duration) =>
        MoveTo(transform, offset, duration).SetRelative();

    /// <summary>Moves one axis of the world position; the other two stay free for other tweens.</summary>
    public static Tween MoveAxisTo(Transform transform, Axis axis, float to, float duration) =>
        Accessor(transform, TweenChannels.ReadPosition, TweenChannels.WritePosition, AxisIndex(axis), new Vector4(to, 0f, 0f, 0f), duration);

    public static Tween MoveAxisBy(Transform transform, Axis axis, float offset, float duration) =>
        MoveAxisTo(transform, axis, offset, duration).SetRelative();

    public static Tween LocalMoveTo(Transform transform, Vector3 to, float duration) =>
        Accessor(transform, TweenChannels.ReadLocalPosition, TweenChannels.WriteLocalPosition, -1, new Vector4(to, 0f), duration);

    public static Tween LocalMoveBy(Transform transform, Vector3 offset, float duration) =>
        LocalMoveTo(transform, offset, duration).SetRelative();

    public static Tween LocalMoveAxisTo(Transform transform, Axis axis, float to, float duration) =>
        Accessor(transform, TweenChannels.ReadLocalPosition, TweenChannels.WriteLocalPosition, AxisIndex(axis), new Vector4(to, 0f, 0f, 0f), duration);

    public static Tween LocalMoveAxisBy(Transform transform, Axis axis, float offset, float duration) =>
        LocalMoveAxisTo(transform, axis, offset, duration).SetRelative();

    // ---- Rotation ----

    /// <summary>Turns the world rotation to Euler angles (degrees); FullAngle spins through the angles themselves, so 0 to 360 is one turn.</summary>
    public static Tween RotateTo(Transform transform, Vector3 euler, float duration, RotationMode mode = RotationMode.Shortest)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Runner.Rent().SetupRotation(transform, euler, local: false, mode, duration);
    }

    public static Tween LocalRotateTo(Transform transform, Vector3 euler, float duration, RotationMode mode = RotationMode.Shortest)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Runner.Rent().SetupRotation(transform, euler, local: true, mode, duration);
    }

    // ---- Scale ----

    public static Tween ScaleTo(Transform transform, Vector3 to, float duration) =>
        Accessor(transform, TweenChannels.ReadLocalScale, TweenChannels.WriteLocalScale, -1, new Vector4(to, 0f), duration);

    /// <summary>Scales all three axes to the same value.</summary>
    public static Tween ScaleTo(Transform transform, float uniform, float duration) =>
        ScaleTo(transform, new Vector3(uniform), duration);

    public static Tween ScaleAxisTo(Transform transform, Axis axis, float to, float duration) =>
        Accessor(transform, TweenChannels.ReadLocalScale, TweenChannels.WriteLocalScale, AxisIndex(axis), new Vector4(to, 0f, 0f, 0f), duration);

    // ---- Jump ----

    /// <summary>
    /// Hops from the current position to <paramref name="end"/>: <paramref name="jumps"/> arcs of
    /// <paramref name="height"/> along y, spread evenly over the duration, landing exactly on the end point.
    /// Local moves the local position (y of the parent's space), otherwise the world position.
    /// </summary>
    public static Tween Jump(Transform transform, Vector3 end, float height, int jumps, float duration, bool local = false)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Runner.Rent().SetupJump(transform, end, height, jumps, local, duration);
    }

    // ---- Any value through a getter and a setter ----

    /// <summary>Any float; the getter is read once when the tween starts, the setter every frame. Target: none unless set.</summary>
    public static Tween FloatTo(Func<float> getter, Action<float> setter, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return Runner.Rent().SetupFloat(getter, setter, to, duration);
    }

    public static Tween VectorTo(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return Runner.Rent().SetupVector(getter, setter, to, duration);
    }

    /// <summary>Any colour, all four channels.</summary>
    public static Tween ColorTo(Func<Color> getter, Action<Color> setter, Color to, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return Runner.Rent().SetupColor(getter, setter, -1, new Vector4(to.R, to.G, to.B, to.A), duration);
    }

    /// <summary>The alpha of any colour; red, green and blue are left as they are each frame.</summary>
    public static Tween FadeTo(Func<Color> getter, Action<Color> setter, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return Runner.Rent().SetupColor(getter, setter, 3, new Vector4(alpha, 0f, 0f, 0f), duration);
    }

    // ---- Sequences and control ----

    /// <summary>An empty sequence; fill it in this frame with Append, Join, Insert, AppendInterval and AppendCallback.</summary>
    public static TweenSequence Sequence() => Runner.RentSequence();

    /// <summary>A tween that animates nothing and only calls back: <paramref name="callback"/> runs after <paramref name="seconds"/>.</summary>
    public static Tween After(float seconds, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return Runner.Rent().SetupEmpty(seconds).OnComplete(callback);
    }

    /// <summary>Stops the tweens of this target where they are, without completing them; returns how many.</summary>
    public static int Kill(object target) => Runner.Kill(target);

    /// <summary>Stops the tweens with this id where they are, without completing them; returns how many.</summary>
    public static int Kill(string id) => Runner.Kill(id);

    public static int KillAll() => Runner.KillAll();

    /// <summary>Puts the tweens of this target at their end values and runs their completions once; returns how many.</summary>
    public static int Complete(object target) => Runner.Complete(target);

    public static int Complete(string id) => Runner.Complete(id);

    public static bool IsTweening(object target) => Runner.IsTweening(target);

    public static bool IsTweening(string id) => Runner.IsTweening(id);

    // ---- Shared ----

    internal static Tween Accessor(object subject, Func<object, Vector4> read, Action<object, Vector4> write, int axis, Vector4 value, float duration)
    {
        ArgumentNullException.ThrowIfNull(subject);
        return Runner.Rent().SetupAccessor(subject, read, write, axis, value, duration);
    }

    private static int AxisIndex(Axis axis) => axis switch
    {
        Axis.X => 0,
        Axis.Y => 1,
        Axis.Z => 2,
        _ => throw new ArgumentOutOfRangeException(nameof(axis), axis, "An axis is X, Y or Z."),
    };
}
