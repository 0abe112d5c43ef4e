namespace VeskFramework;

/// <summary>Removes one registration again.</summary>
public interface IUnRegister
{
    void UnRegister();
}
