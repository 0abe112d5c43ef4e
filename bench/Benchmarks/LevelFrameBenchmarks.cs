using BenchmarkDotNet.Attributes;
using PizzaRunner.Platform.Physics;
using PizzaRunner.Platform.Templates;
using VeskFramework;

namespace Benchmarks;

/// <summary>
/// One headless frame of the shipped game while level 1 runs, with 20 pizzas on each hand. The start
/// scene is loaded from the shipped assets and started with a tap on open track, as a player starts it;
/// the runner walks its own speed in the Play stage, every manager, timer, tween and the HUD at work.
/// </summary>
/// <remarks>
/// So that the run never reaches a prop (which would change the stacks) nor the destination, the runner
/// walks the open stretch between the first number door (z 28, used up by then) and the first cooking
/// door (z 42): when it reaches z 39.5 it is put back to z 31 and its collider forgets its sweep, which
/// is what a teleport does. That happens once every 64 frames; the frame that does it costs the same
/// work plus one assignment.
/// </remarks>
[MemoryDiagnoser]
public class LevelFrameBenchmarks
{
    private const int PizzasPerHand = 20;
    private const float StretchStart = 31f;
    private const float StretchEnd = 39.5f;

    private BenchHost _bench = null!;
    private PlayerController _runner = null!;
    private Collider _runnerCollider = null!;

    [GlobalSetup]
    public void Setup()
    {
        _bench = BenchHost.Create();
        var host = _bench.Host;
        var engine = _bench.Engine;
        // Templates name the game's components; the type scan only sees assemblies already loaded.
        ComponentTypes.Register(typeof(GameApp));
        if (engine.LoadScene("Scenes/Start") is null)
            throw new InvalidOperationException("The shipped start scene did not load: " + string.Join(" | ", engine.Capture.Entries));
        host.RunFrames(30);
        var level = LevelManager.VInstance?.currentLevel
            ?? throw new InvalidOperationException("The start scene showed no level.");
        if (level.Name != "Level1(Copy)")
            throw new InvalidOperationException($"The level shown is {level.Name}, not level 1.");
        _runner = level.SceneObject.GetInChildren<PlayerController>()
            ?? throw new InvalidOperationException("Level 1 has no runner.");
        _runnerCollider = _runner.SceneObject.Get<Collider>()
            ?? throw new InvalidOperationException("The runner has no collider.");

        host.Tap(375f, 260f);
        if (GameManager.VInstance!.gameStage != GameStage.Play || !_runner.canMove)
            throw new InvalidOperationException("The tap did not start the run.");
        if (!host.RunUntil(() => _runner.Transform.Position.Z > StretchStart, 600))
            throw new InvalidOperationException("The runner did not reach the open stretch.");
        // The door's timers add their pizzas over the next frames; let them finish before counting.
        host.RunFrames(30);

        FillHand(-1);
        FillHand(1);
        for (int i = 0; i < 600; i++)
            Frame();

        var left = _runner.leftHandController!.pizzas.Count;
        var right = _runner.rightHandController!.pizzas.Count;
        if (left != PizzasPerHand || right != PizzasPerHand)
            throw new InvalidOperationException($"The hands hold {left} and {right} pizzas after the warm-up.");
        if (GameManager.VInstance.gameStage != GameStage.Play)
            throw new InvalidOperationException($"The stage left Play during the warm-up: {GameManager.VInstance.gameStage}.");
        float z = _runner.Transform.Position.Z;
        host.Step();
        if (!(_runner.Transform.Position.Z > z) && !(z > StretchEnd))
            throw new InvalidOperationException("The runner does not walk.");
        _bench.AssertNoErrors();
    }

    private void FillHand(int hand)
    {
        var stack = hand == -1 ? _runner.leftHandController! : _runner.rightHandController!;
        while (stack.pizzas.Count < PizzasPerHand)
            _runner.AddPizza(hand);
        while (stack.pizzas.Count > PizzasPerHand)
            _runner.RemovePizza(hand);
    }

    private void KeepOnStretch()
    {
        var t = _runner.Transform;
        var p = t.Position;
        if (p.Z <= StretchEnd)
            return;
        t.Position = p with { Z = StretchStart };
        _runnerCollider.ResetMotion();
    }

    /// <summary>What the headless host runs: the engine's frame, nothing drawn.</summary>
    [Benchmark]
    public void Frame()
    {
        KeepOnStretch();
        _bench.Host.Step();
    }

    /// <summary>The same frame plus the scene and UI lists a window reads to draw it.</summary>
    [Benchmark]
    public int FrameWithDrawLists()
    {
        KeepOnStretch();
        _bench.Host.Step();
        var render = _bench.Engine.Render;
        return render.Scene.Meshes.Length + render.Ui.Count;
    }

    [GlobalCleanup]
    public void Cleanup() => _bench.Dispose();
}
