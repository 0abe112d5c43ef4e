namespace PizzaRunner.Platform.Assets;

/// <summary>A TrueType font file; the renderer rasterises it at the sizes it is drawn at.</summary>
public sealed class FontAsset : Asset
{
}
