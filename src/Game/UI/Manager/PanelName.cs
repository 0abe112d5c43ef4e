namespace VeskFramework;

/// <summary>
/// A panel class's short name, read once per class. The runtime may drop and rebuild its own cache of type
/// names after a collection, so reading the name at every show can allocate in a play frame.
/// </summary>
internal static class PanelName<T> where T : VBasePanel
{
    public static readonly string Value = typeof(T).Name;
}
