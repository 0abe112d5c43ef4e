using System.Globalization;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Logging;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Templates;

namespace VeskFramework;

/// <summary>
/// Holds the current level number (persisted under "Level"), builds the template of that level under
/// <see cref="levelParent"/>, replaces the previous level and says whether a level is being played.
/// </summary>
public class LevelManager : MonoSingleton<LevelManager>
{
    /// <summary>Bounds the scan of <see cref="HighestLevelPresent"/>; far more levels than any pack holds.</summary>
    private const int MaxLevelScanned = 10000;

    /// <summary>Where level templates are instantiated; a manager made on demand has none (scene root).</summary>
    public Transform? levelParent;

    /// <summary>The level now shown; replaced by each successful load and never cleared.</summary>
    [NotSaved]
    public LevelBehaviour? currentLevel;

    private Action<string>? _onLevelNumberAltered;
    private int _levelNumber;

    /// <summary>The highest level number that has a template; 0 until the level manager first needs it.</summary>
    private int maxLevel;

    /// <summary>True while a level is played; the level timer only counts then.</summary>
    public bool Playing { get; set; }

    /// <summary>The cached level number; 0 means it is read from the settings store on every access.</summary>
    public int levelNumber
    {
        get
        {
            if (_levelNumber != 0)
                return _levelNumber;
            _levelNumber = Engine.Current.Settings.GetInt("Level", 1);
            return _levelNumber;
        }
        set
        {
            _levelNumber = value;
            Engine.Current.Settings.SetInt("Level", value);
            _onLevelNumberAltered?.Invoke(_levelNumber.ToString(CultureInfo.InvariantCulture));
        }
    }

    public void ShowLevel(int number)
    {
        Playing = true;
        if (number == -1)
            number = levelNumber;
        DestroyLevel();
        var template = GetLevelAsset(ref number);
        if (template is not null)
        {
            var level = SceneObject.Instantiate(template, EngineObject.Exists(levelParent) ? levelParent : null);
            currentLevel = level.Get<LevelBehaviour>();
            currentLevel?.Init();
        }
        UIManager.VInstance!.ShowPanel<GamePanel>(true);
    }

    private void DestroyLevel()
    {
        if (EngineObject.Exists(currentLevel))
            SceneObject.Destroy(currentLevel!.SceneObject);
    }

    private Template? GetLevelAsset(ref int levelNumber)
    {
        // The wrap in GetLevelObjPath needs the highest level; the templates present decide it.
        if (maxLevel == 0)
            maxLevel = HighestLevelPresent();
        var path = GetLevelObjPath(ref levelNumber);
        var template = ResManager.VInstance.Load<Template>(path);
        if (template is null)
            Log.Error("Not find " + path);
        return template;
    }

    private string GetLevelObjPath(ref int levelNumber)
    {
        if (levelNumber > maxLevel)
        {
            this.levelNumber = 1;
            levelNumber = 1;
        }
        return "Level/Level" + levelNumber.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The highest N for which the templates of levels 1 to N are all present. An assets folder with more
    /// levels than the shipped three extends the loop; a gap ends it, since the flow only counts up by one.
    /// </summary>
    public static int HighestLevelPresent()
    {
        int n = 0;
        while (n < MaxLevelScanned
            && Engine.Current.Resources.Exists("Level/Level" + (n + 1).ToString(CultureInfo.InvariantCulture), typeof(Template)))
            n++;
        return n;
    }

    public LevelManager LevelCompleted()
    {
        Playing = false;
        levelNumber = levelNumber + 1;
        return this;
    }

    public LevelManager LevelFailed()
    {
        Playing = false;
        return this;
    }

    public void PlayStart() => Playing = true;

    public void PlayStop() => Playing = false;

    /// <summary>Adds a listener of level-number changes and tells it the present number at once.</summary>
    public void OnLevelNumberAltered(Action<string>? action)
    {
        _onLevelNumberAltered += action;
        action?.Invoke(levelNumber.ToString(CultureInfo.InvariantCulture));
    }
}
