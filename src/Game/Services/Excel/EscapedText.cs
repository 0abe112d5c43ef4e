namespace VeskFramework;

/// <summary>
/// The workbook format writes characters that XML cannot carry (control characters, and an underscore that
/// would otherwise start an escape) as "_xHHHH_"; reading them back gives the text as it stood in the sheet.
/// </summary>
public static class EscapedText
{
    public static string Decode(string text)
    {
        int first = text.IndexOf("_x", StringComparison.Ordinal);
        if (first < 0)
            return text;
        var sb = new System.Text.StringBuilder(text.Length);
        sb.Append(text, 0, first);
        int i = first;
        while (i < text.Length)
        {
            if (IsEscapeAt(text, i, out char ch))
            {
                sb.Append(ch);
                i += 7;
            }
            else
            {
                sb.Append(text[i]);
                i++;
            }
        }
        return sb.ToString();
    }

    private static bool IsEscapeAt(string text, int i, out char ch)
    {
        ch = '\0';
        if (i + 7 > text.Length || text[i] != '_' || text[i + 1] != 'x' || text[i + 6] != '_')
            return false;
        int code = 0;
        for (int k = i + 2; k < i + 6; k++)
        {
            int digit = HexValue(text[k]);
            if (digit < 0)
                return false;
            code = code * 16 + digit;
        }
        ch = (char)code;
        return true;
    }

    private static int HexValue(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };
}
