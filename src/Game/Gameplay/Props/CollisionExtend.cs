using PizzaRunner.Platform.SceneGraph;

/// <summary>A placeholder for contact helpers on props; its hooks are deliberately empty.</summary>
public class CollisionExtend : Component
{
    protected override void OnStarted()
    {
    }

    protected override void OnFrame()
    {
    }
}
