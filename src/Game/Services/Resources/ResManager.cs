using PizzaRunner.Platform.Assets;

namespace VeskFramework;

/// <summary>
/// The one way the game loads assets by path ("Level/Level1", "Pizza/Pizza"): every call goes to the
/// loader picked at construction. A missing asset is null.
/// </summary>
public class ResManager : Singleton<ResManager>
{
    public enum LoadingMethod
    {
        Resources = 0,
        AssetBundle = 1,
    }

    /// <summary>Which loader the constructor builds; nothing sets it, so it is <see cref="LoadingMethod.Resources"/>.</summary>
    public LoadingMethod loadingMethod;

    private readonly IResourceManager _res;

    private ResManager()
    {
        _res = loadingMethod switch
        {
            LoadingMethod.AssetBundle => new VAssetBundle(),
            LoadingMethod.Resources => new VResource(),
            _ => throw new ArgumentOutOfRangeException(nameof(loadingMethod), loadingMethod, "Unknown loading method."),
        };
    }

    /// <summary>The loader in use.</summary>
    internal IResourceManager Loader => _res;

    public T? Load<T>(string path) where T : Asset => _res.Load<T>(path);

    public void UnLoad(string path) => _res.UnLoad(path);
}
