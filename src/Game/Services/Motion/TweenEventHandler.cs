using System.Globalization;
using PizzaRunner.Platform.Logging;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Timing;

namespace VeskFramework;

/// <summary>
/// Moves a named float member of a component towards a target by a fixed step every frame, then calls
/// back. One handler per scene object; a new tween on it replaces the running one.
/// </summary>
public class TweenEventHandler : Component
{
    public Component? owner;
    public float original;
    public float target;
    public string? field;
    public float rate;
    public bool start;
    public Action? onComplete;
    public Type? t;

    /// <summary>Seconds over all frames in which a tween ran on this handler; never reset.</summary>
    public float time;

    private FloatMember? _member;

    /// <summary>
    /// Starts moving <paramref name="field"/> of <paramref name="owner"/> (a float member declared by
    /// <typeparamref name="T"/>) to <paramref name="target"/>. The step is fixed now from the smoothed frame
    /// time, so at a steady frame rate the member arrives in about <paramref name="duration"/> seconds.
    /// </summary>
    public void tween<T>(T owner, string field, float target, float duration, Action? onComplete = null) where T : Component
    {
        var member = FloatMember.Find(typeof(T), field);
        if (member is null)
        {
            Log.Error($"{typeof(T).Name} has no float member named '{field}' to tween.");
            return;
        }
        this.target = target;
        this.onComplete = onComplete;
        this.owner = owner;
        this.field = field;
        t = typeof(T);
        _member = member;
        original = member.Get(owner);
        start = true;
        rate = (target - original) / (duration / Clock.SmoothedDelta);
    }

    protected override void OnFrame()
    {
        if (!start)
            return;
        if (original <= target)
        {
            original += rate;
            if (_member is not null && EngineObject.Exists(owner))
                _member.Set(owner!, original);
        }
        else
        {
            onComplete?.Invoke();
            start = false;
            Log.Info("time" + time.ToString(CultureInfo.CurrentCulture));
        }
        time += Clock.Delta;
    }
}
