namespace PizzaRunner.Platform.Templates;

/// <summary>An event whose listeners are named in a template, plus listeners added in code.</summary>
public class SceneEvent : SceneEventBase
{
    private readonly List<Action> _listeners = new();

    internal override Type? ArgumentType => null;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        InvokeBindings(null);
        for (int i = 0; i < _listeners.Count; i++)
            _listeners[i]();
    }
}
