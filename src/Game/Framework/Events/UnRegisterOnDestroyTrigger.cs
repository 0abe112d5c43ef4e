using PizzaRunner.Platform.SceneGraph;

namespace VeskFramework;

/// <summary>Uses its handles when its scene object is destroyed.</summary>
public class UnRegisterOnDestroyTrigger : Component
{
    private readonly HashSet<IUnRegister> mUnRegisters = new();

    internal int Count => mUnRegisters.Count;

    public void AddUnRegister(IUnRegister unRegister)
    {
        mUnRegisters.Add(unRegister);
    }

    protected override void OnDestroyed()
    {
        // A copy, so that a handle may tie further handles to this object while it is being used.
        var handles = new IUnRegister[mUnRegisters.Count];
        mUnRegisters.CopyTo(handles);
        foreach (var handle in handles)
            handle.UnRegister();
        mUnRegisters.Clear();
    }
}
