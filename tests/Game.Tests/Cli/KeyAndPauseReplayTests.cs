using System.Text.Json;
using System.Text.Json.Nodes;
using PizzaRunner;

namespace Game.Tests.Cli;

/// <summary>
/// Level 1 played from the docs' replay, and the same play written with held keys or with a pause in the
/// middle, run headless to the end of the level.
/// </summary>
public class KeyAndPauseReplayTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "pr-keys-" + Guid.NewGuid().ToString("N"));

    public KeyAndPauseReplayTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        if (Directory.Exists(_dir))
            Directory.Delete(_dir, recursive: true);
    }

    private static List<JsonObject> PointerReplay() =>
        File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "replays", "level1.jsonl"))
            .Where(l => l.Trim().Length > 0)
            .Select(l => JsonNode.Parse(l)!.AsObject())
            .ToList();

    private static long FrameOf(JsonObject line) => line["frame"]!.GetValue<long>();

    /// <summary>The level's entry in the summary of a headless run of these lines.</summary>
    private JsonElement PlayLevel(IEnumerable<JsonObject> lines, long extraFrames = 0) =>
        Assert.Single(Play(lines, extraFrames).GetProperty("levels").EnumerateArray()).Clone();

    private JsonElement Play(IEnumerable<JsonObject> lines, long extraFrames = 0)
    {
        var file = Path.Combine(_dir, Guid.NewGuid().ToString("N") + ".jsonl");
        File.WriteAllLines(file, lines.Select(l => l.ToJsonString()));
        var summaryFile = Path.Combine(_dir, Guid.NewGuid().ToString("N") + ".json");
        var run = new RunOptions
        {
            Headless = true, ReplayFile = file, Seed = 5, SummaryPath = summaryFile,
            DataDir = Path.Combine(_dir, Guid.NewGuid().ToString("N")), Frames = (int)(3000 + extraFrames),
        };
        var error = new StringWriter();
        Assert.True(GameRunner.RunHeadless(run, error) == 0, error.ToString());
        var summary = JsonDocument.Parse(File.ReadAllText(summaryFile)).RootElement;
        Assert.Equal(0, summary.GetProperty("errors").GetArrayLength());
        return summary.Clone();
    }

    private static JsonObject Key(long frame, string key, string? state = null)
    {
        var line = new JsonObject { ["frame"] = frame, ["key"] = key };
        if (state is not null)
            line["state"] = state;
        return line;
    }

    /// <summary>
    /// The docs' replay with keys: its first tap becomes Enter, and each swipe (a press, a sideways move,
    /// a release) the arrow of the move's side held from the press to the release.
    /// </summary>
    private static List<JsonObject> KeyReplay(List<JsonObject> pointer)
    {
        var keys = new List<JsonObject> { Key(FrameOf(pointer[0]), "Enter") };
        float downX = 0f;
        string? arrow = null;
        bool fingerDown = false;
        for (int i = 2; i < pointer.Count; i++)
        {
            var line = pointer[i];
            switch (line["pointer"]!.GetValue<string>())
            {
                case "down":
                    downX = line["x"]!.GetValue<float>();
                    arrow = null;
                    fingerDown = true;
                    break;
                // A move with the finger lifted (the replay's last line keeps the run going) swipes nothing.
                case "move" when fingerDown && arrow is null:
                    arrow = line["x"]!.GetValue<float>() > downX ? "Right" : "Left";
                    // Held from the press on, as the finger was.
                    keys.Add(Key(FrameOf(pointer[i - 1]), arrow, "down"));
                    break;
                case "up":
                    if (arrow is not null)
                        keys.Add(Key(FrameOf(line), arrow, "up"));
                    fingerDown = false;
                    break;
            }
        }
        return keys;
    }

    [Fact]
    public void HeldArrowsCarryTheSamePizzasAsTheSameSwipesWithThePointer()
    {
        var pointer = PointerReplay();
        var byPointer = PlayLevel(pointer);
        var byKeys = PlayLevel(KeyReplay(pointer));
        var tapOnly = PlayLevel(pointer.Take(2));

        Assert.Equal(byPointer.GetProperty("pizzaNumber").GetInt32(), byKeys.GetProperty("pizzaNumber").GetInt32());
        Assert.Equal(byPointer.GetProperty("endFrame").GetInt64(), byKeys.GetProperty("endFrame").GetInt64());
        Assert.Equal(byPointer.GetProperty("scoreBox").GetInt32(), byKeys.GetProperty("scoreBox").GetInt32());
        Assert.Equal(byPointer.GetProperty("seconds").GetDouble(), byKeys.GetProperty("seconds").GetDouble());
        // The swipes matter: without them the hands reach the destination with other stacks, and the
        // hand-over of the right stack ends the level on another frame.
        Assert.NotEqual(byPointer.GetProperty("endFrame").GetInt64(), tapOnly.GetProperty("endFrame").GetInt64());

        // Enter on the victory panel presses Continue, once however often it is pressed.
        long end = byKeys.GetProperty("endFrame").GetInt64();
        var continued = KeyReplay(pointer);
        for (long f = end + 60; f < end + 400; f += 20)
            continued.Add(Key(f, "Enter"));
        var summary = Play(continued);
        Assert.Equal(1, summary.GetProperty("levelsCompleted").GetInt32());
        Assert.Equal(2, summary.GetProperty("levelNumber").GetInt32());
    }

    private static JsonObject Pointer(long frame, string state, float? x = null) =>
        x is { } at ? new JsonObject { ["frame"] = frame, ["pointer"] = state, ["x"] = at, ["y"] = 450 }
            : new JsonObject { ["frame"] = frame, ["pointer"] = state };

    /// <summary>
    /// Swipes at made-up moments, of made-up lengths and sides, once by the pointer and once by the arrows
    /// held over the same frames; the same seed makes the same swipes.
    /// </summary>
    private static (List<JsonObject> Pointer, List<JsonObject> Keys) Swipes(int seed)
    {
        var random = new Random(seed);
        var pointer = new List<JsonObject> { Pointer(30, "down", 375), Pointer(32, "up") };
        var keys = new List<JsonObject> { Key(30, "Enter") };
        for (long f = 80 + random.Next(20, 150); f < 1500; f += random.Next(20, 150))
        {
            long held = random.Next(5, 90);
            bool right = random.Next(2) == 0;
            pointer.Add(Pointer(f, "down", 375));
            pointer.Add(Pointer(f + 2, "move", right ? 435 : 315));
            pointer.Add(Pointer(f + held, "up"));
            keys.Add(Key(f, right ? "Right" : "Left", "down"));
            keys.Add(Key(f + held, right ? "Right" : "Left", "up"));
            f += held;
        }
        return (pointer, keys);
    }

    [Fact]
    public void HeldArrowsAndThePointerCarryTheSamePizzasWhateverTheSwipesMake()
    {
        var carried = new HashSet<int>();
        for (int seed = 0; seed < 4; seed++)
        {
            var (pointer, keys) = Swipes(seed);
            var byPointer = PlayLevel(pointer);
            var byKeys = PlayLevel(keys);
            int pizzas = byPointer.GetProperty("pizzaNumber").GetInt32();
            Assert.True(pizzas == byKeys.GetProperty("pizzaNumber").GetInt32(), $"seed {seed}");
            Assert.True(byPointer.GetProperty("endFrame").GetInt64() == byKeys.GetProperty("endFrame").GetInt64(), $"seed {seed}");
            carried.Add(pizzas);
        }
        // The swipes change what is carried, so the equality above compares real differences.
        Assert.True(carried.Count > 1, "every set of swipes carried " + string.Join(", ", carried));
    }

    [Theory]
    [InlineData("Escape")]
    [InlineData("Enter")]
    [InlineData("click")]
    public void APauseOf300FramesMovesTheEndFrameBy300AndLeavesTheLevelsSecondsAlone(string resume)
    {
        const long pauseAt = 200;
        const long paused = 300;
        var pointer = PointerReplay();
        var plain = PlayLevel(pointer);

        var withPause = new List<JsonObject>();
        foreach (var line in pointer)
        {
            long frame = FrameOf(line);
            if (frame >= pauseAt)
                line["frame"] = frame + paused;
            withPause.Add(line);
        }
        withPause.Add(Key(pauseAt, "Escape"));
        withPause.Add(resume == "click"
            ? new JsonObject { ["frame"] = pauseAt + paused, ["pointer"] = "down", ["x"] = 375, ["y"] = 450 }
            : Key(pauseAt + paused, resume));
        if (resume == "click")
            withPause.Add(new JsonObject { ["frame"] = pauseAt + paused + 1, ["pointer"] = "up" });
        var pausedRun = PlayLevel(withPause.OrderBy(FrameOf), paused);

        Assert.Equal(plain.GetProperty("endFrame").GetInt64() + paused, pausedRun.GetProperty("endFrame").GetInt64());
        Assert.Equal(plain.GetProperty("seconds").GetDouble(), pausedRun.GetProperty("seconds").GetDouble());
        Assert.Equal(plain.GetProperty("pizzaNumber").GetInt32(), pausedRun.GetProperty("pizzaNumber").GetInt32());
    }
}
