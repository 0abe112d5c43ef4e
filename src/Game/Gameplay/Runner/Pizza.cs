using System.Numerics;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Tweening;

/// <summary>
/// A pooled pizza made of pooled layer objects (dough, a crust, toppings). Its layers decide its height,
/// and it always comes out of the pool as raw dough.
/// </summary>
public class Pizza : Component, IPoolObjectBase
{
    public const string PizzaPath = "Pizza/Pizza";

    /// <summary>True while the pizza jumps to its place in a stack.</summary>
    public bool moving;

    /// <summary>The layers present, each with the transform of its layer object.</summary>
    public Dictionary<PizzaMaterials, Transform> pizzaMaterialsDic = new(LayerCount);

    // Room for every layer at once, so that a pooled pizza never grows its table in a frame.
    private const int LayerCount = 8;

    /// <summary>The pizza's place in its stack, local to the stack's base.</summary>
    public Vector3 endPos;

    public const float ThinHeight = 0.2f;
    public const float ThickHeight = 0.4f;

    public float height => HeightOf(pizzaMaterialsDic.ContainsKey(PizzaMaterials.Thick));

    /// <summary>A thick crust makes a pizza 0.4 high; every other mix of layers leaves it 0.2.</summary>
    public static float HeightOf(bool thick) => thick ? ThickHeight : ThinHeight;

    /// <summary>
    /// Whether adding the layer leaves the pizza thick: only the thick crust does, and a crust once there stays
    /// (see <see cref="AddPizza"/>), so no later layer makes a thick pizza thin again.
    /// </summary>
    public static bool LayerMakesThick(PizzaMaterials layer) => layer == PizzaMaterials.Thick;

    /// <summary>Ends a jump onto a stack; made once per pizza, so that a jump makes no callback.</summary>
    internal Action Land { get; }

    public Pizza() => Land = LandAtEndPos;

    // The place may have moved while the pizza flew (a crust changed the stack): land on the new one.
    private void LandAtEndPos()
    {
        Transform.LocalPosition = endPos;
        moving = false;
    }


    /// <summary>The resource path of a layer's template; constant strings so that adding a layer builds none.</summary>
    public static string LayerPath(PizzaMaterials layer) => layer switch
    {
        PizzaMaterials.Base => "Pizza/Materials/Base",
        PizzaMaterials.Thick => "Pizza/Materials/Thick",
        PizzaMaterials.Thin => "Pizza/Materials/Thin",
        PizzaMaterials.Tomato => "Pizza/Materials/Tomato",
        PizzaMaterials.Mushroom => "Pizza/Materials/Mushroom",
        PizzaMaterials.Leaf => "Pizza/Materials/Leaf",
        PizzaMaterials.BlackPepper => "Pizza/Materials/BlackPepper",
        PizzaMaterials.Cheese => "Pizza/Materials/Cheese",
        _ => "Pizza/Materials/" + layer,
    };

    private static readonly PizzaMaterials[] AllLayers = Enum.GetValues<PizzaMaterials>();

    /// <summary>Tops every layer's pool up to <paramref name="pizzas"/> copies, one per pizza that may be out.</summary>
    public static void WarmLayers(ObjectPoolManager pools, int pizzas)
    {
        if (pizzas <= 0)
            return;
        foreach (var layer in AllLayers)
            pools.WarmTo(LayerPath(layer), pizzas);
    }

    /// <summary>
    /// Adds a layer once. A crust replaces the raw dough; a topping on raw dough first turns the dough
    /// into a thin crust.
    /// </summary>
    public void AddPizza(PizzaMaterials pizzaMaterials)
    {
        if (pizzaMaterialsDic.ContainsKey(pizzaMaterials))
            return;
        if (pizzaMaterials is PizzaMaterials.Thick or PizzaMaterials.Thin)
        {
            if (pizzaMaterialsDic.TryGetValue(PizzaMaterials.Base, out var dough))
                ReturnLayer(PizzaMaterials.Base, dough);
        }
        else if (pizzaMaterialsDic.TryGetValue(PizzaMaterials.Base, out var dough))
        {
            ReturnLayer(PizzaMaterials.Base, dough);
            AddPizza(PizzaMaterials.Thin);
        }

        var layer = ObjectPoolManager.VInstance!.Spawn(LayerPath(pizzaMaterials), Vector3.Zero, Quaternion.Identity, Transform, -1f);
        if (layer is null)
            return;
        layer.LocalEulerAngles = Vector3.Zero;
        layer.LocalScale = Vector3.Zero;
        Tweens.ScaleTo(layer, Vector3.One, 0.2f);
        pizzaMaterialsDic[pizzaMaterials] = layer;
    }

    private void ReturnLayer(PizzaMaterials layer, Transform layerObject)
    {
        Tweens.Kill(layerObject);
        ObjectPoolManager.VInstance!.DeSpawn(layerObject.SceneObject);
        pizzaMaterialsDic.Remove(layer);
    }

    public void OnInstant()
    {
    }

    public void OnSpawnBefore() => ReturnLayers();

    public void OnSpawnEnd() => AddPizza(PizzaMaterials.Base);

    public void OnDeSpawn()
    {
        // A pizza taken back mid-flight must not be dragged on by its old jump once it is handed out again.
        Tweens.Kill(Transform);
        ReturnLayers();
    }

    private void ReturnLayers()
    {
        var pools = ObjectPoolManager.VInstance;
        foreach (var layer in pizzaMaterialsDic.Values)
        {
            if (!EngineObject.Exists(layer))
                continue;
            Tweens.Kill(layer);
            pools?.DeSpawn(layer.SceneObject);
        }
        pizzaMaterialsDic.Clear();
    }
}
