namespace PizzaRunner.Platform.Desktop.Rendering;

/// <summary>
/// Where an opaque shape comes in the nearest-first order: by render queue, then the shapes small on
/// screen (whose rim is worked out per vertex, a program of their own) before the others, then by the
/// depth of its bounds' centre, then by its place in the list, so the order is total and the same every
/// frame for the same scene. Drawn nearest first, the big surfaces underneath (ground, road) come last
/// and the depth test turns away the pixels already covered before they are shaded; a software
/// rasteriser shades each pixel it does not turn away. Grouping by program keeps each group one draw call.
/// </summary>
internal readonly struct OpaqueOrder : IComparable<OpaqueOrder>
{
    public OpaqueOrder(int queue, bool rimPerVertex, float depth, int index)
    {
        Queue = queue;
        RimPerVertex = rimPerVertex;
        Depth = depth;
        Index = index;
    }

    public int Queue { get; }

    /// <summary>Drawn with the rim worked out per vertex (see <see cref="PlainForm.RimPerVertex"/>).</summary>
    public bool RimPerVertex { get; }
    public float Depth { get; }

    /// <summary>The shape's index in the frame's render list.</summary>
    public int Index { get; }

    public int CompareTo(OpaqueOrder other)
    {
        if (Queue != other.Queue)
            return Queue.CompareTo(other.Queue);
        if (RimPerVertex != other.RimPerVertex)
            return RimPerVertex ? -1 : 1;
        if (Depth != other.Depth)
            return Depth.CompareTo(other.Depth);
        return Index.CompareTo(other.Index);
    }
}
