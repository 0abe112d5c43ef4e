using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Templates;
using PizzaRunner.Platform.UI;

namespace VeskFramework;

/// <summary>The sound button: shows whether sound is on and flips the switch when clicked.</summary>
public class AudioBtnUI : Component
{
    [NotSaved]
    public UiButton? btn;

    [NotSaved]
    public UiImage? btnImg;

    public Sprite? audioOnSprite;
    public Sprite? audioOffSprite;

    protected override void OnCreated()
    {
        btn = Get<UiButton>();
        btnImg = Get<UiImage>();
        btn?.AddListener(OnClick);
        ShowState(AudioManager.VInstance?.soundIsOn ?? false);
    }

    public void OnClick()
    {
        var manager = AudioManager.VInstance;
        if (manager is null)
            return;
        manager.soundIsOn = !manager.soundIsOn;
        ShowState(manager.soundIsOn);
    }

    // The picture sits on the button's own image, the graphic the button draws.
    private void ShowState(bool on)
    {
        var image = btn?.targetGraphic as UiImage ?? btnImg;
        if (image is not null)
            image.sprite = on ? audioOnSprite : audioOffSprite;
    }
}
