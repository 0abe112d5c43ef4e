/*
 * Runs ExcelToJson over a healthy workbook and then over a damaged one at the same path, checking
 * that the second run logs one error and leaves the first run's output alone. The main test draws
 * a kind of damage per case, MakeDamage turns the healthy bytes into the damaged ones, and RunCase
 * converts both and returns null or a text saying which rule broke. One seeded Random is passed
 * through all of this, so adding or removing a draw shifts the cases after it. Bomb builds the
 * oversized workbooks, kept per variant for later cases. A separate test checks that a stray cell
 * in the sheet's last corner costs little and changes nothing.
 */
using System.Text;
using DocumentFormat.OpenXml.Packaging;
using DocumentFormat.OpenXml.Wordprocessing;
using Game.Tests.Services;
using VeskFramework;

namespace Game.Tests.Reliability;

/// <summary>
/// Damaged workbooks in place of a healthy one that was converted before: random bytes, cut files, zips
/// that hold no workbook, parts replaced or missing, and sheets that unpack far beyond any table. Every
/// case must log exactly one error naming the workbook, write nothing (the earlier table and record
/// source stay byte for byte), and finish within a bounded allocation.
/// </summary>
public class WorkbookFuzzTests
{
    /// <summary>
    /// Must be enough draws for all six kinds to turn up, which the test asserts at the end. Each
    /// case converts two workbooks, so the running time grows with it.
    /// </summary>
    private const int Cases = 200;
    /// <summary>
    /// A fixed seed repeats the same draws on each run, so the case number in a failure message can
    /// be found again.
    /// </summary>
    private const int Seed = 9001;

    /// <summary>
    /// Streaming the worst sheet here (a million empty rows) churns about 170 MB; building that sheet in
    /// memory takes over 400 MB, and the bombs past the size limit must cost next to nothing.
    /// </summary>
    private const long AllocationBudget = 256L * 1024 * 1024;

    /// <summary>
    /// The test casts a random number to this enum, so the values must run from 0 without gaps.
    /// MakeDamage handles TooLarge in its default branch, and a new member without a case of its
    /// own would land there too.
    /// </summary>
    private enum Kind { RandomBytes, Truncated, NotAWorkbook, PartReplaced, PartMissing, TooLarge }

    /// <summary>
    /// The first row gives the types and the second the field names; records start at the third.
    /// The other workbooks here follow the same layout.
    /// </summary>
    private static readonly object?[][] Table =
    [
        ["int", "string", "bool", "float", "int[]", "string"],
        ["id", "name", "open", "speed", "levels", "note"],
        [1, "Margherita", true, 1.5, "1,2", new XlsxFixture.Inline("餐厅")],
        [2, "Funghi", false, 0.25, "3", "x"],
        [3, "Marinara", true, 2.0, "", "y"],
    ];

    [Fact]
    public async Task DamagedWorkbooksLogOneErrorAndWriteNothing()
    {
        // Shared by the choice of kind and by the damage itself, so the order of calls decides
        // what each case holds.
        var rnd = new Random(Seed);
        var scratch = Path.Combine(Path.GetTempPath(), "pr-workbooks-" + Guid.NewGuid().ToString("N"));
        try
        {
            // This write comes first because it must also leave the scratch directory in place:
            // the bombs and the Word document are later written there by calls that do not create
            // it.
            var healthy = File.ReadAllBytes(XlsxFixture.Write(Path.Combine(scratch, "Healthy.xlsx"), ("Items", Table)));
            // Finished bombs by variant number. Building one can mean writing out a whole
            // oversized part, so repeated draws reuse the bytes, which RunCase only copies to a
            // file.
            var bombs = new Dictionary<int, byte[]>();
            var failures = new List<string>();
            var seen = new HashSet<Kind>();
            for (int i = 0; i < Cases; i++)
            {
                var kind = (Kind)rnd.Next(Enum.GetValues<Kind>().Length);
                seen.Add(kind);
                var (bytes, what) = MakeDamage(kind, rnd, healthy, bombs, scratch);
                var problem = await RunCase(healthy, bytes);
                // Problems are collected instead of asserted at once, so one run shows whether a
                // fault hits a single case or a whole kind of damage.
                if (problem is not null)
                    failures.Add($"case {i} {kind} ({what}): {problem}");
            }
            Assert.True(failures.Count == 0, $"{failures.Count} of {Cases} cases failed:\n" + string.Join("\n", failures.Take(30)));
            // Without this, a change of seed or case count could drop a kind of damage and the
            // test would still pass.
            Assert.Equal(Enum.GetValues<Kind>().Length, seen.Count);
        }
        finally
        {
            // If the first write fails, the directory may not exist, and deleting it would throw
            // and hide the real failure.
            if (Directory.Exists(scratch))
                Directory.Delete(scratch, recursive: true);
        }
    }

    /// <summary>A used range that reaches the sheet's last cell is no damage: the table above it converts as if it were not there.</summary>
    [Fact]
    public void AStrayCellAtTheEndOfTheSheetDoesNotChangeTheTable()
    {
        using var host = new ServiceTestHost();
        var plain = Path.Combine(host.StreamingPath, "Plain.xlsx");
        var stray = Path.Combine(host.StreamingPath, "Stray.xlsx");
        // Both workbooks get their rows from here, so the stray cell and the declared range are
        // the only differences.
        void TableRows(TextWriter w)
        {
            RawWorkbook.Row(w, 1, "int", "string");
            RawWorkbook.Row(w, 2, "id", "name");
            RawWorkbook.Row(w, 3, 1, "a");
            RawWorkbook.Row(w, 4, 2, "b");
        }
        RawWorkbook.Write(plain, TableRows);
        RawWorkbook.Write(stray, w =>
        {
            TableRows(w);
            // XFD is column 24 * 676 + 6 * 26 + 4 = 16,384. With 1,048,576 rows the declared range
            // spans about 17 billion cells, so a table sized from it instead of from the filled
            // cells could not stay within the budget.
            w.Write("<row r=\"1048576\"><c r=\"XFD1048576\"><v>9</v></c></row>");
        }, dimension: "A1:XFD1048576");
        var outDir = Path.Combine(host.Root, "out");
        // Counts the bytes allocated by the whole process, collected since or not, so it measures
        // churn and not live memory.
        long before = GC.GetTotalAllocatedBytes(precise: true);
        ExcelToJson.ExcelToJsonConvertor(stray, outDir, null, true, false);
        long allocated = GC.GetTotalAllocatedBytes(precise: true) - before;
        ExcelToJson.ExcelToJsonConvertor(plain, outDir, null, true, false);
        Assert.Empty(host.Errors);
        Assert.Equal(File.ReadAllText(Path.Combine(outDir, "Plain.json")), File.ReadAllText(Path.Combine(outDir, "Stray.json")));
        Assert.True(allocated < AllocationBudget, $"{allocated / 1e6:F1} MB allocated");
    }

    /// <summary>
    /// Returns the damaged file and a short description for the failure message. The healthy array
    /// is shared by all cases and must stay unchanged: cuts copy a slice, and entries are unpacked
    /// into new arrays.
    /// </summary>
    private static (byte[] Bytes, string What) MakeDamage(Kind kind, Random rnd, byte[] healthy, Dictionary<int, byte[]> bombs, string scratch)
    {
        switch (kind)
        {
            case Kind.RandomBytes:
            {
                // The length runs from 0 to 4,095, so an empty file is possible. Below four bytes
                // the zip signature does not fit, and the draw for it is skipped.
                var bytes = new byte[rnd.Next(0, 4096)];
                rnd.NextBytes(bytes);
                // Half of them start like a zip, so the reader gets past the first check.
                if (bytes.Length >= 4 && rnd.Next(2) == 0)
                    "PK\u0003\u0004"u8.CopyTo(bytes);
                return (bytes, $"{bytes.Length} random bytes");
            }
            case Kind.Truncated:
            {
                // The cut is at most one byte short of the full length. A zip keeps its directory
                // of entries at the end, so even the smallest cut breaks that directory.
                int cut = rnd.Next(0, healthy.Length);
                return (healthy[..cut], $"cut at {cut} of {healthy.Length}");
            }
            case Kind.NotAWorkbook:
            {
                switch (rnd.Next(4))
                {
                    case 0:
                        return (RawWorkbook.Zip([("readme.txt", "id,name\n1,a\n"u8.ToArray()), ("data.bin", RandomBytes(rnd, 300))]), "a zip of other files");
                    case 1:
                        return (RawWorkbook.Zip([]), "an empty zip");
                    case 2:
                        var parts = RawWorkbook.Entries(healthy).Where(e => e.Name != "[Content_Types].xml");
                        return (RawWorkbook.Zip(parts), "a workbook's parts without their content types");
                    default:
                        // A sound Open XML package whose main part is a document, so it opens as a
                        // zip and fails only as a workbook.
                        return (WordDocument(Path.Combine(scratch, "Letter.docx")), "a text document");
                }
            }
            case Kind.PartReplaced:
            {
                var entries = RawWorkbook.Entries(healthy);
                int index = rnd.Next(entries.Count);
                var (name, original) = entries[index];
                // Only the chosen arm is evaluated, so the extra draws in the first two happen
                // only there. In the last arm each entity holds ten of the one before: a is 10
                // characters, b 100, c 1,000 and d 10,000, so x would expand to 40,000.
                var (with, how) = rnd.Next(6) switch
                {
                    0 => (RandomBytes(rnd, rnd.Next(1, 2000)), "random bytes"),
                    1 => (original[..rnd.Next(0, original.Length)], "cut short"),
                    2 => ("not xml at all"u8.ToArray(), "plain text"),
                    3 => ("<?xml version=\"1.0\" encoding=\"UTF-8\"?><html><body/></html>"u8.ToArray(), "another kind of XML"),
                    4 => (Array.Empty<byte>(), "empty"),
                    _ => (Encoding.UTF8.GetBytes(
                        "<?xml version=\"1.0\"?><!DOCTYPE x [<!ENTITY a \"aaaaaaaaaa\"><!ENTITY b \"&a;&a;&a;&a;&a;&a;&a;&a;&a;&a;\">" +
                        "<!ENTITY c \"&b;&b;&b;&b;&b;&b;&b;&b;&b;&b;\"><!ENTITY d \"&c;&c;&c;&c;&c;&c;&c;&c;&c;&c;\">]><x>&d;&d;&d;&d;</x>"), "entities that expand"),
                };
                // The entry keeps its name and place, so only its content differs from the healthy
                // workbook.
                entries[index] = (name, with);
                return (RawWorkbook.Zip(entries), $"{name}: {how}");
            }
            case Kind.PartMissing:
            {
                var entries = RawWorkbook.Entries(healthy);
                var gone = entries[rnd.Next(entries.Count)].Name;
                return (RawWorkbook.Zip(entries.Where(e => e.Name != gone)), $"no {gone}");
            }
            default:
            {
                int variant = rnd.Next(8);
                // A variant is built the first time it is drawn and taken from the dictionary
                // afterwards.
                if (!bombs.TryGetValue(variant, out var bomb))
                    bombs[variant] = bomb = Bomb(variant, Path.Combine(scratch, $"Bomb{variant}.xlsx"));
                return (bomb, $"bomb {variant}, {bomb.Length} bytes packed");
            }
        }
    }

    /// <summary>A small file whose sheet (or workbook part) unpacks past the reader's limit, or whose cells run past the sheet's edge.</summary>
    private static byte[] Bomb(int variant, string path)
    {
        // One mebibyte past the limit, so the loops below may round down and still end above it.
        long over = SpreadsheetBook.MaxUnpackedBytes + 1024 * 1024;
        // Two heading rows and one record make each sheet start as a valid table, so the refusal
        // has to come from what follows.
        void Header(TextWriter w)
        {
            RawWorkbook.Row(w, 1, "int", "string");
            RawWorkbook.Row(w, 2, "id", "name");
            RawWorkbook.Row(w, 3, 1, "a");
        }
        switch (variant)
        {
            case 0: // one row of empty cells reaching far past the last column
                RawWorkbook.Write(path, w =>
                {
                    Header(w);
                    w.Write("<row r=\"5\">");
                    // An empty cell is four bytes of markup, so over / 4 of them unpack to about
                    // that many bytes.
                    for (long n = 0; n < over / 4; n++)
                        w.Write("<c/>");
                    w.Write("</row>");
                });
                break;
            case 1: // empty rows far past the last row
                RawWorkbook.Write(path, w =>
                {
                    Header(w);
                    // The same sum with six bytes for each empty row.
                    for (long n = 0; n < over / 6; n++)
                        w.Write("<row/>");
                }, dimension: "A1:XFD1048576");
                break;
            case 2: // a table of more values than the reader keeps, within the row limit
                RawWorkbook.Write(path, w =>
                {
                    Header(w);
                    // MaxCells / 2 rows of two cells give about MaxCells values, and the six in
                    // the first three rows push the total past the limit.
                    for (int r = 4; r < SpreadsheetBook.MaxCells / 2 + 4; r++)
                        RawWorkbook.Row(w, r, r, "n");
                });
                break;
            case 3: // one cell holding one enormous text
                RawWorkbook.Write(path, w =>
                {
                    Header(w);
                    w.Write("<row r=\"4\"><c r=\"A4\"><v>2</v></c><c r=\"B4\" t=\"inlineStr\"><is><t>");
                    var chunk = new string('x', 4096);
                    // n is the length written before each chunk, so the loop stops only once the
                    // text is longer than the limit. With a limit of 10,000 it would write three
                    // chunks, 12,288 characters.
                    for (long n = 0; n <= SpreadsheetBook.MaxCellText; n += chunk.Length)
                        w.Write(chunk);
                    w.Write("</t></is></c></row>");
                });
                break;
            case 5: // within the limit, but empty cells run past the last column
                RawWorkbook.Write(path, w =>
                {
                    Header(w);
                    w.Write("<row r=\"5\">");
                    // Writes MaxColumn + 11 cells. They carry no reference, so their column
                    // follows from counting, and the last eleven fall outside the sheet.
                    for (int n = 0; n <= SpreadsheetBook.MaxColumn + 10; n++)
                        w.Write("<c/>");
                    w.Write("</row>");
                });
                break;
            case 6: // a value one row past the last row
                RawWorkbook.Write(path, w =>
                {
                    Header(w);
                    w.Write($"<row r=\"{SpreadsheetBook.MaxRow + 1}\"><c><v>1</v></c></row>");
                });
                break;
            case 7: // within the limit, but rows without numbers count past the last row
                RawWorkbook.Write(path, w =>
                {
                    Header(w);
                    // Counting goes on from row 3, so these MaxRow + 1 rows end at MaxRow + 4.
                    for (int n = 0; n <= SpreadsheetBook.MaxRow; n++)
                        w.Write("<row/>");
                });
                break;
            // Variant 4 ends up here, being the one number from 0 to 7 without a case of its own.
            default: // a workbook part padded with whitespace
                var workbook = RawWorkbook.FixedParts()[RawWorkbook.Workbook];
                int split = workbook.IndexOf("<workbook", StringComparison.Ordinal);
                // The spaces go between the XML declaration and the root element. Nothing may
                // stand before the declaration, but whitespace after it is legal, so the part
                // stays well formed and only its size is wrong.
                var padded = Encoding.UTF8.GetBytes(workbook[..split] + new string(' ', (int)over) + workbook[split..]);
                RawWorkbook.Write(path, Header, replaced: new() { [RawWorkbook.Workbook] = padded });
                break;
        }
        return File.ReadAllBytes(path);
    }

    /// <summary>
    /// Returns null if the case holds, otherwise the first rule broken. Each case has its own host,
    /// so logged errors and output files cannot come from an earlier one.
    /// </summary>
    private static async Task<string?> RunCase(byte[] healthy, byte[] damaged)
    {
        using var host = new ServiceTestHost();
        var book = Path.Combine(host.StreamingPath, "Items.xlsx");
        var outDir = Path.Combine(host.Root, "out");
        var scriptDir = Path.Combine(host.Root, "scripts");
        File.WriteAllBytes(book, healthy);
        ExcelToJson.ExcelToJsonConvertor(book, outDir, scriptDir, true, true);
        if (host.Errors.Count != 0)
            return "the healthy workbook did not convert: " + host.Errors[0];
        var table = File.ReadAllBytes(Path.Combine(outDir, "Items.json"));
        var source = File.ReadAllBytes(Path.Combine(scriptDir, "Items.cs"));

        // The damaged bytes take the same path, so the converter aims at the output files that
        // already exist.
        File.WriteAllBytes(book, damaged);
        long before = GC.GetTotalAllocatedBytes(precise: true);
        try
        {
            // The converter is synchronous, so it runs on a pool thread to allow a time limit.
            // WaitAsync only stops waiting; it does not end the conversion.
            await Task.Run(() => ExcelToJson.ExcelToJsonConvertor(book, outDir, scriptDir, true, true)).WaitAsync(TimeSpan.FromSeconds(30));
        }
        catch (TimeoutException)
        {
            return "the converter did not finish in 30 s";
        }
        catch (Exception ex)
        {
            return "exception escaped: " + ex;
        }
        long allocated = GC.GetTotalAllocatedBytes(precise: true) - before;
        var errors = host.Errors;
        if (errors.Count != 1)
            return $"{errors.Count} errors: {string.Join(" | ", errors)}";
        if (!errors[0].Contains(Path.GetFullPath(book), StringComparison.Ordinal))
            return "the error does not name the workbook: " + errors[0];
        if (!File.ReadAllBytes(Path.Combine(outDir, "Items.json")).AsSpan().SequenceEqual(table)
            || !File.ReadAllBytes(Path.Combine(scriptDir, "Items.cs")).AsSpan().SequenceEqual(source))
            return "the earlier output was changed";
        // Two files are expected, Items.json and Items.cs. A third, such as a leftover temporary
        // file, fails the case.
        var written = ServiceTestHost.FilesBelow(outDir).Concat(ServiceTestHost.FilesBelow(scriptDir)).ToList();
        if (written.Count != 2)
            return "files written: " + string.Join(", ", written);
        if (allocated > AllocationBudget)
            return $"{allocated / 1e6:F0} MB allocated";
        return null;
    }

    private static byte[] RandomBytes(Random rnd, int length)
    {
        var b = new byte[length];
        rnd.NextBytes(b);
        return b;
    }

    private static byte[] WordDocument(string path)
    {
        // The block must close before the file is read back, because disposing the document
        // completes the package on disk.
        using (var doc = WordprocessingDocument.Create(path, DocumentFormat.OpenXml.WordprocessingDocumentType.Document))
        {
            var main = doc.AddMainDocumentPart();
            main.Document = new Document(new Body(new Paragraph(new Run(new Text("id name")))));
        }
        return File.ReadAllBytes(path);
    }
}
