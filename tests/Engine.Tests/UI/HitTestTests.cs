/*
 * Checks which UI element receives a press when several overlap, and what the UI reports about
 * that press to the rest of the game. Each test stacks elements in its own scene, presses or
 * clicks at a point and reads which button logged its name. Stacking follows canvas sorting order
 * first and creation order among siblings second, so the order of the creation calls matters in
 * these tests.
 */
using System.Numerics;
using Hushfall.Engine.UI;

namespace Hushfall.Engine.Tests.UI;

public class HitTestTests
{
    [Theory]
    [InlineData(150f, "Upper")]  // where the two overlap, the later sibling is drawn on top
    [InlineData(50f, "Lower")]
    [InlineData(250f, "Upper")]
    public void TheTopmostTargetGetsThePress(float x, string expected)
    {
        using var scene = new UIScene();
        var clicks = new List<string>();
        // Lower spans x 0 to 200 and Upper 100 to 300. They share 100 to 200, so 150 hits both
        // while 50 and 250 each hit one.
        scene.Button("Lower", scene.Canvas, new Vector2(0f, 0f), new Vector2(200f, 100f), clicks);
        scene.Button("Upper", scene.Canvas, new Vector2(100f, 0f), new Vector2(200f, 100f), clicks);

        scene.Click(new Vector2(x, 50f));

        Assert.Equal(new[] { expected }, clicks);
    }

    [Fact]
    public void AHigherSortingOrderCanvasIsAboveOneMadeLater()
    {
        using var scene = new UIScene();
        scene.Canvas.sortingOrder = 5;
        var clicks = new List<string>();
        scene.Button("High", scene.Canvas, Vector2.Zero, new Vector2(200f, 100f), clicks);
        // The second canvas is made later and keeps its default order at first, so the first click
        // shows that 5 outranks creation order. Raising it to 9 must take effect by the next
        // click.
        var low = new GameObject("Low Canvas").AddComponent<Canvas>();
        scene.Button("Low", low, Vector2.Zero, new Vector2(200f, 100f), clicks);

        scene.Click(new Vector2(50f, 50f));
        low.sortingOrder = 9;
        scene.Click(new Vector2(50f, 50f));

        Assert.Equal(new[] { "High", "Low" }, clicks);
    }

    [Fact]
    public void AnInputBlockerOverAButtonSwallowsThePress()
    {
        using var scene = new UIScene();
        var clicks = new List<string>();
        scene.Button("Button", scene.Canvas, Vector2.Zero, new Vector2(200f, 100f), clicks);
        // The blocker comes after the button and covers it entirely. It has no click handler, yet
        // the press still counts as consumed by the UI.
        scene.Box("Blocker", scene.Canvas, Vector2.Zero, new Vector2(400f, 400f)).gameObject.AddComponent<InputBlocker>();

        scene.Press(new Vector2(50f, 50f));
        Assert.True(scene.UI.PressConsumedThisFrame);
        scene.Release();

        Assert.Empty(clicks);
    }

    /// <summary>
    /// Ways to take the covering image out of hit testing, each of which must let the press reach
    /// the button below.
    /// </summary>
    public enum Removal { ObjectInactive, ParentInactive, ImageDisabled, NotARaycastTarget }

    [Theory]
    [InlineData(Removal.ObjectInactive)]
    [InlineData(Removal.ParentInactive)]
    [InlineData(Removal.ImageDisabled)]
    [InlineData(Removal.NotARaycastTarget)]
    public void APressPassesThroughWhatCannotBeHit(Removal removal)
    {
        using var scene = new UIScene();
        var clicks = new List<string>();
        scene.Button("Below", scene.Canvas, Vector2.Zero, new Vector2(200f, 100f), clicks);
        // The group stretches over the whole canvas but has no image, so it is no target itself.
        // It exists so that a parent can be switched off while the cover stays active.
        var group = scene.Node("Group", scene.Canvas, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var cover = scene.Box("Cover", group, Vector2.Zero, new Vector2(200f, 100f));
        var image = cover.gameObject.AddComponent<Image>();
        switch (removal)
        {
            case Removal.ObjectInactive: cover.gameObject.SetActive(false); break;
            case Removal.ParentInactive: group.gameObject.SetActive(false); break;
            case Removal.ImageDisabled: image.enabled = false; break;
            case Removal.NotARaycastTarget: image.raycastTarget = false; break;
        }

        scene.Click(new Vector2(50f, 50f));

        Assert.Equal(new[] { "Below" }, clicks);
    }

    [Fact]
    public void OnlyTheFrameOfAPressOnTheUIIsConsumed()
    {
        using var scene = new UIScene();
        scene.Button("Button", scene.Canvas, Vector2.Zero, new Vector2(200f, 100f));

        // A press on empty canvas is the control case: it is neither consumed nor over the UI.
        scene.Press(new Vector2(500f, 500f));
        Assert.False(scene.UI.PressConsumedThisFrame);
        Assert.False(scene.UI.PointerOverUI);
        scene.Release();

        scene.Press(new Vector2(50f, 50f));
        Assert.True(scene.UI.PressConsumedThisFrame);
        // The pointer is still held over the button in this second frame. Consumption belongs to
        // the frame of the press alone, while being over the UI lasts.
        scene.Frame();
        Assert.False(scene.UI.PressConsumedThisFrame);
        Assert.True(scene.UI.PointerOverUI);
    }
}
