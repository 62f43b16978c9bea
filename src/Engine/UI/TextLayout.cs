/*
 * Turns a text and a rectangle into positioned one-colour runs, which a label reads right after
 * calling Update. Update returns early when no input has changed; otherwise BreakLines fills the
 * line list with index ranges, and PlaceRuns aligns those lines and cuts them at colour spans.
 * Runs are index ranges into the plain text in ascending order, and Text.Paint relies on that
 * order when it stops at the first run past its visible character count.
 */
using System.Numerics;

namespace Hushfall.Engine.UI;

/// A piece of one line in one colour, placed from the rectangle's top left.
public readonly record struct TextRun(int Start, int Length, Vector2 Position, Color? Color);

/// Lines and runs of a RichText in a rectangle, measured with the painter that draws them. It is
/// rebuilt only when the text, size, rectangle or painter changes.
public sealed class TextLayout
{
    public const float LineHeightFactor = 1.2f;

    private readonly List<TextRun> runs = new();
    private readonly List<(int start, int length)> lines = new();
    private RichText? laidText;
    // A text parsed from plain text takes new text in place: its words are what tell.
    private string? laidPlain;
    private IUIPainter? laidWith;
    private float laidSize, laidLineSpacing;
    private Vector2 laidArea;
    private TextAnchor laidAlignment;
    private bool laidWrap;

    public IReadOnlyList<TextRun> Runs => runs;

    public void Update(IUIPainter painter, RichText text, float fontSize, float lineSpacing, Vector2 area, TextAnchor alignment, bool wrap)
    {
        // The string is compared by reference, which is cheap; an equal string in another instance
        // just causes a new layout.
        if (laidText == text && ReferenceEquals(laidPlain, text.Plain) && laidWith == painter && laidSize == fontSize && laidLineSpacing == lineSpacing
            && laidArea == area && laidAlignment == alignment && laidWrap == wrap) return;
        laidText = text;
        laidPlain = text.Plain;
        laidWith = painter;
        laidSize = fontSize;
        laidLineSpacing = lineSpacing;
        laidArea = area;
        laidAlignment = alignment;
        laidWrap = wrap;

        // Without wrapping the limit is infinite, so a paragraph stays on one line.
        BreakLines(painter, text.Plain, fontSize, wrap ? area.X : float.PositiveInfinity);
        PlaceRuns(painter, text, fontSize, fontSize * LineHeightFactor * lineSpacing, area, alignment);
    }

    /// <summary>
    /// The newline belongs to no line, and a trailing one leaves an empty last line: "a\n" gives
    /// (0, 1) and (2, 0).
    /// </summary>
    private void BreakLines(IUIPainter painter, string plain, float size, float maxWidth)
    {
        lines.Clear();
        int paragraphStart = 0;
        while (true)
        {
            int end = plain.IndexOf('\n', paragraphStart);
            if (end < 0) end = plain.Length;
            BreakParagraph(painter, plain, paragraphStart, end, size, maxWidth);
            if (end == plain.Length) break;
            paragraphStart = end + 1;
        }
    }

    // Greedy: as many whole words as fit; a word wider than the line is cut between characters.
    private void BreakParagraph(IUIPainter painter, string plain, int start, int end, float size, float maxWidth)
    {
        int lineStart = start;
        // Runs once even for an empty paragraph, so a blank line still takes up its height.
        do
        {
            int lineEnd = lineStart;
            while (lineEnd < end)
            {
                int wordEnd = WordEnd(plain, lineEnd, end);
                // Measures from the line start each time. With 10 units a character and a limit of
                // 55, "aa bb cc" fits "aa" (20) and "aa bb" (50) but not all of it (80), so the
                // line is (0, 5) and the next starts at 6.
                if (painter.MeasureText(plain, lineStart, wordEnd - lineStart, size) <= maxWidth)
                {
                    lineEnd = wordEnd;
                    continue;
                }
                if (lineEnd == lineStart) lineEnd = lineStart + CharactersThatFit(painter, plain, lineStart, wordEnd, size, maxWidth);
                break;
            }
            // Trailing spaces are left out so they do not shift centred or right-aligned lines.
            lines.Add((lineStart, TrimmedEnd(plain, lineStart, lineEnd) - lineStart));
            lineStart = lineEnd;
            while (lineStart < end && plain[lineStart] == ' ') lineStart++;
        } while (lineStart < end);
    }

    private void PlaceRuns(IUIPainter painter, RichText text, float size, float lineHeight, Vector2 area, TextAnchor alignment)
    {
        runs.Clear();
        // Relies on the order of TextAnchor: MiddleRight is 5, so row 1 and column 2.
        int row = (int)alignment / 3, column = (int)alignment % 3;
        float blockHeight = lines.Count * lineHeight;
        float top = row switch { 0 => 0f, 1 => (area.Y - blockHeight) * 0.5f, _ => area.Y - blockHeight };
        // Size 20 at spacing 1 has a line height of 24, so glyphs start 2 below the line's top.
        float glyphTop = (lineHeight - size) * 0.5f;

        // The first span that can still touch the current line. It only moves forward because
        // lines and spans both ascend; a span running over several lines stays, since it ends past
        // the next line's start.
        int span = 0;
        var spans = text.Spans;
        for (int l = 0; l < lines.Count; l++)
        {
            var (start, length) = lines[l];
            float width = painter.MeasureText(text.Plain, start, length, size);
            float x = column switch { 0 => 0f, 1 => (area.X - width) * 0.5f, _ => area.X - width };
            float y = top + l * lineHeight + glyphTop;
            int end = start + length;
            while (span < spans.Count && spans[span].Start + spans[span].Length <= start) span++;
            for (int s = span; s < spans.Count && spans[s].Start < end; s++)
            {
                int from = Math.Max(start, spans[s].Start);
                int to = Math.Min(end, spans[s].Start + spans[s].Length);
                // A blank line inside a span gives an empty range.
                if (to <= from) continue;
                float offset = painter.MeasureText(text.Plain, start, from - start, size);
                runs.Add(new TextRun(from, to - from, new Vector2(x + offset, y), spans[s].Color));
            }
        }
    }

    private static int WordEnd(string text, int from, int end)
    {
        int i = from;
        while (i < end && text[i] == ' ') i++;
        while (i < end && text[i] != ' ') i++;
        return i;
    }

    private static int TrimmedEnd(string text, int start, int end)
    {
        while (end > start && text[end - 1] == ' ') end--;
        return end;
    }

    private static int CharactersThatFit(IUIPainter painter, string text, int start, int end, float size, float maxWidth)
    {
        int n = 1; // at least one, or a narrow rectangle would never finish
        while (start + n < end && painter.MeasureText(text, start, n + 1, size) <= maxWidth) n++;
        return n;
    }
}
