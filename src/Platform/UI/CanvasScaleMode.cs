namespace PizzaRunner.Platform.UI;

/// <summary>How a screen canvas turns its reference resolution into a scale for the real screen.</summary>
public enum CanvasScaleMode
{
    /// <summary>The whole reference area always fits: the smaller of the width and height ratios.</summary>
    Expand = 0,

    /// <summary>Blends the width ratio (0) and the height ratio (1) in log space by the canvas's match weight.</summary>
    MatchWidthOrHeight = 1,
}
