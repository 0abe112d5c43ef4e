using System.Numerics;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Timing;
using PizzaRunner.Platform.UI;

namespace VeskFramework;

/// <summary>
/// Opens or closes a round hole in a screen mask by changing the ring width of the circle image on its
/// child "HoleMask", linearly in time: a scale of 1 closes the hole, 0 leaves the whole circle open.
/// </summary>
public class HoleMaskPanel : Component
{
    private UiRect? _holeMaskRect;
    private CircleImage? _circleImage;
    private float _fullThickness;
    private Action? _onComplete;
    private bool _isInScaleTween;
    private float _targetThickness;
    private float _duration;
    private float _speed;

    /// <summary>The mask created last.</summary>
    public static HoleMaskPanel? Instance { get; private set; }

    static HoleMaskPanel()
    {
        PizzaRunner.Platform.Core.Engine.RegisterStaticReset(static () => Instance = null);
    }

    protected override void OnCreated()
    {
        var child = Transform.Find("HoleMask")?.SceneObject;
        _holeMaskRect = child?.Get<UiRect>();
        _circleImage = child?.Get<CircleImage>();
        _fullThickness = (_holeMaskRect?.sizeDelta.X ?? 0f) * 0.5f;
        Instance = this;
    }

    /// <summary>Sets the ring to <paramref name="fromScale"/> of the full width first, then animates as <see cref="ScaleTo"/>.</summary>
    public HoleMaskPanel ScaleFromTo(Vector2 anchorPos, float fromScale, float toScale, float duration)
    {
        if (_circleImage is not null)
        {
            _circleImage.thickness = _fullThickness * fromScale;
            _circleImage.UpdateInfo();
        }
        return ScaleTo(anchorPos, toScale, duration);
    }

    /// <summary>Centres the hole on <paramref name="anchorPos"/> and moves the ring width to <paramref name="toScale"/> of the full width.</summary>
    public HoleMaskPanel ScaleTo(Vector2 anchorPos, float toScale, float duration)
    {
        _duration = duration;
        if (_holeMaskRect is not null)
            _holeMaskRect.AnchoredPosition = anchorPos;
        _targetThickness = _fullThickness * toScale;
        _isInScaleTween = true;
        _speed = (_targetThickness - (_circleImage?.thickness ?? 0f)) / duration;
        return this;
    }

    /// <summary>Replaces the action run at the end of each later animation.</summary>
    public void OnComplete(Action? action) => _onComplete = action;

    protected override void OnFrame()
    {
        if (!_isInScaleTween || !(_duration > 0f) || _circleImage is null)
            return;
        float dt = Clock.Delta;
        _circleImage.thickness += _speed * dt;
        _duration -= dt;
        if (_duration <= 0f)
        {
            _circleImage.thickness = _targetThickness;
            _isInScaleTween = false;
            _onComplete?.Invoke();
        }
        _circleImage.UpdateInfo();
    }
}
