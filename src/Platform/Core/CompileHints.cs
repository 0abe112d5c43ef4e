using System.Runtime.CompilerServices;

namespace PizzaRunner.Platform.Core;

/// <summary>
/// How the code that every frame passes through is compiled. A short run never gives the runtime the quiet
/// moment it waits for before it recompiles busy methods optimised, so in the builds that compile as they
/// run, the frame's own methods ran as quick unoptimised code through the first dozen levels. Marked with
/// <see cref="EveryFrame"/>, they are compiled optimised from their first call, and the start-up warm-up
/// compiles them ahead on other cores. A precompiled build (ReadyToRun or native) has their optimised code
/// already and would only lose it to the mark, so there the mark is nothing.
/// </summary>
public static class CompileHints
{
#if PRECOMPILED
    public const MethodImplOptions EveryFrame = 0;
#else
    public const MethodImplOptions EveryFrame = MethodImplOptions.AggressiveOptimization;
#endif

    /// <summary>
    /// This build was published with its code compiled ahead (ReadyToRun or native): what the start-up's
    /// helpers would otherwise find out by watching the runtime compile something, at a cost of milliseconds.
    /// </summary>
#if PRECOMPILED
    public const bool Precompiled = true;
#else
    public const bool Precompiled = false;
#endif
}
