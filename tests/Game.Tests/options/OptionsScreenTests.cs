/*
 * Works the options screen as a player would, by tapping rows, tabs and Back, and checks the
 * result outside the screen: sound volumes, the camera, the pause state and the stored values.
 * OptionsWorld does the tapping and looks rows up by label on the page showing, so a test must
 * open the screen and pick the right tab before it steps a row. Volumes are read from
 * RecordingAudio, after the option scaling, and compared with the source's own volume.
 */
using Hushfall.Engine;
using Hushfall.Engine.Storage;
using Hushfall.Game.Tests.ads;

namespace Hushfall.Game.Tests.options;

public class OptionsScreenTests
{
    [Fact]
    public void ItOpensOverTheHomePanelAndOverThePausePopupAndBackLeavesEachWhereItWas()
    {
        using var world = new OptionsWorld();
        world.OpenFromHome();
        Assert.True(world.Screen.gameObject.activeSelf);
        world.Back();
        Assert.False(world.Screen.gameObject.activeSelf);
        Assert.True(UIManager.ins.homeUI.gameObject.activeSelf);

        world.Game.TapButton(UIManager.ins.homeUI.gameObject, "Button Play");
        world.Game.CloseSuggestion();
        world.Game.Hud.PauseGame();
        world.Host.StepSeconds(0.4);
        world.Game.TapButton(PopupManager.ins.pausePopup.gameObject, "Button Options");
        Assert.True(world.Screen.gameObject.activeSelf);
        // Options opened from the pause popup must keep game time stopped, both while showing and
        // after Back returns to the popup.
        Assert.Equal(0f, Time.timeScale);
        world.Back();
        Assert.True(PopupManager.ins.pausePopup.gameObject.activeSelf);
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void VolumeStepsReachTheSoundCardAtOnceAndAMuteFlagStillWins()
    {
        using var world = new OptionsWorld();
        var music = AudioManager.ins!.sourceBackGround;
        // With untouched options the card gets the source's own volume. Later checks multiply that
        // same number, so the scaling must not be written back into music.volume.
        Assert.Equal(music.volume, world.Audio.VolumeOf(music.clip!), 4);

        world.OpenFromHome();
        world.Tab("Sound");
        // A step is 5 points, so two steps down from 100 show 90 %.
        world.Step("Music volume", "<", times: 2);
        Assert.Equal("90 %", world.Shown("Music volume"));
        Assert.Equal(music.volume * 0.9f, world.Audio.VolumeOf(music.clip!), 4);
        // Ten steps bring the master to 50 %. Master and channel multiply, so the music reaches
        // the card at 0.9 * 0.5 = 0.45 of its own volume.
        world.Step("Master volume", "<", times: 10);
        Assert.Equal(music.volume * 0.9f * 0.5f, world.Audio.VolumeOf(music.clip!), 4);

        world.Cycle("Music");
        Assert.Equal("Off", world.Shown("Music"));
        // The preference is a mute flag and not a level: 1 means the music is off.
        Assert.Equal(1f, Prefs.SAVEVOLUMEMUSIC);
        Assert.Equal(0f, world.Audio.VolumeOf(music.clip!));
        // Moving the slider while muted must not bring the sound back.
        world.Step("Music volume", ">");
        Assert.Equal(0f, world.Audio.VolumeOf(music.clip!));
    }

    [Fact]
    public void EachChannelFollowsItsOwnSlider()
    {
        using var world = new OptionsWorld();
        var audio = AudioManager.ins!;
        world.OpenFromHome();
        world.Tab("Sound");
        world.Step("Voice volume", "<", times: 4);
        world.Step("Effects volume", "<", times: 10);

        // The clips start after the sliders have moved, so a new voice must pick up its channel's
        // volume: four steps down give 0.8 for speech and ten give 0.5 for effects. Music was not
        // touched and stays at its full level.
        audio.PlayOtherSoundSpeech(audio.soundsSpeech[0].name);
        audio.PlayOther(audio.sounds[0].name);

        Assert.Equal(audio.soundsSpeech[0].volume * 0.8f, world.Audio.VolumeOf(audio.soundsSpeech[0].clip!), 4);
        Assert.Equal(audio.sounds[0].volume * 0.5f, world.Audio.VolumeOf(audio.sounds[0].clip!), 4);
        Assert.Equal(audio.sourceBackGround.volume, world.Audio.VolumeOf(audio.sourceBackGround.clip!), 4);
    }

    [Fact]
    public void TheFieldOfViewStepsWidenTheViewTheChapterIsDrawnWith()
    {
        using var world = new OptionsWorld();
        world.OpenFromHome();
        world.Tab("Display");
        // Two 5 degree steps take the default 70 to 80.
        world.Step("Field of view", ">", times: 2);
        Assert.Equal("80°", world.Shown("Field of view"));
        world.Back();

        world.Game.TapButton(UIManager.ins.homeUI.gameObject, "Button Play");
        world.Host.Step(2);

        // Read from the camera rig the chapter is drawn with, to show that a value set on the home
        // panel carries into play.
        Assert.Equal(80f, world.Host.Runtime.GetSystem<CameraRig>().View.fieldOfView);
    }

    [Fact]
    public void AStoredOptionSurvivesARelaunch()
    {
        var folder = Directory.CreateTempSubdirectory("hushfall-options-").FullName;
        try
        {
            // The first world must be disposed before the second opens the same folder, as a real
            // relaunch would have it.
            using (var first = new OptionsWorld(KeyValueStore.InFolder(folder)))
            {
                first.OpenFromHome();
                first.Tab("Display");
                first.Step("Field of view", "<", times: 2);
                first.Tab("Sound");
                first.Step("Music volume", "<", times: 4);
            }

            using var second = new OptionsWorld(KeyValueStore.InFolder(folder));
            var music = AudioManager.ins!.sourceBackGround;
            // The stored 80 % must already be heard at boot, before the options screen is opened.
            Assert.Equal(music.volume * 0.8f, second.Audio.VolumeOf(music.clip!), 4);
            second.OpenFromHome();
            second.Tab("Display");
            // Two steps down from 70 were stored, so the relaunched page shows 60.
            Assert.Equal("60°", second.Shown("Field of view"));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void TheStepButtonsStopAtTheEndsAndSwitchesGoRound()
    {
        using var world = new OptionsWorld();
        world.OpenFromHome();
        // More taps than the range has steps: the value must stop at 10 and, on the way down, at
        // 0.1, without wrapping round.
        world.Step("Mouse sensitivity", ">", times: 30);
        Assert.Equal("10.00×", world.Shown("Mouse sensitivity"));
        Assert.Equal(10f, GameOptions.MouseSensitivity, 3);
        world.Step("Mouse sensitivity", "<", times: 40);
        Assert.Equal("0.10×", world.Shown("Mouse sensitivity"));

        // A switch has one button, so a second tap returns it to where it began.
        world.Cycle("Invert vertical look");
        Assert.True(GameOptions.InvertY.On);
        world.Cycle("Invert vertical look");
        Assert.False(GameOptions.InvertY.On);
    }
}
