/*
 * Puts a pipe, a device link or an oversized file at the very path a reader or writer will open,
 * then makes the call inside HostileNames.MustReturn. The replay goes through a whole headless run
 * and is judged by its exit code and error text. The data table and workbook tests use a
 * ServiceTestHost and judge the messages it collected.
 */
using Game.Tests.Services;
using PizzaRunner;
using Platform.Tests.Support;
using VeskFramework;

namespace Game.Tests.Reliability;

/// <summary>
/// The game's own readers given a pipe, a link to /dev/zero or a file past its kind's limit: a replay, a
/// player's data table and a workbook. None may hang or grow without bound; each is one error naming the
/// file and the limit.
/// </summary>
public class GameHostileFileTests
{
    // Past the largest limit (64 MiB for replays and workbooks), sparse so it costs no disk.
    private const long Huge = 100L * 1024 * 1024;

    /// <summary>
    /// 100 MiB is over both limits the tests expect, 8 MiB for a data table and 64 MiB for a replay
    /// or workbook, so one size serves all three readers.
    /// </summary>
    public static TheoryData<Hostile> Kinds() => new() { Hostile.Fifo, Hostile.DevZero, Hostile.Huge };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AReplayThatIsNotAFileEndsTheRunWithExitCode2(Hostile kind)
    {
        var dir = Path.Combine(Path.GetTempPath(), "pr-hostile-replay-" + Guid.NewGuid().ToString("N"));
        var replay = Path.Combine(dir, "input.jsonl");
        HostileNames.Make(replay, kind, Huge);
        try
        {
            HostileNames.MustReturn(() =>
            {
                var error = new StringWriter();
                // The data folder sits beside the replay, so deleting the one directory at the end
                // clears both.
                var run = new RunOptions { Headless = true, Frames = 10, DataDir = Path.Combine(dir, "data"), ReplayFile = replay };
                Assert.Equal(2, GameRunner.RunHeadless(run, error));
                Assert.Contains(replay, error.ToString());
                Assert.Contains("64 MiB", error.ToString());
            }, replay);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ADataTableThatIsNotAFileGivesTheDefaultWithOneError(Hostile kind)
    {
        using var host = new ServiceTestHost();
        var file = Path.Combine(host.PersistentPath, "Tables", "Items.json");
        HostileNames.Make(file, kind, Huge);
        HostileNames.MustReturn(() =>
        {
            Assert.Null(JsonManager.VInstance.ReaderData<List<JsonStoreDamageTests.Item>>("Tables/Items"));
            // No configuration table exists here either, yet a single error is expected: the read
            // must stop at the refused file and not go on to report a missing table, as it does
            // for a damaged one.
            var error = Assert.Single(host.Errors);
            Assert.Contains(file, error);
            Assert.Contains("8 MiB", error);
        }, file);
    }

    /// <summary>
    /// Hostile.Huge is left out because an oversized file is still an ordinary file, which a write
    /// may replace.
    /// </summary>
    [Theory]
    [InlineData(Hostile.Fifo)]
    [InlineData(Hostile.DevZero)]
    public void ADataTableIsNeverWrittenIntoAPipeOrADevice(Hostile kind)
    {
        using var host = new ServiceTestHost();
        var file = Path.Combine(host.PersistentPath, "Tables", "Items.json");
        HostileNames.Make(file, kind);
        HostileNames.MustReturn(() =>
        {
            Assert.False(JsonManager.VInstance.WriterJson(new List<JsonStoreDamageTests.Item> { new() { id = 1 } }, "Tables/Items"));
            // A refused write shows up as a false result and an information message holding the
            // target path, so the check looks in Infos and not in Errors.
            Assert.Contains(host.Infos, i => i.Contains("fail</color> generated==>" + file, StringComparison.Ordinal));
        }, file);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AWorkbookThatIsNotAFileIsOneErrorAndNothingIsWritten(Hostile kind)
    {
        using var host = new ServiceTestHost();
        var workbook = Path.Combine(host.StreamingPath, "Items.xlsx");
        var output = Path.Combine(host.Root, "out");
        HostileNames.Make(workbook, kind, Huge);
        HostileNames.MustReturn(() =>
        {
            ExcelToJson.ExcelToJsonConvertor(workbook, output, null, isCreatJson: true, isCreatScript: false);
            var error = Assert.Single(host.Errors);
            Assert.Contains(workbook, error);
            Assert.Contains("64 MiB", error);
            // Holds whether the output folder was never made or was made and left empty.
            Assert.False(Directory.Exists(output) && Directory.EnumerateFileSystemEntries(output).Any());
        }, workbook);
    }
}
