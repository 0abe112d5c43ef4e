using PizzaRunner.Platform.Core;

namespace VeskFramework;

/// <summary>
/// The game's own sound effects: a pizza moved between hands, a door passed, a pizza handed to a
/// customer, the victory. They play through the sound manager of the scene, so the sound switch silences
/// them; a scene without that manager (or without the clip) stays quiet rather than making one.
/// </summary>
public static class GameSounds
{
    public const string PizzaMove = "pizza_move";
    public const string DoorGood = "door_pass";
    public const string DoorBad = "door_bad";
    public const string PizzaTaken = "pizza_taken";
    public const string Victory = "victory";
    public const string Click = "click";

    public static void Play(string clip, float seconds = 0.5f)
    {
        var manager = Scenes.FindFirst<AudioManager>();
        if (manager is null || !manager.soundIsOn || !manager.HasClip(clip))
            return;
        manager.Player(clip, seconds);
    }
}
