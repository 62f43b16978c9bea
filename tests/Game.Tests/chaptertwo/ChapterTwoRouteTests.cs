using Hushfall.Content.Autoplay;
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

        var heard = new HashSet<string>();
        bool chaserHeard = false;
        while (!pilot.Done && Time.timeAsDouble < RouteTimeout)
        {
            game.Host.Step();
            if (AudioManager.ins is { } audio) Listen(audio, heard);
            chaserHeard |= MapController.ins?.enemyController?.GetComponent<AudioSource>() is { isPlaying: true, spatialBlend: 1f };
        }

        Assert.True(pilot.Failure == null, pilot.Failure);
        Assert.True(pilot.Won, $"the route did not end on the win panel in time (still at {pilot.Beat})");
        Assert.Equal(2, Prefs.LEVEL);
        Assert.Equal([], Heard.Except(heard));
        Assert.True(chaserHeard, "the chaser's steps were never heard");
        Assert.Equal(1, Prefs.SAVE_CAMUPDATEDRONE);
    }

    private static void Listen(AudioManager audio, HashSet<string> heard)
    {
        foreach (var row in audio.sounds)
            if (audio.audioSourceOncePlay[row.number].isPlaying) heard.Add(row.name);
        foreach (var row in audio.soundsSpeech)
            if (audio.audioSourceSpeech[row.number].isPlaying) heard.Add(row.name);
    }
}
