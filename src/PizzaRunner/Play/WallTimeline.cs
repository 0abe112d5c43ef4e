using System.Diagnostics;
using System.Text.Json.Nodes;

namespace PizzaRunner.Play;

/// <summary>
/// Marks on the clock the summary's wallSeconds is read from: when the start scene stood, when the first
/// frame ended and when each finished level's stage became <c>Over</c> (the frame its endFrame names). A
/// short run's speed is mostly what happens the first time: these show where, level by level, and a level
/// played again (the fourth is the first one's template) shows what the same level costs once warm.
/// </summary>
public sealed class WallTimeline
{
    private readonly Stopwatch _wall;
    private readonly List<double> _levelEnds;
    private double _booted = double.NaN;
    private double _firstFrame = double.NaN;

    public WallTimeline(Stopwatch wall, int expectedLevels)
    {
        _wall = wall;
        // Room for every level asked for, so that marking one on a level's last frame allocates nothing.
        _levelEnds = new List<double>(Math.Max(expectedLevels, 4));
    }

    public void MarkBooted() => _booted = _wall.Elapsed.TotalSeconds;

    /// <summary>Call after each frame with the number of levels finished so far.</summary>
    public void AfterFrame(int finishedLevels)
    {
        if (double.IsNaN(_firstFrame))
            _firstFrame = _wall.Elapsed.TotalSeconds;
        while (_levelEnds.Count < finishedLevels)
            _levelEnds.Add(_wall.Elapsed.TotalSeconds);
    }

    public JsonObject ToJson()
    {
        var ends = new JsonArray();
        foreach (var t in _levelEnds)
            ends.Add(JsonValue.Create(Math.Round(t, 4)));
        var json = new JsonObject();
        if (!double.IsNaN(_booted))
            json["bootSeconds"] = Math.Round(_booted, 4);
        if (!double.IsNaN(_firstFrame))
            json["firstFrameSeconds"] = Math.Round(_firstFrame, 4);
        json["levelEndSeconds"] = ends;
        return json;
    }
}
