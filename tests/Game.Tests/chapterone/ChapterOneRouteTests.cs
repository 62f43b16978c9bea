using Hushfall.Content.Autoplay;
using Hushfall.Content.Scene;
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
        "Step", "PickKey", "OpenDoorKey", "OpenDoor",
    ];

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    // Four times the game's speed in a 60 Hz window: frames four times as long.
    [InlineData(false, 4)]
    public void TheRouteWinsTheChapterAlsoWhenTheKangarooCatchesThePlayerOnce(bool caught, int speed)
    {
        using var game = new GameBoot(chapters: Catalogue.ShippedChapters);
        game.Host.FrameTime = speed / 60f;
        var pilot = Autopilot.Launch(game.Input, 0, caught ? ChapterOneRoute.CaughtOnce : ChapterOneRoute.Beats);

        var heard = new HashSet<string>();
        double deadline = RouteTimeout;
        while (!pilot.Done && Engine.Time.timeAsDouble < deadline)
        {
            game.Host.Step();
            if (AudioManager.ins is { } audio) Listen(audio, heard);
        }

        Assert.True(pilot.Failure == null, pilot.Failure);
        Assert.True(pilot.Won, "the route did not end on the win panel in time");
        Assert.Equal(1, Prefs.LEVEL);
        Assert.Equal([], Heard.Except(heard));
    }

    private static void Listen(AudioManager audio, HashSet<string> heard)
    {
        foreach (var row in audio.sounds)
            if (audio.audioSourceOncePlay[row.number].isPlaying) heard.Add(row.name);
        foreach (var row in audio.soundsSpeech)
            if (audio.audioSourceSpeech[row.number].isPlaying) heard.Add(row.name);
    }
}
