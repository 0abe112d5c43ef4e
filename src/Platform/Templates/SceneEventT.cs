namespace PizzaRunner.Platform.Templates;

/// <summary>An event of one argument whose listeners are named in a template, plus listeners added in code.</summary>
public class SceneEvent<T> : SceneEventBase
{
    private readonly List<Action<T>> _listeners = new();

    internal override Type? ArgumentType => typeof(T);

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T argument)
    {
        InvokeBindings(argument);
        for (int i = 0; i < _listeners.Count; i++)
            _listeners[i](argument);
    }
}
