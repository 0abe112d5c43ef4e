using System.Globalization;
using System.Numerics;
using PizzaRunner.Platform.Input;
using PizzaRunner.Platform.Tweening;
using PizzaRunner.Platform.UI;
using System.Runtime.CompilerServices;
using PizzaRunner.Platform.Core;

namespace VeskFramework;

/// <summary>
/// The heads-up display of a level: the level label, a hand that invites the first tap (which starts the
/// run when it lands outside the UI), and a settings button that drops down the sound and vibration buttons.
/// </summary>
public class GamePanel : GamePanelProperty
{
    public const string HandTweenId = "HandTween";
    public const string ShowSettingId = "ShowSetting";

    private static readonly Vector2 HandStart = new(-150f, 188f);
    private const float HandEndX = 150f;
    private const float FoldedY = -82.5f;
    private const float AudioOutY = -162.5f;
    private const float VibratorOutY = -238.5f;
    private const float SettingDuration = 0.2f;

    private bool showingSetting;
    private Action? _onFoldedBack;

    protected override void OnCreated() => ButtonRegister();

    protected override void Show()
    {
        base.Show();
        ShowHand();
        LevelNumber_Tex.text = string.Format(CultureInfo.InvariantCulture, "LEVEL {0}", LevelManager.VInstance!.levelNumber);
    }

    protected override void Hide() => base.Hide();

    protected override void ButtonRegister() => Set_Btn.AddListener(OnSetBtnClick);

    /// <summary>Puts the hand back at its start and swings it left and right until the first tap.</summary>
    public void ShowHand()
    {
        var hand = Hand_Ima;
        hand.Enabled = true;
        Tweens.Kill(HandTweenId);
        hand.UiRect.AnchoredPosition = HandStart;
        Tweens.LocalMoveAxisTo(hand.Transform, Axis.X, HandEndX, 1f)
            .SetEase(Ease.Linear)
            .SetLoops(Tween.EndlessLoops, LoopKind.Yoyo)
            .SetId(HandTweenId);
    }

    [MethodImpl(CompileHints.EveryFrame)]
    protected override void OnFrame()
    {
        // A tap key starts the run as a tap on the track does; it lands on no UI.
        if (Hand_Ima.Enabled && KeyControlExtend.TapKeyWentDown())
        {
            StartRun();
            return;
        }
        if (!PlayerInput.PointerDown)
            return;
        var pointer = PlayerInput.PointerPosition;
        var screenPoint = new Vector2(pointer.X, pointer.Y);

        if (Hand_Ima.Enabled && !VeskKit.IsPointerOverUIObject(screenPoint, out _))
            StartRun();

        if (showingSetting)
            FoldBackUnlessOnDropDown(screenPoint);
    }

    private void StartRun()
    {
        GameManager.VInstance!.ChangeState(GameStage.Play);
        // The swing keeps running unseen; the next show kills it.
        Hand_Ima.Enabled = false;
    }

    private void FoldBackUnlessOnDropDown(Vector2 screenPoint)
    {
        var audioBg = AudioBtnBG_Ima;
        var vibratorBg = VibratorBtnBG_Ima;
        if (VeskKit.IsPointerOverUIObject(screenPoint, out var hits))
        {
            for (int i = 0; i < hits.Length; i++)
            {
                var hit = hits[i].SceneObject;
                if (hit == vibratorBg.SceneObject || hit == audioBg.SceneObject)
                    return;
            }
        }
        Tweens.Kill(ShowSettingId);
        _onFoldedBack ??= OnFoldedBack;
        Tweens.AnchorMoveAxisTo(audioBg.UiRect, Axis.Y, FoldedY, SettingDuration)
            .SetEase(Ease.InBack)
            .SetId(ShowSettingId)
            .OnComplete(_onFoldedBack);
        Tweens.AnchorMoveAxisTo(vibratorBg.UiRect, Axis.Y, FoldedY, SettingDuration)
            .SetEase(Ease.InBack)
            .SetId(ShowSettingId);
    }

    private void OnFoldedBack()
    {
        showingSetting = false;
        AudioBtnBG_Ima.SceneObject.SetActive(false);
        VibratorBtnBG_Ima.SceneObject.SetActive(false);
    }

    private void OnSetBtnClick()
    {
        // Also ignores the release that follows a press on the button while the drop-down folds back.
        if (showingSetting)
            return;
        Tweens.Kill(ShowSettingId);
        showingSetting = true;
        var audioBg = AudioBtnBG_Ima;
        var vibratorBg = VibratorBtnBG_Ima;
        audioBg.SceneObject.SetActive(true);
        vibratorBg.SceneObject.SetActive(true);
        Tweens.AnchorMoveAxisTo(audioBg.UiRect, Axis.Y, AudioOutY, SettingDuration)
            .SetEase(Ease.OutBack)
            .SetId(ShowSettingId);
        Tweens.AnchorMoveAxisTo(vibratorBg.UiRect, Axis.Y, VibratorOutY, SettingDuration)
            .SetEase(Ease.OutBack)
            .SetId(ShowSettingId);
    }
}
