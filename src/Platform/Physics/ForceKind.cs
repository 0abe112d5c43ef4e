namespace PizzaRunner.Platform.Physics;

/// <summary>How <see cref="PhysicsBody.AddForce"/> treats its vector.</summary>
public enum ForceKind
{
    /// <summary>A force in newtons acting through the next physics step: velocity gains force / mass × step.</summary>
    Continuous,

    /// <summary>A momentum change applied at once: velocity gains impulse / mass.</summary>
    Impulse,
}
