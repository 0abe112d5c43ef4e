using System.Numerics;
using PizzaRunner.Platform.Mathematics;
using PizzaRunner.Platform.SceneGraph;

namespace PizzaRunner.Platform.Desktop.Demo;

/// <summary>Turns its object about its own up axis and bobs it gently: something alive for the demo scene.</summary>
public sealed class Spinner : Component
{
    /// <summary>Degrees per second.</summary>
    public float speed = 90f;

    /// <summary>Height of the bob in world units; 0 keeps the object still.</summary>
    public float bob;

    private Vector3 _home;

    protected override void OnStarted() => _home = Transform.LocalPosition;

    protected override void OnFrame()
    {
        var clock = SceneObject.Engine.Clock;
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(e.X, Rotations.Wrap360(e.Y + speed * clock.Delta), e.Z);
        if (bob != 0f)
            Transform.LocalPosition = _home + new Vector3(0f, bob * (0.5f + 0.5f * MathF.Sin((float)clock.GameTime * 3f)), 0f);
    }
}
