using System.Numerics;
using BenchmarkDotNet.Attributes;
using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.Rendering;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.UI;

namespace Benchmarks;

/// <summary>
/// The UI part of a frame over one overlay canvas of 200 elements: 20 rows, each a sprite image holding
/// five images (two of them filled, as progress bars and radial timers are) and four texts. Measured by
/// calling the engine's render-list build (<c>Engine.Render.Build</c>, internal) alone: pointer routing,
/// the scene list (empty here: no camera, no shapes) and the UI draw list with its layout.
/// </summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    private const int Rows = 20;

    private BenchHost _bench = null!;
    private RenderOutput _render = null!;
    private readonly UiRect[] _rows = new UiRect[Rows];
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _bench = BenchHost.Create();
        var engine = _bench.Engine;
        _render = engine.Render;
        var canvas = new SceneObject("[UI]").Add<Canvas>();
        var sprite = new Sprite(new Texture(64, 64), 0, 0, 64, 64, new Vector2(0.5f, 0.5f));

        int elements = 0;
        for (int r = 0; r < Rows; r++)
        {
            var row = Rect("Row" + r, canvas.Transform, new Vector2(0f, 600f - r * 60f), new Vector2(700f, 56f));
            row.SceneObject.Add<UiImage>().sprite = sprite;
            _rows[r] = row;
            elements++;
            for (int i = 0; i < 5; i++)
            {
                var image = Rect($"Icon{r}_{i}", row.Transform, new Vector2(-320f + i * 60f, 0f), new Vector2(48f, 48f)).SceneObject.Add<UiImage>();
                image.sprite = sprite;
                if (i == 3)
                {
                    image.fillMethod = ImageFillMethod.Horizontal;
                    image.fillAmount = 0.4f;
                }
                else if (i == 4)
                {
                    image.fillMethod = ImageFillMethod.Radial;
                    image.fillAmount = 0.7f;
                }
                elements++;
            }
            for (int i = 0; i < 4; i++)
            {
                var text = Rect($"Text{r}_{i}", row.Transform, new Vector2(20f + i * 90f, 0f), new Vector2(86f, 40f)).SceneObject.Add<UiText>();
                text.text = i == 0 ? "第 " + (r + 1) + " 关" : "Row " + r + "/" + i;
                text.alignment = TextAlignment.MiddleCenter;
                elements++;
            }
        }
        if (elements != 200)
            throw new InvalidOperationException($"{elements} elements were made.");

        _bench.Host.RunFrames(10);
        if (_render.Ui.Count < 200)
            throw new InvalidOperationException($"The UI list holds only {_render.Ui.Count} commands.");
        _bench.AssertNoErrors();
    }

    private static UiRect Rect(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, keepWorldPlacement: false);
        var rect = obj.Add<UiRect>();
        rect.sizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A frame where nothing in the UI changed.</summary>
    // The lists are built when first read after a frame: reading the UI list is what builds it.
    [Benchmark]
    public int SteadyFrame()
    {
        _render.Build();
        return _render.Ui.Count;
    }

    /// <summary>A frame where every row slid by a pixel (as panels slide in), so every element is laid out anew.</summary>
    [Benchmark]
    public int FrameWithMovingRows()
    {
        float shift = (_frame++ & 1) == 0 ? 1f : -1f;
        for (int r = 0; r < _rows.Length; r++)
        {
            var rect = _rows[r];
            rect.AnchoredPosition += new Vector2(shift, 0f);
        }
        _render.Build();
        return _render.Ui.Count;
    }

    [GlobalCleanup]
    public void Cleanup() => _bench.Dispose();
}
