/*
 * Writes small .xlsx files for tests from arrays of plain values. Write lays out the package, then
 * walks sheets, rows and columns, and MakeCell turns a value into a cell typed by its runtime
 * type. One list of shared strings runs through the whole workbook and must stay in step with the
 * shared string table, because cells refer to texts by position.
 */
using DocumentFormat.OpenXml;
using DocumentFormat.OpenXml.Packaging;
using DocumentFormat.OpenXml.Spreadsheet;

namespace Game.Tests.Services;

/// <summary>
/// Builds small workbooks cell by cell. A string becomes a shared string, a <see cref="Inline"/> an
/// inline string, numbers number cells, a bool a boolean cell and null no cell at all.
/// </summary>
public static class XlsxFixture
{
    /// <summary>A text written as an inline string instead of a shared one.</summary>
    public sealed record Inline(string Text);

    /// <summary>
    /// Needs a path with a folder part, since creating a folder from an empty name throws. The
    /// package is saved when doc is disposed on return, so the caller gets back the path of a
    /// finished file.
    /// </summary>
    public static string Write(string path, params (string Name, object?[][] Rows)[] sheets)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var doc = SpreadsheetDocument.Create(path, SpreadsheetDocumentType.Workbook);
        var workbookPart = doc.AddWorkbookPart();
        workbookPart.Workbook = new Workbook();
        var sharedPart = workbookPart.AddNewPart<SharedStringTablePart>();
        sharedPart.SharedStringTable = new SharedStringTable();
        var shared = new List<string>();
        var sheetList = workbookPart.Workbook.AppendChild(new Sheets());
        uint sheetId = 1;
        foreach (var (name, rows) in sheets)
        {
            var part = workbookPart.AddNewPart<WorksheetPart>();
            var data = new SheetData();
            for (int r = 0; r < rows.Length; r++)
            {
                var row = new Row { RowIndex = (uint)(r + 1) };
                for (int c = 0; c < rows[r].Length; c++)
                {
                    var cell = MakeCell(rows[r][c], shared, sharedPart);
                    if (cell is null)
                        continue;
                    // The explicit reference keeps columns in place when a null was skipped: {
                    // "a", null, "c" } in the first row gives A1 and C1. A row of nulls still
                    // leaves an empty row element.
                    cell.CellReference = Reliability.RawWorkbook.Column(c + 1) + (r + 1);
                    row.Append(cell);
                }
                data.Append(row);
            }
            part.Worksheet = new Worksheet(data);
            sheetList.Append(new Sheet { Id = workbookPart.GetIdOfPart(part), SheetId = sheetId++, Name = name });
        }
        return path;
    }

    /// <summary>
    /// Returns null for a null value, which Write takes as a gap. May append to both shared and
    /// sharedPart.
    /// </summary>
    private static Cell? MakeCell(object? value, List<string> shared, SharedStringTablePart sharedPart)
    {
        switch (value)
        {
            case null:
                return null;
            case Inline inline:
                return new Cell { DataType = CellValues.InlineString, InlineString = new InlineString(new Text(inline.Text) { Space = SpaceProcessingModeValues.Preserve }) };
            case string s:
                // A repeated text reuses its first position: "x", "y", "x" gives 0, 1, 0 and two
                // table entries. List and table must grow together, or later indexes would point
                // at the wrong text.
                int index = shared.IndexOf(s);
                if (index < 0)
                {
                    index = shared.Count;
                    shared.Add(s);
                    sharedPart.SharedStringTable.Append(new SharedStringItem(new Text(s) { Space = SpaceProcessingModeValues.Preserve }));
                }
                return new Cell { DataType = CellValues.SharedString, CellValue = new CellValue(index.ToString(System.Globalization.CultureInfo.InvariantCulture)) };
            case bool b:
                return new Cell { DataType = CellValues.Boolean, CellValue = new CellValue(b ? "1" : "0") };
            case int i:
                // Without a DataType a cell counts as a number.
                return new Cell { CellValue = new CellValue(i) };
            case double d:
                return new Cell { CellValue = new CellValue(d) };
            default:
                // Other types, such as long or DateTime, fail here rather than being written in a
                // guessed form.
                throw new ArgumentException($"No cell for {value.GetType().Name}.");
        }
    }
}
