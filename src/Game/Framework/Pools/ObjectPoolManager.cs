using System.Numerics;
using PizzaRunner.Platform.Logging;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Templates;
using VeskFramework;

/// <summary>
/// Keeps one <see cref="ObjectPool"/> per template, found or made by the template's resource path or by
/// the template itself; each pool's scene object sits under the manager's.
/// </summary>
public class ObjectPoolManager : MonoSingleton<ObjectPoolManager>
{
    private const string FromScriptPath = "FromScript";

    internal readonly Dictionary<Label, ObjectPool> objectPoolDic = new();

    // Reused when every pool is walked while callbacks may make new pools.
    private readonly List<ObjectPool> _poolWalk = new();

    public Transform? Spawn(string path, Vector3 location, Quaternion rotation, Transform? parent, float delayDe) =>
        GetObjectFromObjectPool(GetObjectPoolFromPath(path), location, rotation, parent, delayDe);

    public Transform? Spawn(string path, Vector3 location, Quaternion rotation, float delayDe) =>
        GetObjectFromObjectPool(GetObjectPoolFromPath(path), location, rotation, null, delayDe);

    public Transform? Spawn(Template obj, Vector3 location, Quaternion rotation, Transform? parent, float delayDe) =>
        GetObjectFromObjectPool(GetObjectPoolFromObject(obj), location, rotation, parent, delayDe);

    public Transform? Spawn(Template obj, Vector3 location, Quaternion rotation, float delayDe) =>
        GetObjectFromObjectPool(GetObjectPoolFromObject(obj), location, rotation, null, delayDe);

    public Label GetLabelFromObject(Template obj) => GetObjectPoolFromObject(obj).label;

    public void AddPoolObjectNumber(string path, int quantity) => GetObjectPoolFromPath(path).AddPoolObjectNumber(quantity);

    public void AddPoolObjectNumberTo(string path, int targetQuantity) => GetObjectPoolFromPath(path).AddPoolObjectNumberTo(targetQuantity);

    /// <summary>Gives a handed-out copy back to the pool named by its <see cref="PoolLabel"/>.</summary>
    public void DeSpawn(SceneObject target)
    {
        var pool = PoolOf(target);
        pool?.DeSpawnObject(target);
    }

    public void DeSpawnAll(string path)
    {
        GetLabelFromPath(path, out var label);
        if (objectPoolDic.TryGetValue(label, out var pool))
            pool.DeSpawnObjectAll();
        else
            LogUnknownPool(label);
    }

    public void DeSpawnAllPool() => ForEveryPool(static (pool, _) => pool.DeSpawnObjectAll(), null);

    /// <summary>
    /// Takes back every handed-out copy below <paramref name="root"/>, so that copies lent to something
    /// about to be destroyed (pizzas and their layers to a level) stay in their pools.
    /// </summary>
    public void DeSpawnAllUnder(Transform root) => ForEveryPool(static (pool, under) => pool.DeSpawnObjectsUnder(under!), root);

    /// <summary>Tops every pool up to the most copies it ever had out at once.</summary>
    public void WarmAll() => ForEveryPool(static (pool, _) => pool.WarmTo(), null);

    // Walks a copy of the pools, since what the action calls may make new pools.
    private void ForEveryPool(Action<ObjectPool, Transform?> action, Transform? argument)
    {
        _poolWalk.Clear();
        foreach (var pool in objectPoolDic.Values)
            _poolWalk.Add(pool);
        try
        {
            for (int i = 0; i < _poolWalk.Count; i++)
                action(_poolWalk[i], argument);
        }
        finally
        {
            _poolWalk.Clear();
        }
    }

    /// <summary>Tops the pool of <paramref name="path"/> (made if need be) up to <paramref name="outAtOnce"/> copies.</summary>
    public void WarmTo(string path, int outAtOnce) => GetObjectPoolFromPath(path).WarmTo(outAtOnce);

    /// <summary>The most copies the pool of <paramref name="path"/> ever had out at once; 0 without such a pool.</summary>
    public int PeakOut(string path) => GetLabelFromPath(path, out var label) ? objectPoolDic[label].PeakOut : 0;

    /// <summary>Destroys a handed-out copy through its pool, which then forgets it.</summary>
    public void DestroyObject(SceneObject target)
    {
        var pool = PoolOf(target);
        pool?.DestroyObject(target);
    }

    public void DestroyPool(string path, bool isDestroyUsing)
    {
        if (!GetLabelFromPath(path, out var label))
            return;
        objectPoolDic[label].DestroySelf(isDestroyUsing);
        objectPoolDic.Remove(label);
    }

    private ObjectPool? PoolOf(SceneObject? target)
    {
        var poolLabel = target?.Get<PoolLabel>();
        if (poolLabel is null)
        {
            Log.ErrorRepeating("The targetObject does have PoolLabel", null);
            return null;
        }
        if (objectPoolDic.TryGetValue(poolLabel.label, out var pool))
            return pool;
        LogUnknownPool(poolLabel.label);
        return null;
    }

    private static void LogUnknownPool(Label label) => Log.ErrorRepeating(string.Format("ObjectPool does have object=>{0}", label), null);

    private ObjectPool NewAObjectPool(string _path, string? _name, int _id, Template? objectTemplate)
    {
        var holder = new SceneObject(_path);
        var pool = holder.Add<ObjectPool>();

        // The id is the pool count, but after a pool was removed that count can repeat an id that a
        // living pool of the same name and path still carries; the next free id keeps labels unique.
        var label = new Label(_name, _path, _id);
        while (objectPoolDic.ContainsKey(label))
            label.Id++;
        pool.label = label;

        objectTemplate ??= ResManager.VInstance.Load<Template>(_path);
        pool.objectTemplate = objectTemplate;
        holder.Transform.SetParent(Transform, keepWorldPlacement: true);
        objectPoolDic.Add(label, pool);
        return pool;
    }

    private bool GetLabelFromPath(string path, out Label _label)
    {
        foreach (var key in objectPoolDic.Keys)
        {
            if (string.Equals(key.Path, path, StringComparison.Ordinal))
            {
                _label = key;
                return true;
            }
        }
        _label = default;
        return false;
    }

    private ObjectPool GetObjectPoolFromPath(string path)
    {
        if (GetLabelFromPath(path, out var label))
            return objectPoolDic[label];
        return NewAObjectPool(path, System.IO.Path.GetFileNameWithoutExtension(path), objectPoolDic.Count, null);
    }

    private ObjectPool GetObjectPoolFromObject(Template obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        foreach (var pool in objectPoolDic.Values)
        {
            if (ReferenceEquals(pool.objectTemplate, obj))
                return pool;
        }
        return NewAObjectPool(FromScriptPath, obj.Prototype.Name, objectPoolDic.Count, obj);
    }

    private Transform? GetObjectFromObjectPool(ObjectPool objectPool, Vector3 location, Quaternion rotation, Transform? parent, float delayDe)
    {
        var copy = objectPool.SpawnObject(location, rotation, EngineObject.Exists(parent) ? parent : null);
        if (copy is not null && delayDe >= 0f)
            ScheduleReturn(copy.SceneObject, delayDe);
        return copy;
    }

    // The automatic return belongs to this hand-out only: if the copy comes back by hand and goes out
    // again before the delay ends, the count of hand-outs has moved on and the timer leaves it alone.
    private void ScheduleReturn(SceneObject copy, float delay)
    {
        var poolLabel = copy.Get<PoolLabel>();
        int handOut = poolLabel?.HandOuts ?? 0;
        this.AttachTimer(delay, () =>
        {
            if (poolLabel is null || poolLabel.HandOuts == handOut)
                DeSpawn(copy);
        });
    }
}
