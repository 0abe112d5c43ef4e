/*
 * Checks where the workbook reader refuses a sheet and what it must still accept. Most tests
 * describe rows as raw markup and pass them to Convert, which writes the workbook, runs
 * ExcelToJson in a host of its own and returns the logged errors with the JSON, or null if no file
 * was written. Refusals are expected to give one error and no JSON. SharedStrings supplies the
 * extra parts for cells that refer to text by index. The last test needs several sheets, so it
 * uses XlsxFixture and its own host instead.
 */
using System.Text;
using Game.Tests.Services;
using VeskFramework;

namespace Game.Tests.Reliability;

/// <summary>
/// What the workbook reader keeps is bounded (nesting, cells, text), and what it cannot read for sure is
/// refused with the sheet and the cell named, while real tables of any ordinary size pass.
/// </summary>
public class WorkbookLimitsTests
{
    /// <summary>
    /// The namespace for the shared strings part built below. It has to equal the one RawWorkbook
    /// puts on the workbook and the sheet, or the elements would not be spreadsheet elements.
    /// </summary>
    private const string Main = "http://schemas.openxmlformats.org/spreadsheetml/2006/main";

    /// <summary>
    /// Types in row 1 and names in row 2, so the tests put their records from row 3 on, with the id
    /// in column A and the name in column B.
    /// </summary>
    private static void Header(TextWriter w)
    {
        RawWorkbook.Row(w, 1, "int", "string");
        RawWorkbook.Row(w, 2, "id", "name");
    }

    /// <summary>Converts the raw workbook; returns the errors and the JSON text written, if any.</summary>
    private static (IReadOnlyList<string> Errors, string? Json) Convert(Action<TextWriter> rows, Dictionary<string, byte[]>? replaced = null, ICollection<string>? left = null)
    {
        using var host = new ServiceTestHost();
        var book = Path.Combine(host.StreamingPath, "Items.xlsx");
        // RawWorkbook.Write creates the file but not its directory.
        Directory.CreateDirectory(host.StreamingPath);
        RawWorkbook.Write(book, rows, replaced: replaced, left: left);
        var outDir = Path.Combine(host.Root, "out");
        ExcelToJson.ExcelToJsonConvertor(book, outDir, null, true, false);
        var file = Path.Combine(outDir, "Items.json");
        // The errors are copied and the JSON is read before the host is disposed on return.
        return (host.Errors.ToList(), File.Exists(file) ? File.ReadAllText(file) : null);
    }

    [Fact]
    public void MarkupNestedPastTheLimitIsRefusedBeforeItIsWalked()
    {
        // 30,000 nested elements pack into a couple of kilobytes; walking them by recursion overflows the stack.
        var (errors, json) = Convert(w =>
        {
            Header(w);
            w.Write("<row r=\"3\"><c r=\"A3\"><v>1</v></c><c r=\"B3\" t=\"inlineStr\"><is>");
            // All tags are opened and then closed, so the markup is well formed and only its depth
            // is unusual. It unpacks to about 210 KB, far less than the 16 MB the rich text test
            // below shows to be accepted, so size cannot be the reason for the refusal.
            for (int i = 0; i < 30_000; i++)
                w.Write("<r>");
            for (int i = 0; i < 30_000; i++)
                w.Write("</r>");
            w.Write("</is></c></row>");
        });
        Assert.Null(json);
        var error = Assert.Single(errors);
        Assert.Contains("[Items]", error);
        Assert.Contains("B3", error);
        // Ties the error to the nesting limit; the sheet and cell alone would also match other
        // refusals.
        Assert.Contains("deeper", error);
    }

    /// <summary>
    /// Each case gives a label, the markup of the second cell in row 3, and the text the error must
    /// contain. XFE is the column right after XFD, and B4 is a valid reference that contradicts the
    /// row it stands in.
    /// </summary>
    public static IEnumerable<object[]> UnreadableCells() =>
    [
        ["no shared strings part", "<c r=\"B3\" t=\"s\"><v>0</v></c>", "B3"],
        ["shared string index out of range", "<c r=\"B3\" t=\"s\"><v>7</v></c>", "B3"],
        ["shared string index not a number", "<c r=\"B3\" t=\"s\"><v>x</v></c>", "B3"],
        ["a cell past column XFD", "<c r=\"XFE3\"><v>1</v></c>", "XFE3"],
        ["a reference without a row", "<c r=\"B\"><v>1</v></c>", "'B'"],
        ["a reference that is no reference", "<c r=\"3B\"><v>1</v></c>", "'3B'"],
        ["a reference to another row", "<c r=\"B4\"><v>1</v></c>", "B4"],
    ];

    [Theory]
    [MemberData(nameof(UnreadableCells))]
    public void ACellThatCannotBeReadForSureIsAnErrorNamingTheSheetAndTheCell(string what, string cell, string named)
    {
        _ = what;
        // The shared strings part is there for the index cases and missing in the first one; the fixture's
        // inline strings need none.
        Dictionary<string, byte[]>? parts = what == "no shared strings part" ? null : SharedStrings("one").Replaced;
        var (errors, json) = Convert(w =>
        {
            Header(w);
            w.Write($"<row r=\"3\"><c r=\"A3\"><v>1</v></c>{cell}</row>");
        }, replaced: parts);
        Assert.Null(json);
        var error = Assert.Single(errors);
        Assert.Contains("[Items]", error);
        Assert.Contains(named, error);
        // The message must explain the problem in its own words and not pass on an exception's
        // text.
        Assert.DoesNotContain("Exception", error);
    }

    [Fact]
    public void EscapedCharactersReadBackAsTheyStoodInTheSheet()
    {
        // In a workbook _xHHHH_ stands for the character with that hex code, and _x005F_ for an
        // underscore that must not start such a code. The third text therefore reads as _x0041_;
        // decoding it a second time would wrongly give A.
        var parts = SharedStrings("a_x005F_b", "line_x000D__x000A_next", "_x005F_x0041_");
        var (errors, json) = Convert(w =>
        {
            Header(w);
            w.Write("<row r=\"3\"><c r=\"A3\"><v>1</v></c><c r=\"B3\" t=\"s\"><v>0</v></c></row>");
            w.Write("<row r=\"4\"><c r=\"A4\"><v>2</v></c><c r=\"B4\" t=\"s\"><v>1</v></c></row>");
            w.Write("<row r=\"5\"><c r=\"A5\"><v>3</v></c><c r=\"B5\" t=\"s\"><v>2</v></c></row>");
            // Inline text follows the same rule. The _x at the end has no digits or closing
            // underscore, so it stays as written.
            w.Write("<row r=\"6\"><c r=\"A6\"><v>4</v></c><c r=\"B6\" t=\"inlineStr\"><is><t>tab_x0009_end_x</t></is></c></row>");
        }, replaced: parts.Replaced);
        Assert.Empty(errors);
        var names = System.Text.Json.JsonDocument.Parse(json!).RootElement.EnumerateArray().Select(e => e.GetProperty("name").GetString()).ToArray();
        Assert.Equal(new[] { "a_b", "line\r\nnext", "_x0041_", "tab\tend_x" }, names);
    }

    [Fact]
    public void ATenThousandRowTableOfRichTextRunsPassesThoughItUnpacksPastSixteenMegabytes()
    {
        // A common spreadsheet program saves mixed Chinese and Latin text as runs, each with its own font.
        const string Run = "<r><rPr><sz val=\"11\"/><color theme=\"1\"/><rFont val=\"等线\"/><family val=\"3\"/><charset val=\"134\"/><scheme val=\"minor\"/></rPr><t>{0}</t></r>";
        long unpacked = 0;
        var (errors, json) = Convert(w =>
        {
            var counting = new StringBuilder();
            Header(w);
            // Rows 3 to 10,002 make 10,000 records, each with its row number as id.
            for (int r = 3; r < 10_003; r++)
            {
                counting.Clear();
                counting.Append($"<row r=\"{r}\"><c r=\"A{r}\"><v>{r}</v></c><c r=\"B{r}\" t=\"inlineStr\"><is>");
                // Even runs hold the Chinese word with the row number and odd runs pizza with the
                // run number, so a lost or swapped run shows in the joined name. Twelve runs take
                // about 1.8 KB, or roughly 18 MB for the sheet.
                for (int k = 0; k < 12; k++)
                    counting.Append(string.Format(Run, k % 2 == 0 ? "比萨" + r : "pizza" + k));
                counting.Append("</is></c></row>");
                unpacked += Encoding.UTF8.GetByteCount(counting.ToString());
                w.Write(counting);
            }
        });
        // Guards the fixture itself: with shorter runs or fewer rows the test would pass without
        // reaching the size it is about.
        Assert.True(unpacked > 16L * 1024 * 1024, $"the fixture unpacks to only {unpacked} bytes");
        Assert.Empty(errors);
        var rows = System.Text.Json.JsonDocument.Parse(json!).RootElement;
        Assert.Equal(10_000, rows.GetArrayLength());
        // Index 9,999 is sheet row 10,002, and the text of its runs is joined in order with
        // nothing between.
        Assert.Equal("比萨10002pizza1比萨10002pizza3比萨10002pizza5比萨10002pizza7比萨10002pizza9比萨10002pizza11", rows[9_999].GetProperty("name").GetString());
    }

    /// <summary>
    /// Sheet2 has no rows at all, which must stop the conversion without logging an error.
    /// </summary>
    [Fact]
    public void ASheetWithoutANameRowEndsTheConversionAndTheTablesBeforeItStayWritten()
    {
        using var host = new ServiceTestHost();
        var book = XlsxFixture.Write(Path.Combine(host.StreamingPath, "Book.xlsx"),
            ("Items", [["int", "string"], ["id", "name"], [1, "a"]]),
            ("Sheet2", []),
            ("Later", [["int"], ["id"], [9]]));
        var outDir = Path.Combine(host.Root, "out");
        ExcelToJson.ExcelToJsonConvertor(book, outDir, null, true, false);
        Assert.Empty(host.Errors);
        var root = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(outDir, "Book.json"))).RootElement;
        // Later has no name column, so finding "a" at the root shows that the file holds the
        // record from Items.
        Assert.Equal("a", root.GetProperty("name").GetString());
    }

    /// <summary>A shared strings part holding the given texts, with the content type and relation it needs.</summary>
    private static (Dictionary<string, byte[]> Replaced, string Part) SharedStrings(params string[] texts)
    {
        var fixedParts = RawWorkbook.FixedParts();
        var sst = new StringBuilder($"<?xml version=\"1.0\" encoding=\"UTF-8\"?><sst xmlns=\"{Main}\" count=\"{texts.Length}\" uniqueCount=\"{texts.Length}\">");
        // A cell refers to a text by its position here, counted from 0, so the order of the
        // arguments matters.
        foreach (var t in texts)
            sst.Append("<si><t xml:space=\"preserve\">").Append(System.Security.SecurityElement.Escape(t)).Append("</t></si>");
        sst.Append("</sst>");
        // A new part needs three things together: a content type, a relation from the workbook and
        // the part itself. The relation takes rId2 because the sheet has rId1, and its target is
        // relative to the xl folder.
        var types = fixedParts[RawWorkbook.ContentTypes].Replace("</Types>",
            "<Override PartName=\"/xl/sharedStrings.xml\" ContentType=\"application/vnd.openxmlformats-officedocument.spreadsheetml.sharedStrings+xml\"/></Types>");
        var rels = fixedParts[RawWorkbook.WorkbookRels].Replace("</Relationships>",
            "<Relationship Id=\"rId2\" Type=\"http://schemas.openxmlformats.org/officeDocument/2006/relationships/sharedStrings\" Target=\"sharedStrings.xml\"/></Relationships>");
        // RawWorkbook.Write swaps the first two for its own parts and adds the third, which its
        // fixed set lacks.
        return (new Dictionary<string, byte[]>
        {
            [RawWorkbook.ContentTypes] = Encoding.UTF8.GetBytes(types),
            [RawWorkbook.WorkbookRels] = Encoding.UTF8.GetBytes(rels),
            ["xl/sharedStrings.xml"] = Encoding.UTF8.GetBytes(sst.ToString()),
        }, "xl/sharedStrings.xml");
    }
}
