using System.Globalization;
using System.Text;
using PizzaRunner.Platform.Logging;

namespace VeskFramework;

/// <summary>
/// Turns the sheets of a workbook into a JSON table and, on request, a source file declaring the record of
/// a row. Row 1 holds the column types, row 2 the member names, every row below one record; an empty row
/// ends the table, and a sheet that gives no records ends the conversion. A workbook that cannot be read
/// writes nothing at all.
/// </summary>
public static class ExcelToJson
{
    /// <summary>The columns of the sheet read last; cleared at the start of every sheet.</summary>
    public static List<ExcelColumnNode> list_Entry = new();

    private const string SourceExtension = ".cs";

    private const string SourceTemplate =
        "using System.Collections.Generic;\r\n" +
        "\r\n" +
        "public struct #StructName#\r\n" +
        "{\r\n" +
        "       #Member#\r\n" +
        "}";

    public static void ExcelToJsonConvertor(string excelPath, string jsonPath, string? scriptPath, bool isCreatJson, bool isCreatScript, string? jsonFileName = null)
    {
        var fullPath = Path.GetFullPath(excelPath);
        if (!File.Exists(excelPath))
        {
            Log.Error("Not File: " + fullPath);
            return;
        }
        if (jsonFileName is not null && !IsPlainFileName(jsonFileName))
        {
            Log.Error($"The table name '{jsonFileName}' is refused: it must be a plain file name that stays inside its folder.");
            return;
        }
        if (isCreatScript && string.IsNullOrEmpty(scriptPath))
        {
            Log.Error("No folder is given for the record source of " + fullPath);
            isCreatScript = false;
        }
        var fileName = jsonFileName ?? Path.GetFileNameWithoutExtension(excelPath);

        // Every sheet is read before anything is written, so that a damaged workbook leaves no partial output.
        var outputs = new List<(string Json, ExcelColumnNode[] Columns)>();
        try
        {
            using var book = SpreadsheetBook.Open(excelPath);
            for (int s = 0; s < book.SheetCount; s++)
            {
                var name = book.SheetName(s);
                if (name.StartsWith('~'))
                {
                    Log.Info("[<color='green'>" + name + "</color>] The sheet was ignored because of ~");
                    break;
                }
                var sheet = book.ReadSheet(s);
                var records = new List<Dictionary<string, object?>>();
                list_Entry.Clear();
                Log.Info(name);

                // A sheet without a name row (a workbook's empty default sheet, a notes sheet) gives no
                // records and so ends the conversion; the tables of the sheets before it are still written.
                ReadColumns(sheet);
                ReadRows(sheet, records);
                if (records.Count == 0)
                    break;

                var json = records.Count == 1 ? JsonText.Write(records[0]) : JsonText.Write(records);
                outputs.Add((json, list_Entry.ToArray()));
            }
        }
        catch (Exception ex)
        {
            Log.Error($"The workbook {fullPath} cannot be read: {ex.Message}; nothing is converted.");
            return;
        }

        foreach (var (json, columns) in outputs)
        {
            try
            {
                if (isCreatJson)
                    WriteJson(jsonPath, fileName, json);
                if (isCreatScript)
                    CreatScripts(columns, Path.Combine(scriptPath!, fileName + SourceExtension));
            }
            catch (Exception)
            {
                // The writer has reported it; a disk that refuses one file refuses the rest of the run too.
                return;
            }
        }
    }

    private static void ReadColumns(SpreadsheetSheet sheet)
    {
        for (int c = 1; c <= sheet.LastColumn; c++)
        {
            var type = sheet.GetText(1, c);
            var name = sheet.GetText(2, c);
            if (name.Length == 0)
                break;
            list_Entry.Add(new ExcelColumnNode
            {
                column = c,
                columnType = type,
                columnName = name,
                isIgnored = name.StartsWith('~'),
            });
        }
    }

    private static void ReadRows(SpreadsheetSheet sheet, List<Dictionary<string, object?>> records)
    {
        for (int r = 3; r <= sheet.LastRow; r++)
        {
            var record = new Dictionary<string, object?>(StringComparer.Ordinal);
            foreach (var node in list_Entry)
            {
                if (node.isIgnored)
                    continue;
                ParseValue(node.columnType, sheet.GetText(r, node.column), out var value);
                // The leftmost column of a name wins.
                record.TryAdd(node.columnName, value);
            }
            if (record.IsAllValueIsNull())
            {
                Log.Info(string.Format(CultureInfo.CurrentCulture, "第{0}行没有数据，结束", r));
                break;
            }
            records.Add(record);
        }
    }

    /// <summary>The value a cell's text gives under its column type; null when it does not fit (or the type is unknown, with an error).</summary>
    public static void ParseValue(string type, string input, out object? value)
    {
        var culture = CultureInfo.CurrentCulture;
        switch (type)
        {
            case "int":
                value = int.TryParse(input, NumberStyles.Integer, culture, out var i) ? i : null;
                break;
            case "long":
                value = long.TryParse(input, NumberStyles.Integer, culture, out var l) ? l : null;
                break;
            case "float":
                value = float.TryParse(input, NumberStyles.Float | NumberStyles.AllowThousands, culture, out var f) ? f : null;
                break;
            case "double":
                value = double.TryParse(input, NumberStyles.Float | NumberStyles.AllowThousands, culture, out var d) ? d : null;
                break;
            case "bool":
                value = bool.TryParse(input, out var b) ? b : null;
                break;
            case "string":
                value = input;
                break;
            case "int[]":
                value = SplitParse(input, p => int.TryParse(p, NumberStyles.Integer, culture, out var x) ? x : 0);
                break;
            case "long[]":
                value = SplitParse(input, p => long.TryParse(p, NumberStyles.Integer, culture, out var x) ? x : 0L);
                break;
            case "double[]":
                value = SplitParse(input, p => double.TryParse(p, NumberStyles.Float | NumberStyles.AllowThousands, culture, out var x) ? x : 0d);
                break;
            case "bool[]":
                value = SplitParse(input, p => bool.TryParse(p, out var x) && x);
                break;
            case "string[]":
                value = new List<string>(input.Split(','));
                break;
            default:
                Log.Error("There is a data type error in the table==>" + type);
                value = null;
                break;
        }
    }

    private static List<T> SplitParse<T>(string input, Func<string, T> parse)
    {
        var pieces = input.Split(',');
        var list = new List<T>(pieces.Length);
        foreach (var piece in pieces)
            list.Add(parse(piece));
        return list;
    }

    /// <summary>Lays out <paramref name="data"/> with <see cref="ParseToJson"/> and writes it to path/name.json.</summary>
    public static void WriteJson(string path, string name, string data) =>
        IOExtend.WriteOrCreat(Path.Combine(path, name + ".json"), ParseToJson(data));

    /// <summary>
    /// Puts every member and element of compact JSON on its own line, two spaces a level. Text inside
    /// strings is copied as it is (escapes included), so values keep their commas and brackets.
    /// </summary>
    public static string ParseToJson(string str)
    {
        var sb = new StringBuilder(str.Length * 2);
        int level = 0;
        bool inString = false;
        for (int i = 0; i < str.Length; i++)
        {
            char ch = str[i];
            if (inString)
            {
                sb.Append(ch);
                if (ch == '\\' && i + 1 < str.Length)
                    sb.Append(str[++i]);
                else if (ch == '"')
                    inString = false;
                continue;
            }
            switch (ch)
            {
                case '"':
                    inString = true;
                    sb.Append(ch);
                    break;
                case ',':
                    sb.Append(ch).Append('\n').Append(getSpace(level));
                    break;
                case '{':
                case '[':
                    level++;
                    sb.Append(ch).Append('\n').Append(getSpace(level));
                    break;
                case '}':
                case ']':
                    level--;
                    sb.Append('\n').Append(getSpace(level)).Append(ch);
                    break;
                default:
                    sb.Append(ch);
                    break;
            }
        }
        return sb.ToString().Trim();
    }

    /// <summary>Two spaces per level; nothing for 0 or less.</summary>
    public static string getSpace(int num) => num <= 0 ? "" : new string(' ', num * 2);

    /// <summary>Writes the source of the row record: one public member per column, lists for array types.</summary>
    public static void CreatScripts(IEnumerable<ExcelColumnNode> context, string path)
    {
        var members = new StringBuilder();
        var declared = new HashSet<string>(StringComparer.Ordinal);
        foreach (var node in context)
        {
            // A second column of one name adds nothing to the JSON, and a second member would not compile.
            if (node.isIgnored || !declared.Add(node.columnName))
                continue;
            int bracket = node.columnType.IndexOf("[]", StringComparison.Ordinal);
            if (bracket >= 0)
                members.Append("public List<").Append(node.columnType[..node.columnType.IndexOf('[')]).Append("> ");
            else
                members.Append("public ").Append(node.columnType).Append(' ');
            members.Append(node.columnName).Append(" ;").Append("\r\n\t");
        }
        var source = SourceTemplate
            .Replace("#StructName#", Path.GetFileNameWithoutExtension(path), StringComparison.Ordinal)
            .Replace("#Member#", members.ToString(), StringComparison.Ordinal);
        IOExtend.WriteOrCreat(path, source);
    }

    /// <summary>Kept for callers that tidy a sheet before converting; the reader already skips empty cells.</summary>
    public static void RemoveNullRowAndColumn(ref SpreadsheetSheet sheet)
    {
    }

    private static bool IsPlainFileName(string name) =>
        name.Length > 0 && name != "." && name != ".." && !Path.IsPathRooted(name)
        && name.IndexOfAny(['/', '\\', '\0']) < 0;
}
