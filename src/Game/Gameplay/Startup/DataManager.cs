using PizzaRunner.Platform.SceneGraph;

/// <summary>A marker for the scene object that would hold game data; its hooks are deliberately empty.</summary>
public class DataManager : Component
{
    protected override void OnStarted()
    {
    }

    protected override void OnFrame()
    {
    }
}
