using System.Numerics;
using PizzaRunner.Platform.Rendering;
using PizzaRunner.Platform.SceneGraph;

namespace PizzaRunner.Platform.UI;

/// <summary>
/// The root of a UI tree. A screen canvas scales its reference resolution to the screen and places
/// itself: as an overlay its world space is screen pixels (origin bottom left, y up, z 0); through a
/// camera it sits on a plane <see cref="planeDistance"/> in front of that camera, filling its view. A
/// world-space canvas is an ordinary object in the 3D world whose rectangle is its own size delta.
/// Canvases inside canvases are laid out and drawn as part of their root canvas.
/// </summary>
public sealed class Canvas : Component
{
    public CanvasRenderMode renderMode = CanvasRenderMode.ScreenOverlay;

    /// <summary>The camera of a camera canvas, and the event camera of a world-space one (the main camera when empty).</summary>
    public Camera? camera;

    public Vector2 referenceResolution = new(750f, 1334f);
    public CanvasScaleMode scaleMode = CanvasScaleMode.Expand;

    /// <summary>With <see cref="CanvasScaleMode.MatchWidthOrHeight"/>: 0 follows the width, 1 the height.</summary>
    public float matchWidthOrHeight;

    /// <summary>Reference pixels that make one unit; sprites of another density are scaled to it.</summary>
    public float referencePixelsPerUnit = 100f;

    /// <summary>Distance from the camera to a camera canvas's plane, in world units.</summary>
    public float planeDistance = 100f;

    /// <summary>Root canvases of one kind are drawn in ascending order, later registration on top for ties.</summary>
    public int sortingOrder;

    private UiRect? _rect;

    internal int Sequence;

    /// <summary>The canvas's own rectangle (added when missing).</summary>
    public UiRect UiRect
    {
        get
        {
            if (_rect is null || _rect.IsDestroyed)
            {
                _rect = Get<UiRect>() ?? Add<UiRect>();
                _rect.OwnCanvas = this;
            }
            return _rect;
        }
    }

    /// <summary>True when no active canvas sits among the parents.</summary>
    public bool IsRoot
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                var c = t.SceneObject.Get<Canvas>();
                if (c is not null && c.IsActiveAndEnabled)
                    return false;
            }
            return true;
        }
    }

    /// <summary>The outermost active canvas this one belongs to (itself when it is a root).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                var c = t.SceneObject.Get<Canvas>();
                if (c is not null && c.IsActiveAndEnabled)
                    root = c;
            }
            return root;
        }
    }

    /// <summary>The render mode that counts: a nested canvas follows its root.</summary>
    public CanvasRenderMode EffectiveRenderMode => RootCanvas.renderMode;

    /// <summary>Screen pixels per reference pixel for screen canvases; 1 for world-space ones.</summary>
    public float ScaleFactor
    {
        get
        {
            var root = RootCanvas;
            if (root.renderMode == CanvasRenderMode.WorldSpace)
                return 1f;
            var screen = root.SceneObject.Engine.ScreenSize;
            var reference = root.referenceResolution;
            if (screen.X <= 0 || screen.Y <= 0 || reference.X <= 0 || reference.Y <= 0)
                return 1f;
            float w = screen.X / reference.X;
            float h = screen.Y / reference.Y;
            if (root.scaleMode == CanvasScaleMode.Expand)
                return MathF.Min(w, h);
            float t = Math.Clamp(root.matchWidthOrHeight, 0f, 1f);
            return MathF.Exp(MathF.Log(w) * (1f - t) + MathF.Log(h) * t);
        }
    }

    /// <summary>The camera that screen points of this canvas are seen through; none for an overlay.</summary>
    public Camera? EventCamera
    {
        get
        {
            var root = RootCanvas;
            return root.renderMode switch
            {
                CanvasRenderMode.ScreenCamera => root.camera is { } c && c.IsActiveAndEnabled ? c : null,
                CanvasRenderMode.WorldSpace => root.camera is { } c && c.IsActiveAndEnabled ? c : Camera.Main,
                _ => null,
            };
        }
    }

    /// <summary>The nearest active, enabled canvas on the object or among its parents.</summary>
    public static Canvas? Nearest(SceneObject? obj)
    {
        for (var t = obj?.Transform; t is not null; t = t.Parent)
        {
            var c = t.SceneObject.Get<Canvas>();
            if (c is not null && c.IsActiveAndEnabled)
                return c;
        }
        return null;
    }

    public static Canvas? Nearest(Component component) => Nearest(component.SceneObject);

    /// <summary>A root screen canvas decides its own rectangle and placement.</summary>
    internal bool DrivesRect => IsActiveAndEnabled && renderMode != CanvasRenderMode.WorldSpace && IsRoot;

    /// <summary>The driven rectangle: the screen in reference pixels, centred on the pivot.</summary>
    internal RectF DrivenRect
    {
        get
        {
            var size = SceneObject.Engine.ScreenSize / ScaleFactor;
            return new RectF(-size.X * 0.5f, -size.Y * 0.5f, size.X, size.Y);
        }
    }

    /// <summary>Places a root screen canvas for the current screen and camera; writes only what changed.</summary>
    internal void Refresh()
    {
        var rect = UiRect;
        if (!DrivesRect)
            return;
        var screen = SceneObject.Engine.ScreenSize;
        float scale = ScaleFactor;
        var size = screen / scale;
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.Zero;
        rect.pivot = new Vector2(0.5f, 0.5f);
        rect.sizeDelta = size;

        Vector3 position;
        Quaternion rotation;
        float worldScale;
        var cam = renderMode == CanvasRenderMode.ScreenCamera ? EventCamera : null;
        if (cam is null)
        {
            position = new Vector3(screen.X * 0.5f, screen.Y * 0.5f, 0f);
            rotation = Quaternion.Identity;
            worldScale = scale;
        }
        else
        {
            var ct = cam.Transform;
            rotation = ct.Rotation;
            position = ct.Position + ct.Forward * planeDistance;
            float viewHeight = cam.orthographic
                ? 2f * cam.orthographicSize
                : 2f * planeDistance * MathF.Tan(cam.fieldOfView * 0.5f * MathF.PI / 180f);
            worldScale = screen.Y > 0 ? scale * viewHeight / screen.Y : scale;
        }

        var t = Transform;
        var parent = t.Parent;
        if (parent is null)
        {
            if (t.LocalPosition != position)
                t.LocalPosition = position;
            if (t.LocalRotation != rotation)
                t.LocalRotation = rotation;
            var s = new Vector3(worldScale);
            if (t.LocalScale != s)
                t.LocalScale = s;
        }
        else
        {
            if (Vector3.DistanceSquared(t.Position, position) > 1e-8f)
                t.Position = position;
            if (MathF.Abs(Quaternion.Dot(t.Rotation, rotation)) < 0.999999f)
                t.Rotation = rotation;
            var ps = parent.LossyScale;
            var s = new Vector3(worldScale / NonZero(ps.X), worldScale / NonZero(ps.Y), worldScale / NonZero(ps.Z));
            if (t.LocalScale != s)
                t.LocalScale = s;
        }
    }

    private static float NonZero(float v) => MathF.Abs(v) < 1e-12f ? 1f : v;

    /// <summary>A world point of this canvas's tree as a screen pixel (origin bottom left).</summary>
    internal Vector2 WorldToScreen(Vector3 world, Camera? eventCamera)
    {
        if (eventCamera is null)
            return new Vector2(world.X, world.Y);
        var s = eventCamera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    protected override void OnCreated()
    {
        _ = UiRect;
    }

    protected override void OnEnabled()
    {
        SceneObject.Engine.Render.UiScene.AddCanvas(this);
        Refresh();
    }

    protected override void OnDisabled()
    {
        SceneObject.Engine.Render.UiScene.RemoveCanvas(this);
    }

    protected override void OnDestroyed()
    {
        if (_rect is not null && _rect.OwnCanvas == this)
            _rect.OwnCanvas = null;
    }
}
