using System.Numerics;
using Hushfall.Engine;
using Hushfall.Engine.UI;

namespace Hushfall.Game;

/// Sizes a caption box and its line from the caption options, and shows or drops the plate behind
/// it. The box keeps its bottom edge, so a larger caption grows up, away from the banner.
public class CaptionStyle : Behaviour
{
    public RectTransform box = null!;
    public Image plate = null!;
    public Text line = null!;
    public Color plateColor;

    // Small, medium (the HUD's first size), large: the last reads from a sofa at 1080p. No wider
    // than medium, which is as wide as the space between the touch buttons; a large one grows up.
    private static readonly float[] FontSizes = { 28f, 34f, 54f };
    private static readonly Vector2[] BoxSizes = { new(820f, 120f), new(940f, 150f), new(940f, 300f) };
    private const float LinePadding = 20f;

    private float bottom;

    protected override void Awake() => bottom = box.anchoredPosition.Y - box.sizeDelta.Y * 0.5f;

    protected override void LateUpdate()
    {
        int size = GameOptions.CaptionSize.WholeValue;
        var boxSize = BoxSizes[size];
        box.sizeDelta = boxSize;
        box.anchoredPosition = new Vector2(box.anchoredPosition.X, bottom + boxSize.Y * 0.5f);
        line.fontSize = FontSizes[size];
        line.rectTransform.sizeDelta = boxSize - new Vector2(LinePadding * 2f, LinePadding);
        plate.color = GameOptions.CaptionPlate.On ? plateColor : Color.clear;
    }
}
