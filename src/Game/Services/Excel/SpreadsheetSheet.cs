namespace VeskFramework;

/// <summary>One sheet of a workbook as text: every cell that holds a value, by row and column counted from 1.</summary>
public sealed class SpreadsheetSheet
{
    private readonly Dictionary<long, string> _cells;

    internal SpreadsheetSheet(string name, Dictionary<long, string> cells, int lastRow, int lastColumn)
    {
        Name = name;
        _cells = cells;
        LastRow = lastRow;
        LastColumn = lastColumn;
    }

    public string Name { get; }

    /// <summary>The last row that holds a value; 0 for a sheet without values.</summary>
    public int LastRow { get; }

    /// <summary>The last column that holds a value; 0 for a sheet without values.</summary>
    public int LastColumn { get; }

    /// <summary>The cell's value as text; the empty text for an empty cell.</summary>
    public string GetText(int row, int column) => _cells.TryGetValue(Key(row, column), out var text) ? text : "";

    internal static long Key(int row, int column) => ((long)row << 20) | (uint)column;
}
