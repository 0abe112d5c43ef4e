namespace PizzaRunner.Platform.Templates;

/// <summary>What a kept instance's runtime field gets so that it holds what a new instance's holds.</summary>
internal enum ResetAction
{
    /// <summary>The pristine's value: a plain value, an immutable reference, a callback bound elsewhere, or null.</summary>
    Assign,

    /// <summary>A delegate field the pristine leaves empty: kept when bound to the object itself (a cache), else emptied.</summary>
    EmptyUnlessSelfBound,

    /// <summary>A collection the pristine made empty: emptied in place, or made anew where the field was emptied.</summary>
    EmptyCollection,

    /// <summary>An array of defaults: cleared in place when it has the pristine's length, else a copy of the pristine's.</summary>
    ClearArray,

    /// <summary>An array of plain values: refilled from the pristine's when it has the length, else a copy of it.</summary>
    RefillArray,

    /// <summary>A helper object the constructor made: reset in place by its own steps.</summary>
    ResetHelper,
}
