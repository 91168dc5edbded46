using System.Globalization;
using System.Text;

namespace SushiFocus.Engine.Platform;

/// <summary>Makes any text safe for one log line: control and line-separator characters become visible escapes.</summary>
public static class LogText
{
    /// <summary>NUL, CR, LF and the other control characters (tab excepted), U+2028 and U+2029 as \0, \r, \n or \uXXXX.</summary>
    public static string Escape(string text)
    {
        var first = 0;
        while (first < text.Length && !IsUnsafe(text[first])) first++;
        if (first == text.Length) return text;
        var escaped = new StringBuilder(text.Length + 8);
        foreach (var c in text)
        {
            if (!IsUnsafe(c))
            {
                escaped.Append(c);
                continue;
            }
            escaped.Append(c switch
            {
                '\0' => "\\0",
                '\r' => "\\r",
                '\n' => "\\n",
                _ => "\\u" + ((int)c).ToString("x4", CultureInfo.InvariantCulture),
            });
        }
        return escaped.ToString();
    }

    private static bool IsUnsafe(char c) => (char.IsControl(c) && c != '\t') || c is '\u2028' or '\u2029';
}
