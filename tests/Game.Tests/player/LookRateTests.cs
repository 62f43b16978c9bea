using System.Numerics;
using Hushfall.Engine;
using Hushfall.Game.Tests.flow;

namespace Hushfall.Game.Tests.player;

/// The same hand movement turns the view the same at any frame rate; the stick turns at a steady rate.
public class LookRateTests
{
    private static GameBoot Standing(float frameTime)
    {
        var game = new GameBoot().Play();
        game.CloseSuggestion();
        game.Host.FrameTime = frameTime;
        game.Host.StepSeconds(0.2);
        game.Host.Runtime.Input.PointerLocked = true;
        Prefs.SAVESENDITIVITY = 0.5f;
        return game;
    }

    private static float Yaw(GameBoot game) => game.Player.setCamControl.tempCamTarget.Y;

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    public void AMouseMovementTurnsTheViewAsFarAtAnyFrameRateAsItDidAtSixty(float frameTime)
    {
        using var game = Standing(frameTime);
        float from = Yaw(game);
        // 600 pixels of mouse motion spread over half a second of frames.
        int frames = (int)MathF.Round(0.5f / frameTime);
        for (int i = 0; i < frames; i++)
        {
            game.Input.Look(new Vector2(600f / frames, 0f));
            game.Host.Step();
        }

        // 0.5 stored: (0.5 + 0.1) x 30 x 1/60 = 0.3 degrees a pixel of drag, a quarter of it a mouse count.
        Assert.Equal(45f, Yaw(game) - from, 0.01f);
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 144f)]
    public void TheRightStickTurnsAtTheSameRateAtAnyFrameRate(float frameTime)
    {
        using var game = Standing(frameTime);
        game.Host.Runtime.Input.PointerLocked = false;
        float from = Yaw(game);
        game.Input.Sticks(Vector2.Zero, new Vector2(1f, 0f));
        game.Host.StepSeconds(1.0);

        // 720 pixels a second at 0.3 degrees a pixel, give or take the frame the stick landed on.
        Assert.Equal(216f, Yaw(game) - from, 216f * frameTime * 1.5f);
    }

    [Fact]
    public void WhilePausedTheMouseDoesNotTurnTheView()
    {
        using var game = Standing(1f / 60f);
        Time.timeScale = 0f;
        float from = Yaw(game);
        game.Input.Look(new Vector2(300f, 0f));
        game.Host.Step();
        Time.timeScale = 1f;
        Assert.Equal(from, Yaw(game));
    }
}
