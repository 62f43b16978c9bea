using System.Globalization;
using System.Text;

namespace Hushfall.Engine.Diagnostics;

/// <summary>
/// Text made fit for one log line. Whatever comes from outside (files, servers, the command line)
/// may hold a newline that would forge a line of its own, or be megabytes long.
/// </summary>
public static class LogText
{
    /// <summary>Control characters as \n \r \t or \u00XX; the text itself when it has none.</summary>
    public static string Escape(string text)
    {
        int first = IndexOfControl(text);
        if (first < 0)
            return text;
        var escaped = new StringBuilder(text.Length + 8).Append(text, 0, first);
        for (int i = first; i < text.Length; i++)
        {
            char c = text[i];
            if (!char.IsControl(c))
            {
                escaped.Append(c);
                continue;
            }
            escaped.Append(c switch
            {
                '\n' => @"\n",
                '\r' => @"\r",
                '\t' => @"\t",
                _ => "\\u" + ((int)c).ToString("X4", CultureInfo.InvariantCulture),
            });
        }
        return escaped.ToString();
    }

    /// <summary>Escaped and cut to <paramref name="maxLength"/> characters, an ellipsis marking the cut.</summary>
    public static string Clip(string text, int maxLength = 120) =>
        Escape(text.Length > maxLength ? text[..maxLength] + "…" : text);

    private static int IndexOfControl(string text)
    {
        for (int i = 0; i < text.Length; i++)
            if (char.IsControl(text[i]))
                return i;
        return -1;
    }
}
