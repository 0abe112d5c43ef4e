namespace PizzaRunner.Platform.Physics;

/// <summary>
/// A collider held in a <see cref="ValueList{T}"/>. Storing a collider into an array of colliders checks
/// its type against the array's (colliders come in several kinds), through a helper of the runtime; a
/// value wrapping it is stored as it is.
/// </summary>
internal readonly record struct ColliderEntry(Collider Collider);
