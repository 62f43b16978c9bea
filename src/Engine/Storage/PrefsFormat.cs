using System.Globalization;
using System.Text;

namespace Hushfall.Engine.Storage;

/// <summary>
/// The bytes of prefs.txt: UTF-8 text that players can fix by hand.
/// <code>
/// # hushfall prefs 1
/// # (a line of help)
/// i LEVEL=3
/// f VOLUME=0.5
/// # end
/// </code>
/// "i" lines hold ints and "f" lines floats, written in the invariant culture as the shortest text
/// that reads back to the same bits. The key runs from after "i " or "f " to the first '=' that is
/// not escaped, and spaces around the key and the value are not part of them ("i LEVEL = 3" is
/// LEVEL); in a key \\ \= \n \r \t \s stand for backslash, '=', newline, carriage return, tab
/// and space, so any key fits on one line and keeps its own spaces. Blank lines and lines starting
/// with '#' are skipped, and so are lines that don't parse (the first few reported, the rest
/// counted). The first and last lines are what tell a whole file from one that was cut short or
/// overwritten with something else: without them the file counts as damaged.
/// </summary>
internal static class PrefsFormat
{
    public const string Header = "# hushfall prefs 1";
    public const string Footer = "# end";
    private const string Help = @"# Lines are ""i KEY=whole number"" or ""f KEY=number"". In keys \\ \= \n \r \t \s mean \ = newline return tab space. Keep the first and last lines.";

    /// <summary>Bad lines reported one by one; past this they are only counted.</summary>
    public const int BadLinesReported = 10;

    // A key character found in Plain is written as a backslash and the Letters character at the same index.
    private const string Plain = "\\=\n\r\t ";
    private const string Letters = "\\=nrts";

    private static readonly CultureInfo invariant = CultureInfo.InvariantCulture;
    private static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static byte[] Write(IReadOnlyDictionary<string, StoredValue> values)
    {
        var text = new StringBuilder();
        text.Append(Header).Append('\n').Append(Help).Append('\n');
        // Sorted so that a file diffed between two sessions shows only what changed.
        foreach (string key in values.Keys.Order(StringComparer.Ordinal))
        {
            var value = values[key];
            bool isInt = value.Type == StoredValue.Kind.Int;
            text.Append(isInt ? 'i' : 'f').Append(' ');
            AppendEscaped(text, key);
            text.Append('=').Append(isInt ? value.Bits.ToString(invariant) : value.AsFloat.ToString("R", invariant)).Append('\n');
        }
        text.Append(Footer).Append('\n');
        return Encoding.UTF8.GetBytes(text.ToString());
    }

    /// <exception cref="InvalidDataException">The file as a whole is damaged.</exception>
    public static Dictionary<string, StoredValue> Read(byte[] bytes, Action<string> reportBadLine)
    {
        string text;
        try
        {
            text = strictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            throw new InvalidDataException("it is not UTF-8 text");
        }

        // Editors on some systems add a byte order mark and \r\n line ends; both are harmless here.
        string[] lines = text.TrimStart('\uFEFF').Split('\n');
        int last = Array.FindLastIndex(lines, line => !string.IsNullOrWhiteSpace(line));
        if (last < 1 || lines[0].TrimEnd() != Header)
            throw new InvalidDataException($"it does not start with \"{Header}\"");
        if (lines[last].TrimEnd() != Footer)
            throw new InvalidDataException($"it does not end with \"{Footer}\", so it was cut short");

        var values = new Dictionary<string, StoredValue>();
        int badLines = 0;
        for (int i = 1; i < last; i++)
        {
            string line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#')
                continue;
            string? problem = ParseLine(line, out string key, out var value);
            if (problem is null)
                values[key] = value;
            else if (++badLines <= BadLinesReported)
                reportBadLine($"line {i + 1} ignored, {problem}: {line}");
        }
        if (badLines > BadLinesReported)
            reportBadLine($"… and {badLines - BadLinesReported:N0} more lines ignored");
        return values;
    }

    /// <summary>Null when the line holds a setting, else what is wrong with it.</summary>
    private static string? ParseLine(string line, out string key, out StoredValue value)
    {
        key = "";
        value = default;
        if (line.Length < 2 || line[0] is not ('i' or 'f') || line[1] != ' ')
            return "it should start with \"i \" or \"f \"";

        // The key ends at the first '=' that no backslash escapes; spaces around it are the file's, not the key's.
        int at = 2;
        for (; at < line.Length && line[at] != '='; at++)
        {
            if (line[at] == '\\')
                at++;
        }
        if (at >= line.Length)
            return "there is no '='";
        string? unescaped = Unescape(line.AsSpan(2, at - 2).Trim());
        if (unescaped is null)
            return "the key has a backslash not followed by \\ = n r t or s";
        key = unescaped;

        var number = line.AsSpan(at + 1).Trim();
        if (line[0] == 'i')
        {
            if (!int.TryParse(number, NumberStyles.Integer, invariant, out int whole))
                return "the value is not a whole number in the int range";
            value = StoredValue.FromInt(whole);
        }
        else
        {
            if (!float.TryParse(number, NumberStyles.Float, invariant, out float real))
                return "the value is not a number";
            value = StoredValue.FromFloat(real);
        }
        return null;
    }

    private static string? Unescape(ReadOnlySpan<char> text)
    {
        var key = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] != '\\')
            {
                key.Append(text[i]);
                continue;
            }
            int escape = ++i < text.Length ? Letters.IndexOf(text[i]) : -1;
            if (escape < 0)
                return null;
            key.Append(Plain[escape]);
        }
        return key.ToString();
    }

    private static void AppendEscaped(StringBuilder text, string key)
    {
        foreach (char c in key)
        {
            int escape = Plain.IndexOf(c);
            if (escape < 0)
                text.Append(c);
            else
                text.Append('\\').Append(Letters[escape]);
        }
    }
}
