using System.Numerics;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Tweening;
using VeskFramework;
using System.Runtime.CompilerServices;
using PizzaRunner.Platform.Core;

/// <summary>
/// Sits on the level's camera and lifts its gaze once the delivery begins. The camera looks down on the
/// track while the runner plays; at the end the score tower stands ahead and above, and without the tilt
/// its upper boxes would be out of the picture while the runner rises towards them.
/// </summary>
public class FinaleCamera : Component
{
    /// <summary>Degrees the camera turns up.</summary>
    public float tiltUp = 10f;

    /// <summary>Seconds the turn takes.</summary>
    public float duration = 0.8f;

    private bool _tilted;

    [MethodImpl(CompileHints.EveryFrame)]
    protected override void OnFrame()
    {
        if (_tilted || GameManager.VInstance!.gameStage != GameStage.Distribute)
            return;
        _tilted = true;
        var euler = Transform.LocalEulerAngles;
        Tweens.LocalRotateTo(Transform, new Vector3(euler.X - tiltUp, euler.Y, euler.Z), duration);
    }
}
