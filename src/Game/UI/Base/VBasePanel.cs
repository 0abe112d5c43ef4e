using PizzaRunner.Platform.SceneGraph;

namespace VeskFramework;

/// <summary>
/// The base of every panel: one show and hide protocol with callback lists, a one-time adapt step for
/// the screen class at the first show, and a hook in which a panel wires its buttons.
/// </summary>
public class VBasePanel : Component
{
    private bool hadAdapt;
    private Action? _showPanelAction;
    private Action? _hidePanelAction;

    /// <summary>The arguments of the latest <see cref="ShowPanel"/>, for <see cref="Show"/> to read.</summary>
    protected object[]? showArgs;

    /// <summary>The argument array of the latest <see cref="HidePanel"/>, for <see cref="Hide"/> to read.</summary>
    protected object? hideArgs;

    /// <summary>The panel object's own active flag, whatever its parents say.</summary>
    public bool isShowing => SceneObject.ActiveSelf;

    protected override void OnCreated() => ButtonRegister();

    /// <summary>Stores the arguments, runs the show callbacks, then the panel's own <see cref="Show"/>.</summary>
    public VBasePanel ShowPanel(params object[] args)
    {
        showArgs = args;
        _showPanelAction?.Invoke();
        Show();
        return this;
    }

    /// <summary>Stores the arguments, runs the panel's own <see cref="Hide"/>, then the hide callbacks.</summary>
    public VBasePanel HidePanel(params object[] args)
    {
        hideArgs = args;
        Hide();
        _hidePanelAction?.Invoke();
        return this;
    }

    /// <summary>Adds a show callback; with <paramref name="isEmpty"/> it replaces all earlier ones (null clears them).</summary>
    public VBasePanel OnPanelShow(Action? action, bool isEmpty = false)
    {
        if (isEmpty)
            _showPanelAction = action;
        else
            _showPanelAction += action;
        return this;
    }

    /// <summary>Adds a hide callback; with <paramref name="isEmpty"/> it replaces all earlier ones (null clears them).</summary>
    public VBasePanel OnPanelHide(Action? action, bool isEmpty = false)
    {
        if (isEmpty)
            _hidePanelAction = action;
        else
            _hidePanelAction += action;
        return this;
    }

    protected virtual void Show()
    {
        // Adapting before the object turns active means the first visible frame already has the final layout.
        if (!hadAdapt)
        {
            var device = DeviceManager.VInstance;
            Adapt(device is null ? DeviceInfo.CurrentDeviceDpi : device.GetDeviceType());
        }
        SceneObject.SetActive(true);
    }

    protected virtual void Hide() => SceneObject.SetActive(false);

    /// <summary>Runs once per panel instance, at its first show; panels may lay themselves out for the screen class here.</summary>
    protected virtual void Adapt(DeviceInfo.DeviceDPIType dpiType) => hadAdapt = true;

    protected virtual void ButtonRegister()
    {
    }

    /// <summary>
    /// The binding step of the property classes: the component of a child found by its path from the panel
    /// root, cached until that component is destroyed. A template that lacks the child fails here, naming it.
    /// </summary>
    protected T Bind<T>(ref T? cache, string path) where T : Component
    {
        if (EngineObject.Exists(cache))
            return cache!;
        var child = Transform.Find(path)
            ?? throw new InvalidOperationException($"{GetType().Name} has no child '{path}'.");
        cache = child.SceneObject.Get<T>()
            ?? throw new InvalidOperationException($"{GetType().Name}: child '{path}' has no {typeof(T).Name}.");
        return cache;
    }
}
