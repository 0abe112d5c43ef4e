using System.Numerics;
using PizzaRunner.Platform.UI;

namespace VeskFramework;

/// <summary>
/// A filled circle, a ring, or a part of either (sector, arc), textured with a sprite stretched over the
/// rectangle. With a sprite set, only the drawn shape takes clicks.
/// </summary>
public class CircleImage : BaseImage
{
    private const float FullTurn = 6.2831855f;

    /// <summary>Share of the full circle drawn, 0..1.</summary>
    public float fillPercent = 1f;

    /// <summary>True: a disc or sector; false: a ring or arc.</summary>
    public bool fill = true;

    /// <summary>Ring width in rectangle units (ring mode only).</summary>
    public float thickness = 5f;

    public int segements = 30;

    private List<Vector3> innerVertices = new();
    private List<Vector3> outterVertices = new();

    /// <summary>The inner edge of the last built ring.</summary>
    internal IReadOnlyList<Vector3> InnerVertices => innerVertices;

    /// <summary>The outer edge of the last built shape.</summary>
    internal IReadOnlyList<Vector3> OutterVertices => outterVertices;

    protected override void OnCreated()
    {
        base.OnCreated();
        innerVertices = new List<Vector3>();
        outterVertices = new List<Vector3>();
    }

    /// <summary>Asks for a rebuild of the shape before it is next drawn (after a change of its fields).</summary>
    public void UpdateInfo() => SetMeshDirty();

    protected override void OnFrame()
    {
        // A ring wider than the radius would turn inside out.
        thickness = Math.Clamp(thickness, 0f, UiRect.Rect.Width * 0.5f);
    }

    protected override void BuildMesh(UiMeshBuilder vh)
    {
        innerVertices.Clear();
        outterVertices.Clear();

        int n = (int)(fillPercent * segements);
        var rect = UiRect.Rect;
        float w = rect.Width;
        float h = rect.Height;
        float px = UiRect.pivot.X;
        float outerR = w * px;
        float innerR = w * px - thickness;

        var uv = overrideSprite is { } s ? s.OuterUV : Vector4.Zero;
        var uvCenter = new Vector2((uv.X + uv.Z) * 0.5f, (uv.Y + uv.W) * 0.5f);
        var uvScale = new Vector2(w != 0f ? (uv.Z - uv.X) / w : 0f, h != 0f ? (uv.W - uv.Y) / h : 0f);
        var c = color;
        float step = FullTurn / segements;
        float a = 0f;

        if (!fill)
        {
            for (int i = 0; i < n; i++)
            {
                float cos = MathF.Cos(a);
                float sin = MathF.Sin(a);
                var inner = new Vector3(innerR * cos, innerR * sin, 0f);
                vh.AddVertex(inner, c, Uv(inner, uvCenter, uvScale));
                innerVertices.Add(inner);
                var outer = new Vector3(outerR * cos, outerR * sin, 0f);
                vh.AddVertex(outer, c, Uv(outer, uvCenter, uvScale));
                outterVertices.Add(outer);
                a += step;
            }
            for (int k = 0; k < 6 * n - 6; k += 6)
            {
                int v = k / 3;
                vh.AddTriangle(v + 1, v, v + 3);
                vh.AddTriangle(v, v + 2, v + 3);
            }
            if (fillPercent == 1f && n > 0)
            {
                vh.AddTriangle(2 * n - 1, 2 * n - 2, 1);
                vh.AddTriangle(2 * n - 2, 0, 1);
            }
            return;
        }

        vh.AddVertex(Vector3.Zero, c, uvCenter);
        for (int i = 1; i <= n; i++)
        {
            var outer = new Vector3(outerR * MathF.Cos(a), outerR * MathF.Sin(a), 0f);
            vh.AddVertex(outer, c, Uv(outer, uvCenter, uvScale));
            outterVertices.Add(outer);
            a += step;
        }
        for (int k = 0; k < 3 * n - 3; k += 3)
        {
            int v = 1 + k / 3;
            vh.AddTriangle(v, 0, v + 1);
        }
        if (fillPercent == 1f && n > 0)
            vh.AddTriangle(n, 0, 1);
    }

    private static Vector2 Uv(Vector3 p, Vector2 center, Vector2 scale) =>
        new(center.X + p.X * scale.X, center.Y + p.Y * scale.Y);

    /// <summary>Without a sprite the whole rectangle counts; with one, only the shape of the last build.</summary>
    public override bool IsHit(Vector2 local)
    {
        if (overrideSprite is null)
            return true;
        return Contains(local, outterVertices, innerVertices);
    }

    private static bool Contains(Vector2 p, List<Vector3> outterVertices, List<Vector3> innerVertices)
    {
        int crossNumber = 0;
        RayCrossing(p, innerVertices, ref crossNumber);
        RayCrossing(p, outterVertices, ref crossNumber);
        return (crossNumber & 1) == 1;
    }

    // Counts the crossings of a ray from p towards +x with the closed polygon through the vertices.
    private static void RayCrossing(Vector2 p, List<Vector3> vertices, ref int crossNumber)
    {
        int count = vertices.Count;
        for (int i = 0; i < count; i++)
        {
            var a = vertices[i];
            var b = vertices[(i + 1) % count];
            if ((a.Y <= p.Y && b.Y > p.Y) || (a.Y > p.Y && b.Y <= p.Y))
            {
                float x = a.X + (b.X - a.X) * ((p.Y - a.Y) / (b.Y - a.Y));
                if (x > p.X)
                    crossNumber++;
            }
        }
    }
}
