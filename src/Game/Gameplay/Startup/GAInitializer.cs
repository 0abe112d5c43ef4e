using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.SceneGraph;

/// <summary>Starts the analytics SDK and tags the player as new on the very first launch only.</summary>
public class GAInitializer : Component
{
    private const string FirstInitGAPrefKey = "FirstInitGAPrefKey";

    protected override void OnStarted()
    {
        var engine = Engine.Current;
        engine.Analytics.Initialize();
        if (engine.Settings.GetInt(FirstInitGAPrefKey, 0) != 0)
            return;
        engine.Analytics.SetCustomDimension("new_user_tag");
        engine.Settings.SetInt(FirstInitGAPrefKey, 1);
    }
}
