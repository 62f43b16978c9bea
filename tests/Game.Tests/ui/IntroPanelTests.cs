/*
 * Opens the intro from the home panel and reads the world's audio sources to see what each step
 * silences or starts.
 */
using Hushfall.Game;

namespace Hushfall.Game.Tests.ui;

public class IntroPanelTests
{
    [Fact]
    public void TheIntroStopsTheMenuMusicAndSkippingStopsTheEffectsWithAClick()
    {
        using var world = new PanelWorld();
        world.Host.Step();
        Assert.True(world.Audio.sourceBackGround.isPlaying);

        world.UI.ShowUI(MenuUI.IntroUI);
        Assert.False(world.Audio.sourceBackGround.isPlaying);

        var effect = world.Source(PanelWorld.StepSound);
        // Its clip lasts a second, so without Skip it would still be playing.
        effect.Play();
        PanelWorld.Press(PanelWorld.ButtonLabelled(world.UI.introUI, "Skip"));

        Assert.False(effect.isPlaying);
        Assert.True(world.Click.isPlaying);
    }
}
