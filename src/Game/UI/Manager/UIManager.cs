using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Logging;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Templates;
using PizzaRunner.Platform.UI;

namespace VeskFramework;

/// <summary>
/// Makes, shows, hides and finds the panels: one per class, made on first use from the template
/// "Panel/PanelPre/" + the class name and placed as the last child of the "[UI]" canvas.
/// </summary>
public class UIManager : MonoSingleton<UIManager>
{
    public const string PanelFolder = "Panel/PanelPre/";
    public const string CanvasObjectName = "[UI]";

    private Canvas? _canvas;
    private readonly Dictionary<string, VBasePanel> panelsDic = new();

    private Canvas? canvas
    {
        get
        {
            if (!EngineObject.Exists(_canvas))
                _canvas = Scenes.FindObject(CanvasObjectName)?.Get<Canvas>();
            return _canvas;
        }
    }

    public T? ShowPanel<T>(bool isRepeatShow = false) where T : VBasePanel, new() => Show<T>(isRepeatShow);

    public void HidePanel<T>(bool isDestroyOnPanelHide = false) where T : VBasePanel => Hide<T>(isDestroyOnPanelHide);

    /// <summary>True when a panel is registered under the short name of <typeparamref name="T"/>; creates nothing.</summary>
    public bool GetPanel<T>(out T? havepanel) where T : VBasePanel
    {
        var name = PanelName<T>.Value;
        if (panelsDic.TryGetValue(name, out var panel))
        {
            // A panel whose object went with its scene is no panel any more; the next show makes a fresh one.
            if (EngineObject.Exists(panel))
            {
                havepanel = panel as T;
                return true;
            }
            panelsDic.Remove(name);
        }
        havepanel = null;
        return false;
    }

    private T? Show<T>(bool isRepeatShow) where T : VBasePanel, new()
    {
        if (!GetPanel<T>(out var panel))
            panel = InstantiatePanel<T>();
        if (panel is null)
            return null;
        if (!panel.isShowing || isRepeatShow)
            panel.ShowPanel();
        return panel;
    }

    private void Hide<T>(bool isDestroyOnPanelHide) where T : VBasePanel
    {
        if (!GetPanel<T>(out var panel) || panel is null)
            return;
        if (isDestroyOnPanelHide)
        {
            // Last in the list, so the panel's own hide and the other callbacks still see a live object.
            var target = panel.SceneObject;
            panel.OnPanelHide(() => SceneObject.Destroy(target));
            panelsDic.Remove(PanelName<T>.Value);
        }
        panel.HidePanel();
    }

    private T? InstantiatePanel<T>() where T : VBasePanel, new()
    {
        var name = PanelName<T>.Value;
        var path = PanelFolder + name;
        var template = ResManager.VInstance.Load<Template>(path);
        if (template is null)
        {
            Log.Error($"Panel template not found: {path}");
            return null;
        }
        var parent = canvas;
        if (parent is null)
        {
            Log.Error($"No canvas on a scene object named \"{CanvasObjectName}\"; panel {name} cannot be placed.");
            return null;
        }
        var obj = SceneObject.Instantiate(template, parent.Transform);
        var panel = obj.GetComponentOrAdd<T>();
        obj.SetActive(false);
        obj.Name = name;
        panelsDic[name] = panel;
        return panel;
    }
}
