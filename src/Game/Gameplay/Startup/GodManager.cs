using PizzaRunner.Platform.Input;
using VeskFramework;

/// <summary>Debug keys, present in every build: next (N), previous (L) and reloaded (R) level, 1000 coins (C).</summary>
public class GodManager : MonoSingleton<GodManager>
{
    protected override void OnFrame()
    {
        if (PlayerInput.KeyWentDown(Key.N))
            LevelManager.VInstance!.LevelCompleted().ShowLevel(-1);
        if (PlayerInput.KeyWentDown(Key.L))
        {
            var levels = LevelManager.VInstance!;
            levels.levelNumber = levels.levelNumber - 1;
            levels.ShowLevel(-1);
        }
        if (PlayerInput.KeyWentDown(Key.R))
        {
            // A level designer presses R after saving the level's file: it is read again, with the
            // templates it nests, so the edit shows without a restart.
            var levels = LevelManager.VInstance!;
            levels.ReleaseLevelTemplate();
            levels.ShowLevel(-1);
        }
        if (PlayerInput.KeyWentDown(Key.C))
        {
            var coins = GameManager.VInstance!.coinNumber;
            coins.Value = coins.Value + 1000;
        }
    }
}
