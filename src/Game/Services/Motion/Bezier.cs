using System.Numerics;
using PizzaRunner.Platform.Input;
using PizzaRunner.Platform.Logging;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Timing;

namespace VeskFramework;

/// <summary>
/// Moves its scene object once along the quadratic curve through three markers, over <see cref="ztime"/>
/// seconds; the middle pointer button starts the run (again). It stays put until the first press.
/// </summary>
public class Bezier : Component
{
    /// <summary>Start, control point and end.</summary>
    public Transform[]? trans;

    public Vector3 p0;
    public Vector3 p1;
    public Vector3 p2;

    /// <summary>The curve parameter; above 1 means idle.</summary>
    public float timer = 10f;

    public float ztime = 1f;

    protected override void OnCreated()
    {
        // The markers are read once: moving them later does not bend the curve.
        if (trans is null || trans.Length < 3 || trans[0] is null || trans[1] is null || trans[2] is null)
        {
            Log.Error($"The curve on '{SceneObject.Name}' needs three marker transforms.");
            return;
        }
        p0 = trans[0].Position;
        p1 = trans[1].Position;
        p2 = trans[2].Position;
    }

    protected override void OnFrame()
    {
        if (timer <= 1f)
        {
            Transform.Position = GetBezierPos(timer);
            if (timer == 1f)
            {
                timer = 10f;
            }
            else
            {
                timer += Clock.Delta / ztime;
                // Clamped so that the end point itself is reached on the next frame.
                if (timer > 1f)
                    timer = 1f;
            }
        }
        if (PlayerInput.MiddleDown)
            timer = 0f;
    }

    public Vector3 GetBezierPos(float t)
    {
        float u = 1f - t;
        return u * u * p0 + 2f * t * u * p1 + t * t * p2;
    }
}
