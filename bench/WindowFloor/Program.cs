using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using PizzaRunner.Platform.Desktop.Hosting;
using Raylib_cs;

namespace WindowFloor;

/// <summary>
/// The yardstick for the game's window: a raylib window opened with the game's flags that draws a nearly
/// empty scene (a cleared screen, one cube, one line of text) for a number of frames and writes the same
/// frame figures as the game's summary. Its frame time is the floor the window, the swap and the software
/// rasteriser cost before the game draws anything.
/// Usage: WindowFloor [--size WxH] [--frames N] [--summary PATH]; PIZZARUNNER_UNPACED=1 unpaces it as it does the game.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        int width = DesktopWindowOptions.DefaultWidth, height = DesktopWindowOptions.DefaultHeight, frames = 1200;
        string? summary = null;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--size":
                    var parts = args[i + 1].Split('x');
                    width = int.Parse(parts[0], CultureInfo.InvariantCulture);
                    height = int.Parse(parts[1], CultureInfo.InvariantCulture);
                    break;
                case "--frames":
                    frames = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
                    break;
                case "--summary":
                    summary = args[i + 1];
                    break;
                default:
                    Console.Error.WriteLine($"Unknown option {args[i]}");
                    return 2;
            }
        }
        if (!DesktopHost.HasDisplay())
        {
            Console.Error.WriteLine(DesktopHost.NoDisplayMessage);
            return 3;
        }

        bool paced = Environment.GetEnvironmentVariable("PIZZARUNNER_UNPACED") != "1";
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, "WindowFloor");
        Raylib.SetTargetFPS(paced ? 60 : 0);
        var camera = new Camera3D
        {
            Position = new Vector3(0f, 3f, 6f),
            Target = Vector3.Zero,
            Up = new Vector3(0f, 1f, 0f),
            FovY = 60f,
            Projection = CameraProjection.Perspective,
        };
        var stats = new FrameStats();
        for (int frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(158, 216, 245, 255));
            Raylib.BeginMode3D(camera);
            Raylib.DrawCube(new Vector3(0f, 0.5f, 0f), 1f, 1f, 1f, new Color(230, 120, 60, 255));
            Raylib.EndMode3D();
            Raylib.DrawText("floor", 10, 10, 20, Color.DarkGray);
            Raylib.EndDrawing();
            stats.FrameShown(paced ? 60 : 0);
        }
        stats.Finish();
        Raylib.CloseWindow();

        var window = new JsonObject
        {
            ["width"] = width,
            ["height"] = height,
            ["paced"] = paced,
            ["framesShown"] = stats.Frames,
            ["framesPerSecond"] = Math.Round(stats.FramesPerSecond, 1),
            ["meanFrameMs"] = Math.Round(stats.MeanMilliseconds, 3),
            ["p95FrameMs"] = stats.PercentileMilliseconds(0.95),
            ["p99FrameMs"] = stats.PercentileMilliseconds(0.99),
            ["cpuMsPerFrame"] = Math.Round(stats.CpuMillisecondsPerFrame, 2),
            ["worstFrameMs"] = Math.Round(stats.WorstMilliseconds, 1),
            ["slowFrames"] = stats.SlowFrames,
        };
        string text = new JsonObject { ["window"] = window }.ToJsonString();
        if (summary is null || summary == "-")
            Console.WriteLine(text);
        else
            File.WriteAllText(summary, text);
        return 0;
    }
}
