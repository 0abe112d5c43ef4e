using System.Numerics;
using PizzaRunner.Platform.UI;

namespace VeskFramework;

/// <summary>Pointer questions about the UI.</summary>
public static class VeskKit
{
    // Reused by every query; only the array handed out is new.
    private static readonly List<UiHit> Hits = new();

    /// <summary>True when the screen point lies over a UI element; <paramref name="pointOverUI"/> gets every hit, topmost first.</summary>
    public static bool IsPointerOverUIObject(Vector2 screenPosition, out UiHit[] pointOverUI)
    {
        UiRaycast.Raycast(screenPosition, Hits);
        pointOverUI = Hits.Count == 0 ? [] : Hits.ToArray();
        Hits.Clear();
        return pointOverUI.Length > 0;
    }
}
