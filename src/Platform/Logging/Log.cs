using PizzaRunner.Platform.Core;

namespace PizzaRunner.Platform.Logging;

/// <summary>The current engine's log, reachable from anywhere.</summary>
public static class Log
{
    public static void Info(string message) => Engine.Current.Log.Info(message);
    public static void Warning(string message) => Engine.Current.Log.Warning(message);
    public static void Error(string message) => Engine.Current.Log.Error(message);
    public static void Error(Exception ex, string context) => Engine.Current.Log.Error(ex, context);
}
