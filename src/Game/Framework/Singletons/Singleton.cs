using PizzaRunner.Platform.Core;

namespace VeskFramework;

/// <summary>
/// The one instance of a plain manager that lives outside the scene, built on the first read of
/// <see cref="VInstance"/> through its non-public parameterless constructor.
/// </summary>
public abstract class Singleton<T> : ISingleton where T : Singleton<T>
{
    protected static T? instance;

    // One lock per closed type, so the set-up of one manager may read another manager's instance.
    protected static readonly object VLock = new();

    static Singleton()
    {
        // Each engine starts like a fresh program: the next read builds the manager again.
        Engine.RegisterStaticReset(static () => instance = null);
    }

    protected Singleton()
    {
    }

    public static T VInstance
    {
        get
        {
            lock (VLock)
            {
                instance ??= SingletonCreator.CreateSingleton<T>();
                return instance;
            }
        }
    }

    /// <summary>Forgets the instance; the next read of <see cref="VInstance"/> builds a new one.</summary>
    public virtual void Dispose()
    {
        instance = null;
    }

    public virtual void OnSingletonInit()
    {
    }
}
