namespace VeskFramework;

/// <summary>One column of the sheet being converted: its number, the type of row 1 and the name of row 2.</summary>
public struct ExcelColumnNode
{
    /// <summary>Counted from 1.</summary>
    public int column;
    public string columnType;
    public string columnName;

    /// <summary>The name begins with "~": the column is left out of the JSON and the record source.</summary>
    public bool isIgnored;
}
