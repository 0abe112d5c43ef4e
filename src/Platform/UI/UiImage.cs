using System.Numerics;
using PizzaRunner.Platform.Assets;

namespace PizzaRunner.Platform.UI;

/// <summary>
/// A sprite stretched over the element's rectangle, or a plain colour when there is no sprite. The fill
/// settings show only part of it: a share of the width or height, or a sweep around the centre.
/// </summary>
public sealed class UiImage : UiGraphic
{
    public Sprite? sprite;
    public ImageFillMethod fillMethod = ImageFillMethod.None;

    /// <summary>0..1: the share of the image shown when a fill method is set.</summary>
    public float fillAmount = 1f;

    /// <summary>The side or corner the fill starts from (see <see cref="ImageFillMethod"/>).</summary>
    public int fillOrigin;

    /// <summary>Radial fills sweep clockwise (true) or counter-clockwise.</summary>
    public bool fillClockwise = true;

    /// <summary>Shrinks the drawn box to the sprite's proportions, placed by the rectangle's pivot.</summary>
    public bool preserveAspect;

    /// <summary>Sets the rectangle's size to the sprite's size in reference pixels.</summary>
    public void SetNativeSize()
    {
        if (sprite is null)
            return;
        float density = (Canvas?.referencePixelsPerUnit ?? 100f) / (sprite.PixelsPerUnit <= 0 ? 100f : sprite.PixelsPerUnit);
        var rect = UiRect;
        var span = rect.ParentRect().Size * (rect.anchorMax - rect.anchorMin);
        rect.sizeDelta = new Vector2(sprite.Width * density, sprite.Height * density) - span;
    }

    internal override void Emit(UiListBuilder b) => b.EmitImage(this);
}
