/*
 * Plays chapter three through with an autopilot and checks that it ends on the last chapter's
 * panel. Each test boots a game whose level preference is the chapter's index, launches a pilot on
 * a list of beats, then steps the host one frame at a time until the pilot is done or the game
 * clock passes the limit. Sounds and passing states are sampled after each step, because they may
 * be over by the time the loop ends. The assertions after the loop read the pilot's result, the
 * saved progress and what was gathered on the way.
 */
using Hushfall.Content.Autoplay;
using Hushfall.Content.Scene;
using Hushfall.Engine;
using Hushfall.Game.Tests.flow;

namespace Hushfall.Game.Tests.chapterthree;

/// The autopilot's route through chapter three, from the home panel's chapter list to the
/// last-chapter panel, through the same inputs a player's keyboard and mouse give.
public class ChapterThreeRouteTests
{
    /// <summary>
    /// In seconds of game time, 1200 in all: the loops compare it with Time.timeAsDouble, not with
    /// a wall clock.
    /// </summary>
    private const double RouteTimeout = 20 * 60;
    /// <summary>
    /// Counted from zero, so 2 is chapter three.
    /// </summary>
    private const int LastChapter = 2;

    /// What the way through must let the player hear.
    private static readonly string[] Heard =
    [
        "PickAndReleaseBirds", "JellyfishTalk3", "GrumokEndMap3", "CollectKey", "BGMBossMap2", "OpenPaper", "PickKey", "OpenDoorNotKey",
        "OpenDoorKey", "OpenDoor", "ScareSkrell", "JellyfishTalk", "JellyfishTalk2", "BirdsDie", "Thunder", "BGMEndMap3",
    ];

    public static TheoryData<string, int, string[]> Routes => new()
    {
        // route, frame length in sixtieths, what its catch adds to what is heard
        { "straight", 1, [] },
        // Frames four times as long: a slow machine drawing 15 frames a second.
        { "straight", 4, [] },
        { "caught by the green bird", 1, ["BirdsKill"] },
        { "caught in the final chase", 1, ["GrumokJumpScare"] },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void TheRouteWinsTheLastChapterAlsoWhenCaughtOnceOnTheWay(string route, int speed, string[] catchSounds)
    {
        using var game = new GameBoot(() => Prefs.LEVEL = LastChapter, Catalogue.ShippedChapters);
        game.Host.FrameTime = speed / 60f;
        // A name without an arm of its own, "straight" or a misspelt one, takes the plain beats.
        var beats = route switch
        {
            "caught by the green bird" => ChapterThreeRoute.CaughtByTheBird,
            "caught in the final chase" => ChapterThreeRoute.CaughtInTheChase,
            _ => ChapterThreeRoute.Beats,
        };
        var pilot = Autopilot.Launch(game.Input, LastChapter, beats);

        var heard = new HashSet<string>();
        // One frame is enough to set this for good: the ride moves the camera from its own
        // checkpoint, the lose panel is closed, the chaser is active and the joystick is disabled,
        // all at once. The other routes leave it false and are not asked about it.
        bool revivedCarried = false;
        while (!pilot.Done && Time.timeAsDouble < RouteTimeout)
        {
            game.Host.Step();
            if (AudioManager.ins is { } audio) Listen(audio, heard);
            if (route == "caught in the final chase" && pilot.Beat == "the grumok's catch" && GameController.ins.CurrentLook?.moveCamPath == true
                && GameController.ins.vtSpawnAgain == Content.Chapters.ChapterThree.CheckpointRide && UIManager.ins.loseUI.gameObject.activeSelf == false
                && GameController.ins.mapController!.grumokChaise!.gameObject.activeSelf)
                revivedCarried |= !UIManager.ins.gamePlay.floatingJoystick.enabled;
        }

        Assert.True(pilot.Failure == null, pilot.Failure);
        Assert.True(pilot.Won, "the route did not end on the last chapter's panel in time");
        Assert.True(UIManager.ins.winFullChapterUI.gameObject.activeSelf);
        Assert.Equal(LastChapter, Prefs.LEVEL);
        Assert.Equal(1, Prefs.LEVEL_END);
        // What remains is the expected names never heard, so a failure lists them. The green
        // bird's route expects the shared list plus "BirdsKill"; further sounds that were heard do
        // not matter.
        Assert.Equal([], Heard.Concat(catchSounds).Except(heard));
        if (route == "caught in the final chase") Assert.True(revivedCarried, "the revive at the ride's checkpoint did not carry the player again");
    }

    // The side path's end: the scene is watched with the cover off, then the last chapter's panel.
    [Fact]
    public void TheFireBridgeLeadsToTheLookoutsSceneAndTheLastChaptersPanel()
    {
        using var game = new GameBoot(() => Prefs.LEVEL = LastChapter, Catalogue.ShippedChapters);
        var pilot = Autopilot.Launch(game.Input, LastChapter, ChapterThreeRoute.ByTheFireBridge);

        var heard = new HashSet<string>();
        double coverOffInTheScene = 0;
        while (!pilot.Done && Time.timeAsDouble < RouteTimeout)
        {
            game.Host.Step();
            if (AudioManager.ins is { } audio) Listen(audio, heard);
            if (pilot.Beat == "the lookout" && !UIManager.ins.gamePlay.uIEndGame.activeSelf) coverOffInTheScene += Time.deltaTime;
        }

        Assert.True(pilot.Failure == null, pilot.Failure);
        Assert.True(pilot.Won, "the side path did not end on the last chapter's panel in time");
        Assert.Equal(1, Prefs.LEVEL_END);
        Assert.Contains("GrumokEndMap3", heard);
        // The time seen may fall short of the scene less its cover by almost a second.
        Assert.True(coverOffInTheScene > BoxCheckEndGame.SceneSeconds - BoxCheckEndGame.CoverSeconds - 1, $"the scene was seen for {coverOffInTheScene:F1} s");
    }

    private static void Listen(AudioManager audio, HashSet<string> heard)
    {
        // A row's number, not its place in the list, picks the audio source that plays it.
        foreach (var row in audio.sounds)
            if (audio.audioSourceOncePlay[row.number].isPlaying) heard.Add(row.name);
        foreach (var row in audio.soundsSpeech)
            if (audio.audioSourceSpeech[row.number].isPlaying) heard.Add(row.name);
    }
}
