/*
 * Measures how the player moves, looks and jumps by stepping a booted game and reading the
 * player's transform, velocity and view angles. Each test begins with Standing, which puts the
 * player in open floor and lets it settle, then sets input or state, advances frames and compares
 * the result. Velocity turns a stretch of frames into an average speed, and its callers must set
 * the stick beforehand because it only advances time.
 */
using System.Numerics;
using Hushfall.Engine;
using Hushfall.Game.Tests.flow;

namespace Hushfall.Game.Tests.player;

/// Walking, wind, look and jumping in the greybox room, through the HUD's stick and look area.
public class PlayerMovementTests
{
    private const float Speed = 15f;
    // Deep in the room, facing +z with room to walk either way.
    private static readonly Vector3 RoomMiddle = new(-2f, 0.05f, 12f);

    private static GameBoot Standing()
    {
        var game = new GameBoot().Play();
        game.CloseSuggestion();
        game.Player.transform.position = RoomMiddle;
        // Gives the moved player time to come to rest on the floor, since the tests take their
        // starting position and grounded state from here.
        game.Host.StepSeconds(0.5);
        return game;
    }

    // Average velocity while the current input is held for `seconds`.
    private static Vector3 Velocity(GameBoot game, double seconds)
    {
        var from = game.Player.transform.position;
        float t0 = Time.time;
        game.Host.StepSeconds(seconds);
        // Divides by the game time that actually passed, so a request that does not fit a whole
        // number of frames cannot skew the speed.
        return (game.Player.transform.position - from) / (Time.time - t0);
    }

    [Fact]
    public void WithTheStickReleasedOnFlatGroundThePlayerStaysPut()
    {
        using var game = Standing();
        var from = game.Player.transform.position;

        game.Host.StepSeconds(2);

        Assert.True(Vector3.Distance(from, game.Player.transform.position) < 0.02f, $"moved from {from} to {game.Player.transform.position}");
        Assert.True(game.Player.isGrounded);
    }

    /// <summary>
    /// With Speed at 15 the expected z velocities are -1.5 with the stick released, 7.5 walking
    /// forwards and -18 walking backwards.
    /// </summary>
    [Theory]
    [InlineData(0f, -0.1f)]
    [InlineData(1f, 0.5f)]
    [InlineData(-1f, -1.2f)]
    public void InTheWindTheStickReleasedDriftsAndWalkingAlongZIsScaled(float stick, float zFactor)
    {
        using var game = Standing();
        game.Player.checkMoveFan = true;
        if (stick != 0f) game.HoldStick(new Vector2(0f, stick));

        var v = Velocity(game, 0.4);

        Assert.Equal(zFactor * Speed, v.Z, 0.1f);
        Assert.Equal(0f, v.X, 0.05f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(35f)]
    [InlineData(-15f)]
    public void FullStickUnderAPitchedViewWalksAtCosPitchOfSpeed(float pitch)
    {
        using var game = Standing();
        game.Player.setCamControl.tempCamTarget = new Vector2(pitch, 0f);
        game.HoldStick(Vector2.UnitY);

        var v = Velocity(game, 0.4);

        // Only the horizontal part counts. At a pitch of 35 that is 15 x cos 35 = 12.29, and at
        // -15 it is 14.49, so looking up or down both slow the walk.
        Assert.Equal(Speed * MathF.Cos(pitch * Mathf.Deg2Rad), new Vector2(v.X, v.Z).Length(), 0.15f);
    }

    /// <summary>
    /// Positive pitch looks down. Both movements are large enough to run past the limit in a single
    /// frame, so the clamp gives the exact value.
    /// </summary>
    [Theory]
    [InlineData(-5000f, -15f)]
    [InlineData(5000f, 35f)]
    public void PitchStaysBetweenFifteenUpAndThirtyFiveDown(float mouseDown, float pitch)
    {
        using var game = Standing();
        game.Host.Runtime.Input.PointerLocked = true;

        game.Input.Look(new Vector2(0f, mouseDown));
        game.Host.Step();

        Assert.Equal(pitch, game.Player.setCamControl.tempCamTarget.X);
    }

    [Fact]
    public void YawTurnsWithoutLimit()
    {
        using var game = Standing();
        game.Host.Runtime.Input.PointerLocked = true;

        for (int i = 0; i < 4; i++)
        {
            game.Input.Look(new Vector2(8000f, 0f));
            game.Host.Step();
        }

        // More than two full turns must remain in the stored angle, which rules out both a clamp
        // and wrapping at 360.
        Assert.True(game.Player.setCamControl.tempCamTarget.Y > 720f, $"yaw {game.Player.setCamControl.tempCamTarget.Y}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheJumpButtonJumpsOnlyFromTheGroundAndSoundsOnlyThen(bool onGround)
    {
        using var game = Standing();
        if (!onGround)
        {
            game.Player.transform.position = RoomMiddle + new Vector3(0f, 1.5f, 0f);
            // One frame in the air lets the grounded state catch up with the new position before
            // the button is tapped.
            game.Host.Step();
        }

        game.Tap(game.Hud.btnJump);

        Assert.Equal(onGround, game.Player.velocity.Y > 6f);
        Assert.Equal(onGround, AudioManager.ins!.IsPlaying("Jump"));
    }

    [Fact]
    public void AJumpRisesToAboutTwoMetres()
    {
        using var game = Standing();
        float floor = game.Player.transform.position.Y;
        float top = floor;

        game.Player.Jump();
        // The peak is sampled every frame because it falls between start and landing. The 120
        // frames must also cover the way down, as the last check wants the player grounded again.
        for (int i = 0; i < 120; i++)
        {
            game.Host.Step();
            top = MathF.Max(top, game.Player.transform.position.Y);
        }

        // The constant lift of the walk adds a little on top of the jump's own 2 m.
        Assert.InRange(top - floor, 1.9f, 2.6f);
        Assert.True(game.Player.isGrounded);
    }
}
