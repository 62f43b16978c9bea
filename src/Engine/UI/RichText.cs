using System.Globalization;
using System.Text;

namespace Hushfall.Engine.UI;

/// A stretch of plain text drawn in a colour from a tag (null: the Text's own colour).
public readonly record struct ColorSpan(int Start, int Length, Color? Color);

/// Text with its markup removed: `&lt;color=#RRGGBB>` / `&lt;color=#RRGGBBAA>` … `&lt;/color>` give
/// colour spans (they nest), `&lt;b>` and `&lt;/b>` are dropped. Anything else stays as written.
public sealed class RichText
{
    public RichText(string plain, IReadOnlyList<ColorSpan> spans)
    {
        Plain = plain;
        Spans = spans;
    }

    public string Plain { get; }
    public IReadOnlyList<ColorSpan> Spans { get; }

    public static RichText Parse(string source, bool markup = true)
    {
        if (!markup || source.IndexOf('<') < 0) return new RichText(source, new[] { new ColorSpan(0, source.Length, null) });

        var plain = new StringBuilder(source.Length);
        var spans = new List<ColorSpan>();
        var colours = new Stack<Color>();
        int spanStart = 0;

        void CloseSpan()
        {
            if (plain.Length > spanStart) spans.Add(new ColorSpan(spanStart, plain.Length - spanStart, colours.Count > 0 ? colours.Peek() : null));
            spanStart = plain.Length;
        }

        for (int i = 0; i < source.Length; i++)
        {
            if (source[i] == '<')
            {
                int close = source.IndexOf('>', i + 1);
                if (close > i)
                {
                    var tag = source.AsSpan(i + 1, close - i - 1);
                    if (tag is "b" or "/b") { i = close; continue; }
                    if (tag is "/color" && colours.Count > 0)
                    {
                        CloseSpan();
                        colours.Pop();
                        i = close;
                        continue;
                    }
                    if (tag.StartsWith("color=") && TryParseHex(tag[6..], out var colour))
                    {
                        CloseSpan();
                        colours.Push(colour);
                        i = close;
                        continue;
                    }
                }
            }
            plain.Append(source[i]);
        }
        CloseSpan();
        return new RichText(plain.ToString(), spans);
    }

    private static bool TryParseHex(ReadOnlySpan<char> value, out Color colour)
    {
        colour = default;
        if (value.Length == 0 || value[0] != '#' || (value.Length != 7 && value.Length != 9)) return false;
        if (!uint.TryParse(value[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint bits)) return false;
        if (value.Length == 7) bits = (bits << 8) | 0xFF;
        colour = Color.FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }
}
