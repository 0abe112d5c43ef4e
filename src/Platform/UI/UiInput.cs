using System.Numerics;
using PizzaRunner.Platform.Core;

namespace PizzaRunner.Platform.UI;

/// <summary>
/// What game code asks about the pointer and the UI. Buttons get their presses and releases from the
/// engine at the end of each frame, after the frame and after-frame hooks; a click's listeners run there.
/// </summary>
public static class UiInput
{
    /// <summary>True when a raycast-target graphic lies under the screen point now.</summary>
    public static bool PointerOverUi(Vector2 screenPoint) => Engine.Current.Render.UiScene.PointerOverUi(screenPoint);

    /// <summary>As <see cref="PointerOverUi(Vector2)"/>, filling <paramref name="hits"/> (cleared first) topmost first.</summary>
    public static bool PointerOverUi(Vector2 screenPoint, List<UiHit> hits)
    {
        Engine.Current.Render.UiScene.Raycast(screenPoint, hits);
        return hits.Count > 0;
    }

    /// <summary>
    /// Whether the latest primary press landed on UI. In the frame of the press it is worked out the first
    /// time anyone asks (or at the end of the frame), against the UI as it is then, and kept until the next press.
    /// </summary>
    public static bool PressLandedOnUi => Engine.Current.Render.UiScene.PressLandedOnUi;

    /// <summary>The button held down by the current press, if any.</summary>
    public static UiButton? PressedButton => Engine.Current.Render.UiScene.PressedButton;
}
