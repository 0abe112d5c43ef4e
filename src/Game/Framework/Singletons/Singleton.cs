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

    private static bool _resetRegistered;

    // No static constructor, for the same reason as the component singletons' (see MonoSingleton): the
    // released build's ahead-of-time code cannot check a generic class's initialisation. The manager is
    // made through this constructor, so the reset is registered before the instance is kept.
    protected Singleton()
    {
        lock (VLock)
        {
            if (_resetRegistered)
                return;
            _resetRegistered = true;
            // Each engine starts like a fresh program: the next read builds the manager again.
            Engine.RegisterStaticReset(static () => Volatile.Write(ref instance, null));
        }
    }

    public static T VInstance
    {
        get
        {
            // Read without the lock once made: managers are read many times a frame.
            var made = Volatile.Read(ref instance);
            if (made is not null)
                return made;
            lock (VLock)
            {
                if (instance is null)
                    Volatile.Write(ref instance, SingletonCreator.CreateSingleton<T>());
                return instance!;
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
