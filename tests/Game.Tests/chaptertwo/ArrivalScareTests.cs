/*
 * Starts the chapter at index 1 from the home panel and times the steps of its opening scare on
 * the game clock, all from the same start, so the waits must be asked for in the order the steps
 * happen.
 */
using Hushfall.Content.Scene;
using Hushfall.Game.Tests.flow;

namespace Hushfall.Game.Tests.chaptertwo;

/// The scare as the second night begins: the remark, the knock and the figure, its question, its voice.
public class ArrivalScareTests
{
    [Fact]
    public void TheScarePlaysItsStepsTwoNineNineAndAHalfAndElevenAndAHalfSecondsIn()
    {
        using var game = new GameBoot(() => Prefs.LEVEL = 1, Catalogue.ShippedChapters);
        game.ReachHome();
        UIManager.ins.homeUI.chooseChapter[1].PlayChapter();
        double start = Engine.Time.timeAsDouble;
        var map = game.Controller.mapController!;
        var audio = AudioManager.ins!;
        var hud = game.Hud;
        double At(Func<bool> happened, string what)
        {
            game.Host.StepUntil(happened, 15, what);
            // Rounding to a tenth absorbs the frame in which the condition is first seen: 9.04
            // seconds after the start counts as 9.0, but 9.06 as 9.1.
            return Math.Round(Engine.Time.timeAsDouble - start, 1);
        }

        Assert.False(map.grumokOld!.activeSelf);
        Assert.Equal(2.0, At(() => hud.textConditions.text.StartsWith("HMM.. A CUBE"), "the remark"));
        Assert.Equal(9.0, At(() => map.grumokOld.activeSelf, "the figure"));
        Assert.True(audio.IsPlaying("KnockDoor"));
        Assert.Equal(9.5, At(() => hud.textConditions.text == "WHO THAT ?", "the question"));
        Assert.Equal(11.5, At(() => audio.IsPlaying("GrumokVoice"), "its voice"));
    }
}
