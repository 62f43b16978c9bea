/*
 * Covers the volumes that make the player remark on a place: who sets each off, what is shown and
 * heard, and when the camera cuts away and returns. Each test of a volume opens a CaptionWorld,
 * places one with Place and mostly sends a tagged body through it with Pass. Pass yields the
 * moment the volume fired, or null if it did not, and StepTo then runs to a time counted from that
 * moment. A volume fires once and is no longer armed afterwards.
 */
using Hushfall.Content.Audio;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.captions;

public class CaptionVolumeTests
{
    /// <summary>
    /// These are constants because attribute arguments such as those of InlineData must be.
    /// </summary>
    private const string Player = PreConsts.TAG_PLAYER;
    private const string Drone = PreConsts.TAG_DRONE;

    /// Every kind: who sets it off, how long after it speaks, the caption it shows first, its voice
    /// line (none for the one remark that is only captioned) and whether it cuts to its camera.
    public static TheoryData<Speech, string, float, string, string?, bool> Kinds => new()
    {
        { Speech.TEXT_SPEECH_ThisplaceistoobigIneedsupportDroneforexample, Player, 0f, "THIS PLACE IS TOO BIG, I NEED SUPPORT. DRONE FOR EXAMPLE !", "map1VoiceC1", false },
        { Speech.TEXT_SPEECH_LOOKSLIKEITSNECESSARYTOUSEADRONEWITHTHISTHING, Player, 0f, "LOOKS LIKE IT'S NECESSARY TO USE A DRONE WITH THIS THING", "map1VoiceC4", true },
        { Speech.TEXT_SPEECH_THISPLACENEEDSTOBECLEANED, Player, 0f, "THIS PLACE NEEDS TO BE CLEANED", "map1VoiceC6", false },
        { Speech.TEXT_SPEECH_THOSECRAYONSNEEDTOBEPUTINHERE, Player, 0f, "THOSE CRAYONS NEED TO BE PUT IN HERE", "map1VoiceC7", false },
        { Speech.TEXT_SPEECH_ICANTFLYANDSOMETHINGMUSTBEHERE, Player, 0f, "I CAN'T FLY, AND SOMETHING MUST BE HERE.", "map1VoiceC11", false },
        { Speech.TEXT_SPEECH_WHATASTRANGEDESIGNNEEDDRONETOUSEELEVATOR, Player, 0f, "WHAT A STRANGE DESIGN ! NEED DRONE TO USE ELEVATOR.", "map1VoiceC12", true },
        { Speech.TEXT_SPEECH_THERESSOMETHINGINSIDEANDTHISGLASSISFRAGILE, Player, 0f, "THERE'S SOMETHING INSIDE, AND THIS GLASS IS FRAGILE", "map1VoiceC13", true },
        { Speech.TEXT_SPEECH_OMGTHISISNTALIVINGCREATUREISIT, Player, 0f, "OMG...THIS ISN'T A LIVING CREATURE, IS IT?", null, false },
        { Speech.TEXT_SPEECH_THISPLACEISSOEMPTYTHEREMUSTBESOMETHINGUSEFUL, Player, 0f, "THIS PLACE IS SO EMPTY, THERE MUST BE SOMETHING USEFUL", "map1VoiceC15", false },
        { Speech.TEXT_SPEECH_GRUMOKDRONEINTOAIRENTTHATMEANSTHEDRONECANFLYINTO, Drone, 0f, "GRUMOK DRONE INTO AIR-VENT ? THAT MEANS... THE DRONE CAN FLY INTO ..", "voiceCharacter7", false },
        { Speech.TEXT_SPEECH_HIDEANDSEEKISITRELATEDOTHESOUNDJUSTNOWINTHEVENT, Player, 0f, "HIDE AND SEEK ? IS IT RELATED TO THE SOUND JUST NOW IN THE VENT?", "voiceCharacter9", false },
        { Speech.TEXT_SPEECH_THECOLOREDNUMBERSISTHISTHEORDEROFCOLOR, Drone, 2f, "THE COLORED NUMBERS... 1 2 3 4... IS THIS THE ORDER OF COLORS?", "voiceCharacter11", false },
        { Speech.TEXT_SPEECH_CANNONANDROCKET, Player, 0f, "CANNON AND ROCKET... I KNOW HOW TO USE IT. BUT THIS MONSTER... IS TURTLE OR GECKO... OR BOTH ?", "voiceCharacter12", false },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachKindShowsItsCaptionAndPlaysItsVoice(Speech kind, string firedBy, float speaksAfter, string caption, string? voice, bool cutIn)
    {
        using var w = new CaptionWorld();
        var volume = w.Place(kind);

        // Reading Value fails the test at once if the volume did not fire, before any timing is
        // checked.
        float t0 = w.Pass(volume, firedBy)!.Value;
        if (speaksAfter > 0f)
        {
            // For the remark with a 2 second delay, this checks for silence at 1.95 and for the
            // caption from 2.05. Remarks without a delay must show at once.
            w.StepTo(t0, speaksAfter - 0.05f);
            Assert.Equal("", w.Caption);
            w.StepTo(t0, speaksAfter + 0.05f);
        }

        Assert.Equal(caption, w.Caption);
        // The whole list is compared, so an extra voice fails as surely as a missing one; the
        // remark without a voice expects an empty list.
        Assert.Equal(voice == null ? [] : [voice], w.Voices());
        Assert.False(CaptionWorld.Armed(volume));
        if (cutIn) Assert.Same(volume.cam!.GetComponent<Camera>(), w.Rig.LiveCamera);
        else Assert.Same(w.PlayerCamera, w.Rig.LiveCamera);
    }

    [Fact]
    public void EveryVoicedCaptionIsWordForWordWhatItsVoiceLineSays()
    {
        var library = new VoiceLibrary();
        Assert.All(Enum.GetValues<Speech>(), kind =>
        {
            // Kinds with no line or no voice have nothing to compare and are skipped. Past this
            // point both voice and line are set.
            if (SpeechLines.Of(kind) is not { Voice: { } voice } line) return;
            var spoken = library.Line(voice);
            // The kind is in both tuples so that a failure message names the remark at fault.
            Assert.Equal((kind, spoken.Caption, spoken.SecondCaption), (kind, line.Caption, line.Caption2));
        });
    }

    [Theory]
    [InlineData(Speech.TEXT_SPEECH_ThisplaceistoobigIneedsupportDroneforexample, Drone, Player)]
    [InlineData(Speech.TEXT_SPEECH_ThisplaceistoobigIneedsupportDroneforexample, PreConsts.TAG_ENEMY, Player)]
    [InlineData(Speech.TEXT_SPEECH_ThisplaceistoobigIneedsupportDroneforexample, "Untagged", Player)]
    [InlineData(Speech.TEXT_SPEECH_GRUMOKDRONEINTOAIRENTTHATMEANSTHEDRONECANFLYINTO, Player, Drone)]
    [InlineData(Speech.TEXT_SPEECH_THECOLOREDNUMBERSISTHISTHEORDEROFCOLOR, Player, Drone)]
    [InlineData(Speech.NONE, Player, null)]
    [InlineData(Speech.NONE, Drone, null)]
    public void ABodyTheRemarkIsNotForPassesThroughAndLeavesItArmed(Speech kind, string passer, string? firedBy)
    {
        using var w = new CaptionWorld();
        var volume = w.Place(kind);

        Assert.Null(w.Pass(volume, passer));
        // 2.1 seconds outlasts the longest delay, 2 seconds, so a remark wrongly set off would
        // have shown by now.
        w.Game.Host.StepSeconds(2.1);
        Assert.Equal("", w.Caption);
        Assert.Empty(w.Voices());

        // Sending the right body through afterwards proves the volume was still armed, not merely
        // silent. NONE has no right body, so its rows stop here.
        if (firedBy != null) Assert.NotNull(w.Pass(volume, firedBy));
    }

    [Fact]
    public void AVolumeSpeaksOnceEvenWhenWalkedIntoAgain()
    {
        using var w = new CaptionWorld();
        var volume = w.Place(Speech.TEXT_SPEECH_LOOKSLIKEITSNECESSARYTOUSEADRONEWITHTHISTHING);
        Assert.NotNull(w.Pass(volume, Player));
        // Three seconds covers the 2 second hold and the half-second blend, so the camera is back
        // with the player before the second pass.
        w.Game.Host.StepSeconds(3);
        // The first caption and voice are cleared by hand, so whatever is found below can only
        // come from the second pass.
        w.Hud.panelTextConditions.SetActive(false);
        w.Audio.StopAllSoundSpeech();

        Assert.Null(w.Pass(volume, Player));
        w.Game.Host.Step();

        Assert.Equal("", w.Caption);
        Assert.Empty(w.Voices());
        Assert.Same(w.PlayerCamera, w.Rig.LiveCamera);
        Assert.True(w.Game.Player.camTarget.activeSelf);
    }

    [Fact]
    public void ThePlayersOwnBodySetsItOff()
    {
        using var w = new CaptionWorld();
        var volume = w.Place(Speech.TEXT_SPEECH_THOSECRAYONSNEEDTOBEPUTINHERE, at: w.Game.Player.transform.position);
        // No Pass here: the volume sits on the player, and a few steps let the real body set it
        // off.
        w.Game.Host.Step(3);

        Assert.False(CaptionWorld.Armed(volume));
        Assert.Equal("THOSE CRAYONS NEED TO BE PUT IN HERE", w.Caption);
    }

    [Fact]
    public void TheDronesOwnBodySetsOffADroneRemark()
    {
        using var w = new CaptionWorld();
        var drone = w.Game.Controller.droneMovement!;
        // An inactive drone could not touch the volume, so this makes a bad setup fail with its
        // own message.
        Assert.True(drone.gameObject.activeInHierarchy, "the drone is not out");
        var volume = w.Place(Speech.TEXT_SPEECH_GRUMOKDRONEINTOAIRENTTHATMEANSTHEDRONECANFLYINTO, at: drone.transform.position);
        w.Game.Host.Step(3);

        Assert.False(CaptionWorld.Armed(volume));
        Assert.Equal(["voiceCharacter7"], w.Voices());
    }

    [Theory]
    [InlineData(Speech.TEXT_SPEECH_LOOKSLIKEITSNECESSARYTOUSEADRONEWITHTHISTHING)]
    [InlineData(Speech.TEXT_SPEECH_WHATASTRANGEDESIGNNEEDDRONETOUSEELEVATOR)]
    [InlineData(Speech.TEXT_SPEECH_THERESSOMETHINGINSIDEANDTHISGLASSISFRAGILE)]
    public void ACutInHoldsTheCameraTwoSecondsThenBlendsBack(Speech kind)
    {
        using var w = new CaptionWorld();
        var volume = w.Place(kind);
        var cam = volume.cam!.GetComponent<Camera>();
        float t0 = w.Pass(volume, Player)!.Value;

        Assert.Same(cam, w.Rig.LiveCamera);
        Assert.False(w.Game.Player.camTarget.activeSelf);
        Assert.False(w.Hud.floatingJoystick.gameObject.activeSelf);
        // The blend time is shared by the whole rig, not owned by one volume, so a cut-in has to
        // set it back to 0 once its blend is over.
        Assert.Equal(0.5f, CameraRig.defaultBlendTime);

        // Checked a few frames either side of each moment.
        w.StepTo(t0, 1.95f);
        Assert.Same(cam, w.Rig.LiveCamera);
        // The hold ends at 2 seconds and the controls return at once, while the view is still
        // gliding back. The blend takes 0.5 seconds, so its time is still set at 2.45 and cleared
        // by 2.55.
        w.StepTo(t0, 2.05f);
        Assert.Same(w.PlayerCamera, w.Rig.LiveCamera);
        Assert.True(w.Rig.IsBlending);
        Assert.True(w.Hud.floatingJoystick.gameObject.activeSelf);
        w.StepTo(t0, 2.45f);
        Assert.Equal(0.5f, CameraRig.defaultBlendTime);
        w.StepTo(t0, 2.55f);
        Assert.Equal(0f, CameraRig.defaultBlendTime);
        Assert.False(w.Rig.IsBlending);
    }

    [Fact]
    public void SwitchedOffMidCutInItGivesTheViewBack()
    {
        using var w = new CaptionWorld();
        var volume = w.Place(Speech.TEXT_SPEECH_THERESSOMETHINGINSIDEANDTHISGLASSISFRAGILE);
        Assert.NotNull(w.Pass(volume, Player));
        // One second is halfway through the 2 second hold, so the cut-in camera is still live when
        // the volume goes off.
        w.Game.Host.StepSeconds(1);

        volume.gameObject.SetActive(false);
        w.Game.Host.Step();

        // Switching the volume off must undo the whole cut-in: its camera off, the player's target
        // on and the blend time at 0. Otherwise the player would be left without their own view.
        Assert.False(volume.cam!.activeSelf);
        Assert.True(w.Game.Player.camTarget.activeSelf);
        Assert.Same(w.PlayerCamera, w.Rig.LiveCamera);
        Assert.Equal(0f, CameraRig.defaultBlendTime);
    }

    [Theory]
    [InlineData(Speech.TEXT_SPEECH_THISPLACENEEDSTOBECLEANED, false)]
    [InlineData(Speech.TEXT_SPEECH_THOSECRAYONSNEEDTOBEPUTINHERE, true)]
    public void OnlyTheCleaningRemarkClearsItsClutterAway(Speech kind, bool clutterStays)
    {
        using var w = new CaptionWorld();
        List<GameObject> clutter = [new GameObject("Rubbish"), new GameObject("Stain")];
        // Both kinds are given the same clutter, so a difference in the result comes from the kind
        // and not from having a list.
        var volume = w.Place(kind, clutter);

        Assert.NotNull(w.Pass(volume, Player));

        Assert.All(clutter, o => Assert.Equal(clutterStays, o.activeSelf));
    }

    [Fact]
    public void TheColouredNumbersAreRemarkedOnTwoSecondsAfterTheDroneCameEvenIfItLeft()
    {
        using var w = new CaptionWorld();
        var volume = w.Place(Speech.TEXT_SPEECH_THECOLOREDNUMBERSISTHISTHEORDEROFCOLOR);
        float t0 = w.Pass(volume, Drone)!.Value;

        // Nothing may show or sound at 1.95 seconds, and both must by 2.05, though the body was
        // sent through only once.
        w.StepTo(t0, 1.95f);
        Assert.Equal("", w.Caption);
        Assert.Empty(w.Voices());
        w.StepTo(t0, 2.05f);
        Assert.Equal("THE COLORED NUMBERS... 1 2 3 4... IS THIS THE ORDER OF COLORS?", w.Caption);
        Assert.Equal(["voiceCharacter11"], w.Voices());
    }

    [Fact]
    public void TheCannonRemarkGoesOnToItsSecondLineAfterFiveAndAThirdSeconds()
    {
        using var w = new CaptionWorld();
        var volume = w.Place(Speech.TEXT_SPEECH_CANNONANDROCKET);
        float t0 = w.Pass(volume, Player)!.Value;

        // Five and a third seconds is 5.333, between the checks at 5.25 and 5.35. The later margin
        // is only about 0.017 seconds, so a slightly longer delay would fail.
        w.StepTo(t0, 5.25f);
        Assert.StartsWith("CANNON AND ROCKET...", w.Caption);
        w.StepTo(t0, 5.35f);
        Assert.Equal("USE YOUR TONGUE TO HIT THE CANNON, WEIRD! AND HAD TO SHOOT MANY TIMES TO HANDLE IT, SO HARD !", w.Caption);
    }
}
