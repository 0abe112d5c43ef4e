namespace PizzaRunner.Platform.Desktop.Rendering;

/// <summary>The forms of the plain program (shapes without a texture), each the cheapest that draws its shapes as they look.</summary>
internal enum PlainForm
{
    /// <summary>For blended draws: the albedo's alpha goes through, the rim is worked out per pixel.</summary>
    Blended,

    /// <summary>For unblended draws: full alpha, the rim worked out per pixel.</summary>
    Opaque,

    /// <summary>
    /// For unblended draws of shapes small on screen: the rim worked out per vertex as well, so only the
    /// finished colour is interpolated and the pixel just writes it. Across a shape that covers few pixels
    /// the view direction turns too little for the rim to show where it was worked out; across a long
    /// face (a road, a wall) it turns a lot, and those keep <see cref="Opaque"/>.
    /// </summary>
    RimPerVertex,
}
