/*
 * Checks when tweens and plain delays advance, finish and call back as game time passes. The tests
 * share a headless scene, a float the tweens drive and a completion counter, all fresh for each
 * test. Most steps go through Run, whose quarter-second frames add up exactly, which lets values
 * be compared without a tolerance. Time scale, start delay and callbacks that create new tweens
 * are each covered by their own test.
 */
namespace Hushfall.Engine.Tests.Tweening;

public sealed class TweenTimingTests : IDisposable
{
    private readonly TweenScene scene = new();
    private float value;
    private int completions;

    public void Dispose() => scene.Dispose();

    private Tween LinearToTen(float duration) =>
        Tween.To(() => value, v => value = v, 10f, duration).SetEase(Ease.Linear).OnComplete(() => completions++);

    [Fact]
    public void ALinearTweenIsExactAtEachTimeCompletesOnceAndIsRemoved()
    {
        var tween = LinearToTen(2f);

        scene.Run(1f);
        Assert.Equal(5f, value);
        scene.Run(0.75f);
        Assert.Equal(8.75f, value);
        Assert.Equal(0, completions);

        scene.Run(0.25f);
        Assert.Equal(10f, value);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
        Assert.Equal(0, scene.Tweens.Count);

        // Running on past the end shows that a removed tween neither writes its value nor
        // completes again, and that Elapsed stays at the duration.
        scene.Run(1f);
        Assert.Equal(10f, value);
        Assert.Equal(1, completions);
        Assert.Equal(2f, tween.Elapsed);
    }

    [Fact]
    public void SixtiethsOfASecondFinishATwoSecondTweenOnFrame120()
    {
        LinearToTen(2f);
        // A sixtieth has no exact binary form, so the summed time may miss 2 by a rounding error.
        // The tween must still wait through frame 119 and finish on frame 120.
        for (int frame = 1; frame < 120; frame++) scene.Runtime.Frame(1f / 60f);
        Assert.Equal(0, completions);

        scene.Runtime.Frame(1f / 60f);
        Assert.Equal(1, completions);
        Assert.Equal(10f, value);
    }

    [Fact]
    public void WithoutAnEaseATweenEasesOutQuadratically()
    {
        Tween.To(() => value, v => value = v, 10f, 2f);
        scene.Run(1f);
        // Half way through, quadratic ease-out gives 1 - (1 - 0.5)^2 = 0.75 of the way to 10.
        Assert.Equal(7.5f, value);
    }

    [Fact]
    public void TheCompletionSeesTheEndValue()
    {
        float seen = -1f;
        Tween.To(() => value, v => value = v, 10f, 1f).OnComplete(() => seen = value);
        scene.Run(1f);
        Assert.Equal(10f, seen);
    }

    [Fact]
    public void ADelayedTweenReadsItsStartWhenTheDelayIsOver()
    {
        var tween = LinearToTen(2f).SetDelay(1f);
        scene.Run(0.5f);
        value = 4f; // moved by something else while the tween waits
        scene.Run(0.5f);
        // The delay has just ended, so the tween has adopted 4 as its start without moving it. One
        // second later it is half way from 4 to 10, which is 7.
        Assert.Equal(4f, value);
        Assert.Equal(0f, tween.Elapsed);

        scene.Run(1f);
        Assert.Equal(7f, value);
        scene.Run(1f);
        Assert.Equal(10f, value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void TimeScaleZeroFreezesATweenAndItResumesAfter()
    {
        LinearToTen(2f);
        scene.Run(0.5f);
        Time.timeScale = 0f;
        scene.Run(3f);
        Assert.Equal(2.5f, value);

        Time.timeScale = 0.5f;
        // One real second at half scale adds 0.5 to the 0.5 seconds already played, so the tween
        // stands at half of its duration.
        scene.Run(1f);
        Assert.Equal(5f, value);
        Time.timeScale = 1f;
        scene.Run(1f);
        Assert.Equal(10f, value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void PlainDelaysCallBackAfterTheirGameTime()
    {
        var order = new List<string>();
        // The longer delay is created first, so the order of the calls has to come from their
        // times and not from creation.
        Tween.Delay(1f, () => order.Add("long"));
        Tween.Delay(0.5f, () => order.Add("short"));
        scene.Run(0.25f);
        Assert.Empty(order);
        scene.Run(0.25f);
        Assert.Equal(["short"], order);
        scene.Run(0.5f);
        Assert.Equal(["short", "long"], order);
    }

    [Fact]
    public void ATweenMadeByACompletionPlaysOnFromThere()
    {
        Tween.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear)
            .OnComplete(() => Tween.To(() => value, v => value = v, 0f, 1f).SetEase(Ease.Linear));
        // The first tween ends at one second and its callback starts the second from 10. Two
        // further frames bring that one half way down to 5, so it must not also advance in the
        // frame that created it.
        scene.Run(1.5f);
        Assert.Equal(5f, value);
        scene.Run(0.5f);
        Assert.Equal(0f, value);
    }
}
