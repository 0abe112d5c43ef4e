/*
 * Tests the game's sound manager, its on/off switch and the button that shows it, in a headless
 * engine. A test first makes its own ServiceTestHost, because the settings, resources and audio
 * device are reached through Engine.Current. The playback tests then call MakeManager for a
 * manager with two known clips, start sounds with Player, advance time with RunFrames and read the
 * result from the manager's pool and the null audio device. At the host's default 60 frames a
 * second, a duration of 0.5 s is 30 frames.
 */
using System.Text;
using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.Audio;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.UI;
using VeskFramework;

namespace Game.Tests.Services;

public class SoundTests
{
    private const string PlayerTemplate = "{ \"name\": \"AudioSource\", \"components\": [ { \"type\": \"SoundSource\" } ] }";

    /// <summary>A silent 8-bit mono WAV of the given length at 8000 samples a second.</summary>
    private static byte[] Wav(float seconds)
    {
        // With one byte a sample, the sample count is also the byte count: 2 s gives 16000.
        int samples = (int)(seconds * 8000);
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        // The RIFF size leaves out its own 8-byte header: 4 for "WAVE", 24 for the format chunk
        // and 8 for the data header make 36, plus the samples.
        w.Write(36 + samples);
        w.Write(Encoding.ASCII.GetBytes("WAVEfmt "));
        w.Write(16);
        // The casts choose the two-byte overload of Write; a plain int would take four bytes and
        // shift the fields after it.
        w.Write((short)1);
        w.Write((short)1);
        w.Write(8000);
        w.Write(8000);
        w.Write((short)1);
        w.Write((short)8);
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(samples);
        w.Write(new byte[samples]);
        return ms.ToArray();
    }

    /// <summary>A sound manager holding the clips "hit" (2 s) and "coin" (0.3 s), on a scene object of its own.</summary>
    private static AudioManager MakeManager(ServiceTestHost host)
    {
        host.WriteResource("AudioSource.template.json", PlayerTemplate);
        File.WriteAllBytes(Path.Combine(host.ResourcesPath, "hit.wav"), Wav(2f));
        File.WriteAllBytes(Path.Combine(host.ResourcesPath, "coin.wav"), Wav(0.3f));
        var holder = new SceneObject("Sound");
        // Kept inactive until both clips are in the list, so the manager does not come alive half
        // filled.
        holder.SetActive(false);
        var manager = holder.Add<AudioManager>();
        manager.audioClips.Add(Engine.Current.Resources.Load<AudioClip>("hit")!);
        manager.audioClips.Add(Engine.Current.Resources.Load<AudioClip>("coin")!);
        holder.SetActive(true);
        // Reading VInstance can bring a manager into being by itself, as the switch tests rely on;
        // this proves that the one built here is in use.
        Assert.Same(manager, AudioManager.VInstance);
        return manager;
    }

    private static NullAudioDevice Device => (NullAudioDevice)Engine.Current.Audio;

    /// <summary>
    /// The players now handed out. The pool sits on the manager's own object although MakeManager
    /// never adds it there.
    /// </summary>
    private static List<SceneObject> Out(AudioManager manager) => manager.SceneObject.Get<ObjectPool>()!.spawnPoolList;

    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void TheSwitchIsReadOnceAtCreationAndIsOnUnlessStoredAsOne(int? stored, bool expected)
    {
        // The setting must be stored before VInstance is first read, since that read creates the
        // manager. For null no key is written, which covers the default.
        using var host = new ServiceTestHost();
        if (stored is int v)
            Engine.Current.Settings.SetInt("soundIsOn", v);
        Assert.Equal(expected, AudioManager.VInstance!.soundIsOn);
        // Stores the opposite value, so a manager that read the setting again would fail the next
        // assertion.
        Engine.Current.Settings.SetInt("soundIsOn", expected ? 0 : 1);
        Assert.Equal(expected, AudioManager.VInstance!.soundIsOn);
    }

    [Fact]
    public void TheButtonShowsTheSwitchAndEachClickFlipsAndStoresIt()
    {
        using var host = new ServiceTestHost();
        var on = Sprite.Whole(new Texture(4, 4));
        var off = Sprite.Whole(new Texture(4, 4));
        var obj = new SceneObject("SoundButton");
        obj.SetActive(false);
        obj.Add<UiRect>();
        var image = obj.Add<UiImage>();
        var button = obj.Add<UiButton>();
        var ui = obj.Add<AudioBtnUI>();
        ui.audioOnSprite = on;
        ui.audioOffSprite = off;
        obj.SetActive(true);

        Assert.Same(on, image.sprite);
        Assert.Same(button, ui.btn);
        Assert.Same(image, ui.btnImg);
        // Showing the switch must not write it: the key appears with the first click. The default
        // of -1 below tells a missing key from a stored 0.
        Assert.False(Engine.Current.Settings.HasKey("soundIsOn"));

        button.Click();
        Assert.Equal(0, Engine.Current.Settings.GetInt("soundIsOn", -1));
        Assert.Same(off, image.sprite);
        Assert.False(AudioManager.VInstance!.soundIsOn);

        button.Click();
        Assert.Equal(1, Engine.Current.Settings.GetInt("soundIsOn", -1));
        Assert.Same(on, image.sprite);
    }

    [Fact]
    public void ASoundReturnsItsPlayerAfterItsDurationWhichCutsALongerClipShort()
    {
        using var host = new ServiceTestHost();
        var manager = MakeManager(host);

        manager.Player("hit", 0.5f);
        var player = Assert.Single(Out(manager));
        var source = player.Get<SoundSource>()!;
        Assert.True(player.ActiveSelf);
        Assert.Same(manager.Transform, player.Transform.Parent);
        Assert.True(source.IsPlaying);
        Assert.False(source.Loop);
        Assert.Equal("hit", Device.LastPlayed!.Name);

        // 27 frames are 0.45 s, just short of the duration; 6 more make 0.55 s, just past it,
        // while the 2 s clip would still have been running.
        host.RunFrames(27);
        Assert.True(source.IsPlaying);
        host.RunFrames(6);
        Assert.Empty(Out(manager));
        Assert.False(player.ActiveSelf);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, Device.PlayingCount);
    }

    [Fact]
    public void AfterStopAllAudioALateReleaseTimerLeavesANewerSoundOnTheSamePlayerAlone()
    {
        using var host = new ServiceTestHost();
        var manager = MakeManager(host);
        manager.Player("hit", 0.5f);
        manager.Player("coin", 0.5f);
        Assert.Equal(2, Out(manager).Count);

        manager.StopAllAudio();
        Assert.Empty(Out(manager));
        Assert.Equal(0, Device.PlayingCount);

        // Three seconds outlast both the old timers and the frames run next. After 60 frames (1 s)
        // the 2 s clip is still sounding; 130 more make 190, past the 180 at which the player goes
        // back.
        manager.Player("hit", 3f);
        var player = Assert.Single(Out(manager));
        // Well past the earlier sounds' half second: their timers ran out but owned no hand-out any more.
        host.RunFrames(60);
        Assert.Same(player, Assert.Single(Out(manager)));
        Assert.True(player.Get<SoundSource>()!.IsPlaying);
        host.RunFrames(130);
        Assert.Empty(Out(manager));
    }

    [Fact]
    public void WithTheSwitchOffNothingPlaysButSoundsAlreadyPlayingGoOn()
    {
        using var host = new ServiceTestHost();
        var manager = MakeManager(host);
        manager.Player("hit", 1f);
        manager.soundIsOn = false;
        manager.Player("coin", 1f);
        Assert.Single(Out(manager));
        Assert.Equal(1, Device.PlayCount);
        Assert.True(Out(manager)[0].Get<SoundSource>()!.IsPlaying);

        manager.soundIsOn = true;
        manager.Player("nothing by this name", 1f);
        Assert.Single(Out(manager));
        // The unknown name accounts for the single error, so the sound dropped while the switch
        // was off logged none.
        Assert.Single(host.Errors);
    }
}
