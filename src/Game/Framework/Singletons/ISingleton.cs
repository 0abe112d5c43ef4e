namespace VeskFramework;

/// <summary>A plain manager that finishes its set-up once it has been built.</summary>
public interface ISingleton
{
    void OnSingletonInit();
}
