/*
 * Checks that the settings popup, the stored preferences and the live audio and camera values
 * agree. Volumes are stored as mute flags in which exactly 1 means muted, and the Channel helpers
 * let one theory cover music and sound alike. Preferences that matter at start are written in
 * beforeStart, before the world comes up. While the popup is open its slider is written back to
 * the preferences each frame, so opening it can change a stored value.
 */
using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.Game.Tests.ui;

public class SettingsPopupTests
{
    public enum Channel { Music, Sound }

    /// <summary>
    /// Like the other helpers here, this treats anything but Music as Sound, so a new Channel
    /// member would need its own case in each of them.
    /// </summary>
    private static float Stored(Channel c) => c == Channel.Music ? Prefs.SAVEVOLUMEMUSIC : Prefs.SAVEVOLUMESOUND;

    private static void Store(Channel c, float value)
    {
        if (c == Channel.Music) Prefs.SAVEVOLUMEMUSIC = value;
        else Prefs.SAVEVOLUMESOUND = value;
    }

    private static GameObject Mark(SettingsPopup p, Channel c) => c == Channel.Music ? p.objMusic : p.objSound;
    private static AudioSource[] Sources(AudioManager a, Channel c) => c == Channel.Music ? a.settingsMusic : a.settingsSound;
    private static string Caption(Channel c) => c == Channel.Music ? "Music" : "Sound effects";

    [Theory]
    [InlineData(Channel.Music)]
    [InlineData(Channel.Sound)]
    public void AMutedChannelOpensMarkedOffAndEachPressStoresExactlyOneOrZeroAndAppliesIt(Channel channel)
    {
        // Stored before the world starts, so the popup opens on a channel that is already muted.
        using var world = new PanelWorld(beforeStart: () => Store(channel, 1f));
        world.Host.Step();
        world.Popups.ShowPopup(PopupUI.Settings);
        var toggle = PanelWorld.ButtonLabelled(world.Settings, Caption(channel));
        Assert.False(Mark(world.Settings, channel).activeSelf);

        // The flag goes 1, 0, 1. The first press stores 0, shows the mark and unmutes the sources;
        // the second undoes all three.
        PanelWorld.Press(toggle);
        Assert.Equal(0f, Stored(channel));
        Assert.True(Mark(world.Settings, channel).activeSelf);
        Assert.All(Sources(world.Audio, channel), s => Assert.False(s.mute));

        PanelWorld.Press(toggle);
        Assert.Equal(1f, Stored(channel));
        Assert.False(Mark(world.Settings, channel).activeSelf);
        Assert.All(Sources(world.Audio, channel), s => Assert.True(s.mute));
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, false)]
    [InlineData(0.3f, true)] // the sound manager mutes at exactly 1.0 only, so this plays
    [InlineData(2f, true)]
    public void OpeningShowsTheStoredMuteFlagAsTheSoundManagerHearsIt(float stored, bool markShown)
    {
        using var world = new PanelWorld(beforeStart: () => Store(Channel.Music, stored));
        world.Host.Step();

        world.Popups.ShowPopup(PopupUI.Settings);

        Assert.Equal(markShown, world.Settings.objMusic.activeSelf);
        // checkOnMusic runs opposite to the mark and follows mute: a stored 1 gives mark off,
        // checkOnMusic true and sources muted, while 0.3 gives mark on, false and playing.
        Assert.Equal(!markShown, world.Settings.checkOnMusic);
        Assert.All(world.Audio.settingsMusic, s => Assert.Equal(!markShown, s.mute));
    }

    [Fact]
    public void ThePopupsRangeHoldsEverySensitivityTheOptionsScreenCanStore()
    {
        using var world = new PanelWorld();
        world.Host.Step();
        GameOptions.MouseSensitivity = GameOptions.MaxSensitivity;
        // Read back from the preference and not taken from MaxSensitivity, so the comparison is in
        // the stored scale.
        float stored = Prefs.SAVESENDITIVITY;

        world.Popups.ShowPopup(PopupUI.Settings);
        // This step lets the open popup write its slider back. A slider with a lower maximum would
        // clamp the value and overwrite the player's setting.
        world.Host.Step();

        Assert.Equal(stored, Prefs.SAVESENDITIVITY);
    }

    [Fact]
    public void WhileOpenTheSliderIsStoredAndSetsTheLookFactorEachFrame()
    {
        using var world = new PanelWorld();
        world.Host.Step();
        world.Popups.ShowPopup(PopupUI.Settings);
        Assert.Equal(0.5f, world.Settings.sliderSensitivity.value);

        world.Host.Step();
        // Both checked points fit 1.59 + 0.9 × slider: 0.5 gives 2.04 and 1 gives 2.49.
        Assert.Equal(2.04f, world.Controller.rotationCamPlayer, 5);

        world.Settings.sliderSensitivity.value = 1f;
        world.Host.Step();
        Assert.Equal(1f, Prefs.SAVESENDITIVITY);
        Assert.Equal(2.49f, world.Controller.rotationCamPlayer, 5);
    }

    [Fact]
    public void CloseShrinksTheBodyAndThenClosesThePopup()
    {
        using var world = new PanelWorld();
        world.Host.Step();
        world.Popups.ShowPopup(PopupUI.Settings);
        world.Host.StepSeconds(0.3);

        world.Settings.HideSettings();
        // The close has to finish within 0.35 s, and the body stays at scale 0 afterwards.
        world.Host.StepSeconds(0.35);

        Assert.False(world.Settings.gameObject.activeSelf);
        Assert.Equal(0f, world.Settings.objectMain!.localScale.X, 3);
    }
}
