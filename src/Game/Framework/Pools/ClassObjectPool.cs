/// <summary>
/// A stack of idle plain objects of one type, filled in advance. Objects come out as they went in: the
/// taker re-initialises what it takes.
/// </summary>
public class ClassObjectPool<T> where T : class, new()
{
    protected Stack<T> m_Pool;

    /// <summary>The most idle objects kept; 0 or less keeps any number.</summary>
    protected int m_MaxCount;

    /// <summary>Objects handed out minus objects given back; for information only.</summary>
    protected int m_MoRecycleCount;

    public ClassObjectPool(int maxcount)
    {
        m_Pool = new Stack<T>(Math.Max(maxcount, 0));
        m_MaxCount = maxcount;
        for (int i = 0; i < maxcount; i++)
            m_Pool.Push(NewAClass());
    }

    internal int IdleCount => m_Pool.Count;

    /// <summary>Keeps at least <paramref name="maxCount"/> idle objects from now on and makes the missing ones now.</summary>
    public void Reserve(int maxCount)
    {
        if (m_MaxCount > 0 && m_MaxCount < maxCount)
            m_MaxCount = maxCount;
        while (m_Pool.Count < maxCount)
            m_Pool.Push(NewAClass());
    }

    internal int RecycleCount => m_MoRecycleCount;

    public T? Spawn(bool createIfPoolEmpty)
    {
        T? obj;
        if (m_Pool.Count > 0)
        {
            obj = m_Pool.Pop();
            if (obj is null && createIfPoolEmpty)
                obj = NewAClass();
        }
        else
        {
            if (!createIfPoolEmpty)
                return null;
            obj = NewAClass();
        }
        m_MoRecycleCount++;
        return obj;
    }

    public bool DeSpawn(T? obj)
    {
        if (obj is null)
            return false;
        m_MoRecycleCount--;
        if (m_Pool.Count >= m_MaxCount && m_MaxCount > 0)
            return false;
        m_Pool.Push(obj);
        return true;
    }

    private T NewAClass() => new();
}
