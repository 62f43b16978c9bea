/*
 * Plays a chapter and checks the run clock: its splits, its stored best time and the overlay that
 * shows it. Walk carries the player from the start to the win panel and returns the time from
 * RunClock.Current, which the tests then compare with the splits and the best. Chapter 0 is the
 * one played.
 */
using System.Numerics;
using Hushfall.Game.Tests.flow;

namespace Hushfall.Game.Tests.options;

public class RunTimerTests
{
    private const double WalkTimeout = 20;

    /// <summary>
    /// Holds the stick forward until the win panel is active, for at most WalkTimeout seconds, then
    /// lets go. The clock has stopped by then, so the returned time is final.
    /// </summary>
    private static float Walk(GameBoot game)
    {
        game.HoldStick(Vector2.UnitY);
        game.Host.StepUntil(() => UIManager.ins.winUI.gameObject.activeSelf, WalkTimeout, "the win panel");
        game.ReleaseStick();
        return RunClock.Current.Elapsed;
    }

    [Fact]
    public void AWonChapterStopsTheClockWithASplitAtItsCheckpointAndKeepsTheBestTime()
    {
        using var game = new GameBoot().Play();
        GameOptions.RunTimer.On = true;
        float first = Walk(game);
        var run = RunClock.Current;

        Assert.False(run.Running);
        Assert.InRange(first, 0.5f, WalkTimeout);
        Assert.True(run.SplitCount >= 2, "the checkpoint and the end");
        Assert.True(run.Split(0) < run.Split(run.SplitCount - 1));
        // The end of the chapter is itself a split, so the last split equals the full time.
        Assert.Equal(first, run.Split(run.SplitCount - 1));
        Assert.Equal(RunBeat.Checkpoint, run.BeatOf(0));
        Assert.Equal(RunBeat.End, run.BeatOf(run.SplitCount - 1));
        Assert.Equal(first, run.Best(0));

    }

    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(999f, false)]
    public void OnlyAFasterRunReplacesTheStoredBest(float stored, bool kept)
    {
        // The best is stored before the game loads. A walk takes between 0.5 and 20 seconds, so
        // 0.1 can't be beaten and 999 must be replaced by the new time.
        using var game = new GameBoot(beforeLoad: () => Engine.Runtime.Current.Store.SetFloat(RunClock.BestKey(0), stored)).Play();
        float time = Walk(game);
        Assert.Equal(kept ? stored : time, RunClock.Current.Best(0));
    }

    [Fact]
    public void TheOverlayShowsOnlyWhileItsOptionIsOnAndCountsGameTime()
    {
        using var game = new GameBoot().Play();
        var overlay = game.Hud.GetComponentsInChildren<RunTimerOverlay>().Single();
        game.Host.Step();
        Assert.False(overlay.panel.activeSelf);

        GameOptions.RunTimer.On = true;
        game.Host.StepSeconds(1);
        Assert.True(overlay.panel.activeSelf);
        float shown = RunClock.Current.Elapsed;
        Assert.Equal(RunTimerOverlay.Format(shown), overlay.clock.text);

        // The host still steps a second, but with game time stopped the clock must not move. The
        // scale is static, so it is set back to 1 afterwards.
        Engine.Time.timeScale = 0f;
        game.Host.StepSeconds(1);
        Assert.Equal(shown, RunClock.Current.Elapsed, 3);
        Engine.Time.timeScale = 1f;
    }

    /// <summary>
    /// 61.25 seconds is one minute and 1.25, shown as 1:01.2 and not rounded up to 1:01.3. Seconds
    /// are padded to two digits, minutes are not.
    /// </summary>
    [Theory]
    [InlineData(0f, "0:00.0")]
    [InlineData(61.25f, "1:01.2")]
    [InlineData(600f, "10:00.0")]
    public void TimesReadAsMinutesSecondsAndTenths(float seconds, string shown) =>
        Assert.Equal(shown, RunTimerOverlay.Format(seconds));
}
