namespace VeskFramework;

/// <summary>The handle of one registration; using it a second time does nothing.</summary>
public class TypeEventSystemUnRegister<T> : IUnRegister
{
    public ITypeEventSystem? TypeEventSystem { get; set; }

    public Action<T>? OnEvent { get; set; }

    public void UnRegister()
    {
        if (TypeEventSystem is null)
            return;
        if (OnEvent is not null)
            TypeEventSystem.UnRegister(OnEvent);
        TypeEventSystem = null;
        OnEvent = null;
    }
}
