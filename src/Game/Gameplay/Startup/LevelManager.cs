using System.Globalization;
using PizzaRunner.Platform.Assets;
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

    /// <summary>
    /// Whether a replaced level's objects are kept and reset when that level is shown again, instead of
    /// destroyed and made anew (on by default: a warm level change then makes almost nothing).
    /// </summary>
    public bool KeepsPlayedLevels { get; set; } = true;

    /// <summary>True while a level is played; the level timer only counts then.</summary>
    public bool Playing { get; set; }

    // Set by the first write of this run: from then on a number below 1 is one the player asked for (key L
    // on level 1), not a stale or damaged one from the store.
    private bool _numberWrittenThisRun;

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
            _numberWrittenThisRun = true;
            _levelNumber = value;
            Engine.Current.Settings.SetInt("Level", value);
            _onLevelNumberAltered?.Invoke(_levelNumber.ToString(CultureInfo.InvariantCulture));
        }
    }

    public void ShowLevel(int number)
    {
        // Faults repeated during the level that ends here are told with their counts before the next starts.
        Log.FlushRepeats();
        Playing = true;
        if (number == -1)
            number = levelNumber;
        DestroyLevel();
        WarmPools();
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
        if (!EngineObject.Exists(currentLevel))
            return;
        // The pizzas and their layers are lent to the level: they go back to their pools first, or they
        // would be destroyed with it and made again for the next one.
        if (ObjectPoolManager.isAlive)
            ObjectPoolManager.VInstance?.DeSpawnAllUnder(currentLevel!.Transform);
        if (KeepsPlayedLevels)
            SceneObject.Retire(currentLevel!.SceneObject);
        else
            SceneObject.Destroy(currentLevel!.SceneObject);
    }

    // A level change may allocate; the frames of the level may not. Every pool is topped up to the most
    // it ever lent at once, and every layer to as many pizzas as were ever out: a random door may pick
    // a topping this run has not seen yet.
    private static void WarmPools()
    {
        if (!ObjectPoolManager.isAlive || ObjectPoolManager.VInstance is not { } pools)
            return;
        pools.WarmAll();
        Pizza.WarmLayers(pools, pools.PeakOut(Pizza.PizzaPath));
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
        // A stored number below 1 starts again at 1 as one past the last does.
        if (levelNumber < 1 && !_numberWrittenThisRun)
        {
            this.levelNumber = 1;
            levelNumber = 1;
        }
        return LevelPath(levelNumber);
    }

    private static string LevelPath(int levelNumber) => "Level/Level" + levelNumber.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Forgets the cached template of the level that <see cref="ShowLevel"/>(-1) would show, and every
    /// template it nests, so that the next show reads them from their files as they are now.
    /// </summary>
    public void ReleaseLevelTemplate()
    {
        int number = levelNumber;
        Engine.Current.Resources.ReleaseWithNested(LevelPath(number > maxLevel ? 1 : number));
    }

    /// <summary>
    /// The highest N for which the templates of levels 1 to N are all present. An assets folder with more
    /// levels than the shipped three extends the loop; a gap ends it, since the flow only counts up by one.
    /// </summary>
    public static int HighestLevelPresent() => HighestLevelPresent(Engine.Current.Resources);

    /// <summary>The same scan over a given store; the level tools ask it of the stores they build.</summary>
    public static int HighestLevelPresent(ResourceStore resources)
    {
        int n = 0;
        while (n < MaxLevelScanned && resources.Exists(LevelPath(n + 1), typeof(Template)))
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
