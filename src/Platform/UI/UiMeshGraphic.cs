using PizzaRunner.Platform.Assets;

namespace PizzaRunner.Platform.UI;

/// <summary>
/// A graphic that builds its own triangles. <see cref="BuildMesh"/> runs before the graphic is next
/// drawn whenever it was marked dirty with <see cref="SetMeshDirty"/>, and also when the rectangle's size
/// or the colour changed since the last build. Override <see cref="UiGraphic.IsHit"/> to let only the
/// drawn shape take presses.
/// </summary>
public abstract class UiMeshGraphic : UiGraphic
{
    private readonly UiMeshBuilder _mesh = new();
    private bool _dirty = true;
    private RectF _builtRect;
    private Mathematics.Color _builtColor;

    /// <summary>Fill the builder with vertices (local space, pivot at the origin) and triangles; it comes cleared.</summary>
    protected abstract void BuildMesh(UiMeshBuilder mesh);

    /// <summary>The texture the mesh's UVs sample; none draws plain white tinted by the vertex colours.</summary>
    public virtual Texture? MainTexture => null;

    /// <summary>Asks for a rebuild before the next draw.</summary>
    public void SetMeshDirty() => _dirty = true;

    /// <summary>The current mesh, rebuilt first when it is out of date.</summary>
    public UiMeshBuilder Mesh
    {
        get
        {
            EnsureMesh();
            return _mesh;
        }
    }

    internal void EnsureMesh() => EnsureMesh(UiRect.Rect);

    internal void EnsureMesh(in RectF rect)
    {
        if (!_dirty && rect == _builtRect && color == _builtColor)
            return;
        _dirty = false;
        _builtRect = rect;
        _builtColor = color;
        _mesh.Clear();
        try
        {
            BuildMesh(_mesh);
        }
        catch (Exception ex)
        {
            _mesh.Clear();
            SceneObject.Engine.Log.Error(ex, $"BuildMesh of {GetType().Name} on '{SceneObject.Name}' failed");
        }
    }

    internal override void Emit(UiListBuilder b) => b.EmitMesh(this, _mesh);
}
