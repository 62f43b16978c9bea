/*
 * Pins down the easing curves by sampling Eases.Evaluate, which maps a share of the time to a
 * share of the way. Some checks run over the enum itself, so a new ease is covered there without
 * being listed, while the midpoint and mirror tables need a row added by hand. Together they fix
 * the ends, the middle and the symmetry of the curves, and the dip of the Back eases.
 */
namespace Hushfall.Engine.Tests.Tweening;

public sealed class EaseTests
{
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseIsExactly0And1AtItsEndsAndRunsIntoThem(Ease ease)
    {
        Assert.Equal(0f, Eases.Evaluate(ease, 0f));
        Assert.Equal(1f, Eases.Evaluate(ease, 1f));
        // The curve itself must meet its ends, not only the clamps (Circ is steep there).
        Assert.InRange(Eases.Evaluate(ease, 1e-6f), -0.01f, 0.01f);
        // A millionth of the time from the end, a curve may be at most 0.01 away, or the value
        // would visibly jump on its last frame.
        Assert.InRange(Eases.Evaluate(ease, 1f - 1e-6f), 0.99f, 1.01f);
    }

    /// <summary>
    /// Half time tells the powers apart: InQuad gives 0.5² = 0.25 and InCubic 0.5³ = 0.125. Each
    /// Out value is 1 minus its In value, as in 1 - 0.25 = 0.75 for OutQuad.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InQuart, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.9375f)]
    [InlineData(Ease.InQuint, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.96875f)]
    [InlineData(Ease.InSine, 0.29289322f)]      // 1 - cos 45°
    [InlineData(Ease.OutSine, 0.70710678f)]     // sin 45°
    [InlineData(Ease.InExpo, 0.03125f)]         // 2^-5
    [InlineData(Ease.OutExpo, 0.96875f)]
    [InlineData(Ease.InCirc, 0.13397460f)]      // 1 - √0.75
    [InlineData(Ease.OutCirc, 0.86602540f)]
    [InlineData(Ease.InBack, -0.0876975f)]      // dips below 0 before it goes
    [InlineData(Ease.OutBack, 1.0876975f)]      // overshoots before it settles
    [InlineData(Ease.InElastic, -0.015625f)]
    [InlineData(Ease.OutElastic, 1.015625f)]
    [InlineData(Ease.InBounce, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    public void MidpointsMatchTheCurves(Ease ease, float expected) =>
        Assert.Equal(expected, Eases.Evaluate(ease, 0.5f), 5);

    /// <summary>
    /// Picked by name, so an in-out ease whose name starts differently would be left out unnoticed.
    /// </summary>
    public static TheoryData<Ease> InOutEases => new(Enum.GetValues<Ease>().Where(e => e.ToString().StartsWith("InOut")));

    [Theory]
    [MemberData(nameof(InOutEases))]
    public void InOutEasesAreExactlyHalfWayAtHalfTimeAndSymmetric(Ease ease)
    {
        Assert.Equal(0.5f, Eases.Evaluate(ease, 0.5f));
        foreach (float t in new[] { 0.1f, 0.2f, 0.3f, 0.45f })
            Assert.Equal(1f, Eases.Evaluate(ease, t) + Eases.Evaluate(ease, 1f - t), 5);
    }

    [Theory]
    [InlineData(Ease.InQuad, Ease.OutQuad)]
    [InlineData(Ease.InCubic, Ease.OutCubic)]
    [InlineData(Ease.InQuart, Ease.OutQuart)]
    [InlineData(Ease.InQuint, Ease.OutQuint)]
    [InlineData(Ease.InSine, Ease.OutSine)]
    [InlineData(Ease.InExpo, Ease.OutExpo)]
    [InlineData(Ease.InCirc, Ease.OutCirc)]
    [InlineData(Ease.InBack, Ease.OutBack)]
    [InlineData(Ease.InElastic, Ease.OutElastic)]
    [InlineData(Ease.InBounce, Ease.OutBounce)]
    public void AnOutEaseIsItsInEasePlayedBackwards(Ease inEase, Ease outEase)
    {
        // For the quadratic pair at t = 0.05, InQuad(0.95) is 0.9025, so OutQuad(0.05) must be
        // 0.0975.
        for (float t = 0.05f; t < 1f; t += 0.05f)
            Assert.Equal(1f - Eases.Evaluate(inEase, 1f - t), Eases.Evaluate(outEase, t), 5);
    }

    [Fact]
    public void InBackDipsBelowZeroEarlyOn()
    {
        Assert.True(Eases.Evaluate(Ease.InBack, 0.2f) < 0f);
        // 0.1 is as far into the first half of an in-out ease as 0.2 is into a whole In ease.
        Assert.True(Eases.Evaluate(Ease.InOutBack, 0.1f) < 0f);
    }
}
