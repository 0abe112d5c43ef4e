namespace PizzaRunner.Platform.UI;

/// <summary>What text does when it is larger than its rectangle; the renderer lays out the lines.</summary>
public enum TextOverflow
{
    /// <summary>Lines wrap at the rectangle's width; lines below the rectangle are still drawn.</summary>
    Wrap = 0,

    /// <summary>No wrapping: each line runs on past the rectangle.</summary>
    Overflow = 1,

    /// <summary>Lines wrap, and whatever falls outside the rectangle is cut off.</summary>
    Truncate = 2,
}
