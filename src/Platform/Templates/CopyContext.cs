using PizzaRunner.Platform.SceneGraph;

namespace PizzaRunner.Platform.Templates;

/// <summary>
/// What a copier declared ahead (<see cref="DeclaredCopiers"/>) asks of the copy it works for: the same
/// steps the copier compiled at run time takes, so that both copy a field alike. References into the
/// copied tree become the same place in the copy, events are made new, and lists and arrays are copied,
/// or refilled in place when a kept copy is reset (<paramref name="own"/>: the target's value now).
/// </summary>
public sealed class CopyContext
{
    private readonly Instantiator _instantiator;

    internal CopyContext(Instantiator instantiator) => _instantiator = instantiator;

    public EngineObject? Map(EngineObject? value) => _instantiator.MapObject(value);

    public SceneEventBase? CopyEvent(SceneEventBase? value, SceneEventBase? own) => _instantiator.CopyEventOrNull(value, own);

    public List<T>? CopyList<T>(List<T>? value, List<T>? own) => _instantiator.CopyList(value, own);

    public T[]? CopyArray<T>(T[]? value, T[]? own) => _instantiator.CopyArray(value, own);

    /// <summary>The general copy of a value the format holds (a plain record): boxed, as the compiled copier makes it.</summary>
    public object? CopyValue(object? value, Type declared) => _instantiator.CopyValue(value, declared);
}
