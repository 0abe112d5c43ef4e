namespace PizzaRunner.Platform.Haptics;

/// <summary>The feedback patterns the game asks for.</summary>
public enum HapticKind
{
    /// <summary>A light tick, as when something is picked or moved.</summary>
    Selection = 0,

    /// <summary>A short pattern that marks a win.</summary>
    Success = 1,
}
