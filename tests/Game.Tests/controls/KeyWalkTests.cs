using System.Numerics;
using Hushfall.Engine;
using Hushfall.Game.Tests.flow;

namespace Hushfall.Game.Tests.controls;

public class KeyWalkTests
{
    [Theory]
    [InlineData(0.1, 0.1f, 0.6f)]   // a tap is a step, not the 1.5 m a full stick covers
    [InlineData(1.0, 8f, 9.5f)]     // held, it walks at 0.6 of 15 m/s once the ramp is up
    public void AWalkingKeyWalksAsFarAsAThumbOnTheStickWould(double heldSeconds, float atLeast, float atMost)
    {
        using var game = new GameBoot().Play();
        game.CloseSuggestion();
        game.Player.transform.position = new Vector3(-2f, 0.05f, 8f);
        game.Host.StepSeconds(0.5);
        var from = game.Player.transform.position;

        game.Input.Hold(Key.W);
        game.Host.StepSeconds(heldSeconds);
        game.Input.Release(Key.W);
        game.Host.StepSeconds(0.3);

        float walked = Vector2.Distance(new Vector2(from.X, from.Z), new Vector2(game.Player.transform.position.X, game.Player.transform.position.Z));
        Assert.InRange(walked, atLeast, atMost);
    }
}
