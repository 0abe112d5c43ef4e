using System.Numerics;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.UI;
using VeskFramework;

namespace Game.Tests.UI;

/// <summary>
/// A headless engine with the "[UI]" canvas and the panel manager in place, the shipped panel templates,
/// and three tiny level templates in front of the shipped levels (the UI only needs levels to exist).
/// The screen is the 750×1334 reference size, so screen pixels and canvas units agree.
/// </summary>
public sealed class UiFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    public UiFixture(int seed = 12345)
    {
        Host = new GameTestHost(Frame, seed);
        for (int i = 1; i <= 3; i++)
            Host.WriteResource($"Level/Level{i}.template.json",
                $"{{ \"name\": \"Level{i}\", \"components\": [ {{ \"type\": \"LevelBehaviour\" }} ] }}");
        CanvasObject = new SceneObject(UIManager.CanvasObjectName);
        Canvas = CanvasObject.Add<Canvas>();
        Ui = CanvasObject.Add<UIManager>();
    }

    public GameTestHost Host { get; }
    public Engine Engine => Host.Engine;
    public SceneObject CanvasObject { get; }
    public Canvas Canvas { get; }
    public UIManager Ui { get; }
    public List<string> Errors => Host.Errors;

    /// <summary>Runs frames, reading both render lists after each one as the desktop window does.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.Step();
            _ = Host.Engine.Render.Scene;
            _ = Host.Engine.Render.Ui;
        }
    }

    /// <summary>Frames that cover at least this many seconds.</summary>
    public void Run(float seconds) => Host.RunFrames((int)MathF.Ceiling(seconds / Frame - 1e-3f));

    /// <summary>Where a UI element's rectangle centre is on the screen (pixels, origin bottom left).</summary>
    public static Vector2 ScreenCentre(Component element)
    {
        var rect = element.SceneObject.Get<UiRect>()!;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var c = (corners[0] + corners[2]) * 0.5f;
        return new Vector2(c.X, c.Y);
    }

    /// <summary>A press in one frame and the release in the next.</summary>
    public void Tap(Vector2 point)
    {
        Host.Host.PointerPress(point.X, point.Y);
        Step();
        Host.Host.PointerRelease(point.X, point.Y);
        Step();
    }

    public void Press(Vector2 point)
    {
        Host.Host.PointerPress(point.X, point.Y);
        Step();
    }

    public void Release(Vector2 point)
    {
        Host.Host.PointerRelease(point.X, point.Y);
        Step();
    }

    /// <summary>A point of the screen that no panel covers with a raycast target (the middle of the track).</summary>
    public static readonly Vector2 OpenScreen = new(375f, 600f);

    public void Dispose() => Host.Dispose();
}
