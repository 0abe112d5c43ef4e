using System.Text;
using System.Text.Json;
using Game.Tests.Services;
using VeskFramework;

namespace Game.Tests.Reliability;

/// <summary>
/// A player's data table file that was damaged (a cut write, a stray edit, bad bytes) is reported, kept
/// aside and rebuilt from the configuration table once; when the rebuilt copy fails too, the read ends
/// with the type's default instead of trying again and again.
/// </summary>
public class JsonStoreDamageTests
{
    private const string TablePath = "Tables/Items";
    private const string Configuration = "[{\"id\":1,\"name\":\"a\"},{\"id\":2,\"name\":\"路线\"}]";

    public class Item
    {
        public int id;
        public string name = "";
    }

    /// <summary>Reads from "{}" but writes a member it refuses to read back, so its rebuilt copy fails again.</summary>
    public class ReadsOnlyEmpty
    {
        public int n
        {
            get => 1;
            set => throw new JsonException("this record cannot be read back");
        }
    }

    private static string DataFile(ServiceTestHost host) =>
        Path.Combine(host.PersistentPath, "Tables", "Items.json");

    private static string[] Backups(ServiceTestHost host) =>
        Directory.GetFiles(Path.Combine(host.PersistentPath, "Tables"), "Items.json.damaged-*");

    public static TheoryData<string, byte[]> Damage => new()
    {
        { "cut short", Encoding.UTF8.GetBytes("[{\"id\":1,\"na") },
        { "not JSON", Encoding.UTF8.GetBytes("Items: a, b") },
        { "wrong shape", Encoding.UTF8.GetBytes("{\"id\":1}") },
        { "wrong member type", Encoding.UTF8.GetBytes("[{\"id\":\"one\"}]") },
        { "zero bytes", new byte[64] },
        { "empty", Array.Empty<byte>() },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedDataFileIsReportedKeptAsideAndRebuiltFromTheConfiguration(string what, byte[] damaged)
    {
        using var host = new ServiceTestHost();
        host.WriteResource(TablePath + ".json", Configuration);
        var store = JsonManager.VInstance;
        Assert.True(store.WriterJson(new List<Item> { new() { id = 7, name = "mine" } }, TablePath));
        File.WriteAllBytes(DataFile(host), damaged);

        var table = store.ReaderData<List<Item>>(TablePath);

        Assert.True(table is not null, what);
        Assert.Equal(new[] { 1, 2 }, table.Select(i => i.id));
        var error = Assert.Single(host.Errors);
        Assert.Contains($"'{TablePath}' in {DataFile(host)} is damaged", error);
        Assert.Contains("rebuilt from its configuration", error);
        // The damaged bytes are kept as they were, and the data file holds the configuration again.
        var backup = Assert.Single(Backups(host));
        Assert.Contains(backup, error);
        Assert.Equal(damaged, File.ReadAllBytes(backup));
        Assert.Equal(Configuration, File.ReadAllText(DataFile(host)));

        // From now on it is an ordinary data table: read back without a word, written and read again.
        Assert.Equal(2, store.ReaderData<List<Item>>(TablePath)!.Count);
        Assert.True(store.WriterJson(new List<Item> { new() { id = 9 } }, TablePath));
        Assert.Equal(9, Assert.Single(store.ReaderData<List<Item>>(TablePath)!).id);
        Assert.Single(host.Errors);
    }

    [Fact]
    public void ARebuiltCopyThatFailsAgainGivesTheDefaultOnceAndIsNotKept()
    {
        using var host = new ServiceTestHost();
        host.WriteResource("Tables/Items.json", "{}");
        var file = DataFile(host);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, "{broken");

        Assert.Null(JsonManager.VInstance.ReaderData<ReadsOnlyEmpty>(TablePath));

        Assert.Equal(2, host.Errors.Count);
        Assert.Contains("is damaged", host.Errors[0]);
        Assert.Contains("still cannot be read after it was rebuilt", host.Errors[1]);
        Assert.False(File.Exists(file));
        Assert.Equal("{broken", File.ReadAllText(Assert.Single(Backups(host))));
    }

    [Fact]
    public void ADamagedDataFileWithoutAConfigurationIsKeptAsideAndTheReadGivesTheDefault()
    {
        using var host = new ServiceTestHost();
        var file = DataFile(host);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, "[{\"id\":3,");

        Assert.Null(JsonManager.VInstance.ReaderData<List<Item>>(TablePath));

        Assert.Contains(host.Errors, e => e.Contains("is damaged", StringComparison.Ordinal));
        Assert.Contains(host.Errors, e => e.Contains("'Tables/Items' is missing", StringComparison.Ordinal));
        // Nothing of the player's is lost: the damaged text waits in its backup, and no empty table took its place.
        Assert.Equal("[{\"id\":3,", File.ReadAllText(Assert.Single(Backups(host))));
        Assert.False(File.Exists(file));
    }
}
