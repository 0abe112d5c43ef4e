using Game.Tests.Gameplay.Support;
using VeskFramework;

namespace Game.Tests.Gameplay.Level;

public class SteadyFrameTests
{
    [Fact]
    public void Frames_of_a_running_level_between_props_allocate_nothing()
    {
        using var g = new GameplayHost();
        g.Engine.LoadScene("Scenes/Start");
        g.Step();
        var runner = LevelManager.VInstance!.currentLevel!.SceneObject.GetInChildren<PlayerController>()!;
        GameManager.VInstance!.ChangeState(GameStage.Play);
        // Past the first door (z 34) and its timers; the next door at z 54 is still 2 s away.
        Assert.True(g.RunUntil(() => runner.Transform.Position.Z > 36f, 10f));
        g.RunFrames(10);

        long before = GC.GetAllocatedBytesForCurrentThread();
        g.RunFrames(30);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
