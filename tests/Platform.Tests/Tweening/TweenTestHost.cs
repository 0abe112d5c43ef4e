using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Logging;
using Platform.Tests.Support;

namespace Platform.Tests.Tweening;

/// <summary>
/// A headless engine for tween tests. Frames are 1/16 s, a binary fraction, so that sums of frame times
/// are exact and a tween of 0.5 s ends on its eighth frame without rounding doubt.
/// </summary>
internal sealed class TweenTestHost : IDisposable
{
    public const float Frame = 0.0625f;

    private readonly TestHost _host = new();

    public TweenTestHost() => _host.Host.FrameDelta = Frame;

    public Engine Engine => _host.Engine;

    public void Frames(int count) => _host.Step(count);

    /// <summary>Warnings and errors logged so far.</summary>
    public int Problems => _host.Log.Count(LogLevel.Warning) + _host.Log.Count(LogLevel.Error);

    public void Dispose() => _host.Dispose();
}
