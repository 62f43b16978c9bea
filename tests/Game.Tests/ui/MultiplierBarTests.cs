/*
 * Checks the multiplier bar of the win panel, where a pointer sweeps across a row of segments and
 * `Rewards` turns a segment code into a multiplier and one lit highlight. Some tests stop the
 * pointer with `ChooseRewards` and pass codes by hand; others step frames and compare the
 * pointer's position with the highlight. `WinShown` opens the panel, and its caller disposes the
 * world.
 */
using Hushfall.Engine;
using Hushfall.Engine.UI;
using Hushfall.Game;

namespace Hushfall.Game.Tests.ui;

public class MultiplierBarTests
{
    private static PanelWorld WinShown()
    {
        var world = new PanelWorld();
        world.Host.Step();
        world.UI.ShowUI(MenuUI.WinUI);
        return world;
    }

    /// <summary>
    /// Gives the first lit highlight, or -1 when none is lit; it does not notice a second one.
    /// </summary>
    private static int Lit(WinUI win) => win.rewardsPre.FindIndex(o => o.activeSelf);

    /// <summary>
    /// The sign separates the two sides of the bar: -4 and 4 both pay 4, but light highlights 2 and
    /// 4.
    /// </summary>
    [Theory]
    [InlineData(-2f, 2, 0)]
    [InlineData(-3f, 3, 1)]
    [InlineData(-4f, 4, 2)]
    [InlineData(-5f, 5, 3)]
    [InlineData(4f, 4, 4)]
    [InlineData(3f, 3, 5)]
    [InlineData(2f, 2, 6)]
    public void EachSegmentCodeSetsItsMultiplierAndLightsOnlyItsHighlight(float code, int multiplier, int highlight)
    {
        using var world = WinShown();
        var bar = world.Win.animRewards!;
        bar.ChooseRewards();

        bar.Rewards(code);

        Assert.Equal(code, bar.rewardLimit);
        Assert.Equal(multiplier, bar.rewardReceived);
        Assert.Equal(highlight, Lit(world.Win));
        Assert.Single(world.Win.rewardsPre, o => o.activeSelf);
    }

    /// <summary>
    /// 5 is unknown because the segment that pays 5 has the code -5 only.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(5f)]
    [InlineData(-2.5f)]
    public void AnUnknownCodeIsRecordedButChangesNothingElse(float code)
    {
        using var world = WinShown();
        var bar = world.Win.animRewards!;
        bar.ChooseRewards();
        bar.Rewards(-4f);

        bar.Rewards(code);

        Assert.Equal(code, bar.rewardLimit);
        Assert.Equal(4, bar.rewardReceived);
        Assert.Equal(2, Lit(world.Win));
    }

    [Fact]
    public void ThroughOneSweepTheLitSegmentIsAlwaysTheOneUnderThePointer()
    {
        using var world = WinShown();
        var barRect = world.Win.animRewards!.GetComponent<RectTransform>()!;
        var pointer = barRect.transform.Find("Pointer")!.gameObject.GetComponent<RectTransform>()!;
        float width = barRect.sizeDelta.X, segment = width / world.Win.rewardsPre.Count;
        var visited = new HashSet<int>();

        for (int frame = 0; frame < 3 * 60; frame++)
        {
            world.Host.Step();
            // The position is measured from the middle of the bar, so half the width is added to
            // count from its left edge. With seven segments, the middle gives 3.5 segments, which
            // is index 3.
            float x = pointer.anchoredPosition.X + width * 0.5f;
            float nearestEdge = MathF.Abs(x / segment - MathF.Round(x / segment)) * segment;
            if (nearestEdge < 10f) continue; // a frame can land on either side of an edge
            int under = Math.Clamp((int)(x / segment), 0, world.Win.rewardsPre.Count - 1);
            Assert.Equal(under, Lit(world.Win));
            visited.Add(under);
        }
        // Without this, a pointer that stood still or stayed near edges could pass.
        Assert.Equal(world.Win.rewardsPre.Count, visited.Count);
    }

    [Fact]
    public void ChoosingStopsThePointerAndTheNextWinStartsItAgain()
    {
        using var world = WinShown();
        world.Host.StepSeconds(0.4);
        var pointer = world.Win.animRewards!.transform.Find("Pointer")!.gameObject.GetComponent<RectTransform>()!;

        world.Win.animRewards.ChooseRewards();
        float stoppedAt = pointer.anchoredPosition.X;
        world.Host.StepSeconds(0.5);
        Assert.Equal(stoppedAt, pointer.anchoredPosition.X);

        // Leaving and returning makes the win panel open anew, which must restart the sweep.
        world.UI.ShowUI(MenuUI.HomeUI);
        world.UI.ShowUI(MenuUI.WinUI);
        world.Host.StepSeconds(0.2);
        Assert.NotEqual(stoppedAt, pointer.anchoredPosition.X);
    }
}
