/*
 * Checks which folder GameRunner.MakeEngineOptions picks when the run options name none. The
 * constructor points XDG_DATA_HOME at a fresh temporary root, the test puts something or nothing
 * at the default path under it, and the PersistentPath that comes back is judged. Dispose restores
 * the variable, which belongs to the whole process, and removes the root.
 */
using PizzaRunner;
using PizzaRunner.Platform.Storage;

namespace Game.Tests.Reliability;

/// <summary>
/// The default data folder holds a player's settings and logs: it is made for its user alone, and one
/// that other users could write to is never used, whatever is found in its place.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class DataFolderTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "pr-data-folder-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Read by the field initialiser, before the constructor body overwrites the variable. Null
    /// means it was unset, and setting null in Dispose unsets it again.
    /// </summary>
    private readonly string? _xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");

    public DataFolderTests()
    {
        Directory.CreateDirectory(_root);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", _root);
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", _xdg);
        Directory.Delete(_root, recursive: true);
    }

    private string Default => Path.Combine(_root, "pizza-runner");

    /// <summary>
    /// A null problem means the default folder must be used without a warning; otherwise the
    /// warning must contain the text. In mode 703 the last digit is write (2) plus execute (1) for
    /// others, which is enough to refuse the folder.
    /// </summary>
    public static TheoryData<string, string?> Cases() => new()
    {
        { "missing", null },
        { "private", null },
        { "open to all", "other users can write to it (mode 777)" },
        { "open to others", "other users can write to it (mode 703)" },
        { "a file", "it is not a folder" },
        { "a link to an open folder", "other users can write to it (mode 777)" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheDefaultFolderIsPrivateOrNotUsed(string what, string? problem)
    {
        // "missing" matches no case, so nothing is made and the call under test has to create the
        // folder.
        switch (what)
        {
            case "private":
                Directory.CreateDirectory(Default, Folders.PrivateMode);
                break;
            case "open to all":
                Directory.CreateDirectory(Default);
                // Set after creation, because the process's umask can strip bits from a new
                // folder's mode.
                File.SetUnixFileMode(Default, (UnixFileMode)Convert.ToInt32("777", 8));
                break;
            case "open to others":
                Directory.CreateDirectory(Default);
                File.SetUnixFileMode(Default, (UnixFileMode)Convert.ToInt32("703", 8));
                break;
            case "a file":
                File.WriteAllText(Default, "not a folder");
                break;
            case "a link to an open folder":
                var open = Path.Combine(_root, "open");
                Directory.CreateDirectory(open);
                File.SetUnixFileMode(open, (UnixFileMode)Convert.ToInt32("777", 8));
                File.CreateSymbolicLink(Default, open);
                break;
        }
        var warnings = new StringWriter();

        var chosen = GameRunner.MakeEngineOptions(new RunOptions(), warnings).PersistentPath;

        try
        {
            Assert.Equal(Folders.PrivateMode, File.GetUnixFileMode(chosen) & (UnixFileMode)Convert.ToInt32("777", 8));
            if (problem is null)
            {
                Assert.Equal(Default, chosen);
                Assert.Empty(warnings.ToString());
            }
            else
            {
                Assert.False(Folders.IsUnder(chosen, Default) || chosen == Default, $"{what}: {chosen} was used");
                Assert.Contains(Default, warnings.ToString());
                Assert.Contains(problem, warnings.ToString());
                Assert.Contains("plays without saving", warnings.ToString());
            }
        }
        finally
        {
            // Dispose removes only what lies under the root, so a fallback folder elsewhere is
            // deleted here, even after a failed assertion.
            if (!Folders.IsUnder(chosen, _root))
                Directory.Delete(chosen, recursive: true);
        }
    }
}
