using System.Globalization;

namespace VeskFramework;

/// <summary>Text helpers.</summary>
public static class StringExtend
{
    /// <summary>Trims the text and lowers its first character only; the trimmed text must not be empty.</summary>
    public static string ToLowerCamelCase(this string text)
    {
        var trimmed = text.Trim();
        return char.ToLower(trimmed[0], CultureInfo.CurrentCulture) + trimmed.Substring(1);
    }
}
