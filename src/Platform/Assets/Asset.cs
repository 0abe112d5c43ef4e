namespace PizzaRunner.Platform.Assets;

/// <summary>Something loaded from the resource store by path (without extension, "/" separated).</summary>
public abstract class Asset
{
    /// <summary>The resource path it was loaded by; empty for assets made in code.</summary>
    public string Path { get; internal set; } = "";

    /// <summary>The file it came from; empty for assets made in code.</summary>
    public string FilePath { get; internal set; } = "";

    /// <summary>
    /// True when this stands in for a file that could not be used (damaged, cut short, too large): the
    /// store has reported it once, and whoever draws or plays it must not report it again.
    /// </summary>
    public bool IsPlaceholder { get; internal set; }

    public string Name => Path.Length == 0 ? GetType().Name : Path[(Path.LastIndexOf('/') + 1)..];

    public override string ToString() => $"{GetType().Name}({Path})";
}
