using System.Globalization;
using System.Text;

namespace Hushfall.Engine.UI;

/// A stretch of plain text drawn in a colour from a tag (null: the Text's own colour).
public readonly record struct ColorSpan(int Start, int Length, Color? Color);

/// Text with its markup removed: `&lt;color=#RRGGBB>` / `&lt;color=#RRGGBBAA>` … `&lt;/color>` give
/// colour spans (they nest), `&lt;b>` and `&lt;/b>` are dropped. Anything else stays as written.
public sealed class RichText
{
    // A text without tags: one span, which SetPlain moves to a new text.
    private readonly ColorSpan[]? whole;

    public RichText(string plain, IReadOnlyList<ColorSpan> spans)
    {
        Plain = plain;
        Spans = spans;
    }

    private RichText(ColorSpan[] whole, string plain)
    {
        this.whole = whole;
        Spans = whole;
        Plain = plain;
        whole[0] = new ColorSpan(0, plain.Length, null);
    }

    public string Plain { get; private set; }
    public IReadOnlyList<ColorSpan> Spans { get; }

    /// Whether `source` has tags to parse (with markup on).
    public static bool HasMarkup(string source, bool markup) => markup && source.IndexOf('<') >= 0;

    public static RichText Parse(string source, bool markup = true)
    {
        if (!HasMarkup(source, markup)) return new RichText(new ColorSpan[1], source);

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

    /// Gives a text parsed from plain text another plain text in place: a label whose text
    /// changes now and then (a count-down) makes no garbage.
    public void SetPlain(string plain)
    {
        if (whole == null) throw new InvalidOperationException("only a text parsed from plain text takes another in place");
        Plain = plain;
        whole[0] = new ColorSpan(0, plain.Length, null);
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
