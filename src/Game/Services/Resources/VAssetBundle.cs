using PizzaRunner.Platform.Assets;

namespace VeskFramework;

/// <summary>The place for loading from packed asset archives; no archive format exists yet, so it loads nothing.</summary>
public class VAssetBundle : IResourceManager
{
    private Dictionary<string, Asset> _resourcesDic = new();

    public Dictionary<string, Asset> resourcesDic
    {
        get => _resourcesDic;
        set => _resourcesDic = value;
    }

    public T? Load<T>(string key) where T : Asset => null;

    public void UnLoad(string path)
    {
    }
}
