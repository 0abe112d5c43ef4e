using System.Text;
using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.Logging;
using PizzaRunner.Platform.Storage;
using PizzaRunner.Platform.Templates;
using Platform.Tests.Support;

namespace Platform.Tests.Reliability;

/// <summary>
/// Names that are not files a reader can take whole, put where the game reads: a pipe, a link to
/// /dev/zero and a file far past its kind's size. None may hang the reader or grow its memory; each is
/// one error that names the file and the limit, and the game goes on as for a missing or damaged file.
/// </summary>
public class HostileFileTests
{
    public static TheoryData<string, Type, Hostile> AssetCases()
    {
        var data = new TheoryData<string, Type, Hostile>();
        // A folder named like an asset is no asset at all: it reads as missing, as it always did.
        foreach (var kind in new[] { Hostile.Fifo, Hostile.DevZero, Hostile.Huge })
        {
            data.Add("Level/Level1.template.json", typeof(Template), kind);
            data.Add("Tables/Items.json", typeof(TextAsset), kind);
            data.Add("Sprites/Icon.png", typeof(Sprite), kind);
            data.Add("Audio/Click.wav", typeof(AudioClip), kind);
            data.Add("Fonts/Face.ttf", typeof(FontAsset), kind);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(AssetCases))]
    public void AssetsThatAreNotFilesAreOneErrorAndNoHang(string file, Type type, Hostile kind)
    {
        using var assets = new TempAssets();
        var full = Path.Combine(assets.Root, "Resources", file);
        HostileNames.Make(full, kind);
        var resourcePath = file[..file.IndexOf('.')];
        HostileNames.MustReturn(() =>
        {
            using var host = new TestHost(dataPath: assets.Root);
            long before = GC.GetAllocatedBytesForCurrentThread();
            var first = host.Engine.Resources.Load(resourcePath, type);
            var second = host.Engine.Resources.Load(resourcePath, type);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            // Pictures, sounds and fonts have a stand-in so that what names them still loads; the rest is none.
            if (type == typeof(Template) || type == typeof(TextAsset))
                Assert.Null(first);
            else
                Assert.True(first is { IsPlaceholder: true } && ReferenceEquals(first, second), $"{type.Name}: a cached stand-in was expected");
            int expectedErrors = type == typeof(Template) || type == typeof(TextAsset) ? 2 : 1;
            var errors = host.Errors;
            Assert.Equal(expectedErrors, errors.Count);
            Assert.Contains(full, errors[0]);
            Assert.Matches(@"at most \d+ MiB", errors[0]);
            Assert.True(allocated < 4 * 1024 * 1024, $"{allocated} bytes were allocated for a refused file");
        }, full);
    }

    public static TheoryData<Hostile> SettingsCases() => new() { Hostile.Fifo, Hostile.DevZero, Hostile.Huge, Hostile.Folder };

    [Theory]
    [MemberData(nameof(SettingsCases))]
    public void SettingsThatAreNotAFileStartFromDefaultsWithOneError(Hostile kind)
    {
        var folder = Path.Combine(Path.GetTempPath(), "pr-hostile-settings-" + Guid.NewGuid().ToString("N"));
        var file = Path.Combine(folder, SettingsStore.FileName);
        HostileNames.Make(file, kind);
        try
        {
            HostileNames.MustReturn(() =>
            {
                var log = new Logger(() => 0);
                var capture = new CaptureLogSink();
                log.AddSink(capture);
                var store = new SettingsStore(folder, log);
                Assert.False(store.HasKey("Level"));
                var errors = capture.Messages(LogLevel.Error);
                Assert.Single(errors);
                Assert.Contains(file, errors[0]);
                Assert.Contains("1 MiB", errors[0]);
                store.SetInt("Level", 2);
                // Saves go to the disk in the background; the engine waits for them when it closes.
                store.Dispose();
                Assert.Equal(2, store.GetInt("Level"));
                if (kind == Hostile.Folder)
                {
                    // Nothing can be renamed over a folder: no save is tried, so no error per change.
                    Assert.Contains("nothing is saved", errors[0]);
                    Assert.Single(capture.Messages(LogLevel.Error));
                    Assert.True(Directory.Exists(file));
                }
                else
                {
                    using var again = new SettingsStore(folder, log);
                    Assert.Equal(2, again.GetInt("Level"));
                }
            }, file);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ValidSettingsOverTheLimitAreKeptAsideWholeAndDefaultsUsed()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pr-big-settings-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, SettingsStore.FileName);
        // About 2 MB of well-formed settings: 100 000 keys.
        var text = new StringBuilder("{\"ints\":{\"Level\":3");
        for (int i = 0; i < 100_000; i++)
            text.Append(",\"k").Append(i).Append("\":").Append(i);
        text.Append("},\"floats\":{},\"strings\":{}}");
        File.WriteAllText(file, text.ToString());
        var original = File.ReadAllBytes(file);
        try
        {
            var log = new Logger(() => 0);
            var capture = new CaptureLogSink();
            log.AddSink(capture);
            long before = GC.GetAllocatedBytesForCurrentThread();
            var store = new SettingsStore(folder, log);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.False(store.HasKey("Level"));
            var error = Assert.Single(capture.Messages(LogLevel.Error));
            Assert.Contains(file, error);
            Assert.Contains("1 MiB", error);
            Assert.NotNull(store.LastBackupPath);
            Assert.Equal(original, File.ReadAllBytes(store.LastBackupPath!));
            Assert.True(new FileInfo(file).Length < 1024, "the rewritten file holds the defaults only");
            Assert.True(allocated < 1024 * 1024, $"{allocated} bytes were allocated to refuse the file");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
