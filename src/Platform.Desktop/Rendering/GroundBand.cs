using System.Numerics;
using PizzaRunner.Platform.Rendering;

namespace PizzaRunner.Platform.Desktop.Rendering;

/// <summary>
/// The ground's carry-on to the horizon as the batch draws it: the part of the backdrop below the horizon,
/// less what the box covering most of it on screen hides (the road, in a runner). The band lies at the
/// back, so wherever a shape was drawn its pixels fail the depth test; a software rasteriser still sets
/// them up and tests each one, which over the whole screen was about a twentieth of the frame. Behind a
/// box's outline nothing of the band can show, so those pixels are left out (the outline shrunk by
/// <see cref="Margin"/> pixels, so the band still meets the box's edge where both are rasterised).
/// </summary>
internal sealed class GroundBand
{
    /// <summary>Corners the band's pieces may have in all; past that it is drawn whole.</summary>
    public const int MaxCorners = 128;

    /// <summary>Pixels the hidden outline is shrunk by.</summary>
    public const float Margin = 1.5f;

    private readonly Vector2[] _corners = new Vector2[MaxCorners];
    private readonly Vector2[] _best = new Vector2[MaxCorners];
    private readonly int[] _counts = new int[BoxSilhouette.MaxCorners];
    private readonly int[] _bestCounts = new int[BoxSilhouette.MaxCorners];

    public GroundBand()
    {
        Source = new BatchSource(new Vector3[MaxCorners], new Vector3[MaxCorners], new Vector2[MaxCorners], null, new ushort[3 * MaxCorners]);
        Array.Fill(Source.Normals, new Vector3(0f, 1f, 0f));
    }

    /// <summary>The band's triangles in OpenGL's world (triangles not used this frame are degenerate, which the batch leaves out).</summary>
    public BatchSource Source { get; }

    /// <summary>
    /// Places the band: <paramref name="ground"/> (the backdrop's part below the horizon, counter-clockwise,
    /// in screen units) less the outline of whichever of <paramref name="boxes"/> hides most of it, cut to
    /// the depths from <paramref name="near"/> to the backdrop's.
    /// </summary>
    /// <param name="pixelsPerUnit">Pixels per screen unit along x and y (half the target's size).</param>
    public void Place(ReadOnlySpan<Vector2> ground, ReadOnlySpan<OccludingBox> boxes, in CameraData camera, in BackdropFrame frame,
        float near, Vector2 pixelsPerUnit)
    {
        Span<Vector2> hull = stackalloc Vector2[BoxSilhouette.MaxCorners];
        int pieces = -1;
        float most = 0f;
        for (int b = 0; b < boxes.Length; b++)
        {
            ref readonly var box = ref boxes[b];
            int corners = BoxSilhouette.Of(box.World, box.Min, box.Max, camera.Position, frame, near, frame.Depth, hull);
            if (corners == 0)
                continue;
            int cut = ConvexCut.Subtract(ground, hull[..corners], pixelsPerUnit, Margin, _corners, _counts, out float hidden);
            if (cut < 0 || hidden <= most)
                continue;
            most = hidden;
            pieces = cut;
            _corners.AsSpan().CopyTo(_best);
            _counts.AsSpan().CopyTo(_bestCounts);
        }
        if (pieces < 0)
        {
            ground.CopyTo(_best);
            _bestCounts[0] = ground.Length;
            pieces = 1;
        }
        Write(pieces, camera, frame);
    }

    /// <summary>Each piece as a fan of triangles; the rest of the indices made degenerate.</summary>
    private void Write(int pieces, in CameraData camera, in BackdropFrame frame)
    {
        var positions = Source.Positions;
        var indices = Source.Indices;
        int corner = 0, index = 0;
        for (int p = 0; p < pieces; p++)
        {
            int count = _bestCounts[p];
            for (int k = 0; k < count; k++)
            {
                positions[corner + k] = Coordinates.ToGl(frame.Point(_best[corner + k], camera));
                if (k >= 2)
                {
                    indices[index++] = (ushort)corner;
                    indices[index++] = (ushort)(corner + k - 1);
                    indices[index++] = (ushort)(corner + k);
                }
            }
            corner += count;
        }
        Array.Clear(indices, index, indices.Length - index);
        var last = corner > 0 ? positions[corner - 1] : Vector3.Zero;
        Array.Fill(positions, last, corner, positions.Length - corner);
    }
}
