using Hushfall.Content.Scene;
using Hushfall.Content.Autoplay;
using Hushfall.Game.Tests.flow;

namespace Hushfall.Game.Tests.chapterone;

/// The autopilot's route through chapter one, from the home panel to the win panel, through the
/// same inputs a player's keyboard and mouse give: the proof that the chapter's content is wired.
public class ChapterOneRouteTests
{
    // Game seconds; a first-time player takes 10 to 20 minutes.
    private const double RouteTimeout = 20 * 60;

    /// What the way through must let the player hear: every remark of the chapter but the one
    /// that has no recording, the remote and battery lines, the first drone flight, the lights.
    private static readonly string[] Heard =
    [
        "map1VoiceC1", "map1VoiceC2", "map1VoiceC3", "map1VoiceC4", "map1VoiceC5", "map1VoiceC6", "map1VoiceC7",
        "map1VoiceC11", "map1VoiceC12", "map1VoiceC13", "map1VoiceC14", "map1VoiceC15",
        "Step", "PickKey", "CollectItem", "OpenDoorKey", "OpenDoor", "OpenDoorNotKey", "OpenPaper", "HelloWendo", "LightOn",
        "MoveEvelatorBlue", "BreakGlass", "DropItem", "ScannerLong", "CorrectCheckLamp", "KangarooStep", "JellyfishOpenEyes", "WinScreen",
    ];

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    // Frames four and six times as long: a slow machine drawing 15 or 10 frames a second.
    [InlineData(false, 4)]
    [InlineData(false, 6)]
    public void TheRouteWinsTheChapterAlsoWhenTheKangarooCatchesThePlayerOnce(bool caught, int speed)
    {
        using var game = new GameBoot(chapters: Catalogue.ShippedChapters);
        game.Host.FrameTime = speed / 60f;
        var pilot = Autopilot.Launch(game.Input, 0, caught ? ChapterOneRoute.CaughtOnce : ChapterOneRoute.Beats);

        var heard = PlayThrough(game, pilot, () => { });

        Assert.True(pilot.Failure == null, pilot.Failure);
        Assert.True(pilot.Won, "the route did not end on the win panel in time");
        Assert.Equal(1, Prefs.LEVEL);
        Assert.Equal([], Heard.Except(heard));
        // The suggestion and the paper note were read and closed.
        Assert.True(game.Hud.clickTutorial);
        Assert.False(game.Hud.paperMap1.activeSelf);
    }

    // Frames of a loaded machine.
    [Theory]
    [MemberData(nameof(RouteRun.JitterSeeds), MemberType = typeof(RouteRun))]
    public void TheRouteWinsWhateverLengthEachFrameHas(int seed)
    {
        using var game = new GameBoot(chapters: Catalogue.ShippedChapters);
        var frames = new Random(seed);
        var pilot = Autopilot.Launch(game.Input, 0, ChapterOneRoute.Beats);

        PlayThrough(game, pilot, () => game.Host.FrameTime = RouteRun.LoadedFrame(frames));

        Assert.True(pilot.Won, pilot.Failure ?? "the route did not end on the win panel in time");
        Assert.Equal(1, Prefs.LEVEL);
    }

    // With an interstitial due every second (each waits for its close button), some come up in the
    // very frame of a press and swallow it.
    [Fact]
    public void TheRouteWinsThroughAnInterstitialDueEverySecond()
    {
        string folder = Directory.CreateTempSubdirectory("hushfall-route-ads-").FullName;
        try
        {
            var settings = GameSettings.Load(Path.Combine(folder, "none.json")) with { AdAppKeyAndroid = "3f9a1c7e" };
            using var game = new GameBoot(chapters: Catalogue.ShippedChapters, environment: new GameEnvironment(settings, folder));
            var pilot = Autopilot.Launch(game.Input, 0, ChapterOneRoute.Beats);
            game.ReachHome();
            ManagerAds.ins.timeShowAds = 1f;
            int shownBefore = InterstitialsShown(folder);

            PlayThrough(game, pilot, () => { });

            Assert.True(pilot.Won, pilot.Failure ?? "the route did not end on the win panel in time");
            Assert.True(InterstitialsShown(folder) - shownBefore >= 10, "too few interstitials came up to test the route against");
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    private static int InterstitialsShown(string folder)
    {
        var file = Path.Combine(folder, AnalyticsFile.FileName);
        return File.Exists(file) ? File.ReadLines(file).Count(l => l.Contains("\"INTER_AD_SHOW\"", StringComparison.Ordinal)) : 0;
    }

    [Fact]
    public void ReplayedFromTheChapterListTheDroneIsReadyAndTheRemoteAndBatteriesAreGone()
    {
        using var game = new GameBoot(chapters: Catalogue.ShippedChapters);
        var first = Autopilot.Launch(game.Input, 0, ChapterOneRoute.Beats);
        game.Host.StepUntil(() => first.Done, RouteTimeout, "the first time through");
        Assert.True(first.Won, first.Failure);
        // On to the next chapter, and from its pause back home.
        game.TapButton(UIManager.ins.winUI.gameObject, "Button Next chapter");
        game.Host.StepUntil(() => game.Controller.inGame, 5, "the next chapter");
        game.Tap(PopupManager.ins.pausePopup.pauseButton);
        game.Host.StepSeconds(0.5);
        game.TapButton(PopupManager.ins.pausePopup.gameObject, "Button Back to home");
        game.TapButton(PopupManager.ins.pausePopup.confirmHome, "Button Leave");

        var again = Autopilot.Launch(game.Input, 0, ChapterOneRoute.Beats);
        game.Host.StepUntil(() => again.Beat != "the home panel", 10, "the replay's start");
        Assert.Null(again.Item("Remote Control"));
        Assert.Null(again.Item("Battery 0"));
        Assert.True(game.Hud.btnChangeCamDrone.activeSelf, "the drone is not ready on the replay");
        game.Host.StepUntil(() => again.Done, RouteTimeout, "the second time through");

        Assert.True(again.Won, again.Failure);
    }

    public static TheoryData<string, string> StuckRoutes => new()
    {
        { "nothing", "stuck at the beat: nothing named 'No Such Thing' is showing in the chapter" },
        // The lobby door is still shut.
        { "wall", "stuck at the beat: gave up walking to (0.0, 0.1, 20.0)" },
    };

    [Theory]
    [MemberData(nameof(StuckRoutes))]
    public void ARouteThatSticksSaysAtWhichBeatAndWhatItWasAfter(string kind, string report)
    {
        using var game = new GameBoot(chapters: Catalogue.ShippedChapters);
        RouteBeat beat = kind == "nothing"
            ? new("the beat", p => p.Use("No Such Thing"))
            : new("the beat", p => p.WalkLine(new System.Numerics.Vector3(0f, 0.05f, 20f)));
        var pilot = Autopilot.Launch(game.Input, 0, [beat]);

        game.Host.StepUntil(() => pilot.Done, 2 * Autopilot.MoveTimeout, "the route to give up");

        Assert.False(pilot.Won);
        Assert.StartsWith(report, pilot.Failure);
    }

    private static HashSet<string> PlayThrough(GameBoot game, Autopilot pilot, Action beforeEachFrame) =>
        RouteRun.PlayThrough(game, pilot, RouteTimeout, beforeEachFrame);
}
