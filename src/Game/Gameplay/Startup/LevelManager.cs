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
    /// <summary>Where level templates are instantiated; a manager made on demand has none (scene root).</summary>
    public Transform? levelParent;

    /// <summary>The level now shown; replaced by each successful load and never cleared.</summary>
    [NotSaved]
    public LevelBehaviour? currentLevel;

    private Action<string>? _onLevelNumberAltered;
    private int _levelNumber;
    private readonly int maxLevel;

    public LevelManager()
    {
        maxLevel = 3;
    }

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
