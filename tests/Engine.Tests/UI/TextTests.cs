/*
 * Exercises the Text component through a real scene: markup parsing, the typewriter limit,
 * wrapping, text replacement and alignment. Make builds a single label, and most tests then draw
 * the scene and inspect the text runs the recording painter collected. Where lines matter, Rows
 * turns those runs back into lines by their height, so an expectation such as "the quick|brown
 * fox" reads as two lines.
 */
using System.Numerics;
using Hushfall.Engine.UI;

namespace Hushfall.Engine.Tests.UI;

public class TextTests
{
    private static readonly Color Red = new(1f, 0f, 0f);

    /// <summary>
    /// The caller owns the returned scene and must dispose it. The label's top left sits at the
    /// canvas's top left and its height is fixed at 200, which the alignment figures rely on.
    /// </summary>
    private static (UIScene scene, Text label) Make(string content, float width = 1000f, float size = 20f)
    {
        var scene = new UIScene();
        var rt = scene.Box("Label", scene.Canvas, Vector2.Zero, new Vector2(width, 200f));
        var label = rt.gameObject.AddComponent<Text>();
        label.text = content;
        label.fontSize = size;
        return (scene, label);
    }

    /// <summary>
    /// Recognised tags vanish from both the plain text and the count. An unknown tag or an
    /// unreadable colour stays as literal text along with its closing tag, so the last case counts
    /// all 33 characters.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain", 5)]
    [InlineData("<color=#FF0000>Hi</color> there", "Hi there", 8)]
    [InlineData("<b>Bold</b> <color=#00FF00AA>go</color>", "Bold go", 7)]
    [InlineData("<i>kept</i> <color=oops>x</color>", "<i>kept</i> <color=oops>x</color>", 33)]
    public void TagsAreNotCharacters(string content, string plain, int count)
    {
        var (scene, label) = Make(content);
        using var _ = scene;
        Assert.Equal(plain, label.plainText);
        Assert.Equal(count, label.characterCount);
    }

    /// <summary>
    /// A run ends where the colour changes and underscores stand for spaces. With 3 visible, the
    /// red "Hi" is followed by a run holding just the space; with 0 there are no runs, which joins
    /// to an empty string. A limit beyond the end shows everything.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "H")]
    [InlineData(3, "Hi|_")]
    [InlineData(6, "Hi|_the")]
    [InlineData(int.MaxValue, "Hi|_there")]
    public void TheTypewriterShowsThatManyCharactersAndKeepsTheirColours(int visible, string runs)
    {
        var (scene, label) = Make("<color=#FF0000>Hi</color> there");
        using var _ = scene;
        label.maxVisibleCharacters = visible;

        var painter = scene.Draw();

        Assert.Equal(runs, string.Join("|", painter.Texts.Select(t => t.Text.Replace(' ', '_'))));
        if (painter.Texts.Count > 0) Assert.Equal(Red, painter.Texts[0].Color);
        if (painter.Texts.Count > 1) Assert.Equal(label.color, painter.Texts[1].Color);
    }

    // The recording painter makes each character half the font size wide: 10 points at size 20,
    // so a 100-wide label holds 10 characters a line.
    [Theory]
    [InlineData("the quick brown fox", "the quick|brown fox")]
    [InlineData("abcdefghijklmnop", "abcdefghij|klmnop")]
    [InlineData("one\n\ntwo", "one||two")]
    [InlineData("fits here!", "fits here!")]
    public void WrappingBreaksAtSpacesThenInsideLongWords(string content, string lines)
    {
        // "fits here!" is exactly 10 characters, or 100 points, and stays whole, so a line may
        // fill the width completely. "the quick" breaks before "brown" and loses the space at the
        // break.
        var (scene, _) = Make(content, width: 100f);
        using var s = scene;

        var painter = scene.Draw();

        Assert.Equal(lines, Rows(painter, 20f));
    }

    // A count-down's faces, kept by the caller, then lines of other lengths and markup in between:
    // each change lays out anew, and plain text is taken in place.
    [Fact]
    public void ALabelTakingNewTextDrawsEachAsItIsAndPlainTextMakesNoGarbage()
    {
        var (scene, label) = Make("00:03", width: 100f);
        using var _ = scene;
        // These strings exist before the measurement, so the loop below counts only what assigning
        // them costs.
        string[] faces = ["00:02", "00:01", "the quick brown fox"];

        // One painter throughout, as in a window: a new one would lay every text out anew anyway.
        var painter = new RecordingPainter();
        var drawn = new List<string>();
        // The marked-up line comes twice with plain text between, so leftovers of the earlier
        // parse or layout would show in either direction.
        foreach (var text in new[] { "00:02", "the quick brown fox", "<color=#FF0000>Hi</color> there", "00:01", "<color=#FF0000>Hi</color> there" })
        {
            label.text = text;
            // Clearing first means Rows sees the runs of one draw only.
            painter.Texts.Clear();
            scene.UI.Draw(painter, 1920, 1080);
            drawn.Add(Rows(painter, 20f));
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++) label.text = faces[i % faces.Length];
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(["00:02", "the quick|brown fox", "Hi there", "00:01", "Hi there"], drawn);
        Assert.Equal(0, allocated);
        // 299 % 3 is 2, so the last text assigned is "the quick brown fox".
        Assert.Equal(faces[299 % faces.Length], label.plainText);
    }

    // The drawn runs joined into lines by their height, lines joined with '|'.
    private static string Rows(RecordingPainter painter, float size)
    {
        // Glyphs sit in the middle of their line, so half the spare height lies above them. At
        // size 20 the alignment test's top offset of 2 implies a line height of 24.
        float lineHeight = size * TextLayout.LineHeightFactor, glyphTop = (lineHeight - size) * 0.5f;
        var rows = new SortedDictionary<int, string>();
        foreach (var t in painter.Texts)
        {
            // A run at y 26 gives (26 - 2) / 24 = 1, the second line; rounding absorbs float
            // error. This holds only for text laid out from the top of its box.
            int row = (int)MathF.Round((t.FromTopLeft.Y - glyphTop) / lineHeight);
            rows[row] = rows.GetValueOrDefault(row, "") + t.Text;
        }
        // Max throws on an empty sequence, hence the guard. Counting up to the highest row keeps
        // blank lines: rows 0 and 2 give a count of 3, and "one||two".
        int count = rows.Count == 0 ? 0 : rows.Keys.Max() + 1;
        return string.Join("|", Enumerable.Range(0, count).Select(r => rows.GetValueOrDefault(r, "")));
    }

    /// <summary>
    /// Ten characters at 10 points are 100 wide in a box of 200 by 200, leaving 100 to share out: x
    /// is 0, 50 or 100. With a line height of 24, y is 0, 88 or 176 plus the glyph offset of 2.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 2f)]
    [InlineData(TextAnchor.MiddleCenter, 50f, 90f)]
    [InlineData(TextAnchor.LowerRight, 100f, 178f)]
    public void AlignmentPlacesTheLineInItsRectangle(TextAnchor alignment, float x, float y)
    {
        var (scene, label) = Make("abcdefghij", width: 200f);
        using var _ = scene;
        label.alignment = alignment;

        var at = scene.Draw().Texts.Single().FromTopLeft;

        Assert.Equal(new Vector2(x, y), at);
    }
}
