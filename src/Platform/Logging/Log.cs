using PizzaRunner.Platform.Core;

namespace PizzaRunner.Platform.Logging;

/// <summary>The current engine's log, reachable from anywhere.</summary>
public static class Log
{
    public static void Info(string message) => Engine.Current.Log.Info(message);
    public static void Warning(string message) => Engine.Current.Log.Warning(message);
    public static void Error(string message) => Engine.Current.Log.Error(message);
    public static void Error(Exception ex, string context) => Engine.Current.Log.Error(ex, context);

    /// <summary>A fault that may repeat per frame or per object: logged once with its context, repeats counted until the next flush.</summary>
    public static void ErrorRepeating(string text, string? context) => Engine.Current.Log.ErrorRepeating(text, context);

    /// <summary>Tells the counts of repeated faults; the game does so at each level change.</summary>
    public static void FlushRepeats() => Engine.Current.Log.FlushRepeats();
}
