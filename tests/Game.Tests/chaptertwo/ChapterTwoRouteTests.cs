using System.Collections;
using System.Numerics;
using Hushfall.Content.Autoplay;
using Hushfall.Content.Chapters;
using Hushfall.Content.Scene;
using Hushfall.Engine;
using Hushfall.Game.Tests.flow;

namespace Hushfall.Game.Tests.chaptertwo;

/// The autopilot's route through chapter two, from the home panel to the win panel, through the
/// inputs a player's keyboard and mouse give: the proof that the chapter's content is wired.
public class ChapterTwoRouteTests
{
    // Game seconds; a first-time player takes 15 to 25 minutes.
    private const double RouteTimeout = 25 * 60;

    /// What the way through must let the player hear: the scare, the remarks, the carts, the
    /// rockets and the turtle, its music and the end.
    private static readonly string[] Heard =
    [
        "voiceCharacter1", "voiceCharacter5", "voiceCharacter2", "voiceCharacter3", "voiceCharacter7", "voiceCharacter9",
        "voiceCharacter10", "voiceCharacter11", "voiceCharacter12", "voiceCharacter4", "voiceCharacter6",
        "KnockDoor", "GrumokVoice", "Trolley", "PropImpact", "PressPassword", "RocketLaunch", "ExplosionRocket",
        "BossStep1", "BossStep2", "BGMBossMap2", "JellyfishTalk2", "OpenDoorKey", "WinScreen",
    ];

    public enum Way { Straight, CaughtByTheChaser, StompedByTheTurtle }

    [Theory]
    [InlineData(Way.Straight, 1)]
    [InlineData(Way.CaughtByTheChaser, 1)]
    [InlineData(Way.StompedByTheTurtle, 1)]
    // Frames four times as long: a slow machine drawing 15 frames a second.
    [InlineData(Way.Straight, 4)]
    public void TheRouteWinsTheChapterAlsoAfterACatchOrAStomp(Way way, int speed)
    {
        using var game = new GameBoot(() => Prefs.LEVEL = 1, Catalogue.ShippedChapters);
        game.Host.FrameTime = speed / 60f;
        var route = way switch
        {
            Way.CaughtByTheChaser => ChapterTwoRoute.CaughtOnce,
            Way.StompedByTheTurtle => ChapterTwoRoute.StompedOnce,
            _ => ChapterTwoRoute.Beats,
        };
        var pilot = Autopilot.Launch(game.Input, 1, route);

        bool chaserHeard = false;
        var heard = RouteRun.PlayThrough(game, pilot, RouteTimeout, () =>
            chaserHeard |= MapController.ins?.enemyController?.GetComponent<AudioSource>() is { isPlaying: true, spatialBlend: 1f });

        Assert.True(pilot.Failure == null, pilot.Failure);
        Assert.True(pilot.Won, $"the route did not end on the win panel in time (still at {pilot.Beat})");
        Assert.Equal(2, Prefs.LEVEL);
        Assert.Equal([], Heard.Except(heard));
        Assert.True(chaserHeard, "the chaser's steps were never heard");
        Assert.Equal(1, Prefs.SAVE_CAMUPDATEDRONE);
    }

    [Theory]
    [MemberData(nameof(RouteRun.JitterSeeds), MemberType = typeof(RouteRun))]
    public void TheRouteWinsWhateverLengthEachFrameHas(int seed)
    {
        using var game = new GameBoot(() => Prefs.LEVEL = 1, Catalogue.ShippedChapters);
        var frames = new Random(seed);
        var pilot = Autopilot.Launch(game.Input, 1, ChapterTwoRoute.Beats);

        RouteRun.PlayThrough(game, pilot, RouteTimeout, () => game.Host.FrameTime = RouteRun.LoadedFrame(frames));

        Assert.True(pilot.Won, pilot.Failure ?? $"the route did not end on the win panel in time (still at {pilot.Beat})");
        Assert.Equal(2, Prefs.LEVEL);
    }

    // Pieces of the broken turtle may come to rest, one on another, where a player would stand to
    // use the reader, too high to hop onto: the pilot uses it from beside them.
    [Fact]
    public void TheEndReaderIsUsedFromBesideSomethingThatFellWhereThePlayerWouldStand()
    {
        using var game = new GameBoot(() => Prefs.LEVEL = 1, Catalogue.ShippedChapters);
        var reader = ChapterTwoPlan.EndReader;
        var straightOut = new Vector3(reader.X, 0f, reader.Z - Autopilot.StandOff(reader.Y));
        var pilot = Autopilot.Launch(game.Input, 1, [new RouteBeat("the reader", p => PieceBeforeTheReader(p, straightOut))]);

        bool refused = false;
        game.Host.StepUntil(() => (refused |= AudioManager.ins?.IsPlaying("NotOpenDoorKey") == true) && pilot.Beat == "the win panel" || pilot.Failure != null,
            60, "the reader's use");

        Assert.True(pilot.Failure == null, pilot.Failure);
        // Used without the key card: it says so.
        Assert.True(refused);
    }

    private static IEnumerator PieceBeforeTheReader(Autopilot p, Vector3 spot)
    {
        var map = MapController.ins!;
        var piece = new GameObject("Fallen Shell Pieces");
        piece.transform.SetParent(map.transform);
        piece.transform.position = spot + new Vector3(0f, 1.2f, 0f);
        piece.AddComponent<BoxCollider>().size = new Vector3(1.6f, 2.4f, 1.6f);
        GameController.ins.CurrentPlayer!.transform.position = new Vector3(4f, 0.05f, 86f);
        yield return p.Seconds(0.2f);
        yield return p.Use("Chapter End Reader");
    }
}
