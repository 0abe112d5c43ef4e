using System.Numerics;
using PizzaRunner.Platform.Physics;
using PizzaRunner.Platform.Randomness;
using PizzaRunner.Platform.SceneGraph;

namespace Platform.Tests.Physics;

/// <summary>
/// Picks a push the way the scene's random-force handler does: x and y uniform in [-1, 1], normalised,
/// times 50, in the x-y plane; then applies it as a continuous force once or in every physics step.
/// </summary>
public sealed class RandomPusher : Component
{
    public bool everyStep;
    public Vector3 force;
    public int pushes;

    public void Pick()
    {
        float x = GameRandom.Range(-1f, 1f);
        float y = GameRandom.Range(-1f, 1f);
        force = Vector3.Normalize(new Vector3(x, y, 0f)) * 50f;
    }

    public void Push()
    {
        SceneObject.Get<PhysicsBody>()!.AddForce(force);
        pushes++;
    }

    protected override void OnPhysicsStep()
    {
        if (everyStep)
            Push();
    }
}
