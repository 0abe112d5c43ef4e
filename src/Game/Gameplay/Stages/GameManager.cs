using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Templates;
using PizzaRunner.Platform.Timing;
using VESK_KIT.VeskFramework;

namespace VeskFramework;

/// <summary>
/// Holds the game stage and the coin count (persisted under "MoneyNumber"). Each change of stage starts
/// what belongs to it: the run, the faster delivery, or the confetti and then the victory panel.
/// </summary>
public class GameManager : MonoSingleton<GameManager>
{
    [NotSaved]
    public BindableProperty<int> coinNumber = new();

    public GameStage gameStage = GameStage.Ready;

    protected override void OnCreated()
    {
        base.OnCreated();
        Clock.TargetFrameRate = 60;
        // Loaded before the saving callback exists, so reading the count never writes it back.
        coinNumber.Value = Engine.Current.Settings.GetInt("MoneyNumber", 0);
        coinNumber.RegisterOnValueChange(static (_, newValue) =>
        {
            Engine.Current.Settings.SetInt("MoneyNumber", newValue);
            return true;
        });
    }

    /// <summary>Adds to the coin count, which stops at the largest integer instead of wrapping to a negative count.</summary>
    public void AddCoins(int amount)
    {
        long total = (long)coinNumber.Value + amount;
        coinNumber.Value = (int)Math.Clamp(total, int.MinValue, int.MaxValue);
    }

    public void ChangeState(GameStage gameStage)
    {
        this.gameStage = gameStage;
        switch (gameStage)
        {
            case GameStage.Over:
                UIManager.VInstance!.ShowPanel<ConfettiPanel>(false);
                GameSounds.Play(GameSounds.Victory, 1.3f);
                this.AttachTimer(1.5f, static () =>
                {
                    UIManager.VInstance!.HidePanel<ConfettiPanel>(false);
                    UIManager.VInstance!.ShowPanel<VictoryPanel>(false);
                });
                break;
            case GameStage.Distribute:
                if (FindRunner() is { } runner)
                    runner.speed *= 2f;
                break;
            case GameStage.Play:
                if (FindRunner() is { } player)
                    player.canMove = true;
                break;
        }
    }

    private static PlayerController? FindRunner()
    {
        var level = LevelManager.VInstance?.currentLevel;
        if (!PizzaRunner.Platform.SceneGraph.EngineObject.Exists(level))
            return null;
        return level!.SceneObject.GetInChildren<PlayerController>();
    }
}
