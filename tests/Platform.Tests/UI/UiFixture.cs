using System.Numerics;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Rendering;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.UI;
using Platform.Tests.Support;

namespace Platform.Tests.UI;

/// <summary>A headless engine with one overlay canvas "[UI]" and helpers to hang UI elements under it.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(int width = 750, int height = 1334)
    {
        Test = new TestHost();
        Engine.ScreenSize = new Vector2(width, height);
        Canvas = new SceneObject("[UI]").Add<Canvas>();
    }

    public TestHost Test { get; }
    public Engine Engine => Test.Engine;
    public Canvas Canvas { get; }
    public Transform Root => Canvas.Transform;
    public UiDrawList Ui => Engine.Render.Ui;

    /// <summary>A rect with point anchors at the parent's centre, sized and placed by its pivot.</summary>
    public UiRect Rect(string name, Transform? parent = null, Vector2? position = null, Vector2? size = null)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent ?? Root, keepWorldPlacement: false);
        var rect = obj.Add<UiRect>();
        rect.sizeDelta = size ?? new Vector2(100, 100);
        rect.AnchoredPosition = position ?? Vector2.Zero;
        return rect;
    }

    public UiImage Image(string name, Transform? parent = null, Vector2? position = null, Vector2? size = null)
    {
        var rect = Rect(name, parent, position, size);
        return rect.SceneObject.Add<UiImage>();
    }

    /// <summary>A button with its image, and a counter of its clicks.</summary>
    public (UiButton Button, Func<int> Clicks) Button(string name, Transform? parent = null, Vector2? position = null, Vector2? size = null)
    {
        var image = Image(name, parent, position, size);
        var button = image.SceneObject.Add<UiButton>();
        int clicks = 0;
        button.AddListener(() => clicks++);
        return (button, () => clicks);
    }

    /// <summary>Runs frames, reading both render lists after each one as a drawing backend does.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Test.Step();
            _ = Engine.Render.Scene;
            _ = Engine.Render.Ui;
        }
    }

    public void Press(Vector2 p)
    {
        Test.Host.PointerPress(p.X, p.Y);
        Step();
    }

    public void Release(Vector2 p)
    {
        Test.Host.PointerRelease(p.X, p.Y);
        Step();
    }

    /// <summary>Screen point of an element's local point (overlay: world space is screen pixels).</summary>
    public static Vector2 ScreenOf(UiRect rect, Vector2 local) => UiGeometry.LocalPointToScreenPoint(rect, local, null);

    public List<UiHit> Raycast(Vector2 point)
    {
        var hits = new List<UiHit>();
        UiRaycast.Raycast(point, hits);
        return hits;
    }

    public List<string> HitNames(Vector2 point)
    {
        var names = new List<string>();
        foreach (var h in Raycast(point))
            names.Add(h.SceneObject.Name);
        return names;
    }

    public void Dispose() => Test.Dispose();
}
