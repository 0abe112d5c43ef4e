using PizzaRunner.Platform.Core;

namespace PizzaRunner.Platform.Audio;

/// <summary>
/// Sound is never worth a crash: the first time the engine's device throws, it is replaced by a silent one
/// after a single warning, and the game goes on without sound.
/// </summary>
internal static class AudioGuard
{
    public static void Fail(Engine engine, Exception ex)
    {
        engine.Log.Warning($"The audio device failed ({ex.GetType().Name}: {ex.Message}); the game goes on without sound.");
        engine.Audio = new NullAudioDevice(() => engine.Clock.RealTime);
    }
}
