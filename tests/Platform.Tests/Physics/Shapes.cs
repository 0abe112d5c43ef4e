/*
 * Gives the physics tests short calls for placing colliders. Box, Sphere and Capsule go through
 * Place for the object, its layer, position and trigger flag, then set their own sizes. Make and
 * Runner choose among those three by ShapeType. Sizes are set after the collider is added, which
 * works because physics picks up changed settings at the next step.
 */
using System.Numerics;
using PizzaRunner.Platform.Physics;
using PizzaRunner.Platform.SceneGraph;

namespace Platform.Tests.Physics;

/// <summary>Builds scene objects carrying one collider each.</summary>
public static class Shapes
{
    public static BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false, int layer = 0)
    {
        var c = Place<BoxCollider>(name, position, trigger, layer);
        c.size = size;
        return c;
    }

    public static SphereCollider Sphere(string name, Vector3 position, float radius, bool trigger = false, int layer = 0)
    {
        var c = Place<SphereCollider>(name, position, trigger, layer);
        c.radius = radius;
        return c;
    }

    public static CapsuleCollider Capsule(string name, Vector3 position, float radius, float height, int axis = 1, bool trigger = false, int layer = 0)
    {
        var c = Place<CapsuleCollider>(name, position, trigger, layer);
        c.radius = radius;
        c.height = height;
        c.axis = axis;
        return c;
    }

    /// <summary>
    /// Builds from theory data. Only the fields that fit the kind are used, so a sphere ignores
    /// Size, Height and Axis.
    /// </summary>
    public static Collider Make(string name, ShapeSetup setup, bool trigger = false)
    {
        Collider c = setup.Type switch
        {
            ShapeType.Box => Box(name, setup.Position, setup.Size == default ? Vector3.One : setup.Size, trigger),
            ShapeType.Sphere => Sphere(name, setup.Position, setup.Radius, trigger),
            _ => Capsule(name, setup.Position, setup.Radius, setup.Height, setup.Axis, trigger),
        };
        c.Transform.LocalEulerAngles = setup.Euler;
        // A zero scale stands for "not given"; applying it would shrink the shape to nothing.
        if (setup.Scale != default)
            c.Transform.LocalScale = setup.Scale;
        return c;
    }

    /// <summary>A runner-sized shape (half a unit across) of the given kind.</summary>
    public static Collider Runner(string name, ShapeType type, Vector3 position, bool trigger = false) => type switch
    {
        ShapeType.Box => Box(name, position, new Vector3(0.5f), trigger),
        ShapeType.Sphere => Sphere(name, position, 0.25f, trigger),
        _ => Capsule(name, position, 0.25f, 1f, 1, trigger),
    };

    /// <summary>
    /// The layer is set before the collider is added, so the collider never exists on this object
    /// under another layer.
    /// </summary>
    private static T Place<T>(string name, Vector3 position, bool trigger, int layer) where T : Collider, new()
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = position;
        var c = obj.Add<T>();
        c.isTrigger = trigger;
        return c;
    }
}
