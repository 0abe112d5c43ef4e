/*
 * Checks what the settings store keeps across engines: ordinary values, what it recovers from a
 * damaged file, and the old values when a save fails midway. Each test uses a temporary folder of
 * its own and opens a second TestHost on it, so the values it reads come from the file and not
 * from memory. The folder is deleted in a finally block, even when an assertion fails.
 */
using PizzaRunner.Platform.Storage;
using Platform.Tests.Support;

namespace Platform.Tests.Core;

public class SettingsStoreTests
{
    [Fact]
    public void ValuesSurviveANewEngineAndDeleteRemovesThem()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pr-settings-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var t = new TestHost(persistentPath: folder))
            {
                var s = t.Engine.Settings;
                Assert.Equal(1, s.GetInt("Level", 1));
                s.SetInt("Level", 3);
                s.SetFloat("Volume", 0.25f);
                // Non-ASCII letters and quotation marks, which have to be encoded and escaped
                // properly to come back the same.
                s.SetString("Name", "餐厅 \"quoted\"");
                s.SetInt("Gone", 9);
                s.DeleteKey("Gone");
            }
            using (var t = new TestHost(persistentPath: folder))
            {
                var s = t.Engine.Settings;
                Assert.Equal(3, s.GetInt("Level", 1));
                Assert.Equal(0.25f, s.GetFloat("Volume"));
                Assert.Equal("餐厅 \"quoted\"", s.GetString("Name"));
                Assert.False(s.HasKey("Gone"));
                Assert.Equal(7, s.GetInt("Gone", 7));
                // A key holds one kind of value: reading it as another kind gives the default.
                Assert.Equal(-1, s.GetInt("Name", -1));
                Assert.Empty(t.Errors);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Four kinds of damage: text that is not JSON, a file cut off in the middle, a value of the
    /// wrong kind among good ones, and valid JSON whose root is not an object.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"ints\": {\"Level\": 4}, \"strings\": {\"x\": ")]
    [InlineData("{\"ints\": {\"Level\": 4, \"MoneyNumber\": \"lots\"}}")]
    [InlineData("[1, 2, 3]")]
    public void ADamagedFileIsKeptAsideReportedOnceAndTheStoreRuns(string damaged)
    {
        var folder = Path.Combine(Path.GetTempPath(), "pr-settings-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // Written before the host is made, because the store reads the file as the engine
            // starts; the error is already there on the next lines.
            File.WriteAllText(Path.Combine(folder, SettingsStore.FileName), damaged);
            using var t = new TestHost(persistentPath: folder);
            var s = t.Engine.Settings;
            var error = Assert.Single(t.Errors);
            Assert.Contains("damaged", error);
            Assert.NotNull(s.LastBackupPath);
            Assert.Equal(damaged, File.ReadAllText(s.LastBackupPath!));
            // What could be read is kept; the rest falls back to defaults.
            Assert.Equal(damaged.Contains("\"Level\": 4}") || damaged.Contains("\"Level\": 4,") ? 4 : 1, s.GetInt("Level", 1));
            Assert.Equal(0, s.GetInt("MoneyNumber", 0));
            s.SetInt("MoneyNumber", 10);
            // The first host is still open when the second one reads the file, so the write has to
            // be finished here and not by closing.
            s.Flush();
            using var again = new TestHost(persistentPath: folder);
            Assert.Equal(10, again.Engine.Settings.GetInt("MoneyNumber"));
            Assert.Empty(again.Errors);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ASaveInterruptedBeforeTheRenameLeavesThePreviousValues()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pr-settings-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var t = new TestHost(persistentPath: folder))
            {
                t.Engine.Settings.SetInt("Level", 2);
                // Puts Level 2 safely on disk before the hook below makes writes fail; it is the
                // value that must survive.
                t.Engine.Settings.Flush();
                // Throws after the new content is prepared but before it replaces the old file. It
                // stays set until the host is closed, so a write tried at closing would fail too.
                t.Engine.Settings.BeforeRename = _ => throw new IOException("power cut");
                t.Engine.Settings.SetInt("Level", 3);
                Assert.False(t.Engine.Settings.Flush());
                Assert.Contains(t.Errors, e => e.Contains("could not be saved"));
            }
            using (var t = new TestHost(persistentPath: folder))
            {
                Assert.Equal(2, t.Engine.Settings.GetInt("Level"));
                Assert.Empty(t.Errors);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
