using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.Templates;
using PizzaRunner.Platform.UI;

namespace VeskFramework;

/// <summary>
/// A small sprite graphic for shapes that build their own mesh: a stored sprite, an override sprite drawn
/// in its place, and the texture and density that follow from the active one. Its own mesh is one quad
/// over the rectangle in the graphic's colour; every point of the rectangle counts as a hit.
/// </summary>
public class BaseImage : UiMeshGraphic
{
    [Saved] private Sprite? m_Sprite;
    private Sprite? m_OverrideSprite;

    public Sprite? sprite
    {
        get => m_Sprite;
        set
        {
            if (SetPropertyUtilityExt.SetClass(ref m_Sprite, value))
                SetMeshDirty();
        }
    }

    /// <summary>The sprite drawn: the override when one is set, else <see cref="sprite"/>.</summary>
    public Sprite? overrideSprite
    {
        get => m_OverrideSprite ?? m_Sprite;
        set
        {
            if (SetPropertyUtilityExt.SetClass(ref m_OverrideSprite, value))
                SetMeshDirty();
        }
    }

    /// <summary>None means plain white, tinted by the vertex colours.</summary>
    public override Texture? MainTexture => overrideSprite?.Texture;

    public float pixelsPerUnit
    {
        get
        {
            float spritePixels = m_Sprite is null ? 100f : m_Sprite.PixelsPerUnit;
            float referencePixels = Canvas?.referencePixelsPerUnit ?? 100f;
            return spritePixels / referencePixels;
        }
    }

    public float minWidth => 0f;
    public float minHeight => 0f;
    public float preferredWidth => overrideSprite is { } s ? s.Width / pixelsPerUnit : 0f;
    public float preferredHeight => overrideSprite is { } s ? s.Height / pixelsPerUnit : 0f;
    public float flexibleWidth => -1f;
    public float flexibleHeight => -1f;
    public int layoutPriority => 0;

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    protected override void BuildMesh(UiMeshBuilder mesh)
    {
        var r = UiRect.Rect;
        var c = color;
        int a = mesh.AddVertex(new System.Numerics.Vector2(r.XMin, r.YMin), c, new System.Numerics.Vector2(0f, 0f));
        int b = mesh.AddVertex(new System.Numerics.Vector2(r.XMin, r.YMax), c, new System.Numerics.Vector2(0f, 1f));
        int d = mesh.AddVertex(new System.Numerics.Vector2(r.XMax, r.YMax), c, new System.Numerics.Vector2(1f, 1f));
        int e = mesh.AddVertex(new System.Numerics.Vector2(r.XMax, r.YMin), c, new System.Numerics.Vector2(1f, 0f));
        mesh.AddTriangle(a, b, d);
        mesh.AddTriangle(d, e, a);
    }
}
