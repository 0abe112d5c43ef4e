using PizzaRunner;
using PizzaRunner.Platform.Storage;

namespace Game.Tests.Cli;

/// <summary>
/// The notes of what a start compiled live in the user's cache folder, one file per build and kind of run
/// that every such start of that build reads and writes again, and only in a folder no other user can write to.
/// </summary>
public sealed class StartupJitProfileTests : IDisposable
{
    private readonly string _dir = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "pr-jitprofile-" + Guid.NewGuid().ToString("N"))).FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string Cache => Path.Combine(_dir, "cache", "pizza-runner");

    private void StartOnce(params string[] mode)
    {
        var start = GameProcess.StartInfo(mode.Length > 0 ? mode : ["--headless", "--frames", "1", "--data-dir", Path.Combine(_dir, "data")]);
        start.Environment["XDG_CACHE_HOME"] = Path.Combine(_dir, "cache");
        start.Environment.Remove("PIZZARUNNER_NO_JIT_PROFILE");
        GameProcess.RunToSuccess(start, TimeSpan.FromSeconds(90));
    }

    private string[] Profiles() => Directory.Exists(Cache) ? Directory.GetFiles(Cache, "*.jitprofile") : [];

    [Fact]
    public void EveryStartOfOneBuildReadsAndRewritesTheSameNotesInAPrivateFolder()
    {
        if (!OperatingSystem.IsLinux())
            return;
        StartOnce();
        var first = Assert.Single(Profiles());
        Assert.True(new FileInfo(first).Length > 0);
        Assert.Equal(Folders.PrivateMode, File.GetUnixFileMode(Cache));
        var written = File.GetLastWriteTimeUtc(first);
        File.SetLastWriteTimeUtc(first, written.AddMinutes(-5));
        StartOnce();
        // The same file, written again: a name that changed from start to start would never be read back.
        Assert.Equal(first, Assert.Single(Profiles()));
        Assert.True(File.GetLastWriteTimeUtc(first) > written.AddMinutes(-5));
        // Another kind of run meets other code: it keeps notes of its own and leaves these alone.
        File.SetLastWriteTimeUtc(first, written.AddMinutes(-5));
        StartOnce("--headless", "--autoplay", "--frames", "1", "--data-dir", Path.Combine(_dir, "data"));
        Assert.Equal(2, Profiles().Length);
        Assert.Equal(written.AddMinutes(-5), File.GetLastWriteTimeUtc(first));
    }

    [Fact]
    public void ARunThatDoesNotPlayLeavesNoNotes()
    {
        if (!OperatingSystem.IsLinux())
            return;
        StartOnce("--version");
        StartOnce("--validate-levels");
        Assert.Empty(Profiles());
    }

    [Fact]
    public void AFolderOthersCanWriteToIsNotUsed()
    {
        if (!OperatingSystem.IsLinux())
            return;
        Directory.CreateDirectory(Cache);
        File.SetUnixFileMode(Cache, Folders.PrivateMode | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute);
        StartOnce();
        Assert.Empty(Profiles());
    }

    [Fact]
    public void NotesPlayedWithoutRewritingAreReadThroughARootThatIsGoneOnceTheyAreRead()
    {
        if (!OperatingSystem.IsLinux())
            return;
        Directory.CreateDirectory(Cache);
        var notes = Path.Combine(Cache, "startup-1.jitprofile");
        File.WriteAllBytes(notes, [1, 2, 3]);
        string? root = null;
        StartupJitProfile.PlayWithoutRewriting(Cache, "startup-1.jitprofile", (r, name) =>
        {
            root = r;
            Assert.Equal([1, 2, 3], File.ReadAllBytes(Path.Combine(r, name)));
        });
        // What the runtime writes at exit goes to the root it was given: that write must find nothing.
        Assert.NotNull(root);
        Assert.ThrowsAny<IOException>(() => File.WriteAllBytes(Path.Combine(root, "startup-1.jitprofile"), [9]));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(notes));
        Assert.Equal([notes], Directory.GetFileSystemEntries(Cache));
    }

    [Fact]
    public void WhereNoLinkCanBeMadeTheNotesArePlayedFromTheirFolderAndWrittenAgain()
    {
        if (!OperatingSystem.IsLinux())
            return;
        // A folder where the link would go, not empty: it cannot be removed to make way.
        var inTheWay = Directory.CreateDirectory(Path.Combine(Cache, StartupJitProfile.PlayingPrefix + Environment.ProcessId)).FullName;
        File.WriteAllText(Path.Combine(inTheWay, "x"), "");
        string? root = null;
        StartupJitProfile.PlayWithoutRewriting(Cache, "startup-1.jitprofile", (r, _) => root = r);
        Assert.Equal(Cache, root);
    }

    [Fact]
    public void TheRootIsGoneEvenWhenStartingTheNotesFails()
    {
        if (!OperatingSystem.IsLinux())
            return;
        Directory.CreateDirectory(Cache);
        // A link an earlier process of the same id left behind is replaced, not a reason to give up.
        var stale = Path.Combine(Cache, StartupJitProfile.PlayingPrefix + Environment.ProcessId);
        Directory.CreateSymbolicLink(stale, ".");
        Assert.Throws<InvalidOperationException>(() =>
            StartupJitProfile.PlayWithoutRewriting(Cache, "startup-1.jitprofile", (_, _) => throw new InvalidOperationException()));
        Assert.Empty(Directory.GetFileSystemEntries(Cache));
    }
}
