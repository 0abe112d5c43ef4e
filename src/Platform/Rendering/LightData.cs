using System.Numerics;
using PizzaRunner.Platform.Mathematics;

namespace PizzaRunner.Platform.Rendering;

/// <summary>The directional light and ambient colour of a render list.</summary>
public struct LightData
{
    /// <summary>False when the scene has no enabled light; the other fields then hold the defaults.</summary>
    public bool FromScene;

    /// <summary>The way the light travels (unit length, world space).</summary>
    public Vector3 Direction;
    public Color Color;
    public float Intensity;
    public Color Ambient;

    public static LightData Default => new()
    {
        Direction = Vector3.Normalize(new Vector3(-0.3f, -1f, 0.5f)),
        Color = Color.White,
        Intensity = 1f,
        Ambient = new Color(0.45f, 0.45f, 0.5f, 1f),
    };
}
