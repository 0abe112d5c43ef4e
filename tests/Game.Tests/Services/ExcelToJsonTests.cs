/*
 * Pins the conversion of xlsx workbooks to JSON files and to C# record source. Most tests write a
 * small workbook with XlsxFixture, run ExcelToJsonConvertor through the Convert helper, then parse
 * the text it wrote; typing and layout rules are also tested by calling ParseValue, ParseToJson
 * and getSpace directly. In a sheet the first row holds the column types, the second the names,
 * and data starts in the third. Failures are expected as logged errors on the host and missing
 * files, not as exceptions.
 */
using System.Text;
using System.Text.Json;
using VeskFramework;

namespace Game.Tests.Services;

public class ExcelToJsonTests
{
    /// <summary>
    /// The first two rows of a plain sheet, shared by the tests that do not care about the columns.
    /// </summary>
    private static readonly object?[] Types = ["int", "string"];
    private static readonly object?[] Names = ["id", "name"];

    /// <summary>Converts a workbook of the given sheets into a fresh folder; returns the JSON file's text, or null when none was written.</summary>
    private static string? Convert(ServiceTestHost host, params (string, object?[][])[] sheets)
    {
        // No table name is passed below, so the output takes the workbook's name and becomes
        // Book.json. A second call on the same host writes to the same path and replaces the
        // earlier result.
        var book = XlsxFixture.Write(Path.Combine(host.StreamingPath, "Book.xlsx"), sheets);
        var outDir = Path.Combine(host.Root, "out");
        ExcelToJson.ExcelToJsonConvertor(book, outDir, null, true, false);
        var file = Path.Combine(outDir, "Book.json");
        return File.Exists(file) ? File.ReadAllText(file) : null;
    }

    /// <summary>
    /// Clone gives an element that no longer depends on the JsonDocument it came from, so the
    /// caller has nothing to keep or dispose.
    /// </summary>
    private static JsonElement Parse(string text) => JsonDocument.Parse(text).RootElement.Clone();

    [Fact]
    public void OneRowGivesAnObjectAndSeveralAnArrayLaidOutOneMemberALine()
    {
        using var host = new ServiceTestHost();
        // One data row gives the bare object, not an array of one, so a reader that expects a list
        // needs at least two rows.
        var one = Convert(host, ("S", [Types, Names, [1, "a"]]));
        Assert.Equal("{\n  \"id\":1,\n  \"name\":\"a\"\n}", one);

        var two = Convert(host, ("S", [["int"], ["id"], [1], [2]]));
        Assert.Equal(string.Join('\n', "[", "  {", "    \"id\":1", "  },", "  {", "    \"id\":2", "  }", "]"), two);

        // The file starts with a byte-order mark that text readers drop.
        var bytes = File.ReadAllBytes(Path.Combine(host.Root, "out", "Book.json"));
        Assert.Equal(new byte[] { 0xEF, 0xBB, 0xBF }, bytes[..3]);
    }

    [Fact]
    public void AnEmptyRowEndsTheTableAndARowOfOnlyIgnoredValuesCountsAsEmpty()
    {
        using var host = new ServiceTestHost();
        // The third data row down is complete, but the row before it has a value in the ~note
        // column alone. That column is ignored, so the row counts as empty and ends the table; one
        // record is left and the root is an object.
        var json = Convert(host, ("S",
        [
            ["int", "string", "int"],
            ["id", "name", "~note"],
            [1, "a", 9],
            [null, null, 5],
            [3, "c", null],
        ]));
        var root = Parse(json!);
        Assert.Equal(JsonValueKind.Object, root.ValueKind);
        Assert.Equal(1, root.GetProperty("id").GetInt32());
        Assert.False(root.TryGetProperty("~note", out _));
        // The row number in the message counts from 1 and includes the type and name rows, so the
        // second data row is row 4.
        Assert.Contains("第4行没有数据，结束", host.Infos);
    }

    [Fact]
    public void AnEmptyNameHidesItsColumnAndAllToTheRightAndTheLeftOfTwoNamesWins()
    {
        using var host = new ServiceTestHost();
        var json = Convert(host, ("S",
        [
            ["int", "int", "int", "int"],
            ["a", "a", null, "d"],
            [1, 2, 3, 4],
        ]));
        var root = Parse(json!);
        Assert.Equal(1, root.GetProperty("a").GetInt32());
        // A single member is left: the second \"a\" loses to the first, and \"d\" is hidden
        // because it stands to the right of the empty name.
        Assert.Single(root.EnumerateObject());
        // Both \"a\" columns are still in the list, so the duplicate is dropped when values are
        // written and not when the columns are read. The list is static and describes the latest
        // conversion, so read it before starting another.
        Assert.Equal(2, ExcelToJson.list_Entry.Count);
    }

    [Fact]
    public void SheetsAfterATildeSheetAreSkippedAndTheLastConvertedSheetFillsTheFile()
    {
        using var host = new ServiceTestHost();
        var json = Convert(host,
            ("First", [["int"], ["id"], [1]]),
            ("Second", [["int"], ["id"], [2]]),
            ("~Notes", [["int"], ["id"], [3]]),
            ("Fourth", [["int"], ["id"], [4]]));
        // First and Second are both converted into the same file, so the later one remains. Fourth
        // has valid data but stands behind the ~ sheet and is never reached.
        Assert.Equal(2, Parse(json!).GetProperty("id").GetInt32());
        Assert.Contains("[<color='green'>~Notes</color>] The sheet was ignored because of ~", host.Infos);

        using var host2 = new ServiceTestHost();
        // With the ~ sheet in front nothing is converted, so no file appears.
        Assert.Null(Convert(host2, ("~All", [["int"], ["id"], [1]]), ("B", [["int"], ["id"], [2]])));
    }

    [Fact]
    public void ASheetWithoutDataRowsEndsTheConversionAndLaterSheetsWriteNothing()
    {
        using var host = new ServiceTestHost();
        // The order matters here: the sheet without data stops the run before Full is reached, and
        // this counts as a normal end without an error.
        Assert.Null(Convert(host, ("Empty", [["int"], ["id"]]), ("Full", [["int"], ["id"], [1]])));
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Each case is a column type, the cell text and the value's JSON. A single value that does not
    /// parse becomes null, but inside an array a bad element becomes 0 or false so that the
    /// positions hold: \"1,x,3\" gives [1,0,3]. Empty text still splits into one piece, hence [0]
    /// and [\"\"] where an empty list might be expected.
    /// </summary>
    public static IEnumerable<object?[]> TypingCases() =>
    [
        ["int", "42", "42"],
        ["int", " -7 ", "-7"],
        ["int", "3.5", "null"],
        ["int", "", "null"],
        ["long", "9000000000", "9000000000"],
        ["long", "x", "null"],
        ["float", "2.5", "2.5"],
        ["float", "abc", "null"],
        ["double", "-0.125", "-0.125"],
        ["double", "", "null"],
        ["bool", "TRUE", "true"],
        ["bool", "False", "false"],
        ["bool", "yes", "null"],
        ["string", "a b", "\"a b\""],
        ["string", "", "\"\""],
        ["int[]", "1,x,3", "[1,0,3]"],
        ["int[]", "", "[0]"],
        ["long[]", "5,9000000000", "[5,9000000000]"],
        ["double[]", "1.5,,2", "[1.5,0,2]"],
        ["bool[]", "true,FALSE,nope", "[true,false,false]"],
        ["string[]", "a, b,", "[\"a\",\" b\",\"\"]"],
        ["string[]", "", "[\"\"]"],
    ];

    [Theory]
    [MemberData(nameof(TypingCases))]
    public void EveryColumnTypeGivesItsValue(string type, string input, string expectedJson)
    {
        using var host = new ServiceTestHost();
        ExcelToJson.ParseValue(type, input, out var value);
        Assert.Equal(expectedJson, JsonSerializer.Serialize(value));
        // Text that does not fit its type is turned into a default quietly; errors are kept for
        // unknown types.
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void AnUnknownTypeIsAnErrorForEveryCellAndWritesNull()
    {
        using var host = new ServiceTestHost();
        // float and double[] are known types but float[] is not, so this column fails in both data
        // rows and logs one error for each.
        var json = Convert(host, ("S", [["int", "float[]"], ["id", "speeds"], [1, "1,2"], [2, "3"]]));
        var rows = Parse(json!);
        Assert.Equal(JsonValueKind.Null, rows[0].GetProperty("speeds").ValueKind);
        Assert.Equal(2, host.Errors.Count(e => e == "There is a data type error in the table==>float[]"));
    }

    [Fact]
    public void CellsOfEveryKindReadAsTheirText()
    {
        using var host = new ServiceTestHost();
        // Plain strings and XlsxFixture.Inline produce two different kinds of text cell, and both
        // have to read the same. The second row holds the awkward cases: a fraction in an int
        // column, a number in a text column, an empty inline text and a missing list.
        var json = Convert(host, ("S",
        [
            ["int", "double", "bool", "string", "string", "int[]"],
            ["n", "d", "b", "shared", "inline", "list"],
            [3, 0.1, true, "x", new XlsxFixture.Inline("y"), "1,2"],
            [3.5, 2.0, false, 12, new XlsxFixture.Inline(""), null],
        ]));
        var rows = Parse(json!);
        // Line breaks and spaces are removed so that the values are compared and not the layout;
        // this works because none of the texts contains a space.
        Assert.Equal("{\"n\":3,\"d\":0.1,\"b\":true,\"shared\":\"x\",\"inline\":\"y\",\"list\":[1,2]}", rows[0].GetRawText().Replace("\n", "").Replace(" ", ""));
        // A number cell read into a text column keeps its plain text form; a fraction in an int column is null.
        Assert.Equal(JsonValueKind.Null, rows[1].GetProperty("n").ValueKind);
        Assert.Equal("12", rows[1].GetProperty("shared").GetString());
        Assert.False(rows[1].GetProperty("b").GetBoolean());
        // An empty array cell still makes a list of one element, so the row is a record.
        Assert.Equal("[0]", rows[1].GetProperty("list").GetRawText().Replace("\n", "").Replace(" ", ""));
    }

    [Fact]
    public void TheLayoutPassLeavesTextValuesAsTheyAre()
    {
        using var host = new ServiceTestHost();
        // These texts hold the commas, brackets, quotes and backslashes that the layout pass
        // reacts to outside a string.
        string[] texts = ["a,b", "{x}", "[1, 2]", "say \"hi\", {ok}", "back\\slash,]", "路,线"];
        var rows = new List<object?[]> { new object?[] { "int", "string", "string[]" }, new object?[] { "id", "text", "parts" } };
        for (int i = 0; i < texts.Length; i++)
            rows.Add([i, texts[i], "p{0},q]"]);
        var json = Convert(host, ("S", rows.ToArray()));

        var read = Parse(json!);
        Assert.Equal(texts.Length, read.GetArrayLength());
        for (int i = 0; i < texts.Length; i++)
        {
            Assert.Equal(texts[i], read[i].GetProperty("text").GetString());
            // The cell \"p{0},q]\" is split at its comma while the value is read, giving two
            // elements whose brackets must survive the layout pass.
            Assert.Equal(new[] { "p{0}", "q]" }, read[i].GetProperty("parts").EnumerateArray().Select(e => e.GetString()).ToArray());
        }
        // Looks at the raw file: a pass that took the escaped quote for the end of the string
        // would break the line after the comma that follows.
        Assert.Contains("\"say \\\"hi\\\", {ok}\"", json);
    }

    [Fact]
    public void ParseToJsonAndGetSpaceFollowTheLayoutRules()
    {
        // The pass breaks the line after an opening bracket or a comma and before a closing
        // bracket, with two spaces per level of depth.
        Assert.Equal("{\n  \"a\":1,\n  \"b\":2\n}", ExcelToJson.ParseToJson("{\"a\":1,\"b\":2}"));
        Assert.Equal("[\n  1,\n  [\n    2\n  ]\n]", ExcelToJson.ParseToJson("[1,[2]]"));
        Assert.Equal("      ", ExcelToJson.getSpace(3));
        Assert.Equal("", ExcelToJson.getSpace(0));
        // A negative depth gives no indentation instead of throwing.
        Assert.Equal("", ExcelToJson.getSpace(-1));
    }

    /// <summary>
    /// Matches the record source expected below: the fields carry the column names, and array
    /// columns become lists. If the generated declaration changes, this struct has to change with
    /// it.
    /// </summary>
    public struct Weapon
    {
        public int id;
        public string name;
        public List<int> levels;
        public List<string> tags;
    }

    [Fact]
    public void TheRecordSourceDeclaresOneMemberPerColumnAndTheJsonReadsIntoSuchARecord()
    {
        using var host = new ServiceTestHost();
        var book = XlsxFixture.Write(Path.Combine(host.StreamingPath, "Arms.xlsx"),
            ("S",
            [
                ["int", "string", "int", "int[]", "string[]"],
                ["id", "name", "~skip", "levels", "tags"],
                [1, "Sword", 0, "1,2", "sharp,long"],
                [2, "Club", 0, "3", "blunt"],
            ]));
        var jsonDir = Path.Combine(host.Root, "json");
        var scriptDir = Path.Combine(host.Root, "scripts");
        // The table name replaces the workbook's name, so Arms.xlsx becomes Weapon.json and
        // Weapon.cs, and the struct inside is named Weapon too.
        ExcelToJson.ExcelToJsonConvertor(book, jsonDir, scriptDir, true, true, "Weapon");

        var source = File.ReadAllText(Path.Combine(scriptDir, "Weapon.cs"), Encoding.UTF8);
        // Compared character by character: Windows line ends, seven spaces before the first
        // member, a tab before the others, and no member for the ~skip column.
        Assert.Equal(
            "using System.Collections.Generic;\r\n\r\npublic struct Weapon\r\n{\r\n       " +
            "public int id ;\r\n\tpublic string name ;\r\n\tpublic List<int> levels ;\r\n\tpublic List<string> tags ;\r\n\t\r\n}",
            source);

        var table = JsonText.Read<List<Weapon>>(File.ReadAllText(Path.Combine(jsonDir, "Weapon.json")))!;
        Assert.Equal(2, table.Count);
        Assert.Equal("Sword", table[0].name);
        Assert.Equal(new[] { 1, 2 }, table[0].levels);
        Assert.Equal(new[] { "blunt" }, table[1].tags);
    }

    [Fact]
    public void AMissingWorkbookIsAnErrorNamingItsFullPath()
    {
        using var host = new ServiceTestHost();
        var missing = Path.Combine(host.StreamingPath, "Nope.xlsx");
        ExcelToJson.ExcelToJsonConvertor(missing, Path.Combine(host.Root, "out"), null, true, false);
        Assert.Equal(new[] { "Not File: " + Path.GetFullPath(missing) }, host.Errors);
        // The missing workbook is noticed before the output folder is made.
        Assert.False(Directory.Exists(Path.Combine(host.Root, "out")));
    }

    public static IEnumerable<object[]> BadWorkbooks() =>
    [
        ["not a zip"],
        ["truncated"],
    ];

    [Theory]
    [MemberData(nameof(BadWorkbooks))]
    public void ABadWorkbookLogsAnErrorAndWritesNothing(string kind)
    {
        using var host = new ServiceTestHost();
        var book = Path.Combine(host.StreamingPath, "Bad.xlsx");
        switch (kind)
        {
            case "not a zip":
                File.WriteAllText(book, "id,name\n1,a\n");
                break;
            case "truncated":
                XlsxFixture.Write(book, ("S", [Types, Names, [1, "a"]]));
                // A zip keeps its directory at the end, so cutting off the second half leaves
                // entries that can no longer be listed.
                var bytes = File.ReadAllBytes(book);
                File.WriteAllBytes(book, bytes[..(bytes.Length / 2)]);
                break;
        }
        var outDir = Path.Combine(host.Root, "out");
        var scriptDir = Path.Combine(host.Root, "scripts");

        // Both kinds of output are switched on, so the checks below prove that neither is left
        // behind half done.
        ExcelToJson.ExcelToJsonConvertor(book, outDir, scriptDir, true, true);

        Assert.Single(host.Errors);
        Assert.Empty(ServiceTestHost.FilesBelow(outDir));
        Assert.Empty(ServiceTestHost.FilesBelow(scriptDir));
    }

    /// <summary>
    /// The names climb out of the folder, replace it with an absolute path, and go down into a
    /// subfolder; even the last, which stays below the folder, is refused.
    /// </summary>
    [Theory]
    [InlineData("../Escape")]
    [InlineData("/tmp/Escape")]
    [InlineData("sub/Name")]
    public void ATableNameThatLeavesItsFolderIsRefused(string name)
    {
        using var host = new ServiceTestHost();
        var book = XlsxFixture.Write(Path.Combine(host.StreamingPath, "Book.xlsx"), ("S", [Types, Names, [1, "a"]]));
        // One level deeper than needed, so that a file written through \"../Escape\" would land in
        // \"out\" and be found by the search below.
        var outDir = Path.Combine(host.Root, "out", "inner");
        ExcelToJson.ExcelToJsonConvertor(book, outDir, null, true, false, name);
        Assert.Single(host.Errors);
        Assert.Empty(ServiceTestHost.FilesBelow(Path.Combine(host.Root, "out")));
        Assert.False(File.Exists("/tmp/Escape.json"));
    }
}
