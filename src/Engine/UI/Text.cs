namespace Hushfall.Engine.UI;

/// A label. `fontSize` is in reference pixels. Colour tags colour parts of it; `maxVisibleCharacters`
/// shows only that many characters of the text without its tags, for a typewriter reveal.
public sealed class Text : Graphic
{
    private readonly TextLayout layout = new();
    private string source = "";
    private bool markup = true;
    // Plain text (most labels) goes into this one in place, rather than a new parse each change.
    private readonly RichText plain = RichText.Parse("");
    private RichText parsed;

    // Most labels sit over the view or over a button's image; they should not catch presses.
    public Text()
    {
        raycastTarget = false;
        parsed = plain;
    }

    public string text
    {
        get => source;
        set
        {
            value ??= "";
            if (value == source) return;
            source = value;
            Parse();
        }
    }

    public bool richText
    {
        get => markup;
        set
        {
            if (value == markup) return;
            markup = value;
            Parse();
        }
    }

    private void Parse()
    {
        if (RichText.HasMarkup(source, markup))
        {
            parsed = RichText.Parse(source, markup);
            return;
        }
        plain.SetPlain(source);
        parsed = plain;
    }

    public float fontSize { get; set; } = 36f;
    public float lineSpacing { get; set; } = 1f;
    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;
    public bool wrap { get; set; } = true;
    public int maxVisibleCharacters { get; set; } = int.MaxValue;

    /// Characters a typewriter reveal counts: the text without its tags.
    public int characterCount => parsed.Plain.Length;

    /// The text without its tags.
    public string plainText => parsed.Plain;

    internal override void Paint(IUIPainter painter, in UIBox box)
    {
        var tint = DrawColor;
        if (tint.a <= 0f || maxVisibleCharacters <= 0) return;
        layout.Update(painter, parsed, fontSize, lineSpacing, box.Size, alignment, wrap);
        var runs = layout.Runs;
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            int length = Math.Min(run.Length, maxVisibleCharacters - run.Start);
            if (length <= 0) break;
            var colour = run.Color is { } tag ? tag.WithAlpha(tag.a * color.a) * stateTint : tint;
            painter.DrawText(box, run.Position, parsed.Plain, run.Start, length, fontSize, colour);
        }
    }
}
