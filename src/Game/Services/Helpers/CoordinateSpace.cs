namespace VeskFramework;

/// <summary>Which coordinates a position setter reads and writes.</summary>
public enum CoordinateSpace
{
    /// <summary>World coordinates.</summary>
    World = 0,

    /// <summary>Coordinates local to the parent.</summary>
    Self = 1,
}
