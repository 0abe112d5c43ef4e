namespace PizzaRunner.Platform.Physics;

/// <summary>Two solid colliders overlapping at the end of a step, at least one on a body that can be pushed.</summary>
internal readonly record struct SolidPair(Collider A, Collider B);
