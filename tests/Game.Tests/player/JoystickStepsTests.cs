/*
 * Holds and releases the stick in a booted game and checks two side effects: the step sound, which
 * starts on foot but not in drone mode, and the animator on the remote control, which runs only
 * while the stick is held.
 */
using System.Numerics;
using Hushfall.Engine;
using Hushfall.Game.Tests.flow;

namespace Hushfall.Game.Tests.player;

public class JoystickStepsTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void HoldingTheStickPlaysFootstepsOnFootOnlyAndLettingGoStopsThem(bool flying, bool steps)
    {
        using var game = new GameBoot().Play();
        if (flying) game.Controller.ChangeDrone();
        var audio = AudioManager.ins!;

        game.HoldStick(Vector2.UnitY);
        Assert.Equal(steps, audio.IsPlaying("Step"));

        // Started by hand because nothing plays in the flying case, where the check after the
        // release would otherwise pass without proving a stop.
        audio.PlayOther("Step");
        game.ReleaseStick();
        Assert.False(audio.IsPlaying("Step"));
    }

    [Fact]
    public void TheRemoteControlInHandSwingsWhileTheStickIsHeld()
    {
        using var game = new GameBoot().Play();
        var remote = game.Controller.remoteControl;
        remote.SetActive(true);
        var swing = remote.AddComponent<Animator>();
        // Begins disabled, so finding it enabled later can only come from the stick.
        swing.enabled = false;

        game.HoldStick(Vector2.UnitX);
        Assert.True(swing.enabled);

        game.ReleaseStick();
        Assert.False(swing.enabled);
    }
}
