namespace PizzaRunner.Platform.Rendering;

/// <summary>
/// The built-in shapes (see <see cref="PrimitiveMeshes"/> for their sizes), or a mesh of one's own.
/// </summary>
public enum PrimitiveKind
{
    Box = 0,
    Cylinder = 1,
    Sphere = 2,
    Capsule = 3,
    Plane = 4,
    Custom = 5,
}
