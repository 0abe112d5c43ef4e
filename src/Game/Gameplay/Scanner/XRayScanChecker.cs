using System.Numerics;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Physics;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Templates;
using PizzaRunner.Platform.Timing;
using PizzaRunner.Platform.UI;

/// <summary>
/// Casts a box from a scan point away from the viewpoint every frame; a collider that stays first in the
/// cast for two seconds is scanned: switched off, and the completion events fire.
/// </summary>
public class XRayScanChecker : Component
{
    /// <summary>The event of a completed scan, with the scanned collider.</summary>
    public class ScanCompleteEvent : SceneEvent<Collider>
    {
    }

    private Collider? _hitCollider;
    public Transform? _cameraTrans;
    private float _progress;
    public UiImage? progressImg;
    public Transform? boxCastCenter;
    public float boxCastHalfWidth;
    public float castDis = 100f;
    public int castLayerMask;
    public ScanCompleteEvent onScanCompleteWithCollider = new();
    public SceneEvent onScanComplete = new();

    private readonly List<CastHit> _hits = new();

    /// <summary>Scan progress, 0 to 1.</summary>
    internal float Progress => _progress;

    protected override void OnFrame()
    {
        if (boxCastCenter is null || _cameraTrans is null)
            return;
        var origin = boxCastCenter.Position;
        var direction = origin - _cameraTrans.Position;
        var half = new Vector3(boxCastHalfWidth);
        int count = Engine.Current.Physics.BoxCast(origin, half, direction, castDis, castLayerMask, _hits);
        if (count == 0)
        {
            AddProgress(-1f);
            return;
        }
        for (int i = 0; i < count; i++)
        {
            if (_hits[i].Collider == _hitCollider)
            {
                AddProgress(Clock.Delta * 0.5f);
                return;
            }
        }
        AddProgress(-1f);
        _hitCollider = _hits[0].Collider;
    }

    private void AddProgress(float value)
    {
        _progress = Math.Clamp(_progress + value, 0f, 1f);
        if (progressImg is not null)
            progressImg.fillAmount = _progress;
        if (_progress < 1f)
            return;
        if (_hitCollider is not null)
            _hitCollider.Enabled = false;
        onScanComplete?.Invoke();
        if (_hitCollider is not null)
            onScanCompleteWithCollider?.Invoke(_hitCollider);
    }
}
