using PizzaRunner.Platform.UI;

namespace VeskFramework;

/// <summary>The children of the confetti panel's template, found by path on first read.</summary>
public class ConfettiPanelProperty : VBasePanel
{
    private UiImage? _whiteBG_Image;

    public UiImage WhiteBG_Image => Bind(ref _whiteBG_Image, "WhiteBG");
}
