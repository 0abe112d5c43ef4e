/*
 * Tests how presses and releases become button clicks, on a headless engine driven through the
 * fixture and its host. The gesture tests hang buttons under the overlay canvas, step a frame
 * before the first pointer event, then send events at screen points and read the counter that the
 * fixture attached as a listener. UiInput exposes the held button and the latest press as static
 * state, which some tests check beside the counter. The template test goes another way: it loads
 * JSON from a temporary asset folder and lets the template connect the button to ClickCounter.
 */
using System.Numerics;
using PizzaRunner.Platform.Mathematics;
using PizzaRunner.Platform.Rendering;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Templates;
using PizzaRunner.Platform.UI;
using Platform.Tests.Support;

namespace Platform.Tests.UI;

public class UiButtonTests
{
    /// <summary>
    /// The centre of the fixture's default 750x1334 screen, where a button created without a
    /// position lies.
    /// </summary>
    private static readonly Vector2 OnButton = new(375, 667);
    /// <summary>
    /// The middle of the label, whose box spans x 375 to 435, still inside the 200 wide button that
    /// ends at x 475.
    /// </summary>
    private static readonly Vector2 OnLabel = new(375 + 30, 667);
    private static readonly Vector2 OnOther = new(375, 667 + 300);
    private static readonly Vector2 OnNothing = new(20, 20);

    /// <summary>
    /// Each row gives a name to show on failure, the press point, the release point and the clicks
    /// expected on "Play".
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, int> Gestures => new()
    {
        { "press and release on it", OnButton, OnButton, 1 },
        { "release on its own label", OnButton, OnLabel, 1 },
        { "release on another button", OnButton, OnOther, 0 },
        { "release on nothing", OnButton, OnNothing, 0 },
        { "press elsewhere, release on it", OnNothing, OnButton, 0 },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void AClickIsAPressAndAReleaseOverTheSameButton(string gesture, Vector2 press, Vector2 release, int clicks)
    {
        using var ui = new UiFixture();
        var (button, count) = ui.Button("Play", size: new Vector2(200, 100));
        var label = ui.Rect("Label", button.Transform, new Vector2(30, 0), new Vector2(60, 40)).SceneObject.Add<UiText>();
        label.text = "PLAY";
        var (_, otherCount) = ui.Button("Other", position: new Vector2(0, 300));
        ui.Step();

        ui.Press(press);
        // Press has already run a frame, so a button that clicked on the press would show up here.
        Assert.Equal(0, count());
        ui.Release(release);
        Assert.True(clicks == count(), gesture);
        Assert.Equal(0, otherCount());
        // The hold must end with the release even in the rows that produce no click.
        Assert.Null(UiInput.PressedButton);
    }

    [Fact]
    public void APressAndReleaseInOneFrameStillClicks()
    {
        using var ui = new UiFixture();
        var (_, count) = ui.Button("Play");
        ui.Step();
        // Events go straight to the host because the fixture's Press and Release each run a frame;
        // here both must reach the same one.
        ui.Test.Host.PointerPress(OnButton.X, OnButton.Y);
        ui.Test.Host.PointerRelease(OnButton.X, OnButton.Y);
        ui.Step();
        Assert.Equal(1, count());
    }

    [Fact]
    public void APressedButtonIsTintedAndAnInteractableOffOneTakesNoClick()
    {
        using var ui = new UiFixture();
        var (button, count) = ui.Button("Play");
        ui.Step();
        Assert.Equal(Color.White, ImageColour(ui, "Play"));

        ui.Press(OnButton);
        Assert.True(button.IsPressed);
        Assert.Same(button, UiInput.PressedButton);
        Assert.Equal(button.pressedTint, ImageColour(ui, "Play"));
        ui.Release(OnButton);
        Assert.Equal(Color.White, ImageColour(ui, "Play"));

        button.interactable = false;
        // ImageColour reads draw commands, so the new tint can be seen after a frame has rebuilt
        // them.
        ui.Step();
        Assert.Equal(button.disabledTint, ImageColour(ui, "Play"));
        ui.Press(OnButton);
        ui.Release(OnButton);
        // The one click is from the gesture made before the button was disabled.
        Assert.Equal(1, count());
        // It still covers what lies below it.
        Assert.True(UiInput.PressLandedOnUi);
    }

    [Fact]
    public void AButtonHiddenWhileHeldDoesNotClick()
    {
        using var ui = new UiFixture();
        var (button, count) = ui.Button("Play");
        ui.Step();
        ui.Press(OnButton);
        button.SceneObject.SetActive(false);
        // This frame sees the button inactive and must drop the hold. The button is active again
        // before the release, so a hold that survived would count a click.
        ui.Step();
        button.SceneObject.SetActive(true);
        ui.Release(OnButton);
        Assert.Equal(0, count());
    }

    [Fact]
    public void AFailingListenerIsLoggedAndTheOthersStillRun()
    {
        using var ui = new UiFixture();
        var (button, count) = ui.Button("Play");
        button.AddListener(() => throw new InvalidOperationException("boom"));
        ui.Step();
        ui.Press(OnButton);
        ui.Release(OnButton);
        Assert.Equal(1, count());
        Assert.Contains(ui.Test.Errors, e => e.Contains("click listener of the button on 'Play' failed") && e.Contains("boom"));
        ui.Step();
    }

    [Fact]
    public void ATemplateBindsAClickListener()
    {
        const string panel = """
        {
          "components": [ { "type": "UiRect", "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0] }, { "type": "ClickCounter" } ],
          "children": [
            { "name": "Continue",
              "components": [
                { "type": "UiRect", "anchorMin": [0.5, 0], "anchorMax": [0.5, 0], "pivot": [0.5, 0], "anchoredPosition": [0, 100], "sizeDelta": [300, 120] },
                { "type": "UiImage", "color": "#FFCC00" },
                { "type": "UiButton", "onClick": [ { "target": "@#ClickCounter", "method": "Count" } ] } ] }
          ]
        }
        """;
        // Declared before the host, so it is disposed after it and the asset folder outlives the
        // engine using it.
        using var assets = new TempAssets().With("Panel/VictoryPanel.template.json", panel);
        using var t = new TestHost(dataPath: assets.Root);
        var canvas = new SceneObject("[UI]").Add<Canvas>();
        var template = t.Engine.Resources.Load<Template>("Panel/VictoryPanel");
        Assert.NotNull(template);
        var copy = SceneObject.Instantiate(template, canvas.Transform);
        t.Step();

        // Bottom-centre of the screen, 100 up, 120 high.
        t.Host.Tap(375, 160);
        Assert.Equal(1, copy.Get<ClickCounter>()!.count);
        // The button spans y 100 to 220, so 160 hits it and 90 passes 10 below its lower edge,
        // leaving the count at 1.
        t.Host.Tap(375, 90);
        Assert.Equal(1, copy.Get<ClickCounter>()!.count);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Takes the first quad from the last frame whose source object has this name, and throws if
    /// there is none, so an element that was not drawn fails plainly.
    /// </summary>
    private static Color ImageColour(UiFixture ui, string name)
    {
        foreach (var c in ui.Ui.Commands)
            if (c.Kind == UiCommandKind.Quad && c.Source?.SceneObject.Name == name)
                return c.Color;
        throw new Xunit.Sdk.XunitException($"no quad from {name}");
    }
}

/// <summary>
/// Click target for the template test. The JSON names this type and its method as strings, so
/// renaming either breaks the binding without a compile error.
/// </summary>
public sealed class ClickCounter : Component
{
    public int count;

    public void Count() => count++;
}
