using PizzaRunner.Platform.UI;

namespace VeskFramework;

/// <summary>The children of the coin fly panel's template, found by path on first read.</summary>
public class CoinTweenPanelProperty : VBasePanel
{
    private UiRect? _coins_Rect;
    private UiRect? _bezierControlPoint_Rect;
    private UiRect? _tempRect_Rect;

    public UiRect Coins_Rect => Bind(ref _coins_Rect, "Coins");
    public UiRect BezierControlPoint_Rect => Bind(ref _bezierControlPoint_Rect, "BezierControlPoint");
    public UiRect TempRect_Rect => Bind(ref _tempRect_Rect, "TempRect");
}
