using System.Numerics;
using BenchmarkDotNet.Attributes;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Tweening;

namespace Benchmarks;

/// <summary>
/// 1,000 running tweens advancing one frame, through the engine's tween step
/// (<c>Engine.Tweens.Advance</c>, internal) alone. The tweens loop without end so the set never changes;
/// they mix the kinds the game uses: moves, one-axis moves, scales, rotations, jumps and a getter/setter
/// value, over 250 objects.
/// </summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    private const float Frame = 1f / 60f;

    private static float _value;
    private static readonly Func<float> GetValue = () => _value;
    private static readonly Action<float> SetValue = v => _value = v;

    private BenchHost _bench = null!;
    private TweenRunner _runner = null!;

    [Params(1000)]
    public int Count { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _bench = BenchHost.Create();
        _runner = _bench.Engine.Tweens;
        var objects = new Transform[250];
        for (int i = 0; i < objects.Length; i++)
            objects[i] = new SceneObject("Tweened" + i).Transform;

        for (int i = 0; i < Count; i++)
        {
            var t = objects[i % objects.Length];
            // Durations differ so the cycles do not all turn in the same frame.
            float duration = 0.5f + (i % 7) * 0.1f;
            switch (i % 6)
            {
                case 0:
                    Tweens.MoveTo(t, new Vector3(i, 1f, 2f), duration).SetLoops(Tween.EndlessLoops, LoopKind.Yoyo);
                    break;
                case 1:
                    Tweens.LocalMoveAxisTo(t, Axis.X, 1.5f, duration).SetEase(Ease.Linear).SetLoops(Tween.EndlessLoops, LoopKind.Yoyo);
                    break;
                case 2:
                    Tweens.ScaleTo(t, 1.2f, duration).SetEase(Ease.OutBack).SetLoops(Tween.EndlessLoops, LoopKind.Yoyo);
                    break;
                case 3:
                    Tweens.LocalRotateTo(t, new Vector3(0f, 360f, 0f), duration, RotationMode.FullAngle).SetLoops(Tween.EndlessLoops);
                    break;
                case 4:
                    Tweens.Jump(t, new Vector3(0f, 0f, 1f), 0.5f, 1, duration, local: true).SetLoops(Tween.EndlessLoops);
                    break;
                default:
                    Tweens.FloatTo(GetValue, SetValue, 3f, duration).SetTarget(t).SetLoops(Tween.EndlessLoops, LoopKind.Yoyo);
                    break;
            }
        }
        for (int i = 0; i < 120; i++)
            _runner.Advance(Frame, Frame);
        if (Tweens.ActiveCount != Count)
            throw new InvalidOperationException($"{Tweens.ActiveCount} tweens are running.");
        _bench.AssertNoErrors();
    }

    /// <summary>The tween step of one frame.</summary>
    [Benchmark]
    public void AdvanceOneFrame() => _runner.Advance(Frame, Frame);

    [GlobalCleanup]
    public void Cleanup() => _bench.Dispose();
}
