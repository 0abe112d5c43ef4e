namespace PizzaRunner.Platform.Physics;

/// <summary>
/// Layer masks are plain integers, bit n standing for layer n, so that templates can write them as numbers.
/// These helpers build and read them.
/// </summary>
public static class LayerMask
{
    public const int Everything = -1;
    public const int Nothing = 0;

    public static int Of(int layer) => 1 << CheckLayer(layer);

    public static int Of(params ReadOnlySpan<int> layers)
    {
        int mask = 0;
        foreach (var layer in layers)
            mask |= 1 << CheckLayer(layer);
        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & (1 << (layer & 31))) != 0;

    private static int CheckLayer(int layer) =>
        layer is >= 0 and <= 31 ? layer : throw new ArgumentOutOfRangeException(nameof(layer), "A layer is 0..31.");
}
