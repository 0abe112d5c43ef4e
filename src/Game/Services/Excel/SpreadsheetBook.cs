using System.Globalization;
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

    /// <summary>Opens a workbook; a file that is not one throws.</summary>
    public static SpreadsheetBook Open(string path)
    {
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

        var data = part.Worksheet?.GetFirstChild<SheetData>();
        if (data is null)
            return new SpreadsheetSheet(name, cells, 0, 0);

        int rowNumber = 0;
        foreach (var row in data.Elements<Row>())
        {
            rowNumber = row.RowIndex?.Value is uint r ? (int)r : rowNumber + 1;
            int columnNumber = 0;
            foreach (var cell in row.Elements<Cell>())
            {
                columnNumber = ParseColumn(cell.CellReference?.Value) is int c and > 0 ? c : columnNumber + 1;
                var text = TextOf(cell);
                if (text.Length == 0)
                    continue;
                cells[SpreadsheetSheet.Key(rowNumber, columnNumber)] = text;
                lastRow = Math.Max(lastRow, rowNumber);
                lastColumn = Math.Max(lastColumn, columnNumber);
            }
        }
        return new SpreadsheetSheet(name, cells, lastRow, lastColumn);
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
        var table = _workbook.SharedStringTablePart?.SharedStringTable;
        if (table is not null)
            foreach (var item in table.Elements<SharedStringItem>())
                _sharedStrings.Add(TextOf(item));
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
