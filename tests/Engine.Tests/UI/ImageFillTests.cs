/*
 * Checks which part of an image is shown at a given fill, first as plain geometry and then through
 * the painter. Straight fills yield a rectangle and radial fills a polygon, both in a unit square
 * whose y points down. The scene tests then confirm that an Image passes its fill on according to
 * its type, and that it can take its size from its sprite.
 */
using System.Numerics;
using Hushfall.Engine.UI;

namespace Hushfall.Engine.Tests.UI;

public class ImageFillTests
{
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0f, 0f, 0.3f, 1f)]
    [InlineData(FillMethod.Horizontal, 1, 0.7f, 0f, 0.3f, 1f)]
    [InlineData(FillMethod.Vertical, 0, 0f, 0.7f, 1f, 0.3f)]   // from the bottom; unit y points down
    [InlineData(FillMethod.Vertical, 1, 0f, 0f, 1f, 0.3f)]
    public void StraightFillsShowASliceFromTheirOrigin(FillMethod method, int origin, float x, float y, float w, float h)
    {
        // With 0.3 filled, origin 0 begins at the left or bottom edge and origin 1 at the opposite
        // one. A slice at the far side therefore starts at 1 - 0.3 = 0.7.
        var area = new ImageFill(method, 0.3f, origin).VisibleArea();
        Assert.Equal(x, area.x, 4);
        Assert.Equal(y, area.y, 4);
        Assert.Equal(w, area.width, 4);
        Assert.Equal(h, area.height, 4);
    }

    /// <summary>
    /// Each polygon starts at the centre and then follows the outline in sweep direction, with a
    /// point at each corner it reaches. An eighth ends exactly on a corner, which must not appear
    /// twice, and an amount of zero gives no points at all, not even the centre.
    /// </summary>
    public static TheoryData<float, int, bool, Vector2[]> RadialCases => new()
    {
        // A quarter clockwise from the top: top middle, the top right corner, right middle.
        { 0.25f, 2, true, new[] { new Vector2(0.5f), new Vector2(0.5f, 0f), new Vector2(1f, 0f), new Vector2(1f, 0.5f) } },
        // An eighth anticlockwise from the bottom (towards three o'clock) stops at the bottom right corner.
        { 0.125f, 0, false, new[] { new Vector2(0.5f), new Vector2(0.5f, 1f), new Vector2(1f, 1f) } },
        // Half clockwise from the left: left middle, top left, top right, right middle.
        { 0.5f, 3, true, new[] { new Vector2(0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(1f, 0.5f) } },
        { 0f, 2, true, Array.Empty<Vector2>() },
    };

    [Theory]
    [MemberData(nameof(RadialCases))]
    public void RadialFillSweepsFromItsOriginPastTheCorners(float amount, int origin, bool clockwise, Vector2[] expected)
    {
        // The caller owns the buffer and must size it for the largest polygon. Only the first n
        // entries are filled in for the given sweep.
        Span<Vector2> points = stackalloc Vector2[ImageFill.MaxRadialPoints];
        int n = new ImageFill(FillMethod.Radial360, amount, origin, clockwise).RadialPolygon(points);

        Assert.Equal(expected.Length, n);
        for (int i = 0; i < n; i++)
            Assert.True(Vector2.Distance(expected[i], points[i]) < 1e-4f, $"point {i}: expected {expected[i]}, got {points[i]}");
    }

    [Fact]
    public void AFilledImageHandsItsFillToThePainterAndASimpleOneShowsWhole()
    {
        using var scene = new UIScene();
        var filled = scene.Box("Filled", scene.Canvas, Vector2.Zero, new Vector2(100f, 100f)).gameObject.AddComponent<Image>();
        filled.type = ImageType.Filled;
        filled.fillMethod = FillMethod.Radial360;
        // An amount above 1 must reach the painter as 1.
        filled.fillAmount = 1.5f;
        var simple = scene.Box("Simple", scene.Canvas, Vector2.Zero, new Vector2(100f, 100f)).gameObject.AddComponent<Image>();
        // The type is left alone here, so this amount must have no effect on what is painted.
        simple.fillAmount = 0.2f;

        var rects = scene.Draw().Rects;

        Assert.Equal(new ImageFill(FillMethod.Radial360, 1f), rects[0].Fill);
        Assert.Equal(ImageFill.Whole, rects[1].Fill);
    }

    [Fact]
    public void SetNativeSizeTakesTheSpritesPixels()
    {
        using var scene = new UIScene();
        var image = scene.Box("Icon", scene.Canvas, Vector2.Zero, new Vector2(10f, 10f)).gameObject.AddComponent<Image>();
        // The sprite is a 48 by 24 region of a 64 by 64 texture, so the result tells the region's
        // size from the sheet's. The box hangs from its top left pivot, which puts its bottom at y
        // = -24.
        image.sprite = new Sprite(new Texture2D("sheet", 64, 64), 0, 0, 48, 24);

        image.SetNativeSize();

        Assert.Equal(new Rect(0f, -24f, 48f, 24f), image.rectTransform.rect);
    }
}
