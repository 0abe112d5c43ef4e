using System.Numerics;
using PizzaRunner.Platform.Rendering;

namespace PizzaRunner.Platform.UI;

/// <summary>
/// Conversions between screen pixels (origin bottom left, y up) and UI rectangles. Pass no camera for a
/// screen overlay canvas, whose world space is screen pixels; pass the canvas's event camera
/// (<see cref="Canvas.EventCamera"/>) for camera and world-space canvases.
/// </summary>
public static class UiGeometry
{
    /// <summary>
    /// Where a screen point meets the rectangle's plane, in world space. False when the view runs
    /// parallel to the plane or the plane lies behind the camera.
    /// </summary>
    public static bool ScreenPointToWorldPoint(UiRect rect, Vector2 screenPoint, Camera? camera, out Vector3 worldPoint)
    {
        rect.SyncUp();
        var t = rect.Transform;
        var normal = t.Forward;
        var planePoint = t.Position;
        Vector3 origin, direction;
        if (camera is null)
        {
            origin = new Vector3(screenPoint.X, screenPoint.Y, 0f);
            direction = Vector3.UnitZ;
        }
        else
        {
            var ray = camera.ScreenPointToRay(screenPoint);
            origin = ray.Origin;
            direction = ray.Direction;
        }
        float denom = Vector3.Dot(normal, direction);
        if (MathF.Abs(denom) < 1e-8f)
        {
            worldPoint = default;
            return false;
        }
        float distance = Vector3.Dot(planePoint - origin, normal) / denom;
        // Without a camera the screen is a line through the plane, not a ray that starts somewhere.
        if (camera is not null && distance < 0f)
        {
            worldPoint = default;
            return false;
        }
        worldPoint = origin + direction * distance;
        return true;
    }

    /// <summary>A screen point in the rectangle's local space (pivot at the origin).</summary>
    public static bool ScreenPointToLocalPoint(UiRect rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        if (!ScreenPointToWorldPoint(rect, screenPoint, camera, out var world))
        {
            localPoint = default;
            return false;
        }
        var local = rect.Transform.InverseTransformPoint(world);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    /// <summary>A point of the rectangle's local space as a screen pixel.</summary>
    public static Vector2 LocalPointToScreenPoint(UiRect rect, Vector2 localPoint, Camera? camera)
    {
        rect.SyncUp();
        return WorldToScreenPoint(camera, rect.Transform.TransformPoint(new Vector3(localPoint, 0f)));
    }

    /// <summary>A world point as a screen pixel: through the camera, or as is for an overlay (no camera).</summary>
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 worldPoint)
    {
        if (camera is null)
            return new Vector2(worldPoint.X, worldPoint.Y);
        var s = camera.WorldToScreenPoint(worldPoint);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>True when the screen point falls inside the rectangle (edges included).</summary>
    public static bool RectContainsScreenPoint(UiRect rect, Vector2 screenPoint, Camera? camera) =>
        ScreenPointToLocalPoint(rect, screenPoint, camera, out var local) && rect.Rect.Contains(local);
}
