using System.Numerics;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Rendering;
using PizzaRunner.Platform.SceneGraph;
using System.Runtime.CompilerServices;

namespace PizzaRunner.Platform.UI;

/// <summary>
/// The engine's UI: the enabled canvases in draw order, raycasts against their graphics, and the pointer
/// routing that turns presses and releases into button clicks. The routing runs once a frame at the
/// start of the render output's build, after every frame and after-frame hook, so it sees the
/// hierarchy as the frame left it.
/// </summary>
internal sealed class UiScene
{
    private readonly Engine _engine;
    private readonly List<Canvas> _canvases = new();
    private readonly List<UiHit> _scratch = new();
    private int _nextSequence;

    private long _pressFrame = -1;
    private bool _pressOnUi;

    public UiScene(Engine engine) => _engine = engine;

    /// <summary>The button that took the current press, until the pointer goes up.</summary>
    public UiButton? PressedButton { get; private set; }

    public void AddCanvas(Canvas canvas)
    {
        if (_canvases.Contains(canvas))
            return;
        canvas.Sequence = ++_nextSequence;
        _canvases.Add(canvas);
    }

    public void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>Every enabled canvas in draw order (nested ones included; only roots are walked).</summary>
    public List<Canvas> SortedCanvases()
    {
        // Insertion sort: stable, allocation-free, and the order rarely changes between frames.
        for (int i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            int j = i - 1;
            while (j >= 0 && Compare(_canvases[j], c) > 0)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = c;
        }
        return _canvases;
    }

    // Canvases in the world and through cameras first, overlays over them; then sorting order; then age.
    private static int Compare(Canvas a, Canvas b)
    {
        int ga = a.renderMode == CanvasRenderMode.ScreenOverlay ? 1 : 0;
        int gb = b.renderMode == CanvasRenderMode.ScreenOverlay ? 1 : 0;
        if (ga != gb)
            return ga.CompareTo(gb);
        if (a.sortingOrder != b.sortingOrder)
            return a.sortingOrder.CompareTo(b.sortingOrder);
        return a.Sequence.CompareTo(b.Sequence);
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the graphics under the point, topmost first.</summary>
    public void Raycast(Vector2 screenPoint, List<UiHit> results)
    {
        results.Clear();
        var canvases = SortedCanvases();
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled || !canvas.IsRoot)
                continue;
            canvas.Refresh();
            var camera = canvas.EventCamera;
            if (canvas.renderMode == CanvasRenderMode.WorldSpace && camera is null)
                continue;
            var rect = canvas.UiRect;
            RaycastNode(canvas, camera, canvas.SceneObject, rect, rect.Rect, false, default, screenPoint, results);
        }
    }

    // Reverse draw order: later children (and their subtrees) before earlier ones, children before their parent.
    private void RaycastNode(Canvas canvas, Camera? camera, SceneObject obj, UiRect? rect, in RectF r,
        bool hasClip, RectF clip, Vector2 screenPoint, List<UiHit> results)
    {
        var children = obj.Transform.ChildList;
        if (children.Count > 0)
        {
            bool childHasClip = hasClip;
            var childClip = clip;
            var clipper = obj.Get<UiClipRect>();
            if (clipper is not null && clipper.IsActiveAndEnabled && rect is not null)
            {
                var box = ScreenBox(canvas, camera, obj.Transform.LocalToWorld, r);
                childClip = childHasClip ? RectF.Intersect(childClip, box) : box;
                childHasClip = true;
            }
            for (int i = children.Count - 1; i >= 0; i--)
            {
                var child = children[i].SceneObject;
                if (!child.ActiveInHierarchy || child.IsDestroyed)
                    continue;
                var childRect = child.Get<UiRect>();
                RaycastNode(canvas, camera, child, childRect, UiRect.SyncChild(childRect, r), childHasClip, childClip, screenPoint, results);
            }
        }

        if (rect is null || (hasClip && !clip.Contains(screenPoint)))
            return;
        var comps = obj.Components;
        bool located = false;
        Vector2 local = default;
        for (int i = comps.Count - 1; i >= 0; i--)
        {
            if (comps[i] is not UiGraphic g || !g.raycastTarget || !g.IsActiveAndEnabled)
                continue;
            if (!located)
            {
                if (!UiGeometry.ScreenPointToLocalPoint(rect, screenPoint, camera, out local) || !r.Contains(local))
                    return;
                located = true;
            }
            if (Accepts(g, local))
                results.Add(new UiHit(g, canvas, screenPoint, local, results.Count));
        }
    }

    private bool Accepts(UiGraphic g, Vector2 local)
    {
        try
        {
            return g.IsHit(local);
        }
        catch (Exception ex)
        {
            _engine.Log.Error(ex, $"IsHit of {g.GetType().Name} on '{g.SceneObject.Name}' failed");
            return false;
        }
    }

    private static RectF ScreenBox(Canvas canvas, Camera? camera, in Matrix4x4 m, in RectF r)
    {
        var a = canvas.WorldToScreen(Vector3.Transform(new Vector3(r.XMin, r.YMin, 0f), m), camera);
        var b = canvas.WorldToScreen(Vector3.Transform(new Vector3(r.XMin, r.YMax, 0f), m), camera);
        var c = canvas.WorldToScreen(Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m), camera);
        var d = canvas.WorldToScreen(Vector3.Transform(new Vector3(r.XMax, r.YMin, 0f), m), camera);
        return UiListBuilder.BoxOf(a, b, c, d);
    }

    public bool PointerOverUi(Vector2 screenPoint)
    {
        Raycast(screenPoint, _scratch);
        bool any = _scratch.Count > 0;
        _scratch.Clear();
        return any;
    }

    /// <summary>Whether the latest press landed on a raycast target; worked out when first asked in its frame.</summary>
    public bool PressLandedOnUi
    {
        get
        {
            EvaluatePress();
            return _pressOnUi;
        }
    }

    private void EvaluatePress()
    {
        var input = _engine.Input;
        long frame = _engine.Clock.FrameCount;
        if (!input.PointerDown || _pressFrame == frame)
            return;
        _pressFrame = frame;
        _pressOnUi = PointerOverUi(input.PointerPosition);
    }

    /// <summary>This frame's press and release, delivered to buttons.</summary>
    [MethodImpl(CompileHints.EveryFrame)]
    public void RoutePointer()
    {
        var input = _engine.Input;
        if (PressedButton is { } held && (!held.IsActiveAndEnabled || !held.interactable))
            ReleasePress();

        if (input.PointerDown)
        {
            EvaluatePress();
            ReleasePress();
            Raycast(input.PointerPosition, _scratch);
            var button = _scratch.Count > 0 ? ButtonOf(_scratch[0].SceneObject) : null;
            _scratch.Clear();
            if (button is not null && button.interactable)
            {
                PressedButton = button;
                button.IsPressed = true;
            }
        }

        if (input.PointerUp && PressedButton is { } pressed)
        {
            Raycast(input.PointerPosition, _scratch);
            var over = _scratch.Count > 0 ? ButtonOf(_scratch[0].SceneObject) : null;
            _scratch.Clear();
            ReleasePress();
            if (over == pressed)
                pressed.Click();
        }
    }

    private void ReleasePress()
    {
        if (PressedButton is not null)
            PressedButton.IsPressed = false;
        PressedButton = null;
    }

    /// <summary>The enabled button on the object or its nearest parent that has one.</summary>
    private static UiButton? ButtonOf(SceneObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var b = t.SceneObject.Get<UiButton>();
            if (b is not null && b.IsActiveAndEnabled)
                return b;
            if (t.SceneObject.Get<Canvas>() is { } c && c.IsActiveAndEnabled && c.IsRoot)
                return null;
        }
        return null;
    }
}
