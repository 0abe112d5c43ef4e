using System.Numerics;

namespace PizzaRunner.Platform.Desktop.Rendering;

/// <summary>A blob shadow worked out for the frame: its centre on the surface (in OpenGL's world), its radius and its darkness.</summary>
internal readonly record struct ShadowQuad(Vector3 Centre, float Radius, byte Alpha);
