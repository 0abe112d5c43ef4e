using System.Reflection;
using System.Runtime.CompilerServices;

namespace PizzaRunner;

/// <summary>
/// A build that compiles at run time meets most of its code in the first second, and compiles each method
/// on the game thread the first time it is called. The notes of the last start let one more core compile
/// ahead, but it goes in the order the game thread goes, and the game thread keeps pace with it. A few
/// more cores, each taking every n-th of the game's own methods in the order a short run first calls them
/// (<see cref="StartupWarmUpMethods"/>), compile them before the game thread gets there.
/// A natively compiled build has nothing to compile and skips it.
/// </summary>
internal static class StartupWarmUp
{
    /// <summary>
    /// With the frame's methods also compiled optimised ahead there is more to compile than three helpers
    /// finished in time: five made a 5-level run 7 % shorter on a 15-core machine, seven no shorter than five.
    /// </summary>
    private const int MostWorkers = 5;

    /// <summary>Cores left to the game thread and to the notes of the last start.</summary>
    private const int CoresKept = 2;

    /// <param name="builtInPlayer">the run has the built-in player, whose search is the only code a
    /// precompiled build leaves to be compiled optimised at its first call</param>
    public static void StartInBackground(bool builtInPlayer)
    {
        if (!RuntimeFeature.IsDynamicCodeCompiled || Environment.GetEnvironmentVariable("PIZZARUNNER_NO_WARM_UP") == "1")
            return;
        int workers = Math.Min(MostWorkers, Environment.ProcessorCount - CoresKept);
        if (workers <= 0)
            return;
        if (CameCompiled())
        {
            // Only the methods marked to be compiled optimised have no precompiled code, and in this build
            // only the built-in player's search is so marked (the frame's methods are marked only in the
            // builds that compile at run time): one helper for those few, and only when it plays. (Any
            // helper at all made the precompiled build's one-frame start slower.)
            if (builtInPlayer)
                new Thread(Work) { IsBackground = true, Name = "start-up warm-up" }.Start(new Share(markedOnly: true));
            return;
        }
        var share = new Share(markedOnly: false);
        for (int k = 0; k < workers; k++)
            new Thread(Work) { IsBackground = true, Name = "start-up warm-up" }.Start(share);
    }

    /// <summary>
    /// True when the game's code came precompiled (a ReadyToRun build): preparing all of it would compile
    /// next to nothing and only compete with the game thread for the runtime's locks (measured: its
    /// one-frame start got slower). The publish says so (<see cref="Platform.Core.CompileHints.Precompiled"/>);
    /// finding it out at run time, by preparing a method nothing else calls, cost the precompiled build's
    /// game thread 4-5 ms of reflection before its command line was read.
    /// </summary>
    internal static bool CameCompiled() => Platform.Core.CompileHints.Precompiled;

    /// <summary>
    /// The list the helpers work through together, each taking the next entry not yet taken. (Fixed shares,
    /// every n-th entry to each, left the helper with the costlier entries behind the others, and the game
    /// thread caught up with it and compiled its share itself.) The methods marked to be compiled optimised
    /// come first, the built-in player's search before them all: it takes several milliseconds to compile
    /// so, and in the order of first calls it came due just as the first level's plan needed it, so the
    /// game thread waited for it.
    /// </summary>
    private sealed class Share(bool markedOnly)
    {
        /// <summary>Only what this build marks: the list also names the methods marked only where code is compiled at run time.</summary>
        public bool MarkedOnly => markedOnly;

        private readonly object _gate = new();
        private string[]? _names;
        private int _next = -1;

        public string? Next()
        {
            var names = Volatile.Read(ref _names) ?? Read();
            int i = Interlocked.Increment(ref _next);
            return i < names.Length ? names[i] : null;
        }

        // Read by the first helper to ask, off the game thread.
        private string[] Read()
        {
            lock (_gate)
                return _names ??= markedOnly
                    ? Entries(StartupWarmUpMethods.MarkedOptimised)
                    : [.. Entries(StartupWarmUpMethods.MarkedOptimised), .. Entries(StartupWarmUpMethods.Names)];
        }
    }

    /// <summary>The entries of a list written one a line.</summary>
    internal static string[] Entries(ReadOnlySpan<byte> list)
    {
        var entries = new List<string>(list.Count((byte)'\n') + 1);
        while (!list.IsEmpty)
        {
            int end = list.IndexOf((byte)'\n');
            var line = end < 0 ? list : list[..end];
            if (!line.IsEmpty)
                entries.Add(System.Text.Encoding.UTF8.GetString(line));
            list = end < 0 ? default : list[(end + 1)..];
        }
        return entries.ToArray();
    }

    // Compiling ahead only saves time: whatever goes wrong with it must not end the game.
    private static void Work(object? state)
    {
        var share = (Share)state!;
        while (share.Next() is { } name)
        {
            try
            {
                foreach (var method in Methods(name))
                    if (!share.MarkedOnly || MarkedOptimised(method))
                        Prepare(method);
            }
            catch (Exception)
            {
            }
        }
    }

    /// <summary>
    /// Compiles a method now. The handle of a method of a constructed generic type, or of a constructed
    /// generic method, names that instantiation, so its own code is what is compiled.
    /// </summary>
    internal static void Prepare(MethodBase method) => RuntimeHelpers.PrepareMethod(method.MethodHandle);

    /// <summary>
    /// A listed type name (generic instantiations included) as a type of the platform, the game, the
    /// executable, the command-line parser (a package that comes without precompiled code) or the base
    /// library; null once it is gone.
    /// </summary>
    internal static Type? Resolve(string name) => CompiledTypeName.Read(name, Named);

    private static readonly Assembly[] Assemblies =
    [
        typeof(Platform.Core.Engine).Assembly,
        typeof(GameApp).Assembly,
        typeof(StartupWarmUp).Assembly,
        typeof(System.CommandLine.Command).Assembly,
        typeof(object).Assembly,
        typeof(Stack<>).Assembly,
        typeof(System.Linq.Enumerable).Assembly,
    ];

    private static Type? Named(string name)
    {
        foreach (var assembly in Assemblies)
        {
            if (assembly.GetType(name) is { } type)
                return type;
        }
        return null;
    }

    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// The methods a listed "Type:Method" or "Type:Method[Arguments]" names that can be compiled ahead
    /// (every overload of the name); none once the type or the method is gone.
    /// </summary>
    internal static MethodBase[] Methods(string entry)
    {
        int colon = entry.IndexOf(':');
        if (colon <= 0 || Resolve(entry[..colon]) is not { } type)
            return [];
        return Methods(type, entry[(colon + 1)..]);
    }

    /// <summary>Marked to be compiled optimised from its first call: precompiled code leaves such a method out.</summary>
    internal static bool MarkedOptimised(MethodBase method) => (method.MethodImplementationFlags & MethodImplAttributes.AggressiveOptimization) != 0;

    /// <summary>The methods of one name a type declares that can be compiled ahead.</summary>
    internal static MethodBase[] Methods(Type type, string name)
    {
        if (type.ContainsGenericParameters)
            return [];
        Type[]? arguments = null;
        int bracket = name.IndexOf('[');
        if (bracket > 0)
        {
            int at = bracket;
            arguments = CompiledTypeName.ReadArguments(name, ref at, Named);
            if (arguments is null || at != name.Length)
                return [];
            name = name[..bracket];
        }
        var found = new List<MethodBase>();
        foreach (var member in type.GetMember(name, MemberTypes.Method | MemberTypes.Constructor, Declared))
        {
            if (member is not MethodBase method || method.IsAbstract || !HasBody(method))
                continue;
            if (arguments is null)
            {
                if (!method.ContainsGenericParameters)
                    found.Add(method);
            }
            else if (method is MethodInfo { IsGenericMethodDefinition: true } definition && definition.GetGenericArguments().Length == arguments.Length)
            {
                try
                {
                    found.Add(definition.MakeGenericMethod(arguments));
                }
                catch (ArgumentException)
                {
                    // Arguments that break the method's constraints: not the overload that was compiled.
                }
            }
        }
        return found.ToArray();
    }

    // Calls into native libraries are left alone (preparing one would load its library), and so are the
    // methods the runtime itself supplies (a delegate's).
    private static bool HasBody(MethodBase method) =>
        (method.Attributes & MethodAttributes.PinvokeImpl) == 0
        && (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0;
}
