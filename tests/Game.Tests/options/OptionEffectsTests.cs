/*
 * Sets values in GameOptions and checks what changes in the running game: captions, crosshair,
 * ads, a sound's volume, the camera and the host's display settings. The option is written after
 * the world is built, because values live in the running host's store. The HUD and camera tests
 * then step the host and read the scene objects. The ads and display tests call OptionsEffects
 * themselves, since that is the code that copies option values to the ad manager and the runtime.
 */
using System.Numerics;
using Hushfall.Engine;
using Hushfall.Engine.UI;
using Hushfall.Game.Tests.captions;
using Hushfall.Game.Tests.ui;

namespace Hushfall.Game.Tests.options;

/// What the captions, gameplay and controls options change in play.
public class OptionEffectsTests
{
    private const string Line = "THIS PLACE NEEDS TO BE CLEANED";

    [Fact]
    public void WithCaptionsOffALineIsNotShownAndWithThemOnItShowsAtTheChosenSize()
    {
        using var world = new CaptionWorld();
        GameOptions.Captions.On = false;
        // The line is sent while captions are off, and the panel must still be hidden after a full
        // step.
        world.Hud.UpdateTextSpeech(Line, null);
        world.Game.Host.Step();
        Assert.False(world.Hud.panelTextConditions.activeSelf);

        GameOptions.Captions.On = true;
        GameOptions.CaptionSize.Value = GameOptions.Large;
        GameOptions.CaptionPlate.On = false;
        // The line is sent again once size and plate are set, so the box is laid out with the new
        // values.
        world.Hud.UpdateTextSpeech(Line, null);
        world.Game.Host.Step();

        Assert.True(world.Hud.panelTextConditions.activeSelf);
        Assert.Equal(54f, world.Hud.textConditions.fontSize);
        // The bottom edge is taken as Y minus half the 300 height. It must stay at -320 - 75 =
        // -395, which puts Y at -245; a box that grew evenly about its middle would fail here.
        var box = world.Hud.panelTextConditions.GetComponent<RectTransform>()!;
        Assert.Equal(new Vector2(940f, 300f), box.sizeDelta);
        // It grew up from where the medium box's bottom edge was.
        Assert.Equal(-320f - 75f, box.anchoredPosition.Y - 150f, 3);
        // With the plate off the box stays active and its image turns fully transparent, so the
        // text still shows.
        Assert.Equal(0f, box.GetComponent<Image>()!.color.a);
    }

    [Fact]
    public void ACaptionStaysUpWhileItsVoiceLineIsStillSpeaking()
    {
        using var world = new CaptionWorld();
        // 44100 * 12 samples in one channel at 44100 a second make a clip of 12 seconds. It must
        // replace the row's clip before the voice is played.
        var slow = new AudioClip("slow voice", new float[44100 * 12], 1, 44100);
        world.Audio.soundsSpeech[0].clip = slow;
        world.Hud.UpdateTextSpeech(Line, null);
        world.Audio.PlayOtherSoundSpeech(world.Audio.soundsSpeech[0].name);

        // Ten seconds in, the 12 second clip is still playing; three more make 13, past its end,
        // and the caption must be gone.
        world.Game.Host.StepSeconds(10);
        Assert.True(world.Hud.panelTextConditions.activeSelf, "the voice is still speaking");
        world.Game.Host.StepSeconds(3);
        Assert.False(world.Hud.panelTextConditions.activeSelf);
    }

    [Fact]
    public void TheCrosshairHidesWhenSwitchedOff()
    {
        using var world = new CaptionWorld();
        // Single also demands that the HUD has exactly one graphic tied to an option this way.
        var crosshair = world.Hud.GetComponentsInChildren<OptionShown>().Single().graphic;
        world.Game.Host.Step();
        Assert.True(crosshair.enabled);
        GameOptions.Crosshair.On = false;
        world.Game.Host.Step();
        Assert.False(crosshair.enabled);
    }

    [Fact]
    public void AdsSwitchedOffGrantARewardAtOnceAndOnAgainTheBuildsChoiceReturns()
    {
        using var world = new PanelWorld(adsOff: false);
        world.Host.Step();
        // Applying with the option untouched gives the baseline: the build was made with ads on,
        // so the flag is false. The last Apply must come back to this value and not leave the flag
        // set.
        OptionsEffects.Apply();
        Assert.False(world.Ads.checkNotShowAds);

        GameOptions.NoAds.On = true;
        OptionsEffects.Apply();
        Assert.True(world.Ads.checkNotShowAds);

        GameOptions.NoAds.On = false;
        OptionsEffects.Apply();
        Assert.False(world.Ads.checkNotShowAds);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, GameOptions.GentleStingerVolume)]
    public void GentleModeKeepsTheKangaroosBlowButPlaysItQuieter(bool gentle, float scale)
    {
        using var world = new CaptionWorld();
        GameOptions.GentleMode.On = gentle;
        // The row gives both the expected volume and, through its number, the index of the audio
        // source that plays it.
        var row = world.Audio.sounds.First(s => s.name == "KangarooAttack");

        new GameObject("kangaroo").AddComponent<SetKangaroo>().AudioAttackKangaroo();

        var source = world.Audio.audioSourceOncePlay[row.number];
        Assert.True(source.isPlaying);
        // Gentle mode scales the row's own volume, so the expected value follows the sound table;
        // with the mode off the scale is 1.
        Assert.Equal(row.volume * scale, source.volume, 4);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheViewBobsWhileWalkingOnlyWithHeadBobOn(bool on)
    {
        using var game = new flow.GameBoot().Play();
        game.CloseSuggestion();
        GameOptions.HeadBob.On = on;
        var view = game.Player.camTarget.transform;
        // The resting height is read before W is held, as the reference for the case with head bob
        // off.
        float rest = view.localPosition.Y;

        var heights = new List<float>();
        game.Input.Hold(Key.W);
        for (int i = 0; i < 40; i++)
        {
            game.Host.Step();
            heights.Add(view.localPosition.Y);
        }
        game.Input.Release(Key.W);

        // With the bob on, the highest and lowest of 40 steps must differ by more than 0.03 m.
        // With it off, each height must match the resting one to five decimals, so a slow drift
        // would fail too.
        float range = heights.Max() - heights.Min();
        if (on) Assert.True(range > 0.03f, $"the view moved {range} m");
        else Assert.All(heights, h => Assert.Equal(rest, h, 5));
    }

    [Fact]
    public void TheDisplayAndBackgroundOptionsReachWhatTheHostReads()
    {
        using var world = new PanelWorld();
        world.Host.Step();
        var runtime = world.Host.Runtime;
        // Percentages reach the display as fractions: 50 becomes 0.5, 150 becomes 1.5 and 30
        // becomes 0.3. Unlimited becomes a frame cap of 0.
        GameOptions.FrameCap.Value = GameOptions.Unlimited;
        GameOptions.RenderScale.Value = 50f;
        GameOptions.Brightness.Value = 150f;
        GameOptions.FilterStrength.Value = 30f;
        GameOptions.VSync.On = true;
        GameOptions.SoundInBackground.On = true;

        OptionsEffects.Apply();

        Assert.Equal(0, runtime.Display.FrameCap);
        Assert.Equal(0.5f, runtime.Display.RenderScale);
        Assert.Equal(1.5f, runtime.Display.Brightness);
        Assert.Equal(0.3f, runtime.Display.FilterStrength, 5);
        Assert.True(runtime.Display.VSync);
        Assert.True(runtime.SoundInBackground);
        // Apply leaves the window alone; a window change is requested by ApplyWindow, which raises
        // the count to 1.
        Assert.Equal(0, runtime.Display.WindowRequests);

        GameOptions.WindowMode.Value = GameOptions.Borderless;
        OptionsEffects.ApplyWindow();
        Assert.Equal(1, runtime.Display.WindowRequests);
        Assert.True(runtime.Display.Borderless);
    }
}
