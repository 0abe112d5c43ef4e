using System.Numerics;
using PizzaRunner.Platform.Logging;
using PizzaRunner.Platform.Randomness;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Templates;
using PizzaRunner.Platform.UI;

namespace VeskFramework;

/// <summary>
/// Flies coin images along Bezier curves into a target (the coin counter's icon unless told otherwise)
/// and reports the amounts as they land. The coins are pooled: finished ones turn inactive and are reused.
/// </summary>
public class CoinTweenPanel : CoinTweenPanelProperty
{
    public const string CoinTemplatePath = "Panel/PanelPartPre/CoinTween";
    private const int FlightCoins = 5;

    private Template? coinTweenTemplate;
    private Transform? tweenParentTrans;
    private List<CoinTween> coinTweens = new();
    private UiRect? tempRect;
    private CanvasRenderMode canvasRenderMode;
    private Transform? bezierControlPoint;
    private Action<int>? onReceivedCoin;
    private CoinPanel? coinPanel;

    /// <summary>Every coin the panel owns, in creation order.</summary>
    internal IReadOnlyList<CoinTween> Pool => coinTweens;

    // Takes the place of the base creation hook: the panel binds its own children.
    protected override void OnCreated()
    {
        coinTweenTemplate = ResManager.VInstance.Load<Template>(CoinTemplatePath);
        coinTweens = new List<CoinTween>();
        SceneObject.GetAllInChildren(coinTweens, includeInactive: true);
        tweenParentTrans = Transform.Find("Coins");
        bezierControlPoint = Transform.Find("BezierControlPoint");
        canvasRenderMode = Canvas.Nearest(SceneObject)?.EffectiveRenderMode ?? CanvasRenderMode.ScreenOverlay;
        tempRect = Transform.Find("TempRect")?.SceneObject.Get<UiRect>();
    }

    protected override void OnStarted()
    {
        coinPanel = FindCoinPanel();
    }

    protected override void ButtonRegister()
    {
    }

    /// <summary>Five coins from an anchored position of the "TempRect" child; the amount is split over them.</summary>
    public void ShowCoins(Vector2 anchorPos, Transform? targetTrans, int coinAmount, int type, Action<int>? _onReceivedCoin = null, Action? onComplete = null, float duration = 1f)
    {
        var start = StartFromAnchor(anchorPos);
        onReceivedCoin = _onReceivedCoin;
        ShowCoins(start, targetTrans, coinAmount, type, _onReceivedCoin, onComplete, duration);
    }

    /// <summary>Five coins from a world position; coin 0 (the slowest) carries the remainder and the completion.</summary>
    public void ShowCoins(Vector3 startPos, Transform? targetTrans, int coinAmount, int type, Action<int>? _onReceivedCoin = null, Action? onComplete = null, float duration = 1f)
    {
        var target = targetTrans ?? DefaultTarget();
        if (target is null)
            return;
        Transform.SetAsLastSibling();
        var coins = GetTweenList(FlightCoins);
        onReceivedCoin = _onReceivedCoin;
        int n = coins.Count;
        if (n == 0)
        {
            Log.Error("CoinTweenPanel: no coin to fly (the coin template is missing).");
            return;
        }
        int share = coinAmount / n;
        int rest = coinAmount % n;
        for (int i = 0; i < n; i++)
        {
            var mid = GetBezierPosByType(type);
            Action landed = i == 0
                ? () =>
                {
                    _onReceivedCoin?.Invoke(share + rest);
                    onComplete?.Invoke();
                }
                : () => _onReceivedCoin?.Invoke(share);
            coins[i].Move(i, startPos, mid, target, -1f, landed, duration);
        }
    }

    /// <summary>One coin from an anchored position of the "TempRect" child, carrying the whole amount.</summary>
    public CoinTween? ShowSingleCoin(Vector2 anchorPos, Transform? targetTrans, int coinAmount, int type, float acce, Action<int>? _onReceivedCoin = null, Action? onComplete = null, float duration = 1f)
    {
        var start = StartFromAnchor(anchorPos);
        return ShowSingleCoin(start, targetTrans, coinAmount, type, acce, _onReceivedCoin, onComplete, duration);
    }

    /// <summary>
    /// One coin from a world position. It reports through whatever callback the panel holds when it lands,
    /// so a later flight's callback receives it.
    /// </summary>
    public CoinTween? ShowSingleCoin(Vector3 startPos, Transform? targetTrans, int coinAmount, int type, float acce, Action<int>? _onReceivedCoin = null, Action? onComplete = null, float duration = 1f)
    {
        var target = targetTrans ?? DefaultTarget();
        if (target is null)
            return null;
        onReceivedCoin = _onReceivedCoin;
        var coins = GetTweenList(1);
        if (coins.Count == 0)
        {
            Log.Error("CoinTweenPanel: no coin to fly (the coin template is missing).");
            return null;
        }
        var mid = GetBezierPosByType(type);
        var coin = coins[0];
        coin.Move(0, startPos, mid, target, acce, () =>
        {
            IncreaseCoin(coinAmount);
            onComplete?.Invoke();
        }, duration);
        return coin;
    }

    private Vector3 StartFromAnchor(Vector2 anchorPos)
    {
        if (tempRect is null)
            return Transform.Position;
        tempRect.AnchoredPosition = anchorPos;
        return tempRect.Transform.Position;
    }

    private Transform? DefaultTarget()
    {
        // The counter is looked up before the first frame; a flight that comes sooner, or after the counter
        // went, gets one more look before it gives up.
        if (!EngineObject.Exists(coinPanel))
            coinPanel = FindCoinPanel();
        if (coinPanel is not null)
            return coinPanel.CoinTran;
        Log.Error("CoinTweenPanel: no target given and no coin panel to fly to.");
        return null;
    }

    private static CoinPanel? FindCoinPanel()
    {
        var ui = UIManager.VInstance;
        return ui is not null && ui.GetPanel<CoinPanel>(out var panel) ? panel : null;
    }

    private void IncreaseCoin(int coin) => onReceivedCoin?.Invoke(coin);

    private List<CoinTween> GetTweenList(int count)
    {
        var result = new List<CoinTween>(count);
        for (int i = 0; i < coinTweens.Count && count > 0; i++)
        {
            var coin = coinTweens[i];
            if (!EngineObject.Exists(coin) || coin.SceneObject.ActiveInHierarchy)
                continue;
            result.Add(coin);
            count--;
        }
        while (count > 0 && coinTweenTemplate is not null)
        {
            var obj = SceneObject.Instantiate(coinTweenTemplate, tweenParentTrans ?? Transform);
            var coin = obj.Get<CoinTween>();
            if (coin is null)
            {
                Log.Error($"CoinTweenPanel: the template {CoinTemplatePath} has no CoinTween.");
                SceneObject.Destroy(obj);
                break;
            }
            coinTweens.Add(coin);
            result.Add(coin);
            count--;
        }
        return result;
    }

    private Vector3 GetBezierPosByType(int typeIndex)
    {
        var p = bezierControlPoint is null ? Transform.Position : bezierControlPoint.Position;
        float scale = canvasRenderMode == CanvasRenderMode.ScreenCamera ? 1f : 100f;
        float x, y;
        switch (typeIndex)
        {
            case 1:
                x = GameRandom.Range(1.5f, -1.5f);
                y = GameRandom.Range(-2, 0);
                break;
            case 2:
                x = GameRandom.Range(3, -3);
                y = GameRandom.Range(-3, 0);
                break;
            case 3:
                x = GameRandom.Range(6, -6);
                y = GameRandom.Range(-3, 3);
                break;
            case 4:
                x = GameRandom.Range(6, -6);
                y = GameRandom.Range(-3, 0);
                break;
            case 5:
                x = GameRandom.Range(7, -6);
                y = GameRandom.Range(-8, 0);
                break;
            default:
                return p;
        }
        return p + new Vector3(x, y, 0f) * scale;
    }
}
