using PizzaRunner.Platform.Assets;

namespace PizzaRunner.Platform.Audio;

/// <summary>
/// Plays clips on voices. A voice is one playback of one clip, named by the id <see cref="Play"/> returns;
/// ids are never reused, so a stale id only ever reaches a voice that has ended (calls on it do nothing).
/// </summary>
public interface IAudioDevice
{
    /// <summary>True when sound reaches a speaker; false for a silent device or one that failed to open.</summary>
    bool IsAvailable { get; }

    /// <summary>Prepares a clip (decoding, upload) so its first play does not stall; false when it cannot be played.</summary>
    bool Load(AudioClip clip);

    /// <summary>Frees what <see cref="Load"/> prepared; voices still playing the clip stop.</summary>
    void Unload(AudioClip clip);

    /// <summary>Starts the clip at a position in seconds; returns the voice id (above 0), or 0 when nothing plays.</summary>
    int Play(AudioClip clip, float startSeconds, bool loop, float volume);

    void Stop(int voice);

    /// <summary>Moves a playing voice to a position in seconds.</summary>
    void Seek(int voice, float seconds);

    void SetLoop(int voice, bool loop);

    /// <summary>0 (silent) to 1 (as recorded).</summary>
    void SetVolume(int voice, float volume);

    /// <summary>False once the voice has reached the end of a clip that does not loop, or was stopped.</summary>
    bool IsPlaying(int voice);

    /// <summary>The voice's position in seconds; 0 for a voice that has ended.</summary>
    float GetTime(int voice);
}
