using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Timing;
using System.Runtime.CompilerServices;
using PizzaRunner.Platform.Core;

namespace VeskFramework;

/// <summary>
/// Sits at the root of every level template: counts the time played and carries the number of pizzas the
/// runner brought to the destination, which picks the score box.
/// </summary>
public class LevelBehaviour : Component
{
    /// <summary>Seconds played in this level, counted while the level manager says a level is playing.</summary>
    public float playTimer;

    /// <summary>Pizzas carried at the destination; written by the runner, read by the score boxes.</summary>
    public int pizzaNumber;

    public LevelBehaviour Init()
    {
        playTimer = 0f;
        return this;
    }

    [MethodImpl(CompileHints.EveryFrame)]
    protected override void OnFrame()
    {
        if (LevelManager.VInstance is { Playing: true })
            playTimer += Clock.Delta;
    }

    /// <summary>Ends the level once: a second call finds the level no longer playing and does nothing.</summary>
    public void LevelOver(bool success, Action? action)
    {
        var manager = LevelManager.VInstance;
        if (manager is null || !manager.Playing)
            return;
        manager.Playing = false;
        if (success)
            LevelCompleted(action);
        else
            LevelFailed(action);
    }

    private static void LevelCompleted(Action? action) => action?.Invoke();

    private static void LevelFailed(Action? action) => action?.Invoke();
}
