/*
 * Scales the camera on its own object when the component starts, by a factor taken from the screen
 * size read at that moment; a later change of size is not followed.
 */
using System.Globalization;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Logging;
using PizzaRunner.Platform.Rendering;
using PizzaRunner.Platform.SceneGraph;

/// <summary>
/// Widens the view on screens taller than the 750 × 1334 design, so that the width seen stays the design's.
/// </summary>
public class CameraUnit : Component
{
    protected override void OnStarted()
    {
        var camera = SceneObject.Get<Camera>();
        if (camera is null)
            return;
        float factor = Factor(Engine.Current.ScreenSize.X, Engine.Current.ScreenSize.Y);
        if (!camera.orthographic)
        {
            camera.fieldOfView *= factor;
            return;
        }
        Log.Info(factor.ToString(CultureInfo.InvariantCulture));
        Log.Info(camera.orthographicSize.ToString(CultureInfo.InvariantCulture));
        camera.orthographicSize *= factor;
    }

    internal static float Factor(float screenWidth, float screenHeight)
    {
        float aspect = screenHeight / screenWidth;
        // The height the screen would have at a width of 750: 1080 × 2400 gives 1666.67, rounded
        // to 1667, so a factor of about 1.25. Screens at the design's aspect or wider keep 1334, a
        // factor of 1.
        float h = aspect > 1334f / 750f ? MathF.Round(750f / screenWidth * screenHeight, MidpointRounding.ToEven) : 1334f;
        return h / 1334f;
    }
}
