namespace PizzaRunner.Platform.Analytics;

/// <summary>Where the game reports usage: started once, then tagged with custom dimensions.</summary>
public interface IAnalytics
{
    void Initialize();

    void SetCustomDimension(string value);
}
