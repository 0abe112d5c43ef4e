/*
 * Names levels for the sinks' bracketed tags; levels besides Info and Warning read "error".
 */
namespace PizzaRunner.Platform.Logging;

internal static class LogText
{
    public static string Tag(LogLevel level) => level switch
    {
        LogLevel.Info => "info",
        LogLevel.Warning => "warning",
        _ => "error",
    };
}
