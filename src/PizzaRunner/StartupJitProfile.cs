using System.Runtime;
using System.Runtime.CompilerServices;
using PizzaRunner.Platform.Storage;

namespace PizzaRunner;

/// <summary>
/// A start of a build that compiles its code at run time spends much of its first second compiling the
/// methods it meets, one by one, on the game thread. The runtime can note which methods a start
/// compiled and, at the next start of the same build, compile them ahead on another core while the
/// game thread runs: this turns that on, with the notes in the user's cache folder, one file per build.
/// A precompiled build plays them too (they load its types and bind its code ahead of the game thread)
/// but writes them only at its first start; a natively compiled build has nothing to compile and skips it.
/// </summary>
internal static class StartupJitProfile
{
    private const string Extension = ".jitprofile";

    /// <summary>Notes kept of other builds and kinds of run (a developer's machine holds several builds); the least lately used go first.</summary>
    private const int KeptProfiles = 8;

    /// <summary>The links through which a precompiled build's start plays its notes.</summary>
    internal const string PlayingPrefix = "playing-";

    /// <summary>
    /// Starts the notes of this start, and the playing of the last start's, on a thread of its own: the
    /// folder's checks, the file and the runtime's set-up cost a precompiled build's start a few
    /// milliseconds that the game thread need not wait for.
    /// </summary>
    public static void StartInBackground(bool headless, bool builtInPlayer)
    {
        if (!RuntimeFeature.IsDynamicCodeCompiled || Environment.GetEnvironmentVariable("PIZZARUNNER_NO_JIT_PROFILE") == "1")
            return;
        new Thread(StartGuarded) { IsBackground = true, Name = "start-up notes" }.Start(KindOf(headless, builtInPlayer));
    }

    /// <summary>
    /// Runs of different kinds meet different code, and notes of more than a start meets make it slower,
    /// not faster: the player binds and loads what the game thread never asks for, beside it (a one-frame
    /// headless start of the precompiled build took 141 ms with the notes of a five-level run, 129 ms with
    /// its own). So each kind of run keeps its own notes.
    /// </summary>
    internal static string KindOf(bool headless, bool builtInPlayer) =>
        (headless ? "headless" : "window") + (builtInPlayer ? "-autoplay" : "");

    // The notes only make a start faster: whatever goes wrong with them must not end the game.
    private static void StartGuarded(object? kind)
    {
        try
        {
            Start((string)kind!);
        }
        catch (Exception)
        {
        }
    }

    private static void Start(string kind)
    {
        // The publish tells a precompiled build (counting what this thread had to compile to get here told
        // it too, but the start-up warm-up, which compiles ahead, could have made a build compiling at run
        // time look precompiled).
        bool precompiled = Platform.Core.CompileHints.Precompiled;
        var folder = Folders.DefaultCachePath();
        // Only a folder of this user's own: notes planted by someone else would steer what is compiled.
        if (folder is null || Folders.PrivateFolderProblem(folder) is not null)
            return;
        var name = "startup-" + BuildStamp() + "-" + kind + Extension;
        var notes = Path.Join(folder, name);
        // (Not on Windows, where making a link takes a privilege most players' accounts lack.)
        if (precompiled && !OperatingSystem.IsWindows() && File.Exists(notes))
        {
            PlayWithoutRewriting(folder, name, PlayAndRecord);
            // Marked as used: the tidying below lets the notes least lately used go first, and notes that
            // are played but never written again would otherwise always look the oldest.
            File.SetLastWriteTimeUtc(notes, DateTime.UtcNow);
        }
        else
            PlayAndRecord(folder, name);
        // Tidied after the notes are on their way: the game thread is already meeting the code they bind.
        ForgetOldBuilds(folder, name);
    }

    private static void PlayAndRecord(string root, string name)
    {
        ProfileOptimization.SetProfileRoot(root);
        ProfileOptimization.StartProfile(name);
    }

    /// <summary>
    /// A precompiled build has next to nothing to compile: what its notes give it is the types loaded and
    /// the precompiled code bound ahead of the game thread, the same at every start. Writing them again
    /// would cost each start thousands of small writes at exit, which the process waits for. So once a
    /// build's notes exist, its starts play them through a link to the folder that is gone again once the
    /// runtime has read them: the runtime's write at exit then finds no folder and writes nothing. Should
    /// the link outlive the start, the notes are only written again, as by a build compiled at run time.
    /// </summary>
    internal static void PlayWithoutRewriting(string folder, string name, Action<string, string> start)
    {
        var link = Path.Join(folder, PlayingPrefix + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        try
        {
            // A link of an earlier process that had this id and did not get to remove it.
            File.Delete(link);
            Directory.CreateSymbolicLink(link, ".");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A link that cannot be made: the notes are played and written again, as by a build compiled at run time.
            start(folder, name);
            return;
        }
        try
        {
            // The runtime reads the notes before this returns and keeps their full path for its write at exit.
            start(link, name);
        }
        finally
        {
            File.Delete(link);
        }
    }

    // The runtime plays only notes whose modules match the ones loaded; one file per build of the game's
    // own assemblies keeps a Debug and a Release build run in turn from spoiling each other's notes.
    // (FNV-1a over the modules' version ids: the runtime's own string hashes differ from run to run.)
    private static string BuildStamp()
    {
        Span<byte> id = stackalloc byte[16];
        uint hash = 2166136261;
        foreach (var type in (ReadOnlySpan<Type>)[typeof(StartupJitProfile), typeof(GameApp), typeof(Platform.Core.Engine)])
        {
            type.Assembly.ManifestModule.ModuleVersionId.TryWriteBytes(id);
            foreach (var b in id)
                hash = (hash ^ b) * 16777619;
        }
        return hash.ToString("x8", System.Globalization.CultureInfo.InvariantCulture);
    }

    private static void ForgetOldBuilds(string folder, string keep)
    {
        try
        {
            var files = new DirectoryInfo(folder).GetFiles("startup-*" + Extension);
            if (files.Length <= KeptProfiles)
                return;
            Array.Sort(files, static (a, b) => b.LastWriteTimeUtc.CompareTo(a.LastWriteTimeUtc));
            for (int i = KeptProfiles; i < files.Length; i++)
            {
                if (files[i].Name != keep)
                    files[i].Delete();
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A cache that cannot be tidied only costs disk space.
        }
    }
}
