using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.Core;

namespace VeskFramework;

/// <summary>Loads from the platform's resource store; keeps nothing itself.</summary>
public class VResource : IResourceManager
{
    private Dictionary<string, Asset> _resourcesDic = new();

    public Dictionary<string, Asset> resourcesDic
    {
        get => _resourcesDic;
        set => _resourcesDic = value;
    }

    /// <summary>The asset under the path, or null; every call asks the store.</summary>
    public T? Load<T>(string path) where T : Asset => Engine.Current.Resources.Load<T>(path);

    /// <summary>Releases an asset listed in <see cref="resourcesDic"/>; other paths are left to the store.</summary>
    public void UnLoad(string path)
    {
        if (!_resourcesDic.Remove(path, out var asset))
            return;
        Engine.Current.Resources.Release(asset.Path.Length > 0 ? asset.Path : path);
    }
}
