using System.Numerics;
using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.Audio;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Logging;
using PizzaRunner.Platform.SceneGraph;

namespace VeskFramework;

/// <summary>
/// Plays short sound effects by clip name on players taken from a pool, and keeps the player's sound
/// switch in the settings store.
/// </summary>
public class AudioManager : MonoSingleton<AudioManager>
{
    public const string SoundKey = "soundIsOn";
    public const string SourcePath = "AudioSource";

    /// <summary>The clips that can be played, set in the scene.</summary>
    public List<AudioClip> audioClips = new();

    private bool _soundIsOn;
    private ObjectPool? _objectPool;
    private readonly Dictionary<string, AudioClip> audioClipDic = new(StringComparer.Ordinal);

    // Each hand-out of a player gets a new number; a release timer only returns the player if its own
    // hand-out is still the current one, so a late timer never cuts off a newer sound on the same player.
    private readonly Dictionary<SceneObject, int> _uses = new();
    private int _lastUse;

    // One release callback per player object, made with its first sound and reused by every later one.
    private readonly Dictionary<SceneObject, SoundRelease> _releases = new();

    /// <summary>Called by a player's release timer: returns the player if that hand-out is still the current one.</summary>
    internal void Release(SceneObject player, int use)
    {
        if (!_uses.TryGetValue(player, out var current) || current != use)
            return;
        _uses.Remove(player);
        _objectPool?.DeSpawnObject(player);
    }

    public AudioManager()
    {
    }

    /// <summary>The sound switch; every write is saved at once as 1 (on) or 0 (off).</summary>
    public bool soundIsOn
    {
        get => _soundIsOn;
        set
        {
            _soundIsOn = value;
            Engine.Current.Settings.SetInt(SoundKey, value ? 1 : 0);
        }
    }

    protected override void OnCreated()
    {
        _soundIsOn = Engine.Current.Settings.GetInt(SoundKey, 1) == 1;
        _objectPool = SceneObject.GetComponentOrAdd<ObjectPool>();
        _objectPool.Init(new Label(null, SourcePath, 0));

        audioClipDic.Clear();
        for (int i = 0; i < audioClips.Count; i++)
        {
            var clip = audioClips[i];
            if (clip is null)
            {
                Log.Error($"The sound list of {nameof(AudioManager)} has an empty entry at {i}.");
                continue;
            }
            if (!audioClipDic.TryAdd(clip.Name, clip))
                Log.Error($"The sound list of {nameof(AudioManager)} holds two clips named '{clip.Name}'; the first is used.");
        }
    }

    /// <summary>Plays the clip named <paramref name="index"/> once; its player goes back to the pool <paramref name="duration"/> seconds later.</summary>
    /// <summary>Whether a clip of this name is in the manager's list.</summary>
    public bool HasClip(string name) => audioClipDic.ContainsKey(name);

    public void Player(string index, float duration)
    {
        if (!_soundIsOn || _objectPool is null)
            return;
        if (!audioClipDic.TryGetValue(index, out var clip))
        {
            Log.Error($"No sound clip is named '{index}'.");
            return;
        }
        var spawned = _objectPool.SpawnObject(Vector3.Zero, Quaternion.Identity, Transform);
        if (spawned is null)
            return;
        var player = spawned.SceneObject;
        var source = player.Get<SoundSource>();
        if (source is null)
        {
            Log.Error($"The template '{SourcePath}' has no sound source; nothing is played.");
            _objectPool.DeSpawnObject(player);
            return;
        }

        int use = ++_lastUse;
        _uses[player] = use;
        if (!_releases.TryGetValue(player, out var release))
        {
            release = new SoundRelease(this, player);
            _releases.Add(player, release);
        }
        release.Use = use;
        release.Timer = this.AttachTimer(duration, release.Fire);

        source.Loop = false;
        source.Clip = clip;
        source.Time = 0f;
        source.Play();
    }

    /// <summary>Returns every player that is out of the pool at once, which silences them.</summary>
    public void StopAllAudio()
    {
        // Their release timers end here: a player handed out again gets a timer of its own.
        foreach (var release in _releases.Values)
            release.Cancel();
        _uses.Clear();
        _objectPool?.DeSpawnObjectAll();
    }
}
