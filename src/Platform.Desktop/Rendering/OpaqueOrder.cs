namespace PizzaRunner.Platform.Desktop.Rendering;

/// <summary>
/// Where an opaque shape comes in the nearest-first order: by render queue, then by the depth of its
/// bounds' centre, then by its place in the list, so the order is total and the same every frame for the
/// same scene. Drawn nearest first, the big surfaces underneath (ground, road) come last and the depth
/// test turns away the pixels already covered before they are shaded; a software rasteriser shades
/// each pixel it does not turn away.
/// </summary>
internal readonly struct OpaqueOrder : IComparable<OpaqueOrder>
{
    public OpaqueOrder(int queue, float depth, int index)
    {
        Queue = queue;
        Depth = depth;
        Index = index;
    }

    public int Queue { get; }
    public float Depth { get; }

    /// <summary>The shape's index in the frame's render list.</summary>
    public int Index { get; }

    public int CompareTo(OpaqueOrder other)
    {
        if (Queue != other.Queue)
            return Queue.CompareTo(other.Queue);
        if (Depth != other.Depth)
            return Depth.CompareTo(other.Depth);
        return Index.CompareTo(other.Index);
    }
}
