using System.Numerics;

namespace Platform.Tests.Reliability;

/// <summary>A plain record inside a component's list, with a vector written as an object.</summary>
public sealed class FuzzEntry
{
    public float weight;
    public string tag = "";
    public Vector2 spot;
}
