/*
 * Checks two calculations made from plain inputs: which score box a number of pizzas earns, and
 * how a camera adapts to the screen's shape. No run is played; a test sets the pizza count or the
 * screen size directly and reads the result. The camera tests set the screen and the lens first,
 * then add CameraUnit and step once.
 */
using Game.Tests.Gameplay.Support;
using PizzaRunner.Platform.Logging;
using PizzaRunner.Platform.Rendering;
using PizzaRunner.Platform.SceneGraph;
using VeskFramework;

namespace Game.Tests.Gameplay.Delivery;

public class ScoreAndCameraTests
{
    /// <summary>
    /// The rows follow carried - 4, held between 0 and 7: 4 or fewer give the first box, 7 gives
    /// index 3, and 11 or more give the last.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    [InlineData(7, 3)]
    [InlineData(8, 4)]
    [InlineData(9, 5)]
    [InlineData(10, 6)]
    [InlineData(11, 7)]
    [InlineData(12, 7)]
    [InlineData(40, 7)]
    public void The_pizzas_carried_pick_the_score_box(int carried, int box)
    {
        using var g = new GameplayHost();
        g.Engine.LoadScene("Scenes/Start");
        g.Step();
        var level = LevelManager.VInstance!.currentLevel!;
        var grade = level.SceneObject.GetInChildren<Grade>()!;
        Assert.Equal(8, grade.boxs.Count);
        level.pizzaNumber = carried;
        Assert.Same(grade.boxs[box], grade.CalculateScore());
    }

    /// <summary>
    /// The factor is the screen's height at a width of 750, divided by 1334, and not below 1. For
    /// 1080 × 2340 that is 2340 * 750 / 1080 = 1625, so 1625 / 1334; 1080 × 1920 gives 1333.3 and
    /// stays at 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 1625f / 1334f)]
    [InlineData(1125, 2436, 1624f / 1334f)]
    [InlineData(1080, 1920, 1f)]
    [InlineData(750, 1334, 1f)]
    [InlineData(1536, 2048, 1f)]
    public void A_perspective_camera_widens_its_view_only_on_screens_taller_than_the_design(int width, int height, float factor)
    {
        using var g = new GameplayHost();
        g.Engine.ScreenSize = new System.Numerics.Vector2(width, height);
        var obj = new SceneObject("Cam");
        var camera = obj.Add<Camera>();
        camera.fieldOfView = 50f;
        obj.Add<CameraUnit>();
        g.Step();
        Assert.Equal(50f * factor, camera.fieldOfView, 3);
    }

    [Fact]
    public void An_orthographic_camera_logs_the_factor_and_its_size_then_grows_its_size()
    {
        using var g = new GameplayHost();
        g.Engine.ScreenSize = new System.Numerics.Vector2(1080, 2340);
        var obj = new SceneObject("Cam");
        var camera = obj.Add<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = 4f;
        obj.Add<CameraUnit>();
        g.Step();
        float factor = 1625f / 1334f;
        Assert.Equal(4f * factor, camera.orthographicSize, 3);
        var info = g.Test.Log.Messages(LogLevel.Info);
        int at = info.FindIndex(m => m == factor.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(at >= 0, string.Join(" | ", info));
        // The entry right after the factor is the size before it grows to about 4.87.
        Assert.Equal("4", info[at + 1]);
    }
}
