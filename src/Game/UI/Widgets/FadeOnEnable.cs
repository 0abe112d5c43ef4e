using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Tweening;
using PizzaRunner.Platform.UI;

namespace VeskFramework;

/// <summary>Each time the object turns active, sets its graphic's alpha and fades it to another: a flash.</summary>
public class FadeOnEnable : Component
{
    public float fromAlpha = 0.6f;
    public float toAlpha;
    public float duration = 0.5f;

    protected override void OnEnabled()
    {
        var graphic = Get<UiGraphic>();
        if (graphic is null)
            return;
        Tweens.Kill(graphic);
        graphic.Color = graphic.Color.WithAlpha(fromAlpha);
        Tweens.FadeTo(graphic, toAlpha, duration);
    }
}
