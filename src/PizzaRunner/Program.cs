using System.CommandLine;

namespace PizzaRunner;

public static class Program
{
    public static int Main(string[] args)
    {
        var headless = new Option<bool>("--headless") { Description = "No window; deterministic fixed-step frames." };
        var frames = new Option<int?>("--frames") { Description = "Stop after N frames." };
        var size = new Option<string?>("--size") { Description = "Screen size in pixels, WxH (window default 450x800, headless 750x1334)." };
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder for settings, logs and player data." };
        var assets = new Option<string?>("--assets") { Description = "A folder placed in front of the built-in assets." };
        var seed = new Option<int?>("--seed") { Description = "Random seed." };
        var autoplay = new Option<bool>("--autoplay") { Description = "A built-in player starts levels, swipes and continues on victory." };
        var levels = new Option<int?>("--levels") { Description = "With --autoplay, stop after N completed levels." };
        var replay = new Option<string?>("--replay") { Description = "Input events from a JSON-lines file." };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save the last frame as PNG (window only)." };
        var summary = new Option<string?>("--summary") { Description = "Write a JSON summary at exit to PATH, or - for standard output." };
        var validate = new Option<bool>("--validate-levels") { Description = "Check the level templates and exit." };
        // Level analysis options.
        var analyze = new Option<bool>("--analyze-levels") { Description = "For every level: idle, best and built-in player's score, and run time; then exit." };
        var replays = new Option<string?>("--replays") { Description = "With --analyze-levels, write each best run's input to DIR/Level<N>.best.jsonl." };
        // Level pack generation.
        var generate = new Option<int?>("--generate-levels") { Description = "Write N generated levels (with --seed S and --out DIR) and exit." };
        var outDir = new Option<string?>("--out") { Description = "With --generate-levels, the folder the pack is written to (as DIR/Resources/Level)." };

        var root = new RootCommand("PizzaRunner: carry two stacks of pizzas down the track.")
        {
            headless, frames, size, dataDir, assets, seed, autoplay, levels, replay, screenshot, summary, validate,
            analyze, replays,
            generate, outDir,
        };
        root.SetAction(result =>
        {
            var run = new RunOptions
            {
                Headless = result.GetValue(headless),
                Frames = result.GetValue(frames),
                DataDir = result.GetValue(dataDir),
                AssetsDir = result.GetValue(assets),
                Seed = result.GetValue(seed),
                Autoplay = result.GetValue(autoplay),
                Levels = result.GetValue(levels),
                ReplayFile = result.GetValue(replay),
                ScreenshotPath = result.GetValue(screenshot),
                SummaryPath = result.GetValue(summary),
                ValidateLevels = result.GetValue(validate),
                AnalyzeLevels = result.GetValue(analyze),
                ReplaysDir = result.GetValue(replays),
                GenerateLevels = result.GetValue(generate),
                OutDir = result.GetValue(outDir),
            };
            if (result.GetValue(size) is { } s)
            {
                if (!RunOptions.TryParseSize(s, out var w, out var h))
                {
                    Console.Error.WriteLine($"--size takes WxH, for example 450x800 (got '{s}').");
                    return 2;
                }
                run.Width = w;
                run.Height = h;
            }
            if (run.Frames is < 0)
            {
                Console.Error.WriteLine("--frames takes a number of frames, 0 or more.");
                return 2;
            }
            if (run.GenerateLevels is not null)
                return Generation.LevelPackCommand.Run(run, Console.Out, Console.Error);
            if (run.ValidateLevels)
                return GameRunner.ValidateLevels(run, Console.Out);
            if (run.AnalyzeLevels)
                return Validation.AnalysisReport.Run(run, Console.Out, Console.Error);
            if (run.Headless)
                return GameRunner.RunHeadless(run, Console.Error);
            return GameRunner.RunWindow(run, Console.Error);
        });
        return root.Parse(args).Invoke();
    }
}
