using System.Text.Json;
using System.Text.Json.Nodes;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Logging;

namespace PizzaRunner;

/// <summary>The JSON written by --summary: counts taken from the running engine, not estimated.</summary>
public static class RunSummary
{
    public static JsonObject Build(Engine engine, double wallSeconds)
    {
        // Faults still being counted belong in the summary's errors.
        engine.Log.FlushRepeats();
        var frames = engine.Clock.FrameCount;
        var simulated = engine.Clock.RealTime;
        var summary = new JsonObject
        {
            ["frames"] = frames,
            ["simulatedSeconds"] = Math.Round(simulated, 4),
            ["wallSeconds"] = Math.Round(wallSeconds, 4),
            ["framesPerSecondSimulated"] = wallSeconds > 0 ? Math.Round(frames / wallSeconds, 1) : 0,
            ["errors"] = ToArray(engine.Capture.Messages(LogLevel.Error)),
            ["warnings"] = ToArray(engine.Capture.Messages(LogLevel.Warning)),
            ["compiledAtRunTime"] = CompiledAtRunTime(),
        };
        return summary;
    }

    /// <summary>
    /// What the process compiled while it ran (nothing in a natively compiled build), in all and on the
    /// thread that builds the summary, the game's: the part of a start's time that precompiling or the
    /// notes of an earlier start take off the game thread.
    /// </summary>
    private static JsonObject CompiledAtRunTime() => new()
    {
        ["methods"] = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: false),
        ["milliseconds"] = Math.Round(System.Runtime.JitInfo.GetCompilationTime(currentThread: false).TotalMilliseconds, 1),
        ["gameThreadMethods"] = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true),
        ["gameThreadMilliseconds"] = Math.Round(System.Runtime.JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds, 1),
    };

    private static JsonArray ToArray(List<string> lines)
    {
        var array = new JsonArray();
        foreach (var l in lines)
            array.Add(JsonValue.Create(l));
        return array;
    }

    public static void Write(JsonObject summary, string target)
    {
        var text = summary.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
        if (target == "-")
        {
            Console.Out.WriteLine(text);
            return;
        }
        var dir = Path.GetDirectoryName(Path.GetFullPath(target));
        if (!string.IsNullOrEmpty(dir))
            Directory.CreateDirectory(dir);
        File.WriteAllText(target, text + "\n");
    }
}
