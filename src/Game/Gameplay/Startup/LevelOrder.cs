using PizzaRunner.Platform.Logging;
using PizzaRunner.Platform.Templates;

namespace VeskFramework;

/// <summary>A plain loader of level templates by number, without wrap-around or saving.</summary>
public class LevelOrder
{
    public Template? GetLevelObj(int levelNumber)
    {
        var path = "Level/Level" + levelNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var template = ResManager.VInstance.Load<Template>(path);
        if (template is null)
            Log.Error("Not find " + path);
        return template;
    }
}
