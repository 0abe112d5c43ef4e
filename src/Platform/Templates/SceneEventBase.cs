namespace PizzaRunner.Platform.Templates;

/// <summary>What template-bound events share: the listeners named in the template.</summary>
public abstract class SceneEventBase
{
    private readonly List<SceneEventBinding> _bindings = new();

    public IReadOnlyList<SceneEventBinding> Bindings => _bindings;

    public void AddBinding(SceneEventBinding binding) => _bindings.Add(binding);

    internal void ClearBindings() => _bindings.Clear();

    /// <summary>The argument type passed to listeners, or null for an event without one.</summary>
    internal abstract Type? ArgumentType { get; }

    protected void InvokeBindings(object? argument)
    {
        for (int i = 0; i < _bindings.Count; i++)
            _bindings[i].Invoke(ArgumentType, argument);
    }
}
