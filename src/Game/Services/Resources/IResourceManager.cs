using PizzaRunner.Platform.Assets;

namespace VeskFramework;

/// <summary>A way of loading assets by path, chosen by <see cref="ResManager"/>.</summary>
public interface IResourceManager
{
    /// <summary>Assets by path that <see cref="UnLoad"/> may release.</summary>
    Dictionary<string, Asset> resourcesDic { get; set; }

    T? Load<T>(string path) where T : Asset;

    void UnLoad(string path);
}
