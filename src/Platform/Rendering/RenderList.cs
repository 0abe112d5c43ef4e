namespace PizzaRunner.Platform.Rendering;

/// <summary>
/// This frame's 3D scene as seen by one camera: the camera, the shapes in draw order, the 3D labels and
/// the light. The arrays are kept from frame to frame and only grow, so a steady frame allocates nothing.
/// </summary>
public sealed class RenderList
{
    internal MeshInstance[] MeshArray = new MeshInstance[256];
    internal int MeshCount;
    internal TextLabelEntry[] LabelArray = new TextLabelEntry[32];
    internal int LabelCount;

    /// <summary>False when there is no enabled camera; nothing can be drawn then.</summary>
    public bool HasCamera { get; internal set; }
    public CameraData Camera { get; internal set; }
    public LightData Light { get; internal set; } = LightData.Default;

    /// <summary>In draw order: render queue, then opaque before transparent, transparent ones back to front.</summary>
    public ReadOnlySpan<MeshInstance> Meshes => new(MeshArray, 0, MeshCount);
    public ReadOnlySpan<TextLabelEntry> Labels => new(LabelArray, 0, LabelCount);

    internal void Clear()
    {
        Array.Clear(MeshArray, 0, MeshCount);
        MeshCount = 0;
        Array.Clear(LabelArray, 0, LabelCount);
        LabelCount = 0;
        HasCamera = false;
    }

    internal ref MeshInstance NextMesh()
    {
        if (MeshCount == MeshArray.Length)
            Array.Resize(ref MeshArray, MeshArray.Length * 2);
        return ref MeshArray[MeshCount++];
    }

    internal ref TextLabelEntry NextLabel()
    {
        if (LabelCount == LabelArray.Length)
            Array.Resize(ref LabelArray, LabelArray.Length * 2);
        return ref LabelArray[LabelCount++];
    }
}
