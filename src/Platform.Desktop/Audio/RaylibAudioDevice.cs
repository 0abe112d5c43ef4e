using System.Diagnostics;
using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.Audio;
using PizzaRunner.Platform.Logging;
using Raylib_cs;

namespace PizzaRunner.Platform.Desktop.Audio;

/// <summary>
/// Plays WAV clips through raylib's audio. Each clip is decoded once; every voice is an alias of it (its
/// own playhead on the shared samples), so one clip can sound several times at once. raylib sounds have no
/// playhead to move, so a start or seek past the beginning plays a cropped copy of the clip, and looping
/// restarts the voice from the beginning when it runs out (checked once a frame in <see cref="Update"/>).
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private const float StartTolerance = 0.005f;

    private readonly Logger _log;
    private readonly Dictionary<AudioClip, Sound> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<AudioClip> _broken = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<int> _ended = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private int _nextId = 1;
    private bool _closed;

    private RaylibAudioDevice(Logger log) => _log = log;

    /// <summary>Opens the default sound device; null (after one warning) when there is none.</summary>
    public static RaylibAudioDevice? TryOpen(Logger log)
    {
        if (!SoundServiceLikely())
        {
            log.Warning("No sound device was found; the game runs silently.");
            return null;
        }
        try
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady())
                return new RaylibAudioDevice(log);
            Raylib.CloseAudioDevice();
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Warning($"No sound device ({ex.Message}); the game runs silently.");
            return null;
        }
        log.Warning("No sound device could be opened; the game runs silently.");
        return null;
    }

    /// <summary>
    /// On Linux a sound card shows under /dev/snd and a sound server by its socket. With neither, opening
    /// the device only fills the console with the sound library's complaints before failing, so it is not tried.
    /// </summary>
    private static bool SoundServiceLikely()
    {
        if (!OperatingSystem.IsLinux())
            return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")))
            return true;
        try
        {
            if (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcm*").Any())
                return true;
            var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
            if (!string.IsNullOrEmpty(runtime)
                && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
                return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return true;
        }
        return false;
    }

    public bool IsAvailable => !_closed;

    /// <summary>Voices currently held (playing, or looping between rounds).</summary>
    public int VoiceCount => _voices.Count;

    public bool Load(AudioClip clip) => Base(clip) is not null;

    public void Unload(AudioClip clip)
    {
        _ended.Clear();
        foreach (var kv in _voices)
            if (kv.Value.Clip == clip)
                _ended.Add(kv.Key);
        foreach (var id in _ended)
            Stop(id);
        _ended.Clear();
        if (_clips.Remove(clip, out var sound))
            Raylib.UnloadSound(sound);
        _broken.Remove(clip);
    }

    public int Play(AudioClip clip, float startSeconds, bool loop, float volume)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_closed || Base(clip) is not { } baseSound)
            return 0;
        float start = Math.Max(0f, startSeconds);
        if (start >= clip.LengthSeconds && !loop)
            return 0;
        if (loop && clip.LengthSeconds > 0f)
            start %= clip.LengthSeconds;
        var voice = new Voice { Clip = clip, Loop = loop, Volume = Math.Clamp(volume, 0f, 1f) };
        if (!Begin(ref voice, baseSound, start))
            return 0;
        int id = _nextId++;
        _voices[id] = voice;
        return id;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v))
            return;
        Release(v);
    }

    public void Seek(int voice, float seconds)
    {
        if (!_voices.TryGetValue(voice, out var v) || Base(v.Clip) is not { } baseSound)
            return;
        float at = Math.Max(0f, seconds);
        if (v.Clip.LengthSeconds > 0f)
            at = v.Loop ? at % v.Clip.LengthSeconds : Math.Min(at, v.Clip.LengthSeconds);
        Release(v);
        if (!Begin(ref v, baseSound, at))
        {
            _voices.Remove(voice);
            return;
        }
        _voices[voice] = v;
    }

    public void SetLoop(int voice, bool loop)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            v.Loop = loop;
            _voices[voice] = v;
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v))
            return;
        v.Volume = Math.Clamp(volume, 0f, 1f);
        Raylib.SetSoundVolume(v.Sound, v.Volume);
        _voices[voice] = v;
    }

    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && (v.Loop || Raylib.IsSoundPlaying(v.Sound));

    public float GetTime(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v))
            return 0f;
        if (!v.Loop && !Raylib.IsSoundPlaying(v.Sound))
            return 0f;
        float t = v.Offset + (float)(Now - v.StartedAt);
        float length = v.Clip.LengthSeconds;
        if (length <= 0f)
            return t;
        // A loop that ran out this frame restarts in the next update; until then its time has wrapped already.
        return v.Loop ? t % length : Math.Min(t, length);
    }

    /// <summary>Once a frame: restarts looping voices that ran out and frees the ones that ended.</summary>
    public void Update()
    {
        if (_voices.Count == 0)
            return;
        _ended.Clear();
        foreach (var kv in _voices)
            if (!Raylib.IsSoundPlaying(kv.Value.Sound))
                _ended.Add(kv.Key);
        foreach (var id in _ended)
        {
            var v = _voices[id];
            if (v.Loop && Base(v.Clip) is { } baseSound)
            {
                Release(v);
                if (Begin(ref v, baseSound, 0f))
                {
                    _voices[id] = v;
                    continue;
                }
            }
            else
                Release(v);
            _voices.Remove(id);
        }
        _ended.Clear();
    }

    private double Now => _clock.Elapsed.TotalSeconds;

    private bool Begin(ref Voice v, Sound baseSound, float start)
    {
        Sound s;
        bool cropped = false;
        if (start <= StartTolerance)
            s = Raylib.LoadSoundAlias(baseSound);
        else
        {
            if (!Cropped(v.Clip, start, out s))
                return false;
            cropped = true;
        }
        if (!Raylib.IsSoundValid(s))
            return false;
        Raylib.SetSoundVolume(s, v.Volume);
        Raylib.PlaySound(s);
        v.Sound = s;
        v.Cropped = cropped;
        v.Offset = start <= StartTolerance ? 0f : start;
        v.StartedAt = Now;
        return true;
    }

    /// <summary>The clip from a position on, as a sound of its own.</summary>
    private bool Cropped(AudioClip clip, float start, out Sound sound)
    {
        sound = default;
        if (clip.FileBytes is not { } bytes)
            return false;
        var wave = Raylib.LoadWaveFromMemory(".wav", bytes);
        if (!Raylib.IsWaveValid(wave))
            return false;
        // raylib 5 counts frames (one sample per channel) in the field Raylib-cs still calls SampleCount.
        int first = (int)(start * wave.SampleRate);
        if (first >= (int)wave.SampleCount)
        {
            Raylib.UnloadWave(wave);
            return false;
        }
        Raylib.WaveCrop(ref wave, first, (int)wave.SampleCount);
        sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        return true;
    }

    private static void Release(in Voice v)
    {
        Raylib.StopSound(v.Sound);
        if (v.Cropped)
            Raylib.UnloadSound(v.Sound);
        else
            Raylib.UnloadSoundAlias(v.Sound);
    }

    private Sound? Base(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var s))
            return s;
        if (_broken.Contains(clip))
            return null;
        if (clip.FileBytes is not { } bytes)
        {
            _broken.Add(clip);
            // The resource store has reported a clip that stands in for a damaged file.
            if (!clip.IsPlaceholder)
                _log.Warning($"{clip} has no sound file; it plays silently.");
            return null;
        }
        var wave = Raylib.LoadWaveFromMemory(".wav", bytes);
        s = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        if (!Raylib.IsSoundValid(s))
        {
            _broken.Add(clip);
            _log.Warning($"{clip.FilePath} could not be decoded; it plays silently.");
            return null;
        }
        _clips[clip] = s;
        return s;
    }

    public void Dispose()
    {
        if (_closed)
            return;
        foreach (var v in _voices.Values)
            Release(v);
        _voices.Clear();
        foreach (var s in _clips.Values)
            Raylib.UnloadSound(s);
        _clips.Clear();
        Raylib.CloseAudioDevice();
        _closed = true;
    }

    private struct Voice
    {
        public AudioClip Clip;
        public Sound Sound;
        public bool Cropped;
        public bool Loop;
        public float Volume;
        public float Offset;
        public double StartedAt;
    }
}
