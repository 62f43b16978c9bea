/*
 * Exercises what a caller can do to a tween after making it: kill, complete, rewind, restart,
 * pause and play, singly or for a whole target. Tests run a TweenScene to a known moment, give the
 * order, then often run on to see that nothing more happens. `value` is the number being tweened
 * and `completions` counts OnComplete calls, so a callback that is missed or made twice shows up.
 * The last tests cover failure: a destroyed target, a setter that throws and settings out of
 * range.
 */
using System.Numerics;

namespace Hushfall.Engine.Tests.Tweening;

public sealed class TweenControlTests : IDisposable
{
    private readonly TweenScene scene = new();
    private float value;
    private int completions;

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// From 0 over the default 2 s the value rises by 5 a second, which is where the expected
    /// numbers below come from. A test that wants another start must set `value` before the tween
    /// first reads it.
    /// </summary>
    private Tween LinearToTen(float duration = 2f) =>
        Tween.To(() => value, v => value = v, 10f, duration).SetEase(Ease.Linear).OnComplete(() => completions++);

    [Theory]
    [InlineData(false, 5f, 0)]
    [InlineData(true, 10f, 1)]
    public void KillStopsWhereItIsOrCompletesAtTheEnd(bool complete, float expected, int expectedCompletions)
    {
        var tween = LinearToTen();
        scene.Run(1f);
        tween.Kill(complete);
        Assert.Equal(expected, value);
        Assert.Equal(expectedCompletions, completions);

        // Runs past the tween's natural end, so one that was still alive would move the value or
        // complete again.
        scene.Run(2f);
        Assert.Equal(expected, value);
        Assert.Equal(expectedCompletions, completions);
        Assert.False(tween.IsActive);
        Assert.Equal(0, scene.Tweens.Count);
    }

    [Fact]
    public void CompletingATweenStillInItsDelayReadsItsStartThenLands()
    {
        value = 3f;
        var tween = Tween.To(() => value, v => value = v, 4f, 1f).SetRelative().SetDelay(5f).OnComplete(() => completions++);
        // Only 1 s of the 5 s delay has passed, so the tween has not begun. Complete must read the
        // start of 3 itself before adding the relative 4, giving 7.
        scene.Run(1f);
        tween.Complete();
        Assert.Equal(7f, value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void CompletingAnEndlessLoopFinishesTheLoopItIsIn()
    {
        var tween = LinearToTen(1f).SetLoops(-1, LoopType.Incremental);
        // After 2.5 s the value is 25, half-way through the third loop. An endless tween has no
        // final end, so Complete goes to the end of that loop, at 30.
        scene.Run(2.5f);
        tween.Complete();
        Assert.Equal(30f, value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void RewindRestoresTheStartAndWaitsForPlay()
    {
        value = 2f;
        var tween = LinearToTen().SetLoops(3, LoopType.Incremental);
        // Each loop adds 8, so after 3 s the value is 2 + 8 + 4 = 14, in the second loop.
        // Rewinding has to undo the finished loop as well.
        scene.Run(3f);
        tween.Rewind();
        Assert.Equal(2f, value);

        scene.Run(1f);
        Assert.Equal(2f, value);
        Assert.True(tween.IsActive);
        Assert.False(tween.IsPlaying);

        tween.Play();
        scene.Run(1f);
        // One second into the first 2 s loop, half of the way from 2 to 10 is covered.
        Assert.Equal(6f, value);
    }

    [Fact]
    public void RestartPlaysAgainFromTheStartAndItsDelay()
    {
        var tween = LinearToTen().SetDelay(0.5f);
        scene.Run(1.5f);
        Assert.Equal(5f, value);

        tween.Restart();
        Assert.Equal(0f, value);
        // The 0.5 s delay is served again, so the value stays at 0 before the 2 s of movement
        // begin.
        scene.Run(0.5f);
        Assert.Equal(0f, value);
        scene.Run(2f);
        Assert.Equal(10f, value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void PauseHoldsTheValueAndTheClockUntilPlay()
    {
        var tween = LinearToTen();
        scene.Run(0.5f);
        tween.Pause();
        scene.Run(5f);
        Assert.Equal(2.5f, value);
        Assert.Equal(0.5f, tween.Elapsed);

        tween.Play();
        // Just the 1.5 s left over from before the pause are needed; the 5 s spent paused must not
        // count.
        scene.Run(1.5f);
        Assert.Equal(10f, value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void KillByTargetStopsOnlyThatTargetsTweens()
    {
        var door = scene.Transform;
        var other = new GameObject("other").transform;
        door.TweenLocalMove(new Vector3(4f, 0f, 0f), 1f);
        door.TweenScale(2f, 1f);
        // This tween works through delegates and has no link to the door until SetTarget makes
        // one, so Tween.Kill(door) finds it by that alone.
        Tween.To(() => value, v => value = v, 10f, 1f).SetTarget(door);
        other.TweenLocalMove(Vector3.One, 1f);

        scene.Run(0.5f);
        Vector3 position = door.localPosition, scale = door.localScale;
        float light = value;
        Tween.Kill(door);
        scene.Run(1f);

        Assert.Equal(position, door.localPosition);
        Assert.Equal(scale, door.localScale);
        Assert.Equal(light, value);
        Assert.Equal(Vector3.One, other.localPosition);
    }

    [Fact]
    public void RewindingATargetPutsItBackBeforeItsOldestTween()
    {
        var icon = scene.Transform;
        icon.localPosition = new Vector3(1f, 0f, 0f);
        icon.TweenLocalMove(new Vector3(5f, 0f, 0f), 2f);
        scene.Run(1f);
        // Begun in the middle of the move, the shake has the moved position as its start. The
        // move's start must therefore be the one restored last, or the icon would be left
        // part-way.
        icon.TweenShakePosition(1f, 0.5f, seed: 7);
        scene.Run(0.5f);

        Tween.Rewind(icon);
        Assert.Equal(new Vector3(1f, 0f, 0f), icon.localPosition);
        // Running on shows that rewound tweens wait and don't set off again.
        scene.Run(1f);
        Assert.Equal(new Vector3(1f, 0f, 0f), icon.localPosition);
    }

    [Fact]
    public void ATweenDiesQuietlyWithItsTarget()
    {
        var lamp = scene.Thing.AddComponent<Lamp>();
        var move = scene.Transform.TweenLocalMove(Vector3.One, 1f).OnComplete(() => completions++);
        // Lamp's setter throws once the lamp is destroyed, so even one write after that would be
        // reported as an error.
        var glow = Tween.To(() => lamp.Intensity, v => lamp.Intensity = v, 1f, 1f).SetTarget(lamp).OnComplete(() => completions++);
        scene.Run(0.5f);

        GameObject.Destroy(scene.Thing);
        scene.Run(1f); // the runtime turns any error into a failure

        Assert.False(move.IsActive);
        Assert.False(glow.IsActive);
        Assert.Equal(0, completions);
        Assert.Equal(0, scene.Tweens.Count);
        // Completing a tween that is already dead must do nothing, not even call OnComplete.
        move.Kill(complete: true);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void AThrowingTweenIsReportedAndKilledWhileTheOthersPlayOn()
    {
        var errors = new List<BehaviourError>();
        // Collects errors in place of the scene's own handler, which would fail the test at the
        // first one.
        scene.Runtime.OnError = errors.Add;
        var broken = Tween.To(() => 0f, _ => throw new InvalidOperationException("no such material"), 1f, 1f);
        LinearToTen(1f);

        scene.Run(1f);
        // Exactly one error over a whole second of frames shows that the tween was killed at its
        // first throw and not tried again.
        Assert.Contains("no such material", Assert.Single(errors).Exception.Message);
        Assert.False(broken.IsActive);
        Assert.Equal(10f, value);
    }

    /// <summary>
    /// The count is 0 where the call that makes the tween throws, leaving nothing behind. It is 1
    /// where the tween already exists and the setting added afterwards is refused. Loops may be -1
    /// for endless, so 0 and -2 are the nearest values that must fail.
    /// </summary>
    [Theory]
    [InlineData("negative duration", 0)]
    [InlineData("no hops", 0)]
    [InlineData("negative delay", 1)]   // the tween itself was fine and plays on
    [InlineData("no loops", 1)]
    [InlineData("loops below forever", 1)]
    public void NonsenseSettingsAreRefused(string setting, int stillRunning)
    {
        var t = scene.Transform;
        Action make = setting switch
        {
            "negative duration" => () => t.TweenLocalMove(Vector3.One, -1f),
            "no hops" => () => t.TweenLocalJump(Vector3.One, 1f, 0, 1f),
            "negative delay" => () => t.TweenLocalMove(Vector3.One, 1f).SetDelay(-1f),
            "no loops" => () => t.TweenLocalMove(Vector3.One, 1f).SetLoops(0),
            _ => () => t.TweenLocalMove(Vector3.One, 1f).SetLoops(-2),
        };
        Assert.Throws<ArgumentOutOfRangeException>(make);
        Assert.Equal(stillRunning, scene.Tweens.Count);
    }

    /// Its setter fails once it is destroyed, as an engine object's would.
    private sealed class Lamp : Behaviour
    {
        private float intensity;

        /// <summary>
        /// Reading still works after the lamp is destroyed; only writing throws.
        /// </summary>
        public float Intensity
        {
            get => intensity;
            set => intensity = IsDestroyed ? throw new ObjectDisposedException(nameof(Lamp)) : value;
        }
    }
}
