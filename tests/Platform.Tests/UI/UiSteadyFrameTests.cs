/*
 * Checks that a settled frame allocates no managed memory on the calling thread while a mixed
 * scene of UI elements, meshes and 3D text is stepped. The scene is built once, stepped to warm
 * up, then measured over further steps in which the test changes nothing.
 */
using System.Numerics;
using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.Rendering;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.UI;

namespace Platform.Tests.UI;

public class UiSteadyFrameTests
{
    [Fact]
    public void ASteadyFrameOfTwoHundredElementsBuildsItsListsWithoutAllocating()
    {
        using var ui = new UiFixture();
        var sprite = new Sprite(new Texture(32, 32), 0, 0, 32, 32, new Vector2(0.5f, 0.5f));
        var list = ui.Rect("List", size: new Vector2(700, 1200));
        list.SceneObject.Add<UiClipRect>();
        // Each pass adds a row, a bar, a label and either a ring or a button, 200 elements in all.
        // Row centres run from y = 580 to -596, so even the last one overlaps the list's 1200-unit
        // height.
        for (int i = 0; i < 50; i++)
        {
            var row = ui.Image($"Row{i}", list.Transform, new Vector2(0, 580 - i * 24), new Vector2(680, 22));
            row.sprite = sprite;
            var bar = ui.Image($"Bar{i}", row.Transform, new Vector2(-200, 0), new Vector2(200, 16));
            bar.fillMethod = i % 2 == 0 ? ImageFillMethod.Horizontal : ImageFillMethod.Radial;
            bar.fillAmount = 0.3f;
            var label = ui.Rect($"Label{i}", row.Transform, new Vector2(150, 0), new Vector2(300, 20)).SceneObject.Add<UiText>();
            label.text = "Row " + i;
            if (i % 2 == 0)
                ui.Rect($"Ring{i}", row.Transform, new Vector2(320, 0), new Vector2(20, 20)).SceneObject.Add<RingGraphic>();
            else
                ui.Button($"Button{i}", row.Transform, new Vector2(320, 0), new Vector2(20, 20));
        }
        new SceneObject("Fps").Add<FpsLabel>();
        var camera = new SceneObject("Main Camera").Add<Camera>();
        camera.Transform.Position = new Vector3(0, 5, -10);
        for (int i = 0; i < 20; i++)
        {
            var shape = new SceneObject($"Shape{i}").Add<MeshShape>();
            shape.kind = (PrimitiveKind)(i % 5);
            shape.transparent = i % 3 == 0;
            shape.Transform.Position = new Vector3(i % 4, 0, i);
        }
        new SceneObject("Door").Add<TextLabel3D>().text = "+3";
        new SceneObject("Sun").Add<DirectionalLight>();

        // These steps absorb one-time costs such as first-use buffers, which would otherwise count
        // as frame allocations.
        ui.Step(10);
        // Guards against a hollow pass: a frame that draws almost nothing would also allocate
        // nothing.
        Assert.True(ui.Ui.Count > 200, $"only {ui.Ui.Count} commands");
        long before = GC.GetAllocatedBytesForCurrentThread();
        ui.Step(60);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // Confirms that the shapes reached the render scene, one mesh each.
        Assert.Equal(20, ui.Engine.Render.Scene.Meshes.Length);
    }
}
