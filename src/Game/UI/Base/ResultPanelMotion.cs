using System.Numerics;
using PizzaRunner.Platform.Mathematics;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Tweening;
using PizzaRunner.Platform.UI;

namespace VeskFramework;

/// <summary>How the result panels come and go: a veil darkens the screen while the banner and the button pop in, and the reverse.</summary>
internal static class ResultPanelMotion
{
    private const float VeilAlpha = 0.6f;

    public static void PopIn(UiImage veil, Transform banner, Transform button)
    {
        veil.Color = new Color(0f, 0f, 0f, 0f);
        Tweens.FadeTo(veil, VeilAlpha, 0.3f);
        banner.LocalScale = Vector3.Zero;
        button.LocalScale = Vector3.Zero;
        Tweens.ScaleTo(button, Vector3.One, 0.2f);
        Tweens.ScaleTo(banner, Vector3.One, 0.2f);
    }

    public static void PopOut(UiImage veil, Transform banner, Transform button, Action onClosed)
    {
        Tweens.FadeTo(veil, 0f, 0.2f);
        Tweens.ScaleTo(banner, Vector3.Zero, 0.2f);
        Tweens.ScaleTo(button, Vector3.Zero, 0.2f).OnComplete(onClosed);
    }
}
