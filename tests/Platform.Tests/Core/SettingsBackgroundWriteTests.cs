/*
 * Checks the timing of settings writes: changes return while a write is blocked, pile up into one
 * later write, and are not lost when the engine closes. The tests share a pattern: a first
 * TestHost writes to a folder of its own and is disposed, then a second on the same folder reads
 * what reached the disk. BeforeRename lets a test hold the writer inside a write, and Flush waits
 * for it to catch up.
 */
using PizzaRunner.Platform.Storage;
using Platform.Tests.Support;

namespace Platform.Tests.Core;

/// <summary>The settings are written on a thread of their own: a change never waits for the disk.</summary>
public class SettingsBackgroundWriteTests
{
    [Fact]
    public void Changes_made_while_the_disk_is_stuck_return_at_once_and_are_coalesced_into_one_later_write()
    {
        // A new name for each run, so no test finds settings left by another.
        var folder = Path.Combine(Path.GetTempPath(), "pr-settings-bg-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var t = new TestHost(persistentPath: folder))
            {
                var s = t.Engine.Settings;
                using var diskStuck = new ManualResetEventSlim(false);
                using var firstWriteStarted = new ManualResetEventSlim(false);
                int renames = 0;
                // Called by the writer just before a finished file takes its place: it counts the
                // write, signals that it began, and holds it there. The wait has a limit, so a
                // failed assertion cannot leave the writer stuck for good.
                s.BeforeRename = _ =>
                {
                    Interlocked.Increment(ref renames);
                    firstWriteStarted.Set();
                    diskStuck.Wait(TimeSpan.FromSeconds(30));
                };

                s.SetInt("Level", 1);
                // Without this wait the later changes could be made before the first write began
                // and join it, and the counts below would differ.
                Assert.True(firstWriteStarted.Wait(TimeSpan.FromSeconds(30)), "the first write never started");
                // The writer is stuck inside the first write; the game goes on changing values.
                for (int coins = 1; coins <= 50; coins++)
                    s.SetInt("Coins", coins);
                s.SetString("Name", "last");
                Assert.Equal(1, Volatile.Read(ref renames));
                // 1 for Level, 50 for Coins and 1 for Name. None counts as written yet, because
                // the first write is still held before its rename.
                Assert.Equal(52, s.ChangesRequested);
                Assert.Equal(0, s.ChangesWritten);

                diskStuck.Set();
                Assert.True(s.Flush());
                // The first write and one more for everything that waited behind it.
                Assert.Equal(2, Volatile.Read(ref renames));
                Assert.Equal(52, s.ChangesWritten);
                Assert.Empty(t.Errors);
            }
            using (var next = new TestHost(persistentPath: folder))
            {
                var s = next.Engine.Settings;
                Assert.Equal((1, 50, "last"), (s.GetInt("Level"), s.GetInt("Coins"), s.GetString("Name")));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_writer_started_ahead_writes_nothing_until_a_change_and_then_writes_it(bool changed)
    {
        var folder = Path.Combine(Path.GetTempPath(), "pr-settings-bg-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var t = new TestHost(persistentPath: folder))
            {
                var s = t.Engine.Settings;
                s.StartWriterAhead();
                // Called twice on purpose: a repeated call must neither fail nor cause a write.
                s.StartWriterAhead();
                Assert.True(s.Flush());
                Assert.False(File.Exists(s.FilePath));
                // No Flush follows, so it is the closing of the host that has to get this change
                // to the disk.
                if (changed)
                    s.SetInt("Level", 3);
            }
            using (var next = new TestHost(persistentPath: folder))
            {
                // The file exists only if something was changed; otherwise Level reads as the
                // default 0.
                Assert.Equal(changed, File.Exists(next.Engine.Settings.FilePath));
                Assert.Equal(changed ? 3 : 0, next.Engine.Settings.GetInt("Level"));
                Assert.Empty(next.Errors);
            }
        }
        finally
        {
            // Nothing written, not even the folder.
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Closing_the_engine_writes_the_change_still_waiting()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pr-settings-bg-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var t = new TestHost(persistentPath: folder))
            {
                // Many changes right before closing, so some are likely still waiting when the
                // host is disposed. The last value, 200, is the one that must be found.
                for (int level = 1; level <= 200; level++)
                    t.Engine.Settings.SetInt("Level", level);
            }
            using (var next = new TestHost(persistentPath: folder))
                Assert.Equal(200, next.Engine.Settings.GetInt("Level"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
