namespace PizzaRunner.Platform.Physics;

/// <summary>Integer coordinates of a broad-phase grid cell.</summary>
internal readonly record struct CellIndex(int X, int Y, int Z);
