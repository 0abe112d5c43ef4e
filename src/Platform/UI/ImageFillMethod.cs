namespace PizzaRunner.Platform.UI;

/// <summary>How an image shows only part of itself by its fill amount.</summary>
public enum ImageFillMethod
{
    /// <summary>The fill amount is ignored: the whole image is drawn.</summary>
    None = 0,

    /// <summary>Origin 0 fills from the left, 1 from the right.</summary>
    Horizontal = 1,

    /// <summary>Origin 0 fills from the bottom, 1 from the top.</summary>
    Vertical = 2,

    /// <summary>A sweep around the centre; origin 0 starts at the bottom, 1 right, 2 top, 3 left.</summary>
    Radial = 3,
}
