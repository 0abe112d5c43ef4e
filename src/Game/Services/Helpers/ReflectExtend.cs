using System.Reflection;

namespace VeskFramework;

/// <summary>Looks up framework classes by name and lists their properties.</summary>
public class ReflectExtend
{
    private const string FrameworkNamespace = "VeskFramework.";

    public ReflectExtend()
    {
    }

    /// <summary>
    /// The framework class with this name (without the namespace; nested classes as "Outer+Inner"), or
    /// null. The game's own assembly is searched, where every framework class lives.
    /// </summary>
    public static Type? GetScript(string name) =>
        typeof(ReflectExtend).Assembly.GetType(FrameworkNamespace + name, throwOnError: false);

    /// <summary>The instance properties of the type, public and non-public.</summary>
    public static PropertyInfo[] GetScriptProperty(Type type) =>
        type.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
}
