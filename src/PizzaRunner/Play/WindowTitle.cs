using System.Globalization;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.SceneGraph;
using VeskFramework;

namespace PizzaRunner.Play;

/// <summary>The window's title, naming the level being played ("PizzaRunner — Level 2"); the text is made only when the level changes.</summary>
public sealed class WindowTitle
{
    public const string Name = "PizzaRunner";

    private LevelManager? _levels;
    private int _shown = int.MinValue;
    private string _title = Name;

    public string Current()
    {
        if (!EngineObject.Exists(_levels))
            _levels = Scenes.FindFirst<LevelManager>();
        if (_levels is null)
            return _title;
        int level = _levels.levelNumber;
        if (level != _shown)
        {
            _shown = level;
            _title = Name + " — Level " + level.ToString(CultureInfo.InvariantCulture);
        }
        return _title;
    }
}
