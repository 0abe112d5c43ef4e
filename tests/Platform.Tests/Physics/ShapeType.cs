/*
 * Names the collider kinds that the Shapes builders choose between.
 */
namespace Platform.Tests.Physics;

public enum ShapeType
{
    Box,
    Sphere,
    Capsule,
}
