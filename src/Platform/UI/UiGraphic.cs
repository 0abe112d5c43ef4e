using System.Numerics;
using PizzaRunner.Platform.Mathematics;
using PizzaRunner.Platform.SceneGraph;

namespace PizzaRunner.Platform.UI;

/// <summary>
/// Something a canvas draws over its element's rectangle: an image, a text, or a custom mesh. It is drawn
/// and hit only while enabled on an active object; <see cref="raycastTarget"/> decides whether screen
/// raycasts (and so presses) can land on it.
/// </summary>
public abstract class UiGraphic : Component
{
    public Color color = Color.White;
    public bool raycastTarget = true;

    private UiRect? _rect;

    /// <summary>Set while a button tints this graphic.</summary>
    internal UiButton? TintSource;

    private protected UiGraphic()
    {
    }

    /// <summary>The colour, alpha included; tweens of colour and fade go through here.</summary>
    public virtual Color Color
    {
        get => color;
        set => color = value;
    }

    /// <summary>The element's rectangle (added when the object has none).</summary>
    public UiRect UiRect
    {
        get
        {
            if (_rect is null || _rect.IsDestroyed)
                _rect = Get<UiRect>() ?? Add<UiRect>();
            return _rect;
        }
    }

    /// <summary>The nearest active canvas among this object and its parents.</summary>
    public Canvas? Canvas => Canvas.Nearest(SceneObject);

    /// <summary>
    /// The hit filter: whether a point of the rectangle (local space, pivot at the origin) counts as a hit.
    /// Raycasts ask only for points inside the rectangle; every such point hits unless a graphic says otherwise.
    /// </summary>
    public virtual bool IsHit(Vector2 local) => true;

    /// <summary>The colour drawn this frame: the graphic's own, times a button's tint.</summary>
    internal Color DrawColor => TintSource is { } b ? color * b.CurrentTint : color;

    internal abstract void Emit(UiListBuilder builder);

    protected override void OnCreated()
    {
        _ = UiRect;
    }
}
