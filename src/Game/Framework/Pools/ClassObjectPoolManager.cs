using VeskFramework;

/// <summary>One <see cref="ClassObjectPool{T}"/> per type, made on first use with room for 20 objects.</summary>
public class ClassObjectPoolManager : Singleton<ClassObjectPoolManager>
{
    private const int DefaultPoolSize = 20;

    private readonly Dictionary<Type, object> m_ClassPoolDic = new();

    private ClassObjectPoolManager()
    {
    }

    /// <summary>An object of the type; never none, since an empty pool makes a new one.</summary>
    public T GetClassObjectFromPool<T>() where T : class, new() =>
        GetOrCreateClassPool<T>(DefaultPoolSize).Spawn(true)!;

    /// <summary>Whether the pool kept the object; a full pool lets it go.</summary>
    public bool GiveBackClassObjectTomPool<T>(T? obj) where T : class, new() =>
        GetOrCreateClassPool<T>(DefaultPoolSize).DeSpawn(obj);

    internal ClassObjectPool<T> PoolOf<T>() where T : class, new() => GetOrCreateClassPool<T>(DefaultPoolSize);

    private ClassObjectPool<T> GetOrCreateClassPool<T>(int maxcount) where T : class, new()
    {
        if (m_ClassPoolDic.TryGetValue(typeof(T), out var existing))
            return (ClassObjectPool<T>)existing;
        var pool = new ClassObjectPool<T>(maxcount);
        m_ClassPoolDic.Add(typeof(T), pool);
        return pool;
    }
}
