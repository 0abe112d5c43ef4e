using PizzaRunner.Platform.Assets;

namespace PizzaRunner.Platform.Audio;

/// <summary>
/// A device that makes no sound. It still keeps each voice's timeline on the clock it is given, so that
/// playing state and position read as they would on a speaker: a clip of two seconds is playing for two
/// seconds. The headless host, the tests and a desktop without a sound card use it.
/// </summary>
public sealed class NullAudioDevice : IAudioDevice
{
    private readonly Func<double> _clock;
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<int> _ended = new();
    private int _nextId = 1;

    /// <param name="clock">Seconds of real time; the voices advance with it.</param>
    public NullAudioDevice(Func<double> clock) => _clock = clock;

    public bool IsAvailable => false;

    /// <summary>How many plays were started, for checks that a sound was asked for.</summary>
    public int PlayCount { get; private set; }

    /// <summary>The clip of the last play started.</summary>
    public AudioClip? LastPlayed { get; private set; }

    /// <summary>Voices that are still playing.</summary>
    public int PlayingCount
    {
        get
        {
            Sweep();
            return _voices.Count;
        }
    }

    public bool Load(AudioClip clip) => true;

    public void Unload(AudioClip clip)
    {
        _ended.Clear();
        foreach (var kv in _voices)
            if (kv.Value.Clip == clip)
                _ended.Add(kv.Key);
        foreach (var id in _ended)
            _voices.Remove(id);
        _ended.Clear();
    }

    public int Play(AudioClip clip, float startSeconds, bool loop, float volume)
    {
        ArgumentNullException.ThrowIfNull(clip);
        Sweep();
        int id = _nextId++;
        _voices[id] = new Voice(clip, _clock() - Math.Max(0f, startSeconds), loop);
        PlayCount++;
        LastPlayed = clip;
        return id;
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public void Seek(int voice, float seconds)
    {
        if (_voices.TryGetValue(voice, out var v))
            _voices[voice] = v with { StartedAt = _clock() - Math.Max(0f, seconds) };
    }

    public void SetLoop(int voice, bool loop)
    {
        if (!_voices.TryGetValue(voice, out var v))
            return;
        // Turning looping off keeps the position inside the current round, as a speaker would.
        if (v.Loop && !loop)
            v = v with { StartedAt = _clock() - Position(v) };
        _voices[voice] = v with { Loop = loop };
    }

    public void SetVolume(int voice, float volume)
    {
    }

    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && !HasEnded(v);

    public float GetTime(int voice) => _voices.TryGetValue(voice, out var v) && !HasEnded(v) ? (float)Position(v) : 0f;

    private bool HasEnded(in Voice v) => !v.Loop && _clock() - v.StartedAt >= v.Clip.LengthSeconds;

    private double Position(in Voice v)
    {
        double elapsed = _clock() - v.StartedAt;
        if (!v.Loop || v.Clip.LengthSeconds <= 0f)
            return Math.Min(elapsed, v.Clip.LengthSeconds);
        return elapsed % v.Clip.LengthSeconds;
    }

    private void Sweep()
    {
        _ended.Clear();
        foreach (var kv in _voices)
            if (HasEnded(kv.Value))
                _ended.Add(kv.Key);
        foreach (var id in _ended)
            _voices.Remove(id);
        _ended.Clear();
    }

    private readonly record struct Voice(AudioClip Clip, double StartedAt, bool Loop);
}
