using System.IO.Compression;
using System.Text;

namespace Game.Tests.Reliability;

/// <summary>
/// Writes the parts of a one-sheet workbook straight into a zip, so tests can make sheets of any size
/// (streamed, never held in memory) and damage single parts.
/// </summary>
public static class RawWorkbook
{
    public const string ContentTypes = "[Content_Types].xml";
    public const string PackageRels = "_rels/.rels";
    public const string Workbook = "xl/workbook.xml";
    public const string WorkbookRels = "xl/_rels/workbook.xml.rels";
    public const string Sheet = "xl/worksheets/sheet1.xml";

    public static readonly string[] Parts = [ContentTypes, PackageRels, Workbook, WorkbookRels, Sheet];

    private const string Main = "http://schemas.openxmlformats.org/spreadsheetml/2006/main";

    /// <summary>The text of every part but the sheet.</summary>
    public static Dictionary<string, string> FixedParts() => new()
    {
        [ContentTypes] =
            "<?xml version=\"1.0\" encoding=\"UTF-8\"?><Types xmlns=\"http://schemas.openxmlformats.org/package/2006/content-types\">" +
            "<Default Extension=\"rels\" ContentType=\"application/vnd.openxmlformats-package.relationships+xml\"/>" +
            "<Default Extension=\"xml\" ContentType=\"application/xml\"/>" +
            "<Override PartName=\"/xl/workbook.xml\" ContentType=\"application/vnd.openxmlformats-officedocument.spreadsheetml.sheet.main+xml\"/>" +
            "<Override PartName=\"/xl/worksheets/sheet1.xml\" ContentType=\"application/vnd.openxmlformats-officedocument.spreadsheetml.worksheet+xml\"/>" +
            "</Types>",
        [PackageRels] =
            "<?xml version=\"1.0\" encoding=\"UTF-8\"?><Relationships xmlns=\"http://schemas.openxmlformats.org/package/2006/relationships\">" +
            "<Relationship Id=\"rId1\" Type=\"http://schemas.openxmlformats.org/officeDocument/2006/relationships/officeDocument\" Target=\"xl/workbook.xml\"/>" +
            "</Relationships>",
        [Workbook] =
            $"<?xml version=\"1.0\" encoding=\"UTF-8\"?><workbook xmlns=\"{Main}\" xmlns:r=\"http://schemas.openxmlformats.org/officeDocument/2006/relationships\">" +
            "<sheets><sheet name=\"Items\" sheetId=\"1\" r:id=\"rId1\"/></sheets></workbook>",
        [WorkbookRels] =
            "<?xml version=\"1.0\" encoding=\"UTF-8\"?><Relationships xmlns=\"http://schemas.openxmlformats.org/package/2006/relationships\">" +
            "<Relationship Id=\"rId1\" Type=\"http://schemas.openxmlformats.org/officeDocument/2006/relationships/worksheet\" Target=\"worksheets/sheet1.xml\"/>" +
            "</Relationships>",
    };

    /// <summary>
    /// Writes a workbook whose sheet holds what <paramref name="rows"/> writes between &lt;sheetData&gt; tags;
    /// <paramref name="replaced"/> puts other bytes in place of a part, or adds a part the set lacks.
    /// </summary>
    public static void Write(string path, Action<TextWriter> rows, string? dimension = null, Dictionary<string, byte[]>? replaced = null, ICollection<string>? left = null)
    {
        using var zip = new ZipArchive(File.Create(path), ZipArchiveMode.Create);
        var fixedParts = FixedParts();
        foreach (var (name, text) in fixedParts)
            AddPart(zip, name, Encoding.UTF8.GetBytes(text), replaced, left);
        // Parts the fixed set lacks (shared strings, say) are added as they are given.
        if (replaced is not null)
            foreach (var (name, extra) in replaced)
                if (!fixedParts.ContainsKey(name) && name != Sheet)
                    AddPart(zip, name, extra, null, left);
        if (left?.Contains(Sheet) == true)
            return;
        var entry = zip.CreateEntry(Sheet, CompressionLevel.Fastest);
        using var stream = entry.Open();
        if (replaced is not null && replaced.TryGetValue(Sheet, out var bytes))
        {
            stream.Write(bytes);
            return;
        }
        using var w = new StreamWriter(stream, new UTF8Encoding(false), 1 << 16);
        w.Write($"<?xml version=\"1.0\" encoding=\"UTF-8\"?><worksheet xmlns=\"{Main}\">");
        if (dimension is not null)
            w.Write($"<dimension ref=\"{dimension}\"/>");
        w.Write("<sheetData>");
        rows(w);
        w.Write("</sheetData></worksheet>");
    }

    private static void AddPart(ZipArchive zip, string name, byte[] bytes, Dictionary<string, byte[]>? replaced, ICollection<string>? left)
    {
        if (left?.Contains(name) == true)
            return;
        var entry = zip.CreateEntry(name, CompressionLevel.Fastest);
        using var s = entry.Open();
        s.Write(replaced is not null && replaced.TryGetValue(name, out var r) ? r : bytes);
    }

    /// <summary>The entries of a zip, in order.</summary>
    public static List<(string Name, byte[] Bytes)> Entries(byte[] zipBytes)
    {
        var list = new List<(string, byte[])>();
        using var zip = new ZipArchive(new MemoryStream(zipBytes), ZipArchiveMode.Read);
        foreach (var e in zip.Entries)
        {
            using var s = e.Open();
            var ms = new MemoryStream();
            s.CopyTo(ms);
            list.Add((e.FullName, ms.ToArray()));
        }
        return list;
    }

    /// <summary>A zip of the given entries.</summary>
    public static byte[] Zip(IEnumerable<(string Name, byte[] Bytes)> entries)
    {
        var ms = new MemoryStream();
        using (var zip = new ZipArchive(ms, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, bytes) in entries)
            {
                using var s = zip.CreateEntry(name, CompressionLevel.Fastest).Open();
                s.Write(bytes);
            }
        }
        return ms.ToArray();
    }

    /// <summary>A row of inline-string or number cells, columns from A.</summary>
    public static void Row(TextWriter w, int row, params object[] cells)
    {
        w.Write($"<row r=\"{row}\">");
        for (int c = 0; c < cells.Length; c++)
        {
            var reference = Column(c + 1) + row;
            if (cells[c] is string s)
                w.Write($"<c r=\"{reference}\" t=\"inlineStr\"><is><t>{System.Security.SecurityElement.Escape(s)}</t></is></c>");
            else
                w.Write($"<c r=\"{reference}\"><v>{Convert.ToString(cells[c], System.Globalization.CultureInfo.InvariantCulture)}</v></c>");
        }
        w.Write("</row>");
    }

    /// <summary>The letters of a 1-based column (1 is A, 27 is AA); the xlsx fixture names its cells with it too.</summary>
    public static string Column(int column)
    {
        var name = "";
        while (column > 0)
        {
            int rem = (column - 1) % 26;
            name = (char)('A' + rem) + name;
            column = (column - 1) / 26;
        }
        return name;
    }
}
