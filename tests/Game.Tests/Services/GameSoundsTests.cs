/*
 * Checks that game effects sound through the AudioManager of the loaded scene, and do nothing when
 * there is none. The first test loads the start scene, plays clips by GameSounds and counts busy
 * sources with Playing, stepping a frame after each call before it looks.
 */
using PizzaRunner.Platform.Audio;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Templates;
using VeskFramework;

namespace Game.Tests.Services;

public class GameSoundsTests
{
    /// <summary>
    /// Counts the sources in the scenes that are playing now, whichever clip they hold.
    /// </summary>
    private static int Playing()
    {
        int n = 0;
        foreach (var s in Scenes.FindAll<SoundSource>())
            if (s.IsPlaying)
                n++;
        return n;
    }

    [Fact]
    public void TheGamesEffectsPlayThroughTheStartScenesManagerAndTheSwitchSilencesThem()
    {
        using var t = new GameTestHost();
        ComponentTypes.Register(typeof(GameApp));
        t.Engine.LoadScene("Scenes/Start");
        t.Step();
        var manager = Scenes.FindFirst<AudioManager>()!;
        foreach (var clip in new[] { GameSounds.PizzaMove, GameSounds.DoorGood, GameSounds.DoorBad, GameSounds.PizzaTaken, GameSounds.Victory })
            Assert.True(manager.HasClip(clip), clip);

        GameSounds.Play(GameSounds.DoorGood, 0.4f);
        t.Step();
        Assert.Equal(1, Playing());
        // The source goes back to its pool when its time is up.
        t.RunFrames(40);
        Assert.Equal(0, Playing());

        manager.soundIsOn = false;
        GameSounds.Play(GameSounds.Victory, 1.3f);
        t.Step();
        Assert.Equal(0, Playing());
        // The switch is also stored. The fallback passed here is 1, so reading 0 proves that the
        // setting was written.
        Assert.Equal(0, t.Engine.Settings.GetInt(AudioManager.SoundKey, 1));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void WithoutASoundManagerInTheSceneNothingIsMadeAndNothingIsLogged()
    {
        using var t = new GameTestHost();
        // No scene has been loaded, so there is no manager to find.
        GameSounds.Play(GameSounds.PizzaMove);
        t.Step();
        Assert.Null(Scenes.FindFirst<AudioManager>());
        Assert.Empty(t.Errors);
    }
}
