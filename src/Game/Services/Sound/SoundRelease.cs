using PizzaRunner.Platform.SceneGraph;

namespace VeskFramework;

/// <summary>
/// The end of one sound on one pooled player: a callback made with the player's first sound, reused by
/// its release timer on every later one.
/// </summary>
internal sealed class SoundRelease
{
    private readonly AudioManager _manager;
    private readonly SceneObject _player;

    public SoundRelease(AudioManager manager, SceneObject player)
    {
        _manager = manager;
        _player = player;
        Fire = OnTimer;
    }

    /// <summary>The hand-out this release belongs to.</summary>
    public int Use;

    /// <summary>The pending release timer; null once it has fired or was cancelled.</summary>
    public VTimer? Timer;

    public Action Fire { get; }

    /// <summary>Ends the pending timer, if any, without returning the player.</summary>
    public void Cancel()
    {
        var timer = Timer;
        Timer = null;
        if (timer is not null)
            TimerManager.VInstance?.KillTimer(timer, false);
    }

    private void OnTimer()
    {
        Timer = null;
        _manager.Release(_player, Use);
    }
}
