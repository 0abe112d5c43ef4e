using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.Logging;

namespace PizzaRunner.Platform.Audio;

/// <summary>
/// Mixes every voice into one 16-bit mono track on the clock it is given, as a speaker would have sounded
/// on that clock: a clip played at 2.5 s starts 2.5 s into the track, at its voice's volume, and is cut by
/// a stop. Everything before the clock's "now" is final once mixed, so the track is mixed as it goes,
/// one stretch per call, and no sound ever has to be placed in the past. An inner device, when given,
/// plays the same voices on a speaker; if it fails it is dropped and the mixing goes on.
/// </summary>
public sealed class MixingAudioDevice : IAudioDevice
{
    public const int SampleRate = 44100;

    /// <summary>
    /// The most sound a recording keeps: two hours, a 635 MB track, far past any level and well inside
    /// the 2 GB a WAV file's sizes can describe.
    /// </summary>
    public const double DefaultMaxSeconds = 2 * 60 * 60;

    private readonly Func<double> _clock;
    private readonly Logger? _log;
    private IAudioDevice? _inner;
    private readonly Dictionary<AudioClip, float[]?> _samples = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<int> _ended = new();
    private readonly List<int> _ids = new();
    private float[] _mix = new float[4096];
    private short[] _track = new short[SampleRate * 8];
    private long _length;
    // Samples of the clock mixed so far; past the limit the voices still run on, unrecorded.
    private long _mixed;
    private readonly double _maxSeconds;
    private readonly long _maxSamples;
    private bool _toldFull;
    private int _nextId = 1;

    /// <param name="clock">Seconds on the clock the track follows (the engine's simulated time).</param>
    /// <param name="inner">A device that plays the voices aloud as well; none mixes in silence.</param>
    /// <param name="maxSeconds">The most sound the track keeps; what plays later is mixed but not kept.</param>
    public MixingAudioDevice(Func<double> clock, IAudioDevice? inner = null, Logger? log = null, double maxSeconds = DefaultMaxSeconds)
    {
        _clock = clock;
        _inner = inner;
        _log = log;
        _maxSeconds = maxSeconds;
        _maxSamples = (long)Math.Round(maxSeconds * SampleRate);
    }

    public bool IsAvailable => _inner?.IsAvailable ?? false;

    /// <summary>Samples mixed so far.</summary>
    public long Length => _length;

    /// <summary>The track up to now, one sample per 1/44100 s.</summary>
    public ReadOnlySpan<short> Track
    {
        get
        {
            MixUntilNow();
            return new ReadOnlySpan<short>(_track, 0, (int)_length);
        }
    }

    public bool Load(AudioClip clip)
    {
        Inner(InnerCall.Load, 0, clip, 0f, false);
        return Samples(clip) is not null;
    }

    public void Unload(AudioClip clip)
    {
        MixUntilNow();
        Inner(InnerCall.Unload, 0, clip, 0f, false);
        _ended.Clear();
        foreach (var kv in _voices)
            if (kv.Value.Clip == clip)
                _ended.Add(kv.Key);
        foreach (var id in _ended)
            _voices.Remove(id);
        _ended.Clear();
        _samples.Remove(clip);
    }

    public int Play(AudioClip clip, float startSeconds, bool loop, float volume)
    {
        ArgumentNullException.ThrowIfNull(clip);
        MixUntilNow();
        var samples = Samples(clip);
        if (samples is null || samples.Length == 0)
            return 0;
        long start = (long)Math.Round(Math.Max(0f, startSeconds) * (double)SampleRate);
        if (start >= samples.Length)
        {
            if (!loop)
                return 0;
            start %= samples.Length;
        }
        int inner = Inner(InnerCall.Play, 0, clip, startSeconds, loop, volume);
        int id = _nextId++;
        _voices[id] = new Voice { Clip = clip, Samples = samples, Position = start, Loop = loop, Volume = Math.Clamp(volume, 0f, 1f), Inner = inner };
        return id;
    }

    public void Stop(int voice)
    {
        MixUntilNow();
        if (_voices.Remove(voice, out var v) && v.Inner != 0)
            Inner(InnerCall.Stop, v.Inner, null, 0f, false);
    }

    public void Seek(int voice, float seconds)
    {
        MixUntilNow();
        if (!_voices.TryGetValue(voice, out var v))
            return;
        long at = (long)Math.Round(Math.Max(0f, seconds) * (double)SampleRate);
        v.Position = v.Loop ? at % v.Samples.Length : Math.Min(at, v.Samples.Length);
        _voices[voice] = v;
        if (v.Inner != 0)
            Inner(InnerCall.Seek, v.Inner, null, seconds, false);
    }

    public void SetLoop(int voice, bool loop)
    {
        MixUntilNow();
        if (!_voices.TryGetValue(voice, out var v))
            return;
        v.Loop = loop;
        _voices[voice] = v;
        if (v.Inner != 0)
            Inner(InnerCall.SetLoop, v.Inner, null, 0f, loop);
    }

    public void SetVolume(int voice, float volume)
    {
        MixUntilNow();
        if (!_voices.TryGetValue(voice, out var v))
            return;
        v.Volume = Math.Clamp(volume, 0f, 1f);
        _voices[voice] = v;
        if (v.Inner != 0)
            Inner(InnerCall.SetVolume, v.Inner, null, v.Volume, false);
    }

    public bool IsPlaying(int voice)
    {
        MixUntilNow();
        return _voices.ContainsKey(voice);
    }

    public float GetTime(int voice)
    {
        MixUntilNow();
        return _voices.TryGetValue(voice, out var v) ? (float)(v.Position / (double)SampleRate) : 0f;
    }

    /// <summary>Mixes up to now and writes the whole track as a 16-bit PCM WAV file.</summary>
    public void WriteWav(string path)
    {
        MixUntilNow();
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir))
            Directory.CreateDirectory(dir);
        using var file = File.Create(path);
        WavFile.WriteMono16(file, new ReadOnlySpan<short>(_track, 0, (int)_length), SampleRate);
    }

    private void MixUntilNow()
    {
        long target = (long)Math.Round(Math.Max(0.0, _clock()) * SampleRate);
        while (_mixed < target)
        {
            int count = (int)Math.Min(_mix.Length, target - _mixed);
            var mix = _mix.AsSpan(0, count);
            mix.Clear();
            MixVoices(mix);
            int keep = (int)Math.Min(count, _maxSamples - _length);
            if (keep > 0)
            {
                EnsureTrack(_length + keep);
                for (int i = 0; i < keep; i++)
                    _track[_length + i] = (short)Math.Clamp(MathF.Round(mix[i] * 32767f), -32768f, 32767f);
                _length += keep;
            }
            if (keep < count && !_toldFull)
            {
                _toldFull = true;
                _log?.Warning(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                    $"The sound recording is full: it keeps at most {_maxSeconds:0.###} s of sound; what plays after that is not recorded."));
            }
            _mixed += count;
        }
    }

    private void MixVoices(Span<float> mix)
    {
        _ended.Clear();
        _ids.Clear();
        foreach (var id in _voices.Keys)
            _ids.Add(id);
        foreach (var id in _ids)
        {
            var v = _voices[id];
            var src = v.Samples;
            int i = 0;
            while (i < mix.Length)
            {
                if (v.Position >= src.Length)
                {
                    if (!v.Loop)
                        break;
                    v.Position = 0;
                }
                int run = (int)Math.Min(mix.Length - i, src.Length - v.Position);
                var from = src.AsSpan((int)v.Position, run);
                for (int k = 0; k < run; k++)
                    mix[i + k] += from[k] * v.Volume;
                i += run;
                v.Position += run;
            }
            if (!v.Loop && v.Position >= src.Length)
                _ended.Add(id);
            else
                _voices[id] = v;
        }
        foreach (var id in _ended)
            _voices.Remove(id);
        _ended.Clear();
    }

    private void EnsureTrack(long needed)
    {
        if (needed <= _track.Length)
            return;
        long size = _track.Length;
        while (size < needed)
            size *= 2;
        Array.Resize(ref _track, (int)Math.Min(size, Math.Min(_maxSamples, Array.MaxLength)));
    }

    private float[]? Samples(AudioClip clip)
    {
        if (_samples.TryGetValue(clip, out var s))
            return s;
        s = null;
        try
        {
            // The resource store hands over the bytes it checked; a clip made in code may only name its file.
            if (clip.FileBytes is { } checkedBytes)
                s = WavFile.ReadMono(checkedBytes, SampleRate);
            else if (clip.FilePath.Length > 0 && File.Exists(clip.FilePath))
                s = WavFile.ReadMono(File.ReadAllBytes(clip.FilePath), SampleRate);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            s = null;
        }
        if (s is null)
            _log?.Warning($"{clip} cannot be read as a PCM WAV; it is left out of the recorded sound.");
        _samples[clip] = s;
        return s;
    }

    private enum InnerCall { Load, Unload, Play, Stop, Seek, SetLoop, SetVolume }

    /// <summary>Passes a call on to the device that plays aloud; the first failure drops it (with a warning).</summary>
    private int Inner(InnerCall call, int voice, AudioClip? clip, float value, bool flag, float volume = 1f)
    {
        var inner = _inner;
        if (inner is null)
            return 0;
        try
        {
            switch (call)
            {
                case InnerCall.Load: inner.Load(clip!); break;
                case InnerCall.Unload: inner.Unload(clip!); break;
                case InnerCall.Play: return inner.Play(clip!, value, flag, volume);
                case InnerCall.Stop: inner.Stop(voice); break;
                case InnerCall.Seek: inner.Seek(voice, value); break;
                case InnerCall.SetLoop: inner.SetLoop(voice, flag); break;
                case InnerCall.SetVolume: inner.SetVolume(voice, value); break;
            }
        }
        catch (Exception ex)
        {
            _log?.Warning($"The audio device failed ({ex.GetType().Name}: {ex.Message}); the sound is still recorded, but no longer heard.");
            _inner = null;
        }
        return 0;
    }

    private struct Voice
    {
        public AudioClip Clip;
        public float[] Samples;
        public long Position;
        public bool Loop;
        public float Volume;
        public int Inner;
    }
}
