using PizzaRunner.Platform.SceneGraph;

/// <summary>
/// Names of the settings-store keys and a few other fixed names. The code that reads the store spells the
/// same literals; these must stay equal to them.
/// </summary>
public class TagIDs : Component
{
    public const string Null = "Null";
    public const string Level = "Level";
    public const string MoneyNumber = "MoneyNumber";
    public const string CoinNumber = "CoinNumber";
    public const string Success = "Success";
    public const string Fail = "Fail";
    public const string CreatPannelPath = "CreatPannelPath";
    public const string excelPath = "excelPath";
    public const string jsonPath = "jsonPath";
    public const string scriptPath = "scriptPath";
    public const string soundIsOn = "soundIsOn";
}
