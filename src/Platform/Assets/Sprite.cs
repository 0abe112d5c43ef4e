using System.Numerics;

namespace PizzaRunner.Platform.Assets;

/// <summary>A region of a texture drawn by UI images: its rect in pixels, a pivot and pixels per unit.</summary>
public sealed class Sprite : Asset
{
    public Sprite(Texture texture, float x, float y, float width, float height, Vector2 pivot, float pixelsPerUnit = 100f)
    {
        Texture = texture;
        X = x;
        Y = y;
        Width = width;
        Height = height;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
    }

    public Texture Texture { get; }

    /// <summary>The rect inside the texture, in pixels from the bottom left.</summary>
    public float X { get; }
    public float Y { get; }
    public float Width { get; }
    public float Height { get; }

    /// <summary>0..1 inside the rect; (0.5, 0.5) is the centre.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>The rect's UVs: min x, min y, max x, max y in 0..1.</summary>
    public Vector4 OuterUV => new(X / Texture.Width, Y / Texture.Height, (X + Width) / Texture.Width, (Y + Height) / Texture.Height);

    /// <summary>A sprite over a whole texture, pivot at the centre.</summary>
    public static Sprite Whole(Texture texture, float pixelsPerUnit = 100f) =>
        new(texture, 0, 0, texture.Width, texture.Height, new Vector2(0.5f, 0.5f), pixelsPerUnit) { Path = texture.Path, FilePath = texture.FilePath };
}
