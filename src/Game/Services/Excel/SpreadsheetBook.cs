using System.Globalization;
using System.IO.Compression;
using DocumentFormat.OpenXml;
using DocumentFormat.OpenXml.Packaging;
using DocumentFormat.OpenXml.Spreadsheet;

namespace VeskFramework;

/// <summary>
/// A workbook (.xlsx) opened for reading: its sheets in workbook order, each read on demand as text.
/// Numbers come in their default text form, booleans as TRUE or FALSE, strings as written.
/// </summary>
public sealed class SpreadsheetBook : IDisposable
{
    private readonly SpreadsheetDocument _document;
    private readonly WorkbookPart _workbook;
    private readonly List<Sheet> _sheets = new();
    private List<string>? _sharedStrings;

    private SpreadsheetBook(SpreadsheetDocument document)
    {
        _document = document;
        _workbook = document.WorkbookPart ?? throw new InvalidDataException("the file holds no workbook");
        var sheets = _workbook.Workbook?.Sheets ?? throw new InvalidDataException("the workbook lists no sheets");
        foreach (var sheet in sheets.Elements<Sheet>())
            _sheets.Add(sheet);
    }

    /// <summary>A workbook that unpacks to more than this is refused: no table of the game comes near it.</summary>
    public const long MaxUnpackedBytes = 16L * 1024 * 1024;

    /// <summary>The last row and column a sheet can have (XFD1048576); a cell past them is damage, not data.</summary>
    public const int MaxRow = 1_048_576;
    public const int MaxColumn = 16_384;

    /// <summary>Opens a workbook; a file that is not one, or one that unpacks past <see cref="MaxUnpackedBytes"/>, throws.</summary>
    public static SpreadsheetBook Open(string path)
    {
        // A pipe or a device in its place would make the zip reader wait or read for ever.
        PizzaRunner.Platform.Storage.SafeFile.Check(path, PizzaRunner.Platform.Storage.FileKind.Workbook);
        CheckUnpackedSize(path);
        var document = SpreadsheetDocument.Open(path, isEditable: false);
        try
        {
            return new SpreadsheetBook(document);
        }
        catch
        {
            document.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Counts the bytes that really come out of every part, not the sizes the zip declares: a file of a few
    /// hundred kilobytes of repeated markup can unpack to gigabytes.
    /// </summary>
    private static void CheckUnpackedSize(string path)
    {
        using var zip = ZipFile.OpenRead(path);
        var buffer = new byte[81920];
        long total = 0;
        foreach (var entry in zip.Entries)
        {
            using var stream = entry.Open();
            int n;
            while ((n = stream.Read(buffer, 0, buffer.Length)) > 0)
            {
                total += n;
                if (total > MaxUnpackedBytes)
                    throw new InvalidDataException($"the workbook unpacks to more than {MaxUnpackedBytes / (1024 * 1024)} MB");
            }
        }
    }

    public int SheetCount => _sheets.Count;

    public string SheetName(int index) => _sheets[index].Name?.Value ?? "";

    public SpreadsheetSheet ReadSheet(int index)
    {
        var sheet = _sheets[index];
        var name = SheetName(index);
        var cells = new Dictionary<long, string>();
        int lastRow = 0, lastColumn = 0;
        var id = sheet.Id?.Value;
        // A chart sheet (or a sheet whose part is missing) has no cells.
        if (id is null || _workbook.GetPartById(id) is not WorksheetPart part)
            return new SpreadsheetSheet(name, cells, 0, 0);

        // Read as a stream, one cell built at a time: a whole sheet in memory costs fifty times its markup.
        int rowNumber = 0, columnNumber = 0;
        using var reader = OpenXmlReader.Create(part);
        bool more = reader.Read();
        while (more)
        {
            if (reader.IsStartElement && reader.ElementType == typeof(Row))
            {
                rowNumber = RowNumberOf(reader) ?? rowNumber + 1;
                columnNumber = 0;
                if ((uint)rowNumber > MaxRow)
                    throw new InvalidDataException($"the sheet [{name}] has a row past the last row ({MaxRow})");
            }
            else if (reader.IsStartElement && reader.ElementType == typeof(Cell))
            {
                // Loading the cell moves the reader past it, onto whatever follows.
                var cell = (Cell)reader.LoadCurrentElement()!;
                columnNumber = ParseColumn(cell.CellReference?.Value) is int c and > 0 ? c : columnNumber + 1;
                if (columnNumber > MaxColumn)
                    throw new InvalidDataException($"the sheet [{name}] has a cell past the last column (XFD) in row {rowNumber}");
                var text = TextOf(cell);
                if (text.Length > 0)
                {
                    cells[SpreadsheetSheet.Key(rowNumber, columnNumber)] = text;
                    lastRow = Math.Max(lastRow, rowNumber);
                    lastColumn = Math.Max(lastColumn, columnNumber);
                }
                more = !reader.EOF;
                continue;
            }
            more = reader.Read();
        }
        return new SpreadsheetSheet(name, cells, lastRow, lastColumn);
    }

    private static int? RowNumberOf(OpenXmlReader reader)
    {
        if (!reader.HasAttributes)
            return null;
        foreach (var a in reader.Attributes)
        {
            if (a.LocalName != "r")
                continue;
            return uint.TryParse(a.Value, NumberStyles.None, CultureInfo.InvariantCulture, out var r)
                ? (int)r
                : throw new InvalidDataException($"the row number '{a.Value}' is not a number");
        }
        return null;
    }

    private string TextOf(Cell cell)
    {
        var type = cell.DataType?.Value;
        if (type == CellValues.InlineString)
            return cell.InlineString is { } inline ? TextOf(inline) : "";
        var raw = cell.CellValue?.Text ?? "";
        if (raw.Length == 0)
            return "";
        if (type == CellValues.SharedString)
        {
            var strings = SharedStrings();
            return int.TryParse(raw, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) && i >= 0 && i < strings.Count ? strings[i] : "";
        }
        if (type == CellValues.Boolean)
            return raw == "1" || raw.Equals("true", StringComparison.OrdinalIgnoreCase) ? "TRUE" : "FALSE";
        if (type is null || type == CellValues.Number)
        {
            // The file keeps numbers in an invariant form; the converter reads them in the runtime's own.
            return double.TryParse(raw, NumberStyles.Float, CultureInfo.InvariantCulture, out var d)
                ? d.ToString(CultureInfo.CurrentCulture)
                : raw;
        }
        return raw;
    }

    private List<string> SharedStrings()
    {
        if (_sharedStrings is not null)
            return _sharedStrings;
        _sharedStrings = new List<string>();
        if (_workbook.SharedStringTablePart is not { } part)
            return _sharedStrings;
        using var reader = OpenXmlReader.Create(part);
        bool more = reader.Read();
        while (more)
        {
            if (reader.IsStartElement && reader.ElementType == typeof(SharedStringItem))
            {
                _sharedStrings.Add(TextOf((SharedStringItem)reader.LoadCurrentElement()!));
                more = !reader.EOF;
                continue;
            }
            more = reader.Read();
        }
        return _sharedStrings;
    }

    /// <summary>The plain text of a string item: its text, or its runs joined (phonetic hints left out).</summary>
    private static string TextOf(DocumentFormat.OpenXml.OpenXmlCompositeElement item)
    {
        var direct = item.GetFirstChild<Text>();
        if (direct is not null)
            return direct.Text;
        var parts = new System.Text.StringBuilder();
        foreach (var run in item.Elements<Run>())
            if (run.Text is { } t)
                parts.Append(t.Text);
        return parts.ToString();
    }

    /// <summary>The column of a reference like "AB12" (28), or 0 when there is none.</summary>
    internal static int ParseColumn(string? reference)
    {
        if (string.IsNullOrEmpty(reference))
            return 0;
        int column = 0;
        foreach (var ch in reference)
        {
            char u = char.ToUpperInvariant(ch);
            if (u < 'A' || u > 'Z')
                break;
            column = column * 26 + (u - 'A' + 1);
            if (column > 16384)
                return 0;
        }
        return column;
    }

    public void Dispose() => _document.Dispose();
}
