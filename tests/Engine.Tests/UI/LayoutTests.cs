/*
 * Checks where UI rectangles end up, from anchors and offsets through scale and rotation to pixels
 * in windows of different shapes. Canvas space here is 1920 by 1080 with y up, while reference
 * points and the window have y down, so several expected values involve a flip around 1080.
 * Rectangles are read either from what the painter recorded or directly from the transform.
 */
using System.Numerics;
using Hushfall.Engine.UI;

namespace Hushfall.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// Maps two opposite corners of a painted box through reference space to the window. The result
    /// is a true min and max only while the box is not rotated.
    /// </summary>
    private static (Vector2 min, Vector2 max) ScreenRect(RecordingPainter painter, int index)
    {
        var box = painter.Rects[index].Box;
        var lb = painter.Letterbox;
        return (lb.ReferenceToScreen(box.ToReference(Vector2.Zero)), lb.ReferenceToScreen(box.ToReference(box.Size)));
    }

    /// <summary>
    /// The expected pixel values are rounded to two decimals, hence the tolerance of a hundredth.
    /// </summary>
    private static void Near(float expected, float actual) => Assert.InRange(actual, expected - 0.01f, expected + 0.01f);

    // 16:9, 4:3 (bars above and below) and 21:9 (bars left and right).
    [Theory]
    [InlineData(1280, 720, 1133.33f, 640f, 1266.67f, 706.67f, 0f, 0f, 1280f, 720f)]
    [InlineData(1024, 768, 906.67f, 608f, 1013.33f, 661.33f, 0f, 96f, 1024f, 672f)]
    [InlineData(2560, 1080, 2020f, 960f, 2220f, 1060f, 320f, 0f, 2240f, 1080f)]
    public void CornerButtonStaysInItsCornerAndAStretchedPanelFillsTheLetterbox(int w, int h,
        float bx0, float by0, float bx1, float by1, float px0, float py0, float px1, float py1)
    {
        using var scene = new UIScene(w, h);
        var panel = scene.Node("Panel", scene.Canvas, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        panel.gameObject.AddComponent<Image>().raycastTarget = false;
        var corner = scene.Node("Corner", scene.Canvas, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-20f, 20f), new Vector2(200f, 100f), new Vector2(1f, 0f));
        corner.gameObject.AddComponent<Image>();
        var clicks = new List<string>();
        corner.gameObject.AddComponent<Button>().onClick.AddListener(() => clicks.Add("corner"));

        // At 1024 by 768 the scale is 1024 / 1920 = 0.5333, so the picture is 576 high with bars
        // of 96. The button's top is 1080 - 20 - 100 = 960 in reference points, which lands at 96
        // + 960 * 0.5333 = 608.
        var painter = scene.Draw(w, h);
        var (pMin, pMax) = ScreenRect(painter, 0);
        var (bMin, bMax) = ScreenRect(painter, 1);
        Near(px0, pMin.X); Near(py0, pMin.Y); Near(px1, pMax.X); Near(py1, pMax.Y);
        Near(bx0, bMin.X); Near(by0, bMin.Y); Near(bx1, bMax.X); Near(by1, bMax.Y);

        // A press at the button's place in the window reaches it.
        scene.Input.PointerPress((bMin + bMax) * 0.5f);
        scene.Frame();
        scene.Input.PointerRelease();
        scene.Frame();
        Assert.Equal(new[] { "corner" }, clicks);
    }

    [Fact]
    public void ChildRectFollowsItsParentsAnchorsAndSizeDelta()
    {
        using var scene = new UIScene();
        var parent = scene.Node("Parent", scene.Canvas, new Vector2(0.5f), new Vector2(0.5f), new Vector2(100f, 0f), new Vector2(400f, 200f));
        // Anchored across the parent's width, so its size delta is added to that width: 400 - 40 =
        // 360. Vertically both anchors meet, and there the delta of 50 is the height itself.
        var bar = scene.Node("Bar", parent, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0f, 30f), new Vector2(-40f, 50f));

        Assert.Equal(new Rect(-180f, -25f, 360f, 50f), bar.rect);
        Span<Vector2> corners = stackalloc Vector2[4];
        // Corner 0 is the lower left and corner 2 the upper right, with y up.
        bar.GetCanvasCorners(corners);
        // Parent centre is at (1060, 540) in canvas space; the bar sits 30 above it.
        Assert.Equal(new Vector2(880f, 545f), corners[0]);
        Assert.Equal(new Vector2(1240f, 595f), corners[2]);

        // The new parent width must show in the child's rect at once, without a frame in between:
        // 600 - 40 = 560.
        parent.sizeDelta = new Vector2(600f, 200f);
        Assert.Equal(560f, bar.rect.width);
    }

    [Fact]
    public void ScaleAndZRotationTurnAboutThePivot()
    {
        using var scene = new UIScene();
        // The pivot is the lower left corner and sits at the canvas centre. Scaling makes the node
        // 400 by 100, and the quarter turn then points its width up and its height left.
        var node = scene.Node("Turned", scene.Canvas, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 100f), Vector2.Zero);
        node.transform.localEulerAngles = new Vector3(0f, 0f, 90f);
        node.transform.localScale = new Vector3(2f, 1f, 1f);

        Span<Vector2> corners = stackalloc Vector2[4];
        node.GetCanvasCorners(corners);
        AssertClose(new Vector2(960f, 540f), corners[0]); // the pivot does not move
        AssertClose(new Vector2(960f, 940f), corners[3]); // the 400-long side now points up
        AssertClose(new Vector2(860f, 540f), corners[1]);

        // Reference points are y down: 100 above the centre is inside, 100 to the right is not.
        Assert.True(node.ContainsReferencePoint(new Vector2(930f, 440f)));
        Assert.False(node.ContainsReferencePoint(new Vector2(1060f, 520f)));
    }

    [Fact]
    public void MovePivotToPlacesAChildUnderAReferencePoint()
    {
        using var scene = new UIScene();
        var area = scene.Node("Area", scene.Canvas, Vector2.Zero, Vector2.Zero, new Vector2(100f, 100f), new Vector2(600f, 400f), Vector2.Zero);
        var child = scene.Node("Child", area, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(50f, 50f));

        // The target is at y = 1080 - 800 = 280 in canvas space. The child's anchor is the area's
        // centre, (400, 300), so the offset becomes (250 - 400, 280 - 300) = (-150, -20).
        child.MovePivotTo(new Vector2(250f, 800f));

        var box = child.Box;
        AssertClose(new Vector2(250f, 800f), box.Origin);
        AssertClose(new Vector2(-150f, -20f), child.anchoredPosition);
    }

    private static void AssertClose(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}
