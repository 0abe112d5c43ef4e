using System.Numerics;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Templates;
using VeskFramework;

namespace Game.Tests.Gameplay.Support;

/// <summary>
/// A headless game for gameplay tests: the shipped content plus templates a test writes, and short ways to
/// make a runner, put props in front of it and let the frames run.
/// </summary>
internal sealed class GameplayHost : IDisposable
{
    public GameplayHost(float frameDelta = 1f / 60f, int seed = 12345)
    {
        Test = new GameTestHost(frameDelta, seed);
    }

    public GameTestHost Test { get; }

    public Engine Engine => Test.Engine;

    public List<string> Errors => Test.Errors;

    public void Step() => Test.Step();

    public void RunFrames(int count) => Test.RunFrames(count);

    public void RunSeconds(float seconds) => Test.RunFrames((int)MathF.Ceiling(seconds / Test.Host.FrameDelta));

    public bool RunUntil(Func<bool> condition, float maxSeconds) =>
        Test.Host.RunUntil(condition, (int)MathF.Ceiling(maxSeconds / Test.Host.FrameDelta));

    public void WriteResource(string relativePath, string content) => Test.WriteResource(relativePath, content);

    public SceneObject Spawn(string templatePath, Vector3 position, Transform? parent = null)
    {
        var template = Engine.Resources.Load<Template>(templatePath)
            ?? throw new InvalidOperationException($"No template {templatePath}: {string.Join("; ", Errors)}");
        var obj = SceneObject.Instantiate(template, parent);
        // Added, not set: a sliding door has already put itself at the start of its slide.
        obj.Transform.LocalPosition += position;
        return obj;
    }

    /// <summary>The shipped runner at a place, standing (its template starts it so).</summary>
    public PlayerController SpawnRunner(Vector3 position) => Spawn("Characters/Runner", position).Get<PlayerController>()!;

    public void SetStage(GameStage stage) => GameManager.VInstance!.gameStage = stage;

    /// <summary>Puts a fresh raw pizza onto a hand without the door or key that normally does it.</summary>
    public static void Give(PlayerController runner, int left, int right)
    {
        for (int i = 0; i < left; i++)
            runner.AddPizza(-1);
        for (int i = 0; i < right; i++)
            runner.AddPizza(1);
    }

    /// <summary>
    /// Walks the runner onto a prop: it jumps to just before it (without brushing anything on the way),
    /// then steps onto it, so that their contact begins as in a run. Then the frames run on.
    /// </summary>
    public void Touch(PlayerController runner, Component prop, float seconds = 0.5f)
    {
        var target = prop.Transform.Position;
        var x = runner.Transform.Position.X;
        runner.Transform.Position = new Vector3(x, target.Y, target.Z - 1.5f);
        runner.SceneObject.Get<PizzaRunner.Platform.Physics.Collider>()?.ResetMotion();
        // Frames are shorter than a physics step: run until one has seen the runner there.
        RunSeconds(0.05f);
        runner.Transform.Position = new Vector3(x, target.Y, target.Z);
        RunSeconds(seconds);
    }

    public void Dispose() => Test.Dispose();
}
