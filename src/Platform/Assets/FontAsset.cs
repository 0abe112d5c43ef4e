namespace PizzaRunner.Platform.Assets;

/// <summary>A TrueType font file; the renderer rasterises it at the sizes it is drawn at.</summary>
public sealed class FontAsset : Asset
{
    /// <summary>The checked font file; null for a font that stands in for one that could not be used (the default font is drawn).</summary>
    public byte[]? FileBytes { get; internal set; }
}
