using System.Numerics;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Input;
using PizzaRunner.Platform.SceneGraph;

namespace VeskFramework;

/// <summary>
/// Reports every frame how far the held pointer moved since the previous frame, scaled to a 750 by 1334
/// reference screen; zero on frames without a held slide.
/// </summary>
public class SlideGesture : Component
{
    public const float ReferenceWidth = 750f;
    public const float ReferenceHeight = 1334f;

    private bool _down;
    private Vector3 _downPos;

    public Action<Vector3>? OnSlide;

    protected override void OnFrame()
    {
        var p = PlayerInput.PointerPosition;
        var pointer = new Vector3(p.X, p.Y, 0f);
        if (PlayerInput.PointerDown)
        {
            _down = true;
            _downPos = pointer;
        }
        if (PlayerInput.PointerUp)
        {
            _down = false;
        }
        else if (_down)
        {
            var delta = pointer - _downPos;
            var screen = Engine.Current.ScreenSize;
            OnSlide?.Invoke(new Vector3(delta.X * ReferenceWidth / screen.X, delta.Y * ReferenceHeight / screen.Y, delta.Z));
            _downPos = pointer;
            return;
        }
        OnSlide?.Invoke(Vector3.Zero);
    }
}
