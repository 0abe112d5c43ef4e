using PizzaRunner.Platform.Mathematics;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Templates;

namespace PizzaRunner.Platform.UI;

/// <summary>
/// Turns a press and a release over the same button into a click. The press goes to the button of the
/// topmost graphic under the pointer (that graphic's object or its nearest parent with a button); the
/// click fires on release when the topmost graphic under the pointer belongs to the same button. While
/// pressed the target graphic is drawn tinted; while not interactable it is drawn with the disabled
/// tint and takes no clicks, though its graphics still catch presses.
/// </summary>
public sealed class UiButton : Component
{
    public SceneEvent onClick = new();
    public bool interactable = true;

    /// <summary>The graphic that shows the button's state; the graphic on the same object when empty.</summary>
    public UiGraphic? targetGraphic;

    public Color pressedTint = new(0.78f, 0.78f, 0.78f, 1f);
    public Color disabledTint = new(0.78f, 0.78f, 0.78f, 0.5f);

    private UiGraphic? _tinted;

    /// <summary>True between a press on this button and the release of the pointer.</summary>
    public bool IsPressed { get; internal set; }

    internal Color CurrentTint => !interactable ? disabledTint : IsPressed ? pressedTint : Color.White;

    public void AddListener(Action listener) => onClick.AddListener(listener);

    public void RemoveListener(Action listener) => onClick.RemoveListener(listener);

    /// <summary>Fires the click listeners now, as a completed click would; nothing happens when not interactable.</summary>
    public void Click()
    {
        if (!interactable || !IsActiveAndEnabled)
            return;
        try
        {
            onClick.Invoke();
        }
        catch (Exception ex)
        {
            SceneObject.Engine.Log.Error(ex, $"A click listener of the button on '{SceneObject.Name}' failed");
        }
    }

    protected override void OnEnabled()
    {
        _tinted = targetGraphic ?? Get<UiGraphic>();
        if (_tinted is not null)
            _tinted.TintSource = this;
    }

    protected override void OnDisabled()
    {
        IsPressed = false;
        if (_tinted is not null && _tinted.TintSource == this)
            _tinted.TintSource = null;
        _tinted = null;
    }
}
