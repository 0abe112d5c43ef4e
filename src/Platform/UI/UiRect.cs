using System.Numerics;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Templates;
using System.Runtime.CompilerServices;
using PizzaRunner.Platform.Core;

namespace PizzaRunner.Platform.UI;

/// <summary>
/// The rectangle of a UI element, laid out inside its parent's rectangle. The anchors are fractions of
/// the parent rectangle (equal anchors pin a point, different ones stretch); the pivot is the fraction
/// of this rectangle that sits at the anchored position, which is measured from the anchor reference
/// point (the anchors blended by the pivot). The size is the anchor span plus the size delta.
/// <para>
/// The element's transform carries the result: its local x and y are the pivot's place in the parent's
/// local space. The anchored position stays the truth across parent resizes; a direct move of the
/// transform (a tween of the local position, say) is taken over into the anchored position the next
/// time the rectangle is laid out or read.
/// </para>
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 sizeDelta = new(100f, 100f);

    [Saved] private Vector2 anchoredPosition;

    // The local x and y last written into the transform. When the transform holds something else, it was
    // moved directly and that move wins. Saved so that a copy agrees with the transform it was copied with.
    [Saved] private Vector2 placedAt;
    [Saved] private bool placed;

    /// <summary>Set by a canvas on the same object; a root screen canvas sizes and places this rectangle itself.</summary>
    internal Canvas? OwnCanvas;

    /// <summary>Where the pivot sits relative to the anchor reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Sync(ParentRect());
            return anchoredPosition;
        }
        set
        {
            var parent = ParentRect();
            Sync(parent);
            anchoredPosition = value;
            Place(parent);
        }
    }

    /// <summary>The rectangle in this element's own local space: the pivot is at (0, 0).</summary>
    public RectF Rect => IsDriven ? OwnCanvas!.DrivenRect : ComputeRect(ParentRect());

    /// <summary>The nearest active canvas among this element and its parents.</summary>
    public Canvas? Canvas => Canvas.Nearest(SceneObject);

    /// <summary>True while a root screen canvas on this object decides the rectangle.</summary>
    internal bool IsDriven => OwnCanvas is { } c && c.DrivesRect;

    /// <summary>
    /// The four corners in world space: bottom left, top left, top right, bottom right. For a screen
    /// overlay canvas world space is screen pixels.
    /// </summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        var r = SyncUp();
        var m = Transform.LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0f), m);
    }

    /// <summary>The four corners in local space, in the order of <see cref="GetWorldCorners"/>.</summary>
    public void GetLocalCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        var r = Rect;
        corners[0] = new Vector3(r.XMin, r.YMin, 0f);
        corners[1] = new Vector3(r.XMin, r.YMax, 0f);
        corners[2] = new Vector3(r.XMax, r.YMax, 0f);
        corners[3] = new Vector3(r.XMax, r.YMin, 0f);
    }

    /// <summary>The rectangle this element lays itself out in: its parent's, or an empty one at the origin.</summary>
    internal RectF ParentRect()
    {
        var parent = Transform.Parent;
        if (parent is null)
            return default;
        var rect = parent.SceneObject.Get<UiRect>();
        return rect is null ? default : rect.Rect;
    }

    [MethodImpl(CompileHints.EveryFrame)]
    internal RectF ComputeRect(in RectF parent)
    {
        if (IsDriven)
            return OwnCanvas!.DrivenRect;
        var size = parent.Size * (anchorMax - anchorMin) + sizeDelta;
        return new RectF(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
    }

    [MethodImpl(CompileHints.EveryFrame)]
    internal Vector2 ReferencePoint(in RectF parent)
    {
        var min = parent.Min + parent.Size * anchorMin;
        var max = parent.Min + parent.Size * anchorMax;
        return min + (max - min) * pivot;
    }

    /// <summary>Brings the anchored position and the transform into agreement, given the parent's rectangle.</summary>
    [MethodImpl(CompileHints.EveryFrame)]
    internal void Sync(in RectF parent)
    {
        if (IsDriven)
            return;
        var local = Transform.LocalPosition;
        var xy = new Vector2(local.X, local.Y);
        if (placed && xy != placedAt)
        {
            anchoredPosition = xy - ReferencePoint(parent);
            placedAt = xy;
            return;
        }
        Place(parent);
    }

    /// <summary>
    /// A child's rectangle inside <paramref name="parent"/>, after bringing its transform in line; empty for
    /// a child without a rectangle. Drawing and hit-testing walk the tree through here so they agree.
    /// </summary>
    internal static RectF SyncChild(UiRect? rect, in RectF parent)
    {
        if (rect is null)
            return default;
        rect.Sync(parent);
        return rect.ComputeRect(parent);
    }

    [MethodImpl(CompileHints.EveryFrame)]
    private void Place(in RectF parent)
    {
        if (IsDriven)
            return;
        var want = ReferencePoint(parent) + anchoredPosition;
        var local = Transform.LocalPosition;
        if (!placed || want.X != local.X || want.Y != local.Y)
            Transform.LocalPosition = new Vector3(want.X, want.Y, local.Z);
        placedAt = want;
        placed = true;
    }

    /// <summary>Lays out this element and every rectangle above it, so that world placements are current.</summary>
    internal RectF SyncUp()
    {
        if (IsDriven)
        {
            OwnCanvas!.Refresh();
            return OwnCanvas.DrivenRect;
        }
        var parentTransform = Transform.Parent;
        var parentRect = parentTransform?.SceneObject.Get<UiRect>();
        var parent = parentRect is null ? default : parentRect.SyncUp();
        Sync(parent);
        return ComputeRect(parent);
    }
}
