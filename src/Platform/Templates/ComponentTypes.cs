using System.Reflection;
using PizzaRunner.Platform.SceneGraph;

namespace PizzaRunner.Platform.Templates;

/// <summary>Finds component types by the names templates use: the short class name or the full name.</summary>
public static class ComponentTypes
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, Type?> ByName = new(StringComparer.Ordinal);
    private static readonly HashSet<Assembly> Scanned = new();
    private static readonly HashSet<Assembly> Named = new();

    /// <summary>Null when no type or more than one type carries the short name.</summary>
    public static Type? Find(string name)
    {
        lock (Gate)
        {
            if (ByName.TryGetValue(name, out var t) && t is not null)
                return t;
            ScanNewAssemblies();
            return ByName.TryGetValue(name, out t) ? t : null;
        }
    }

    /// <summary>Registers a type under its names, for assemblies the scan cannot see (tests, plug-ins).</summary>
    public static void Register(Type type)
    {
        lock (Gate)
            Add(type);
    }

    /// <summary>
    /// Registers a type under names its build wrote down beside it (its short name and its full name, as
    /// <see cref="Type.Name"/> and <see cref="Type.FullName"/> give them): asking a natively compiled
    /// build for a type's names unpacks its description, which a start that lists a hundred types but
    /// uses a third of them need not pay for.
    /// </summary>
    public static void Register(Type type, string name, string fullName)
    {
        lock (Gate)
            Add(type, name, fullName);
    }

    /// <summary>
    /// Names an assembly whose components templates use. Needed only where assembly references cannot
    /// be read (a natively compiled build): there the scan looks through the platform's own assembly
    /// and the ones named here, instead of every assembly that references the platform.
    /// </summary>
    public static void RegisterAssembly(Assembly assembly)
    {
        lock (Gate)
        {
            // A scan before this call may have passed the assembly over; the next one looks again.
            if (Named.Add(assembly))
                Scanned.Remove(assembly);
        }
    }

    private static void ScanNewAssemblies()
    {
        foreach (var asm in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (asm.IsDynamic || !Scanned.Add(asm))
                continue;
            if (!References(asm, typeof(Component).Assembly))
                continue;
            Type?[] types;
            try
            {
                types = asm.GetTypes();
            }
            catch (ReflectionTypeLoadException ex)
            {
                types = ex.Types;
            }
            foreach (var type in types)
                if (type is not null && typeof(Component).IsAssignableFrom(type) && !type.IsAbstract && !type.IsGenericTypeDefinition)
                    Add(type);
        }
    }

    private static bool References(Assembly asm, Assembly platform)
    {
        if (asm == platform || Named.Contains(asm))
            return true;
        AssemblyName[] references;
        try
        {
            references = asm.GetReferencedAssemblies();
        }
        catch (PlatformNotSupportedException)
        {
            return false;
        }
        foreach (var r in references)
            if (AssemblyName.ReferenceMatchesDefinition(r, platform.GetName()))
                return true;
        return false;
    }

    private static void Add(Type type) => Add(type, type.Name, type.FullName);

    private static void Add(Type type, string name, string? fullName)
    {
        if (fullName is not null)
            ByName[fullName] = type;
        // Two types with one short name make the short name ambiguous: templates must then use the full name.
        if (ByName.TryGetValue(name, out var existing) && existing is not null && existing != type)
            ByName[name] = null;
        else if (!ByName.ContainsKey(name))
            ByName[name] = type;
    }
}
