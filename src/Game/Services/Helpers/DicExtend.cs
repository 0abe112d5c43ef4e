namespace VeskFramework;

/// <summary>Dictionary helpers.</summary>
public static class DicExtend
{
    /// <summary>True when every value is null or renders as empty text; an empty dictionary counts as all empty.</summary>
    public static bool IsAllValueIsNull<T, T2>(this Dictionary<T, T2> dic) where T : notnull
    {
        int empty = 0;
        foreach (var pair in dic)
        {
            var value = pair.Value;
            if (value is null || value.ToString() == string.Empty)
                empty++;
        }
        return empty == dic.Count;
    }
}
