namespace PizzaRunner.Platform.Physics;

/// <summary>
/// The two world shapes the narrow phase knows: an oriented box, and a "round" shape (a segment with a
/// radius) that covers both spheres (a segment of length zero) and capsules.
/// </summary>
internal enum ShapeKind : byte
{
    Box,
    Round,
}
