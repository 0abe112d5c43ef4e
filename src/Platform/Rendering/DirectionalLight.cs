using PizzaRunner.Platform.Mathematics;
using PizzaRunner.Platform.SceneGraph;

namespace PizzaRunner.Platform.Rendering;

/// <summary>The scene's sun: light shining along the object's forward axis, plus the ambient colour. The first enabled one counts.</summary>
public sealed class DirectionalLight : Component
{
    public Color color = Color.White;
    public float intensity = 1f;
    public Color ambientColor = new(0.45f, 0.45f, 0.5f, 1f);

    protected override void OnEnabled() => SceneObject.Engine.Render.AddLight(this);

    protected override void OnDisabled() => SceneObject.Engine.Render.RemoveLight(this);
}
