using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Templates;

namespace PizzaRunner.Platform.Audio;

/// <summary>
/// Plays one clip at a time on the engine's audio device. The sound stops when the component is disabled,
/// its object deactivated or destroyed, so a pooled player that goes back to its pool falls silent.
/// </summary>
public sealed class SoundSource : Component
{
    // Named as templates write them.
    [Saved] private AudioClip? clip;
    [Saved] private bool loop;
    [Saved] private float volume = 1f;

    private int _voice;
    private float _startAt;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value)
                return;
            // A new clip never continues the old one's voice.
            Stop();
            clip = value;
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (_voice == 0)
                return;
            try
            {
                Device.SetLoop(_voice, value);
            }
            catch (Exception ex)
            {
                Failed(ex);
            }
        }
    }

    /// <summary>0 (silent) to 1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (_voice == 0)
                return;
            try
            {
                Device.SetVolume(_voice, volume);
            }
            catch (Exception ex)
            {
                Failed(ex);
            }
        }
    }

    public bool IsPlaying
    {
        get
        {
            if (_voice == 0)
                return false;
            try
            {
                return Device.IsPlaying(_voice);
            }
            catch (Exception ex)
            {
                Failed(ex);
                return false;
            }
        }
    }

    /// <summary>
    /// Play position in seconds. Set while playing it seeks; set while stopped it is where the next
    /// <see cref="Play"/> starts.
    /// </summary>
    public float Time
    {
        get
        {
            if (!IsPlaying)
                return _startAt;
            try
            {
                return Device.GetTime(_voice);
            }
            catch (Exception ex)
            {
                Failed(ex);
                return 0f;
            }
        }
        set
        {
            float seconds = Math.Max(0f, value);
            if (!IsPlaying)
            {
                _startAt = seconds;
                return;
            }
            try
            {
                Device.Seek(_voice, seconds);
            }
            catch (Exception ex)
            {
                Failed(ex);
            }
        }
    }

    /// <summary>Starts the clip from <see cref="Time"/>; a sound already playing starts over.</summary>
    public void Play()
    {
        Stop();
        float start = _startAt;
        _startAt = 0f;
        if (clip is null || !IsActiveAndEnabled)
            return;
        try
        {
            _voice = Device.Play(clip, start, loop, volume);
        }
        catch (Exception ex)
        {
            Failed(ex);
        }
    }

    public void Stop()
    {
        if (_voice == 0)
            return;
        int v = _voice;
        _voice = 0;
        try
        {
            Device.Stop(v);
        }
        catch (Exception ex)
        {
            Failed(ex);
        }
    }

    protected override void OnDisabled() => Stop();

    protected override void OnDestroyed() => Stop();

    private Engine OwnEngine => SceneObject?.Engine ?? Engine.Current;

    private IAudioDevice Device => OwnEngine.Audio;

    private void Failed(Exception ex)
    {
        _voice = 0;
        AudioGuard.Fail(OwnEngine, ex);
    }
}
