using System.Diagnostics;

namespace Game.Tests.Cli;

/// <summary>The built game started as a process of its own, as a player or a script would start it.</summary>
internal static class GameProcess
{
    /// <summary>`dotnet PizzaRunner.dll` with <paramref name="args"/>, both output streams redirected.</summary>
    public static ProcessStartInfo StartInfo(IEnumerable<string> args)
    {
        var dotnet = Environment.ProcessPath is { } p && Path.GetFileNameWithoutExtension(p) == "dotnet" ? p : "dotnet";
        var start = new ProcessStartInfo(dotnet) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "PizzaRunner.dll"));
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        return start;
    }

    /// <summary>Runs the process to its end and asserts that it ended in time and with exit code 0.</summary>
    public static void RunToSuccess(ProcessStartInfo start, TimeSpan limit)
    {
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(limit), "the game did not end");
        Assert.True(process.ExitCode == 0, stderr.Result + stdout.Result);
    }
}
