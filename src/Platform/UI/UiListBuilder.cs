/*
 * Turns laid-out UI elements into screen-space quads, text and meshes in one draw list. Build
 * takes the canvases in list order and Visit recurses through each; for an enabled graphic, Visit
 * stores the element's matrix and rectangle in fields and calls Emit, through which an image comes
 * back to EmitImage. The emitting methods read those fields, so they are only meaningful during
 * that call. Points pass through ToScreen with the current canvas's camera, and a shape with any
 * point behind that camera is left out whole.
 */
using System.Numerics;
using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.Mathematics;
using PizzaRunner.Platform.Rendering;
using PizzaRunner.Platform.SceneGraph;

namespace PizzaRunner.Platform.UI;

/// <summary>
/// Walks each root canvas in hierarchy order (an object's graphics, then its children in sibling order,
/// so later siblings land on top), lays the rectangles out on the way down and writes the draw list.
/// </summary>
internal sealed class UiListBuilder
{
    private UiDrawList _list = null!;
    private Camera? _camera;
    private Matrix4x4 _matrix;
    private RectF _rect;
    private bool _hasClip;
    /// <summary>
    /// Meaningful only while _hasClip is true; in screen pixels, already intersected with the
    /// enclosing clips.
    /// </summary>
    private RectF _clip;

    public void Build(UiDrawList list, List<Canvas> sortedCanvases)
    {
        _list = list;
        for (int i = 0; i < sortedCanvases.Count; i++)
        {
            var canvas = sortedCanvases[i];
            if (!canvas.IsActiveAndEnabled || !canvas.IsRoot)
                continue;
            canvas.Refresh();
            _camera = canvas.EventCamera;
            // A world-space canvas seen by no camera has nowhere to appear on the screen.
            if (canvas.renderMode == CanvasRenderMode.WorldSpace && _camera is null)
                continue;
            // Each canvas starts unclipped, whatever the one before it used.
            _hasClip = false;
            var rect = canvas.UiRect;
            Visit(canvas.SceneObject, rect, rect.Rect);
        }
        _camera = null;
    }

    /// <summary>
    /// The caller passes r already laid out, because children are placed against it. An object
    /// without a UiRect is still walked, but cannot clip.
    /// </summary>
    private void Visit(SceneObject obj, UiRect? rect, in RectF r)
    {
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is UiGraphic g && g.IsActiveAndEnabled)
            {
                // Set per graphic, since the walk through other objects overwrites both fields.
                _matrix = obj.Transform.LocalToWorld;
                _rect = r;
                g.Emit(this);
            }
        }

        var children = obj.Transform.ChildList;
        if (children.Count == 0)
            return;

        bool pushed = false;
        bool outerHas = _hasClip;
        var outer = _clip;
        var clipper = obj.Get<UiClipRect>();
        // Handled after the object's own graphics are emitted, so the clip reaches only its
        // children.
        if (clipper is not null && clipper.IsActiveAndEnabled && rect is not null)
        {
            // Set again here because an object without enabled graphics would leave another
            // element's matrix in the field.
            _matrix = obj.Transform.LocalToWorld;
            if (Corners(r, out var bl, out var tl, out var tr, out var br))
            {
                var box = BoxOf(bl, tl, tr, br);
                // A nested clip can only narrow the outer one; boxes that do not meet give a
                // zero-sized clip.
                _clip = _hasClip ? RectF.Intersect(_clip, box) : box;
                _hasClip = true;
                _list.PushClip(_clip);
                pushed = true;
            }
        }

        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (!child.ActiveInHierarchy || child.IsDestroyed)
                continue;
            var childRect = child.Get<UiRect>();
            // SyncChild must run before the descent: it yields the child's rectangle from the
            // parent's, and the child's own children need it in turn.
            Visit(child, childRect, UiRect.SyncChild(childRect, r));
        }

        if (pushed)
        {
            // Restores the saved state in step with the draw list, so the next sibling of this
            // object is clipped as this object was.
            _hasClip = outerHas;
            _clip = outer;
            _list.PopClip(outerHas, outer);
        }
    }

    /// <summary>
    /// Takes the corners in any order, so rotated or mirrored elements work. A square of side 100
    /// turned by 45 degrees gives a box about 141 wide.
    /// </summary>
    internal static RectF BoxOf(Vector2 a, Vector2 b, Vector2 c, Vector2 d) => RectF.FromMinMax(
        MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)),
        MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
        MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)),
        MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));

    /// <summary>A local point of the current element on the screen; false when it lies behind the camera.</summary>
    private bool ToScreen(Vector2 local, out Vector2 screen)
    {
        var world = Vector3.Transform(new Vector3(local.X, local.Y, 0f), _matrix);
        if (_camera is null)
        {
            screen = new Vector2(world.X, world.Y);
            return true;
        }
        var s = _camera.WorldToScreenPoint(world);
        screen = new Vector2(s.X, s.Y);
        // The point is written even when this is false, so callers must check the result before
        // using it as a visible position.
        return s.Z > 0f;
    }

    private bool Corners(in RectF r, out Vector2 bl, out Vector2 tl, out Vector2 tr, out Vector2 br)
    {
        // The non-short-circuit &= projects all four corners even after one fails, so every out
        // value is assigned.
        bool ok = ToScreen(new Vector2(r.XMin, r.YMin), out bl);
        ok &= ToScreen(new Vector2(r.XMin, r.YMax), out tl);
        ok &= ToScreen(new Vector2(r.XMax, r.YMax), out tr);
        ok &= ToScreen(new Vector2(r.XMax, r.YMin), out br);
        return ok;
    }

    private void Quad(UiGraphic source, Texture? texture, Color color, in RectF r, Vector4 uv)
    {
        if (r.Width == 0f || r.Height == 0f)
            return;
        if (Corners(r, out var bl, out var tl, out var tr, out var br))
            _list.AddQuad(source, texture, color, bl, tl, tr, br, uv);
    }

    public void EmitImage(UiImage image)
    {
        var color = image.DrawColor;
        if (color.A <= 0f)
            return;
        var r = _rect;
        var sprite = image.sprite;
        var texture = sprite?.Texture;
        var uv = sprite?.OuterUV ?? new Vector4(0f, 0f, 1f, 1f);

        if (image.preserveAspect && sprite is not null && sprite.Height > 0 && r.Width > 0 && r.Height > 0)
        {
            // A 200 by 100 sprite in a 100 by 100 rectangle has ratio 2 against 1, so the height
            // becomes 50; with pivot.Y 0.5 the box moves up by 25.
            float spriteRatio = sprite.Width / sprite.Height;
            float rectRatio = r.Width / r.Height;
            var pivot = image.UiRect.pivot;
            if (spriteRatio > rectRatio)
            {
                float h = r.Width / spriteRatio;
                r = new RectF(r.X, r.Y + (r.Height - h) * pivot.Y, r.Width, h);
            }
            else
            {
                float w = r.Height * spriteRatio;
                r = new RectF(r.X + (r.Width - w) * pivot.X, r.Y, w, r.Height);
            }
        }

        float amount = Math.Clamp(image.fillAmount, 0f, 1f);
        switch (image.fillMethod)
        {
            case ImageFillMethod.Horizontal:
                if (amount <= 0f)
                    return;
                if (image.fillOrigin == 1)
                {
                    // With width 200 and amount 0.25, cut is 150 and the right-hand 50 remain. The
                    // texture range shrinks by the same share, so the picture is cropped, not
                    // squeezed.
                    float cut = r.Width * (1f - amount);
                    r = new RectF(r.X + cut, r.Y, r.Width - cut, r.Height);
                    uv.X = uv.Z - (uv.Z - uv.X) * amount;
                }
                else
                {
                    r = new RectF(r.X, r.Y, r.Width * amount, r.Height);
                    uv.Z = uv.X + (uv.Z - uv.X) * amount;
                }
                Quad(image, texture, color, r, uv);
                return;
            case ImageFillMethod.Vertical:
                if (amount <= 0f)
                    return;
                if (image.fillOrigin == 1)
                {
                    float cut = r.Height * (1f - amount);
                    r = new RectF(r.X, r.Y + cut, r.Width, r.Height - cut);
                    uv.Y = uv.W - (uv.W - uv.Y) * amount;
                }
                else
                {
                    r = new RectF(r.X, r.Y, r.Width, r.Height * amount);
                    uv.W = uv.Y + (uv.W - uv.Y) * amount;
                }
                Quad(image, texture, color, r, uv);
                return;
            // A full sweep falls through to the plain quad below, and an amount of zero draws
            // nothing.
            case ImageFillMethod.Radial when amount < 1f:
                if (amount > 0f)
                    RadialFill(image, texture, color, r, uv, amount);
                return;
            default:
                Quad(image, texture, color, r, uv);
                return;
        }
    }

    /// <summary>
    /// A fan from the centre over the part of the box swept from the origin side by the fill amount.
    /// Angles are taken in the box's normalised square, so an amount of 0.5 covers half of any box.
    /// </summary>
    private void RadialFill(UiImage image, Texture? texture, Color color, in RectF r, Vector4 uv, float amount)
    {
        // Degrees run counter-clockwise from the right. The mask wraps other origins into 0..3, so
        // 4 acts as 0.
        float start = (image.fillOrigin & 3) switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f };
        float sign = image.fillClockwise ? -1f : 1f;
        float sweep = amount * 360f;

        // Room for the start, up to four box corners and the end of the sweep.
        Span<float> angles = stackalloc float[6];
        int n = 0;
        angles[n++] = 0f;
        Span<float> corners = stackalloc float[4];
        int cornerCount = 0;
        for (int k = 0; k < 4; k++)
        {
            float corner = 45f + 90f * k;
            // Degrees swept before this corner is reached. From the bottom (270) clockwise, the
            // corner at 225 gives 45 and the one at 315 gives -45, wrapped to 315.
            float rel = (corner - start) * sign;
            rel %= 360f;
            if (rel < 0f)
                rel += 360f;
            if (rel > 0f && rel < sweep)
            {
                // Insertion sort: a clockwise sweep can meet the corners in descending order, but
                // the fan needs its rim angles ascending.
                int j = cornerCount++;
                while (j > 0 && corners[j - 1] > rel)
                {
                    corners[j] = corners[j - 1];
                    j--;
                }
                corners[j] = rel;
            }
        }
        for (int k = 0; k < cornerCount; k++)
            angles[n++] = corners[k];
        angles[n++] = sweep;

        _list.BeginMesh();
        bool visible = true;
        visible &= RadialVertex(r, uv, color, Vector2.Zero);
        for (int k = 0; k < n; k++)
        {
            float deg = start + sign * angles[k];
            float rad = deg * MathF.PI / 180f;
            var d = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
            // Pushes the unit direction out to the edge of the square: at 45 degrees, 0.707 times
            // 1.414 gives the corner (1, 1).
            float scale = 1f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
            visible &= RadialVertex(r, uv, color, d * scale);
        }
        // Vertex 0 is the centre and 1 to n are the rim, giving n - 1 triangles. Half a sweep from
        // the bottom has angles 0, 45, 135 and 180, hence three.
        for (int k = 1; k < n; k++)
        {
            _list.AddIndex(0);
            _list.AddIndex(k);
            _list.AddIndex(k + 1);
        }
        if (!visible)
        {
            _list.EndMeshDiscard();
            return;
        }
        _list.EndMesh(image, texture);
    }

    private bool RadialVertex(in RectF r, Vector4 uv, Color color, Vector2 square)
    {
        // square runs -1..1 over the box on both axes.
        float fx = (square.X + 1f) * 0.5f;
        float fy = (square.Y + 1f) * 0.5f;
        var local = new Vector2(r.X + r.Width * fx, r.Y + r.Height * fy);
        bool ok = ToScreen(local, out var screen);
        // Position and texture coordinate use the same fractions, so the image stays in place as
        // the sweep grows.
        _list.AddVertex(screen, color, new Vector2(uv.X + (uv.Z - uv.X) * fx, uv.Y + (uv.W - uv.Y) * fy));
        return ok;
    }

    public void EmitText(UiText text)
    {
        var color = text.DrawColor;
        if (string.IsNullOrEmpty(text.text) || color.A <= 0f)
            return;
        var r = _rect;
        if (!Corners(r, out var bl, out var tl, out var tr, out var br))
            return;
        // Screen pixels per local unit, measured along the left edge. A height of 50 spanning 100
        // pixels gives 2, so font size 14 is drawn at 28.
        float unit;
        if (r.Height > 0f)
            unit = Vector2.Distance(bl, tl) / r.Height;
        else
        {
            // Without a positive height to divide by, one local unit upwards from the pivot is
            // measured instead.
            ToScreen(Vector2.Zero, out var a);
            ToScreen(new Vector2(0f, 1f), out var b);
            unit = Vector2.Distance(a, b);
        }
        _list.AddText(text, text.text, text.font, text.fontSize * unit, color, text.alignment, text.overflow, bl, tl, tr, br);
    }

    public void EmitMesh(UiMeshGraphic graphic, UiMeshBuilder mesh)
    {
        // Must precede the reads of mesh below, as it is what brings the mesh up to date for this
        // rectangle.
        graphic.EnsureMesh(_rect);
        if (mesh.TriangleCount == 0)
            return;
        // Only the button's tint is applied here; the base colour comes from each vertex.
        var tint = graphic.TintSource is { } b ? b.CurrentTint : Color.White;
        bool tinted = tint != Color.White;
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        _list.BeginMesh();
        bool visible = true;
        for (int i = 0; i < vertices.Length; i++)
        {
            ref readonly var v = ref vertices[i];
            // Vertices behind the camera are still added, keeping the copied indices aligned until
            // the whole mesh is kept or discarded.
            visible &= ToScreen(v.Position, out var screen);
            _list.AddVertex(screen, tinted ? v.Color * tint : v.Color, v.Uv);
        }
        for (int i = 0; i < indices.Length; i++)
            _list.AddIndex(indices[i]);
        if (!visible)
        {
            _list.EndMeshDiscard();
            return;
        }
        _list.EndMesh(graphic, graphic.MainTexture);
    }
}
