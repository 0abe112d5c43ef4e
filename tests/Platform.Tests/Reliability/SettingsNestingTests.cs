/*
 * Opens settings files built as raw damaged JSON and checks what the store keeps, what it reports
 * and what it leaves on disk. TempFolder supplies a folder per test, and its Open attaches the
 * capturing sink before it constructs the store, so errors logged while loading are seen. One test
 * lets the copy aside succeed and compares it with the damaged text; the other makes that step
 * throw and checks that a later change stays in memory only.
 */
using PizzaRunner.Platform.Logging;
using PizzaRunner.Platform.Storage;

namespace Platform.Tests.Reliability;

/// <summary>
/// A value nested deep inside a settings file is damage of that value alone: every other key, before and
/// after it, is kept, the file is kept aside and one error says so. A damaged file is never overwritten
/// unless its copy aside succeeded.
/// </summary>
public class SettingsNestingTests
{
    [Theory]
    [InlineData(20, "[", "]")]
    [InlineData(20, "{\"a\":", "}")]
    [InlineData(5000, "[", "]")]
    [InlineData(100_000, "{\"a\":", "}")]
    public void ADeepValueIsSkippedAloneAndTheKeysAfterItAreKept(int depth, string open, string close)
    {
        // Depth 2 would give [[1]] or {"a":{"a":1}}. Depth 20 is below the 64 levels
        // System.Text.Json accepts by default and the other depths are far above, so both a
        // readable and an unreadable nesting are covered.
        var deep = string.Concat(Enumerable.Repeat(open, depth)) + "1" + string.Concat(Enumerable.Repeat(close, depth));
        var text = "{\"ints\":{\"Level\":3,\"Deep\":" + deep + ",\"MoneyNumber\":120},"
            + "\"floats\":{\"Volume\":0.5},\"strings\":{\"Name\":\"x\"}}";
        using var folder = new TempFolder();
        File.WriteAllText(folder.File, text);

        var (store, errors) = folder.Open();

        Assert.Equal(3, store.GetInt("Level"));
        Assert.Equal(120, store.GetInt("MoneyNumber"));
        Assert.Equal(0.5f, store.GetFloat("Volume"));
        Assert.Equal("x", store.GetString("Name"));
        Assert.False(store.HasKey("Deep"));
        var error = Assert.Single(errors.Messages(LogLevel.Error));
        Assert.Contains("'ints.Deep'", error);
        Assert.Equal(text, File.ReadAllText(store.LastBackupPath!));
    }

    [Fact]
    public void ADamagedFileThatCannotBeKeptAsideIsNeverOverwritten()
    {
        using var folder = new TempFolder();
        var damaged = "{\"ints\":{\"Level\":4,\"MoneyNumber\":\"lots\"}}";
        File.WriteAllText(folder.File, damaged);

        var (store, errors) = folder.Open(refuseKeepingAside: true);
        // The file says 4 and memory now says 9. The asserts below need both to stay that way,
        // with no second file in the folder.
        store.SetInt("Level", 9);

        Assert.Equal(damaged, File.ReadAllText(folder.File));
        Assert.Equal(9, store.GetInt("Level"));
        var error = Assert.Single(errors.Messages(LogLevel.Error));
        Assert.Contains("no backup could be made", error);
        Assert.Single(Directory.GetFiles(folder.Path));
    }

    private sealed class TempFolder : IDisposable
    {
        public TempFolder()
        {
            Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "pr-settings-nest-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(Path);
        }

        public string Path { get; }
        public string File => System.IO.Path.Combine(Path, SettingsStore.FileName);

        public (SettingsStore Store, CaptureLogSink Log) Open(bool refuseKeepingAside = false)
        {
            var log = new Logger(() => 0);
            var capture = new CaptureLogSink();
            log.AddSink(capture);
            // The third argument takes over the step that keeps the damaged file aside, and
            // throwing from it imitates a full disk.
            var store = refuseKeepingAside
                ? new SettingsStore(Path, log, (_, _) => throw new IOException("No space left on device"))
                : new SettingsStore(Path, log);
            return (store, capture);
        }

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
