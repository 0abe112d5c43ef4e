/*
 * Interrupts a settings save at successive byte offsets of its temporary file, and once more
 * before the rename, then checks what a fresh host reads from the folder. A measuring run in a
 * folder of its own yields the length that bounds both loops. A round prepares a finished first
 * save, puts failing hooks on the running store through WrapTempWrite and BeforeRename, and only
 * then changes the values in a batch and flushes. One test expects the exception to reach the
 * caller, the other expects the store to log it and carry on. Problems are collected over the
 * rounds and asserted once.
 */
using PizzaRunner.Platform.Logging;
using PizzaRunner.Platform.Storage;
using Platform.Tests.Support;

namespace Platform.Tests.Reliability;

/// <summary>
/// A save cut at every byte of its write, and just before its rename: by a power cut (nothing after it
/// runs, the partial temporary file stays on disk) or by a disk that refuses (the store sees the error).
/// The values of the last finished save must always be what the next start reads.
/// </summary>
public class SettingsInterruptionTests
{
    private static void WritePrevious(SettingsStore s)
    {
        s.SetInt("Level", 2);
        s.SetInt("Coins", 100);
        s.SetString("Name", "first 第一");
    }

    /// <summary>
    /// Coins turns from an int into a float under the same key, and Extra exists only in this
    /// second set, so new data that slips into the previous file shows up as a wrong type or an
    /// unexpected key.
    /// </summary>
    private static void ChangeEverything(SettingsStore s) => s.Batch(() =>
    {
        s.SetInt("Level", 3);
        s.SetFloat("Coins", 0.5f);
        s.SetString("Name", "second 第二");
        s.SetString("Extra", new string('x', 300));
    });

    /// <summary>The length of the file the interrupted save would have written.</summary>
    private static int NewFileLength(string root)
    {
        var folder = Path.Combine(root, "measure");
        // The host is disposed before the file is measured, so the method relies on disposal
        // leaving the last save on disk. The calls match those of the interrupted rounds, which
        // makes the length a valid upper bound for the cut.
        using (var t = new TestHost(persistentPath: folder))
        {
            WritePrevious(t.Engine.Settings);
            ChangeEverything(t.Engine.Settings);
        }
        return (int)new FileInfo(Path.Combine(folder, SettingsStore.FileName)).Length;
    }

    /// <summary>
    /// Returns the exact bytes of a finished first save. Later checks compare against them, so even
    /// a rewrite with equal values but other bytes counts as a change.
    /// </summary>
    private static byte[] PrepareFolder(string folder)
    {
        using (var t = new TestHost(persistentPath: folder))
            WritePrevious(t.Engine.Settings);
        return File.ReadAllBytes(Path.Combine(folder, SettingsStore.FileName));
    }

    /// <summary>
    /// Returns null when all is well, otherwise the first problem found. The bytes are compared
    /// before a host opens the folder, so nothing the new start writes can hide or cause a
    /// difference.
    /// </summary>
    private static string? PreviousValuesOnNextStart(string folder, byte[] previous)
    {
        if (!File.ReadAllBytes(Path.Combine(folder, SettingsStore.FileName)).AsSpan().SequenceEqual(previous))
            return "the settings file changed";
        using var t = new TestHost(persistentPath: folder);
        var s = t.Engine.Settings;
        if (t.Errors.Count != 0)
            return "the next start reports: " + t.Errors[0];
        if (s.GetInt("Level") != 2 || s.GetInt("Coins") != 100 || s.GetString("Name") != "first 第一" || s.HasKey("Extra"))
            return $"the next start reads Level={s.GetInt("Level")} Coins={s.GetInt("Coins")} Name={s.GetString("Name")} Extra={s.HasKey("Extra")}";
        // The listing comes after the store was opened. A power cut leaves a partial temporary
        // file behind, so an empty result shows that it has been removed by the time the next
        // start is running.
        var stray = Directory.GetFiles(folder).Select(Path.GetFileName).Where(f => f != SettingsStore.FileName).ToArray();
        return stray.Length == 0 ? null : "left behind: " + string.Join(", ", stray);
    }

    [Fact]
    public void APowerCutAtAnyByteOfTheSaveOrBeforeItsRenameLeavesThePreviousValues()
    {
        var root = Path.Combine(Path.GetTempPath(), "pr-settings-cut-" + Guid.NewGuid().ToString("N"));
        try
        {
            int length = NewFileLength(root);
            var failures = new List<string>();
            // Cuts 0..length-1 stop inside the write; a cut at length lets the write finish and stops before the rename.
            for (int cut = 0; cut <= length; cut++)
            {
                var folder = Path.Combine(root, "cut" + cut);
                var previous = PrepareFolder(folder);
                using (var t = new TestHost(persistentPath: folder))
                {
                    var s = t.Engine.Settings;
                    // A for loop has one variable for all its rounds. The lambda captures this
                    // copy, so its limit stays that of the round even if it is called after cut
                    // has moved on.
                    int limit = cut;
                    s.WrapTempWrite = fs => new CutWriteStream(fs, limit, () => new PowerCutException());
                    s.BeforeRename = _ => throw new PowerCutException();
                    var thrown = Record.Exception(() =>
                    {
                        ChangeEverything(s);
                        s.Flush();
                    });
                    // The exception type is checked first, then the list pattern demands exactly
                    // one temporary file of exactly cut bytes. Without this a round could pass
                    // although the write stopped elsewhere. At cut 0 an empty temporary file must
                    // still exist.
                    if (thrown is not PowerCutException)
                        failures.Add($"cut {cut}: the save was not interrupted ({thrown?.GetType().Name ?? "no exception"})");
                    else if (TempFiles(folder) is not [var tmp] || new FileInfo(tmp).Length != cut)
                        failures.Add($"cut {cut}: the temporary file does not hold the {cut} bytes written before the cut");
                }
                if (PreviousValuesOnNextStart(folder, previous) is { } problem)
                    failures.Add($"cut {cut}: {problem}");
                Directory.Delete(folder, recursive: true);
            }
            Assert.True(failures.Count == 0, string.Join("\n", failures.Take(20)));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void ADiskThatRefusesPartWayIsReportedKeepsThePreviousFileAndTheNextSaveWritesEverything()
    {
        var root = Path.Combine(Path.GetTempPath(), "pr-settings-refuse-" + Guid.NewGuid().ToString("N"));
        try
        {
            int length = NewFileLength(root);
            var failures = new List<string>();
            for (int cut = 0; cut <= length; cut++)
            {
                var folder = Path.Combine(root, "cut" + cut);
                var previous = PrepareFolder(folder);
                using (var t = new TestHost(persistentPath: folder))
                {
                    var s = t.Engine.Settings;
                    int limit = cut;
                    // An IOException is an error the store has to handle itself, whereas the
                    // PowerCutException of the other test has to pass through it.
                    s.WrapTempWrite = fs => new CutWriteStream(fs, limit, () => new IOException("No space left on device"));
                    s.BeforeRename = _ => throw new IOException("No space left on device");
                    var thrown = Record.Exception(() =>
                    {
                        ChangeEverything(s);
                        s.Flush();
                    });
                    // The batch and the flush together may log only one error, so a save that is
                    // tried again by the flush must not report the same failure twice.
                    var errors = t.Log.Messages(LogLevel.Error);
                    if (thrown is not null)
                        failures.Add($"cut {cut}: {thrown.GetType().Name} escaped the store");
                    else if (errors.Count != 1 || !errors[0].Contains("could not be saved") || !errors[0].Contains(s.FilePath))
                        failures.Add($"cut {cut}: expected one error naming the file, got: {string.Join(" | ", errors)}");
                    else if (s.GetInt("Level") != 3)
                        failures.Add($"cut {cut}: the unsaved change was dropped from memory");
                    // No second host is opened here, because the first still runs on this folder
                    // and holds changes that are not on disk yet.
                    if (PreviousValuesOnNextStartWhileRunning(folder, previous) is { } problem)
                        failures.Add($"cut {cut}: {problem}");

                    // The disk recovers: the next change writes the earlier unsaved ones with it.
                    s.WrapTempWrite = null;
                    s.BeforeRename = null;
                    // Only Stars is set and no flush follows. The host's disposal must therefore
                    // finish the save, and Level, Coins and Name can reach the file only if the
                    // store still counts them as unsaved.
                    s.SetInt("Stars", 5);
                }
                using (var next = new TestHost(persistentPath: folder))
                {
                    var s = next.Engine.Settings;
                    if (s.GetInt("Level") != 3 || s.GetFloat("Coins") != 0.5f || s.GetString("Name") != "second 第二" || s.GetInt("Stars") != 5 || next.Errors.Count != 0)
                        failures.Add($"cut {cut}: after recovery the file holds Level={s.GetInt("Level")} Stars={s.GetInt("Stars")}");
                }
                Directory.Delete(folder, recursive: true);
            }
            Assert.True(failures.Count == 0, string.Join("\n", failures.Take(20)));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>While the refusing engine still runs: the file on disk is the previous one and no temporary file is left.</summary>
    private static string? PreviousValuesOnNextStartWhileRunning(string folder, byte[] previous)
    {
        if (!File.ReadAllBytes(Path.Combine(folder, SettingsStore.FileName)).AsSpan().SequenceEqual(previous))
            return "the settings file changed";
        return TempFiles(folder).Length > 0 ? "the temporary file was left behind" : null;
    }

    /// <summary>The store's temporary files: each save names its own.</summary>
    private static string[] TempFiles(string folder) => Directory.GetFiles(folder, SettingsStore.FileName + ".*tmp");
}
