/*
 * Exercises the JSON table store end to end: JsonManager works on files, JsonInIos on the settings
 * store, and both fall back on the shipped configuration, while IOExtend and TablePaths do the
 * file and path work below them. A read prefers the player's copy, then the configuration, and a
 * missing configuration is generated from a spreadsheet. Tests create a ServiceTestHost first,
 * because JsonManager.VInstance and Engine.Current are shared state that the host stands behind.
 * They then check the returned value, the bytes or keys left behind, and the messages the host
 * collected.
 */
using System.Text;
using System.Text.Json;
using PizzaRunner.Platform.Core;
using VeskFramework;

namespace Game.Tests.Services;

public class JsonStoreTests
{
    /// <summary>
    /// The field names are the JSON keys, and their order here is the order of the written text,
    /// which the byte-for-byte check of a rewrite relies on.
    /// </summary>
    public class Item
    {
        public int id;
        public string name = "";
    }

    /// <summary>Serialises fine but refuses to be read back, so every rebuilt copy fails too.</summary>
    public class Unreadable
    {
        public int n
        {
            get => 1;
            set => throw new JsonException("this record cannot be read");
        }
    }

    /// <summary>
    /// Maps a table path to the player's copy: "Tables/Items" becomes Tables, the platform's
    /// separator, then Items.json under the persistent folder.
    /// </summary>
    private static string DataFile(ServiceTestHost host, string jsonPath) =>
        Path.Combine(host.PersistentPath, jsonPath.Replace('/', Path.DirectorySeparatorChar) + ".json");

    [Fact]
    public void TheFirstReadCopiesTheConfigurationAndLaterReadsKeepThePlayersCopy()
    {
        using var host = new ServiceTestHost();
        host.WriteResource("Tables/Items.json", "[{\"id\":1,\"name\":\"a\"}]");

        var first = JsonManager.VInstance.ReaderData<List<Item>>("Tables/Items")!;
        Assert.Equal(1, Assert.Single(first).id);
        Assert.True(File.Exists(DataFile(host, "Tables/Items")));

        // The configuration now holds id 2 while the player's copy still holds id 1, so the id
        // that comes back tells which source was read.
        host.WriteResource("Tables/Items.json", "[{\"id\":2,\"name\":\"b\"}]");
        // The resource store keeps loaded text, so without this release ReaderConfig could still
        // answer with id 1.
        Engine.Current.Resources.Release("Tables/Items");
        Assert.Equal(2, Assert.Single(JsonManager.VInstance.ReaderConfig<List<Item>>("Tables/Items")!).id);
        Assert.Equal(1, Assert.Single(JsonManager.VInstance.ReaderData<List<Item>>("Tables/Items")!).id);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void WrittenValuesReadBackAndAShorterRewriteLeavesOnlyTheNewText()
    {
        using var host = new ServiceTestHost();
        var store = JsonManager.VInstance;
        var many = new List<Item> { new() { id = 1, name = "a long name" }, new() { id = 2, name = "another long name" }, new() { id = 3, name = "路线" } };
        // The non-ASCII third name makes the round trip depend on the encoding as well as on the
        // JSON.
        Assert.True(store.WriterJson(many, "Save/Items"));
        var back = store.ReaderData<List<Item>>("Save/Items")!;
        Assert.Equal(new[] { "a long name", "another long name", "路线" }, back.Select(i => i.name));

        // One short record replaces three long ones. If the file were overwritten without being
        // cut, the tail of the old text would follow the new and the next read would fail.
        Assert.True(store.WriterJson(new List<Item> { new() { id = 9, name = "x" } }, "Save/Items"));
        var bytes = File.ReadAllBytes(DataFile(host, "Save/Items"));
        // The file must start with the three-byte UTF-8 byte order mark, followed by compact JSON
        // with nothing after it.
        var expected = new byte[] { 0xEF, 0xBB, 0xBF }.Concat(Encoding.UTF8.GetBytes("[{\"id\":9,\"name\":\"x\"}]")).ToArray();
        Assert.Equal(expected, bytes);
        Assert.Equal(9, Assert.Single(store.ReaderData<List<Item>>("Save/Items")!).id);
    }

    [Fact]
    public void AMissingConfigurationIsGeneratedFromItsSpreadsheetAndLoaded()
    {
        using var host = new ServiceTestHost();
        // The first row gives the column types, the second the field names, and data starts at the
        // third. The sheet is called S, so the Weapons suffix of the table path need not match a
        // sheet name.
        XlsxFixture.Write(Path.Combine(host.StreamingPath, "Tables", "Item.xlsx"),
            ("S", [["int", "string"], ["id", "name"], [4, "Sword"], [5, "Bow"]]));

        var table = JsonManager.VInstance.ReaderConfig<List<Item>>("Tables/Item_Weapons")!;

        Assert.Equal(new[] { "Sword", "Bow" }, table.Select(i => i.name));
        // The generated table is kept as JSON in the resources folder, and that folder is reported
        // as an information message.
        Assert.True(File.Exists(Path.Combine(host.ResourcesPath, "Tables", "Item_Weapons.json")));
        Assert.Contains(Path.Combine(host.ResourcesPath, "Tables"), host.Infos);
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// The cut is made in the whole path, not just in its last part: "Some_Folder/Item" loses its
    /// folder and gives Some.xlsx, while "Tables/Item_Sword_Big" is cut at the first of its two
    /// underscores.
    /// </summary>
    [Theory]
    [InlineData("Item", "Item.xlsx")]
    [InlineData("Tables/Item", "Tables/Item.xlsx")]
    [InlineData("Tables/Item_Sword_Big", "Tables/Item.xlsx")]
    [InlineData("Some_Folder/Item", "Some.xlsx")]
    public void TheSpreadsheetIsNamedByThePathUpToItsFirstUnderscore(string jsonPath, string expected)
    {
        using var host = new ServiceTestHost();
        Assert.Equal(Path.Combine(host.StreamingPath, expected.Replace('/', Path.DirectorySeparatorChar)), TablePaths.Spreadsheet(jsonPath));
    }

    [Fact]
    public void ATableWithNeitherFileNorSpreadsheetIsAnErrorAndNoDataFileIsMade()
    {
        using var host = new ServiceTestHost();
        // The read logs both the missing spreadsheet and the missing table. It must leave no file,
        // since a copy made here would be preferred by later reads.
        Assert.Null(JsonManager.VInstance.ReaderData<List<Item>>("Tables/Ghost"));
        Assert.Contains(host.Errors, e => e.StartsWith("Not File: ", StringComparison.Ordinal));
        Assert.Contains(host.Errors, e => e.Contains("'Tables/Ghost' is missing", StringComparison.Ordinal));
        Assert.Empty(ServiceTestHost.FilesBelow(host.PersistentPath));
    }

    /// <summary>
    /// The second path starts inside the folder and climbs out of it. The third is rooted, and
    /// Path.Combine drops the folder before a rooted path, so joining alone would not keep it
    /// inside.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("Tables/../../outside")]
    [InlineData("/tmp/pizza-runner-outside")]
    public void APathThatLeavesItsFolderIsRefusedAndNothingIsReadOrWritten(string jsonPath)
    {
        using var host = new ServiceTestHost();
        var store = JsonManager.VInstance;

        Assert.False(store.WriterJson(new List<Item> { new() }, jsonPath));
        Assert.Null(store.ReaderData<List<Item>>(jsonPath));
        Assert.Null(store.ReaderConfig<List<Item>>(jsonPath));

        // Three calls give three errors, one refusal for the write and one for either read.
        Assert.Equal(3, host.Errors.Count);
        Assert.All(host.Errors, e => Assert.Contains("is refused", e));
        Assert.Empty(ServiceTestHost.FilesBelow(host.PersistentPath));
        Assert.False(File.Exists(Path.Combine(host.Root, "outside.json")));
        Assert.False(File.Exists("/tmp/pizza-runner-outside.json"));
    }

    [Fact]
    public void TheSettingsStoreKeepsTablesAndRebuildsADamagedOneOnce()
    {
        using var host = new ServiceTestHost();
        host.WriteResource("Tables/Items.json", "[{\"id\":1,\"name\":\"a\"}]");
        var ios = new JsonInIos();

        // The table path is also the settings key. Planting broken text under it makes the read
        // discard the copy, load the configuration and store that text again.
        Engine.Current.Settings.SetString("Tables/Items", "{broken");
        Assert.Equal(1, Assert.Single(ios.ReaderData<List<Item>>("Tables/Items")!).id);
        Assert.Equal("[{\"id\":1,\"name\":\"a\"}]", Engine.Current.Settings.GetString("Tables/Items"));

        Assert.True(ios.WriterJson(new List<Item> { new() { id = 5 } }, "Tables/Items"));
        Assert.Equal(5, Assert.Single(ios.ReaderData<List<Item>>("Tables/Items")!).id);
        Assert.Empty(host.Errors);

        // A table that fails again after its rebuild is an error, not an endless retry.
        host.WriteResource("Tables/Odd.json", "{}");
        // "{}" has no n, so the configuration itself can load. Its serialised copy does contain n,
        // the setter throws on reading it back, and the damaged key is removed.
        Assert.Null(ios.ReaderData<Unreadable>("Tables/Odd"));
        Assert.Single(host.Errors);
        Assert.Contains("still cannot be read", host.Errors[0]);
        Assert.False(Engine.Current.Settings.HasKey("Tables/Odd"));
    }

    [Fact]
    public void ReadDropsTheByteOrderMarkAndFollowsIt()
    {
        using var host = new ServiceTestHost();
        var utf8 = Path.Combine(host.Root, "a.txt");
        var utf16 = Path.Combine(host.Root, "b.txt");
        // Both files begin with a byte order mark, one UTF-8 and one UTF-16. The reader has to
        // pick the encoding from it and leave it out of the result, or the comparison fails on an
        // extra character.
        File.WriteAllText(utf8, "路,线", new UTF8Encoding(true));
        File.WriteAllText(utf16, "路,线", Encoding.Unicode);
        Assert.Equal("路,线", IOExtend.Read(utf8));
        Assert.Equal("路,线", IOExtend.Read(utf16));
        Assert.Contains(utf8, host.Infos);
        Assert.Throws<FileNotFoundException>(() => IOExtend.Read(Path.Combine(host.Root, "none.txt")));
    }

    [Fact]
    public void AFailedWriteIsLoggedAndPassedOn()
    {
        using var host = new ServiceTestHost();
        // A file where the folder should be makes the folder impossible to create.
        var blocker = Path.Combine(host.PersistentPath, "Save");
        File.WriteAllText(blocker, "");
        var target = Path.Combine(blocker, "Items.json");

        // IOExtend logs the failure and lets the exception through, whereas WriterJson turns the
        // same failure into false. Callers of IOExtend therefore need their own handling.
        Assert.ThrowsAny<IOException>(() => IOExtend.WriteOrCreat(target, "[]"));
        Assert.Contains("The file is <color='red'>fail</color> generated==>" + target, host.Infos);
        Assert.False(JsonManager.VInstance.WriterJson(new List<Item>(), "Save/Items"));
    }

    [Fact]
    public void DeleteFileRemovesOnlyFoldersInsideTheGamesOwn()
    {
        using var host = new ServiceTestHost();
        var inside = Path.Combine(host.PersistentPath, "Cache", "x.json");
        Directory.CreateDirectory(Path.GetDirectoryName(inside)!);
        File.WriteAllText(inside, "{}");
        // The argument names a file, but the folder that holds it is what goes, with everything in
        // it.
        IOExtend.DeleteFile(inside);
        Assert.False(Directory.Exists(Path.Combine(host.PersistentPath, "Cache")));
        Assert.True(Directory.Exists(host.PersistentPath));

        var outside = Path.Combine(host.Root, "elsewhere", "y.json");
        Directory.CreateDirectory(Path.GetDirectoryName(outside)!);
        File.WriteAllText(outside, "{}");
        IOExtend.DeleteFile(outside);
        // The persistent folder itself is not "inside" it either.
        IOExtend.DeleteFile(Path.Combine(host.PersistentPath, "settings.json"));
        Assert.True(File.Exists(outside));
        Assert.True(Directory.Exists(host.PersistentPath));
        // One error is for the folder outside and one for the persistent folder, which is the
        // parent of settings.json. That file need not exist for the refusal.
        Assert.Equal(2, host.Errors.Count);
    }

    [Theory]
    [InlineData("/")]
    [InlineData("\\")]
    public void RelativeAssetsPathsStartWithAssetsAndUseForwardSlashes(string separator)
    {
        using var host = new ServiceTestHost();
        // With the backslash case the path may mix separators. On systems where a backslash is an
        // ordinary character, it still has to become a forward slash.
        var file = host.DataPath + separator + "Tables" + separator + "Sub" + separator + "x.json";
        Assert.Equal("Assets/Tables/Sub/x.json", IOExtend.GetRelativeAssetsPath(file));
    }
}
