using PizzaRunner.Platform.Input;
using VeskFramework;
using System.Runtime.CompilerServices;
using PizzaRunner.Platform.Core;

/// <summary>Debug keys, present in every build: next (N), previous (L) and reloaded (R) level, 1000 coins (C).</summary>
public class GodManager : MonoSingleton<GodManager>
{
    [MethodImpl(CompileHints.EveryFrame)]
    protected override void OnFrame()
    {
        if (PlayerInput.KeyWentDown(Key.N))
            LevelManager.VInstance!.LevelCompleted().ShowLevel(-1);
        if (PlayerInput.KeyWentDown(Key.L))
        {
            var levels = LevelManager.VInstance!;
            // Level 0 is as far back as L goes: it shows no level, and N or the next start leads to level 1.
            levels.levelNumber = Math.Max(0, levels.levelNumber - 1);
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
            GameManager.VInstance!.AddCoins(1000);
        }
    }
}
