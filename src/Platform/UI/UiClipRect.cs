using PizzaRunner.Platform.SceneGraph;

namespace PizzaRunner.Platform.UI;

/// <summary>
/// Clips everything below this element to its rectangle (the screen box around its corners), both when
/// drawing and when raycasting. The element's own graphics are not clipped.
/// </summary>
public sealed class UiClipRect : Component
{
}
