using System.Globalization;
using System.IO.Compression;
using System.Xml;
using DocumentFormat.OpenXml.Packaging;

namespace VeskFramework;

/// <summary>
/// A workbook (.xlsx) opened for reading: its sheets in workbook order, each read on demand as text.
/// Numbers come in their default text form, booleans as TRUE or FALSE, strings as written.
/// The package is opened by the OpenXml library; every part's markup is read here as a plain stream of
/// nodes, never as a tree, so that nesting, cell counts and text are bounded before anything is kept.
/// </summary>
public sealed class SpreadsheetBook : IDisposable
{
    /// <summary>
    /// Bytes a workbook may unpack to. Real tables saved as rich text reach a few tens of megabytes; past
    /// this bound the file is a bomb, and streaming it would only burn time.
    /// </summary>
    public const long MaxUnpackedBytes = 256L * 1024 * 1024;

    /// <summary>The last row and column a sheet can have (XFD1048576); a cell past them is damage, not data.</summary>
    public const int MaxRow = 1_048_576;
    public const int MaxColumn = 16_384;

    /// <summary>How deep markup may nest inside a part. A sheet needs seven levels; the bound is checked before going deeper.</summary>
    public const int MaxDepth = 32;

    /// <summary>Cells with a value kept for one sheet, and strings kept from the shared table.</summary>
    public const int MaxCells = 500_000;

    /// <summary>The longest text one cell can hold in the format.</summary>
    public const int MaxCellText = 32_767;

    /// <summary>All text kept at once, in characters (shared strings and the cells of the sheet being read).</summary>
    public const long MaxKeptChars = 32L * 1024 * 1024;

    private const string MainNamespace = "http://schemas.openxmlformats.org/spreadsheetml/2006/main";
    private const string RelationshipNamespace = "http://schemas.openxmlformats.org/officeDocument/2006/relationships";

    private readonly SpreadsheetDocument _document;
    private readonly WorkbookPart _workbook;
    private readonly List<(string Name, string? Id)> _sheets = new();
    private List<string>? _sharedStrings;
    private long _sharedChars;

    private SpreadsheetBook(SpreadsheetDocument document)
    {
        _document = document;
        _workbook = document.WorkbookPart ?? throw new InvalidDataException("the file holds no workbook");
        ReadSheetList();
    }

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

    public string SheetName(int index) => _sheets[index].Name;

    private static XmlReader OpenMarkup(OpenXmlPart part) => XmlReader.Create(part.GetStream(FileMode.Open, FileAccess.Read), new XmlReaderSettings
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
        CloseInput = true,
    });

    /// <summary>Moves to the next node; an element nested past <see cref="MaxDepth"/> stops the read.</summary>
    private static bool Next(XmlReader reader, string where)
    {
        if (!reader.Read())
            return false;
        if (reader.NodeType == XmlNodeType.Element && reader.Depth > MaxDepth)
            throw new InvalidDataException($"{where}: the markup nests deeper than {MaxDepth} levels");
        return true;
    }

    private static bool IsMain(XmlReader reader, string localName) =>
        reader.NodeType == XmlNodeType.Element && reader.LocalName == localName && reader.NamespaceURI == MainNamespace;

    private void ReadSheetList()
    {
        using var reader = OpenMarkup(_workbook);
        const string Where = "the workbook part";
        ExpectRoot(reader, "workbook", Where);
        while (Next(reader, Where))
        {
            if (!IsMain(reader, "sheet"))
                continue;
            var name = reader.GetAttribute("name") ?? "";
            var id = reader.GetAttribute("id", RelationshipNamespace);
            _sheets.Add((name, id));
        }
        if (_sheets.Count == 0)
            throw new InvalidDataException("the workbook lists no sheets");
    }

    /// <summary>Moves onto the root element and checks that the part is the kind of markup it claims to be.</summary>
    private static void ExpectRoot(XmlReader reader, string localName, string where)
    {
        while (reader.NodeType != XmlNodeType.Element)
            if (!Next(reader, where))
                throw new InvalidDataException($"{where} is empty");
        if (!IsMain(reader, localName))
            throw new InvalidDataException($"{where} holds <{reader.Name}>, not a {localName}");
    }

    public SpreadsheetSheet ReadSheet(int index)
    {
        var (name, id) = _sheets[index];
        var cells = new Dictionary<long, string>();
        string where = $"the sheet [{name}]";
        var part = PartOf(id, where);
        // A chart sheet has no cells.
        if (part is not WorksheetPart)
            return new SpreadsheetSheet(name, cells, 0, 0);

        var sheet = new SheetReading(this, name, cells);
        using var reader = OpenMarkup(part);
        ExpectRoot(reader, "worksheet", where);
        while (Next(reader, where))
        {
            if (IsMain(reader, "row"))
                sheet.StartRow(reader);
            else if (IsMain(reader, "c"))
                sheet.ReadCell(reader);
        }
        return new SpreadsheetSheet(name, cells, sheet.LastRow, sheet.LastColumn);
    }

    private OpenXmlPart PartOf(string? id, string where)
    {
        if (id is null)
            throw new InvalidDataException($"{where} names no part of the workbook");
        try
        {
            return _workbook.GetPartById(id);
        }
        catch (ArgumentOutOfRangeException)
        {
            throw new InvalidDataException($"{where} names the part '{id}', which the workbook does not hold");
        }
    }

    /// <summary>The state of one sheet while its cells stream past.</summary>
    private sealed class SheetReading
    {
        private readonly SpreadsheetBook _book;
        private readonly string _name;
        private readonly Dictionary<long, string> _cells;
        private int _row;
        private int _column;
        private long _keptChars;

        public SheetReading(SpreadsheetBook book, string name, Dictionary<long, string> cells)
        {
            _book = book;
            _name = name;
            _cells = cells;
        }

        public int LastRow { get; private set; }
        public int LastColumn { get; private set; }

        public void StartRow(XmlReader reader)
        {
            var r = reader.GetAttribute("r");
            if (r is null)
                _row++;
            else if (!int.TryParse(r, NumberStyles.None, CultureInfo.InvariantCulture, out _row) || _row < 1)
                throw new InvalidDataException($"the sheet [{_name}] has a row numbered '{r}', which is no row number");
            _column = 0;
            if (_row > MaxRow)
                throw new InvalidDataException($"the sheet [{_name}] has a row past the last row ({MaxRow})");
        }

        public void ReadCell(XmlReader reader)
        {
            var reference = reader.GetAttribute("r");
            var type = reader.GetAttribute("t");
            string cellName;
            if (reference is null)
            {
                // The reference may be left out: the cell then follows the one before it.
                _column++;
                if (_column > MaxColumn)
                    throw new InvalidDataException($"the sheet [{_name}] has a cell past the last column (XFD) in row {_row}");
                cellName = ColumnName(_column) + _row.ToString(CultureInfo.InvariantCulture);
            }
            else
            {
                if (!TryParseReference(reference, out int column, out int row))
                    throw new InvalidDataException($"the sheet [{_name}] has a cell reference '{reference}' that names no cell (after {ColumnName(_column)}{_row})");
                if (column > MaxColumn)
                    throw new InvalidDataException($"the sheet [{_name}] has the cell {reference} past the last column (XFD)");
                if (row != _row)
                    throw new InvalidDataException($"the sheet [{_name}] has the cell {reference} inside row {_row}");
                _column = column;
                cellName = reference;
            }

            string where = $"the sheet [{_name}] cell {cellName}";
            var (value, inline) = ReadCellContent(reader, where);
            var text = TextOf(type, value, inline, where);
            if (text.Length == 0)
                return;
            if (_cells.Count >= MaxCells)
                throw new InvalidDataException($"the sheet [{_name}] holds more than {MaxCells} cells with values");
            _keptChars += text.Length;
            if (_keptChars + _book._sharedChars > MaxKeptChars)
                throw new InvalidDataException($"the sheet [{_name}] holds more than {MaxKeptChars / (1024 * 1024)} M characters of text");
            _cells[SpreadsheetSheet.Key(_row, _column)] = text;
            LastRow = Math.Max(LastRow, _row);
            LastColumn = Math.Max(LastColumn, _column);
        }

        private string TextOf(string? type, string? value, string? inline, string where)
        {
            if (type == "inlineStr")
                return inline ?? "";
            var raw = value ?? "";
            if (raw.Length == 0)
                return "";
            switch (type)
            {
                case "s":
                    var strings = _book.SharedStrings(where);
                    if (!int.TryParse(raw, NumberStyles.None, CultureInfo.InvariantCulture, out var i))
                        throw new InvalidDataException($"{where} refers to the shared string '{raw}', which is no index");
                    if (i >= strings.Count)
                        throw new InvalidDataException($"{where} refers to the shared string {i}, but the workbook holds {strings.Count}");
                    return strings[i];
                case "b":
                    return raw == "1" || raw.Equals("true", StringComparison.OrdinalIgnoreCase) ? "TRUE" : "FALSE";
                case null or "n":
                    // The file keeps numbers in an invariant form; the converter reads them in the runtime's own.
                    return double.TryParse(raw, NumberStyles.Float, CultureInfo.InvariantCulture, out var d)
                        ? d.ToString(CultureInfo.CurrentCulture)
                        : raw;
                case "str":
                    return EscapedText.Decode(raw);
                default:
                    return raw;
            }
        }
    }

    /// <summary>
    /// Reads a cell's children: its stored value (&lt;v&gt;) and its inline string (&lt;is&gt;), leaving the
    /// reader on the cell's end. Formulas and anything else are passed over.
    /// </summary>
    private static (string? Value, string? Inline) ReadCellContent(XmlReader reader, string where)
    {
        if (reader.IsEmptyElement)
            return (null, null);
        int depth = reader.Depth;
        string? value = null, inline = null;
        while (Next(reader, where))
        {
            if (reader.NodeType == XmlNodeType.EndElement && reader.Depth == depth)
                break;
            if (reader.Depth != depth + 1)
                continue;
            if (IsMain(reader, "v"))
                value = ReadText(reader, where);
            else if (IsMain(reader, "is"))
                inline = ReadStringItem(reader, where);
        }
        return (value, inline);
    }

    /// <summary>
    /// The plain text of a string item (an inline string or a shared one): its text, or its runs joined,
    /// phonetic hints left out, escapes decoded. Leaves the reader on the item's end.
    /// </summary>
    private static string ReadStringItem(XmlReader reader, string where)
    {
        if (reader.IsEmptyElement)
            return "";
        int depth = reader.Depth;
        string? direct = null;
        System.Text.StringBuilder? runs = null;
        bool inRun = false;
        while (Next(reader, where))
        {
            if (reader.NodeType == XmlNodeType.EndElement && reader.Depth == depth)
                break;
            if (reader.NodeType != XmlNodeType.Element)
                continue;
            if (reader.Depth == depth + 1 && IsMain(reader, "t"))
                direct = ReadText(reader, where);
            else if (reader.Depth == depth + 2 && IsMain(reader, "t") && inRun)
            {
                var t = ReadText(reader, where);
                runs ??= new System.Text.StringBuilder();
                if (runs.Length + t.Length > MaxCellText)
                    throw new InvalidDataException($"{where} holds more than {MaxCellText} characters");
                runs.Append(t);
            }
            else if (reader.Depth == depth + 1)
                inRun = IsMain(reader, "r");
        }
        return EscapedText.Decode(direct ?? runs?.ToString() ?? "");
    }

    /// <summary>The text inside a simple element, bounded by <see cref="MaxCellText"/>; leaves the reader on its end.</summary>
    private static string ReadText(XmlReader reader, string where)
    {
        if (reader.IsEmptyElement)
            return "";
        int depth = reader.Depth;
        string? only = null;
        System.Text.StringBuilder? more = null;
        while (Next(reader, where))
        {
            switch (reader.NodeType)
            {
                case XmlNodeType.EndElement when reader.Depth == depth:
                    return more?.ToString() ?? only ?? "";
                case XmlNodeType.Text or XmlNodeType.CDATA or XmlNodeType.Whitespace or XmlNodeType.SignificantWhitespace:
                    var piece = reader.Value;
                    if ((more?.Length ?? only?.Length ?? 0) + piece.Length > MaxCellText)
                        throw new InvalidDataException($"{where} holds more than {MaxCellText} characters");
                    if (only is null && more is null)
                        only = piece;
                    else
                    {
                        more ??= new System.Text.StringBuilder(only);
                        more.Append(piece);
                    }
                    break;
            }
        }
        throw new InvalidDataException($"{where} ends before its text does");
    }

    private List<string> SharedStrings(string where)
    {
        if (_sharedStrings is not null)
            return _sharedStrings;
        if (_workbook.SharedStringTablePart is not { } part)
            throw new InvalidDataException($"{where} refers to a shared string, but the workbook has no shared strings part");
        var strings = new List<string>();
        using (var reader = OpenMarkup(part))
        {
            const string Table = "the shared strings";
            while (Next(reader, Table))
            {
                if (!IsMain(reader, "si"))
                    continue;
                if (strings.Count >= MaxCells)
                    throw new InvalidDataException($"{Table} hold more than {MaxCells} strings");
                var text = ReadStringItem(reader, $"{Table} (string {strings.Count})");
                _sharedChars += text.Length;
                if (_sharedChars > MaxKeptChars)
                    throw new InvalidDataException($"{Table} hold more than {MaxKeptChars / (1024 * 1024)} M characters");
                strings.Add(text);
            }
        }
        return _sharedStrings = strings;
    }

    /// <summary>
    /// Reads a reference like "AB12": one to three letters, then a row number from 1 without leading zeros.
    /// A column past XFD still parses (the caller names it), anything else does not.
    /// </summary>
    internal static bool TryParseReference(string reference, out int column, out int row)
    {
        column = row = 0;
        int i = 0;
        while (i < reference.Length && i < 4 && char.IsAsciiLetter(reference[i]))
        {
            column = column * 26 + (char.ToUpperInvariant(reference[i]) - 'A' + 1);
            i++;
        }
        if (i == 0 || i > 3 || i == reference.Length || reference[i] == '0')
            return false;
        var digits = reference.AsSpan(i);
        return digits.Length <= 7
            && int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out row)
            && row is >= 1 and <= MaxRow;
    }

    /// <summary>The letters of a column counted from 1 (28 is AB).</summary>
    private static string ColumnName(int column)
    {
        if (column <= 0)
            return "";
        Span<char> letters = stackalloc char[4];
        int n = 0;
        for (int c = column; c > 0; c = (c - 1) / 26)
            letters[n++] = (char)('A' + (c - 1) % 26);
        letters[..n].Reverse();
        return new string(letters[..n]);
    }

    public void Dispose() => _document.Dispose();
}
