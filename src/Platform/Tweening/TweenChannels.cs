using System.Numerics;
using PizzaRunner.Platform.SceneGraph;

namespace PizzaRunner.Platform.Tweening;

/// <summary>
/// Static read and write accessors for the transform properties tweens animate. Being static lambdas, the
/// compiler caches them once, so creating a tween stores two existing delegates and allocates nothing.
/// </summary>
internal static class TweenChannels
{
    public static readonly Func<object, Vector4> ReadPosition = static o => new Vector4(((Transform)o).Position, 0f);
    public static readonly Action<object, Vector4> WritePosition = static (o, v) => ((Transform)o).Position = new Vector3(v.X, v.Y, v.Z);

    public static readonly Func<object, Vector4> ReadLocalPosition = static o => new Vector4(((Transform)o).LocalPosition, 0f);
    public static readonly Action<object, Vector4> WriteLocalPosition = static (o, v) => ((Transform)o).LocalPosition = new Vector3(v.X, v.Y, v.Z);

    public static readonly Func<object, Vector4> ReadLocalScale = static o => new Vector4(((Transform)o).LocalScale, 0f);
    public static readonly Action<object, Vector4> WriteLocalScale = static (o, v) => ((Transform)o).LocalScale = new Vector3(v.X, v.Y, v.Z);
}
