using System.Numerics;
using PizzaRunner.Platform.Logging;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Templates;
using PizzaRunner.Platform.UI;
using VeskFramework;

/// <summary>
/// Recycles copies of one object template: idle copies wait inactive under the pool's scene object and
/// are handed out at a position and rotation, then taken back.
/// </summary>
public class ObjectPool : Component
{
    public Label label;

    [NotSaved]
    public Template? objectTemplate;

    [Saved]
    private int initialQuantity = 0;

    /// <summary>Limit on idle and handed-out copies together.</summary>
    [Saved]
    private int maxQuantity = 2000;

    internal readonly Queue<SceneObject> poolQueue = new();
    internal readonly List<SceneObject> spawnPoolList = new();

    private int _made;

    /// <summary>The most copies this pool has had out at once.</summary>
    internal int PeakOut { get; private set; }

    private static readonly Predicate<SceneObject> IsGone = static copy => !EngineObject.Exists(copy);

    protected override void OnCreated()
    {
        while (poolQueue.Count < initialQuantity)
        {
            if (!InstantiateNewObject())
                break;
        }
    }

    public void Init(Label _label)
    {
        label = _label;
        ForgetMessages();
        ResourcesLoad();
    }

    public void Init(Label _label, Template objectTemplate)
    {
        label = _label;
        ForgetMessages();
        this.objectTemplate = objectTemplate;
    }

    // The texts of this pool's faults, made once so that a fault repeated every frame makes nothing.
    private string? _fullContext;
    private string? _missingTemplateMessage;

    private string FullContext => _fullContext ??= $"pool {label.Path ?? label.Name ?? SceneObject.Name}, at its limit of {maxQuantity} copies";

    private void ForgetMessages()
    {
        _fullContext = null;
        _missingTemplateMessage = null;
    }

    public void AddPoolObjectNumber(int quantity)
    {
        for (int i = 0; i < quantity; i++)
            InstantiateNewObject();
    }

    public void AddPoolObjectNumberTo(int targetQuantity)
    {
        while (poolQueue.Count < targetQuantity)
        {
            if (!InstantiateNewObject())
                break;
        }
    }

    /// <summary>Hands out an idle copy (making one when none is idle); none when the pool is full or has no template.</summary>
    public Transform? SpawnObject(Vector3 location, Quaternion rotation, Transform? parent)
    {
        // A handed-out copy destroyed with whatever held it (pizzas go with their level) never comes back:
        // it must stop counting toward the limit, or the pool fills up with copies that no longer exist.
        spawnPoolList.RemoveAll(IsGone);
        if (poolQueue.Count + spawnPoolList.Count >= maxQuantity)
        {
            // A level that asks for more than the limit asks again every frame or for every object: one
            // line naming the pool, the repeats counted.
            Log.ErrorRepeating("已经超过该池的最大对象数", FullContext);
            return null;
        }

        SceneObject? copy = null;
        while (copy is null)
        {
            if (poolQueue.Count == 0 && !InstantiateNewObject())
                return null;
            var next = poolQueue.Dequeue();
            // A copy destroyed from outside while idle is dropped here.
            if (EngineObject.Exists(next))
                copy = next;
        }

        var t = copy.Transform;
        bool hasParent = EngineObject.Exists(parent);
        if (hasParent)
            t.SetParent(parent, keepWorldPlacement: false);
        if (hasParent || copy.Get<UiRect>() is not null)
            t.LocalPosition = location;
        else
            t.Position = location;
        t.Rotation = rotation;

        var poolObject = copy.Get<IPoolObjectBase>();
        poolObject?.OnSpawnBefore();
        copy.SetActive(true);
        poolObject?.OnSpawnEnd();

        var poolLabel = copy.Get<PoolLabel>();
        if (poolLabel is not null)
            poolLabel.HandOuts++;
        spawnPoolList.Add(copy);
        if (spawnPoolList.Count > PeakOut)
            PeakOut = spawnPoolList.Count;
        return t;
    }

    /// <summary>Takes a handed-out copy back; anything else is ignored.</summary>
    public void DeSpawnObject(SceneObject target)
    {
        if (spawnPoolList.Count == 0 || !spawnPoolList.Contains(target))
            return;
        if (EngineObject.Exists(target))
        {
            target.Get<IPoolObjectBase>()?.OnDeSpawn();
            spawnPoolList.Remove(target);
            poolQueue.Enqueue(target);
            ResetObject(target.Transform);
        }
        else
        {
            spawnPoolList.Remove(target);
        }
    }

    public void DeSpawnObjectAll()
    {
        while (spawnPoolList.Count > 0)
            DeSpawnObject(spawnPoolList[0]);
    }

    /// <summary>Takes back every handed-out copy that lies below <paramref name="root"/> (or is it).</summary>
    public void DeSpawnObjectsUnder(Transform root)
    {
        // From the end: a copy taken back may take back others (a pizza its layers) from this same list.
        for (int i = spawnPoolList.Count - 1; i >= 0; i--)
        {
            if (i >= spawnPoolList.Count)
                continue;
            var copy = spawnPoolList[i];
            if (EngineObject.Exists(copy) && copy.Transform.IsChildOf(root))
                DeSpawnObject(copy);
        }
    }

    /// <summary>
    /// Makes idle copies until the copies out now and those waiting cover the most this pool ever had out
    /// at once, or <paramref name="outAtOnce"/> if that is more.
    /// </summary>
    public void WarmTo(int outAtOnce = 0) => AddPoolObjectNumberTo(Math.Max(PeakOut, outAtOnce) - spawnPoolList.Count);

    /// <summary>Destroys a handed-out copy instead of taking it back.</summary>
    public void DestroyObject(SceneObject target)
    {
        if (spawnPoolList.Count == 0 || !spawnPoolList.Contains(target))
            return;
        if (EngineObject.Exists(target))
        {
            target.Get<IPoolObjectBase>()?.OnDeSpawn();
            spawnPoolList.Remove(target);
            SceneObject.Destroy(target);
        }
        else
        {
            spawnPoolList.Remove(target);
        }
    }

    /// <summary>
    /// Destroys the pool with its idle copies and the handed-out copies still under it; with
    /// <paramref name="isDestroyUsing"/> every handed-out copy is destroyed first, wherever it is.
    /// </summary>
    public void DestroySelf(bool isDestroyUsing)
    {
        if (isDestroyUsing)
        {
            var handedOut = spawnPoolList.ToArray();
            foreach (var copy in handedOut)
                DestroyObject(copy);
        }
        if (label.Path is not null)
            ResManager.VInstance.UnLoad(label.Path);
        SceneObject.Destroy(SceneObject);
    }

    /// <summary>
    /// Drops a handed-out copy that is being destroyed, as soon as it goes, so that a copy destroyed with
    /// its level does not keep that level's destroyed tree in memory until this pool's next spawn.
    /// </summary>
    internal void Forget(SceneObject copy) => spawnPoolList.Remove(copy);

    private void ResourcesLoad()
    {
        objectTemplate = label.Path is null ? null : ResManager.VInstance.Load<Template>(label.Path);
    }

    private bool InstantiateNewObject()
    {
        if (objectTemplate is null)
        {
            Log.ErrorRepeating(_missingTemplateMessage ??= "对象池的预制体对象为空   " + label.Path, null);
            return false;
        }
        var copy = objectTemplate.Instantiate(Transform);
        copy.Transform.Position = Vector3.Zero;
        copy.Transform.Rotation = Quaternion.Identity;
        copy.Get<IPoolObjectBase>()?.OnInstant();
        var poolLabel = copy.GetComponentOrAdd<PoolLabel>();
        poolLabel.label = label;
        poolLabel.Owner = this;
        ResetObject(copy.Transform);
        poolQueue.Enqueue(copy);
        // Room for every copy made, idle or out, so that taking copies back never grows either list.
        _made++;
        poolQueue.EnsureCapacity(_made);
        spawnPoolList.EnsureCapacity(_made);
        return true;
    }

    private void ResetObject(Transform tatget)
    {
        tatget.SceneObject.SetActive(false);
        tatget.SetParent(Transform, keepWorldPlacement: true);
        tatget.EulerAngles = Vector3.Zero;
        tatget.LocalScale = Vector3.One;
        tatget.Position = Vector3.Zero;
    }
}
