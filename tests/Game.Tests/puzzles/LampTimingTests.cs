/*
 * Checks the timing of a blinking lamp and the chaining of an LED strip. After a wait of about 0.3
 * s the lamp shows On until 1.0 s, then Off until 1.3 s, and so on in a cycle of one second. The
 * tests sample the colour shortly before and after these changes, and Shows demands that the
 * lamp's material and its light agree.
 */
using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;
using Hushfall.Game.Puzzles;
using Hushfall.Game.Tests.items;

namespace Hushfall.Game.Tests.puzzles;

public class LampTimingTests
{
    private static readonly Color On = Color.red, Off = Color.blue, Before = Color.gray;

    /// A blinking lamp built in the chapter, repainted grey so its first change shows.
    private static ChangeLampMove Lamp(ItemsStage stage)
    {
        var lamp = KitPuzzles.BlinkingLamp(stage.Room, "Blinker", new Vector3(0f, 2.5f, 4f), On, Off);
        lamp.meshRenderer!.sharedMaterial.color = Before;
        lamp.lightLamp!.color = Before;
        return lamp;
    }

    private static void Shows(Color expected, ChangeLampMove lamp)
    {
        Assert.Equal(expected, lamp.meshRenderer!.sharedMaterial.color);
        Assert.Equal(expected, lamp.lightLamp!.color);
    }

    /// <summary>
    /// Samples lie 0.05 s to either side of the changes near 0.3, 1.0 and 1.3 s, and once just
    /// after 2.0 s, where the second round turns Off.
    /// </summary>
    public static TheoryData<double, Color> Blinking => new()
    {
        { 0.25, Before },
        { 0.35, On },
        { 0.95, On },
        { 1.05, Off },
        { 1.25, Off },
        { 1.35, On },   // the second round
        { 2.05, Off },
    };

    [Theory]
    [MemberData(nameof(Blinking))]
    public void ABlinkingLampHoldsItsFirstColourBrieflyAndItsSecondLonger(double at, Color colour)
    {
        using var stage = new ItemsStage();
        var lamp = Lamp(stage);
        stage.Press(() => { });
        stage.RunTo(at - stage.Host.FrameTime); // the lamp started a frame before the press
        Shows(colour, lamp);
    }

    [Fact]
    public void APausedGameFreezesTheBlinking()
    {
        using var stage = new ItemsStage();
        var lamp = Lamp(stage);
        // The time scale is static and would freeze later tests too, so the finally block restores
        // it even when the check fails.
        Time.timeScale = 0f;
        try
        {
            // Two seconds would cover several colour changes in a running game, so a lamp that is
            // still grey has not blinked at all.
            stage.Host.StepSeconds(2);
            Shows(Before, lamp);
        }
        finally { Time.timeScale = 1f; }
    }

    [Fact]
    public void ChangeLampRestartsTheBlinkRatherThanAddingASecond()
    {
        using var stage = new ItemsStage();
        var lamp = Lamp(stage);
        stage.Host.StepSeconds(0.9); // showing On, Off due at 1.0
        stage.Press(lamp.ChangeLamp);

        stage.RunTo(0.25);
        Shows(On, lamp); // a running blink would have turned it Off at 1.0
        stage.RunTo(0.35);
        Shows(On, lamp);
        // This is 1.95 s after the lamp's first start, when the earlier blink would be showing On
        // again (1.3 to 2.0 s). Off can therefore only come from the restarted one.
        stage.RunTo(1.05);
        Shows(Off, lamp);
    }

    [Fact]
    public void AnLedStripGlowsWhiteChainedFromItsFirstNode()
    {
        using var stage = new ItemsStage();
        var glow = new Color(0.1f, 0.6f, 1f);
        var nodes = KitPuzzles.LedStrip(stage.Room, new Vector3(-2f, 2.8f, 3f), new Vector3(2f, 2.8f, 3f), 5, glow);
        // The strip carries the chosen glow as built; one step later the nodes have turned it
        // white.
        Assert.All(nodes, n => Assert.Equal(glow, n.GetComponent<MeshRenderer>()!.sharedMaterial.emissionColor));

        stage.Host.Step();

        Assert.All(nodes, n => Assert.Equal(Color.white, n.rend!.sharedMaterial.emissionColor));
        Assert.Null(nodes[0].prevNode);
        // Each node points to the one before it: node 1 to node 0, up to node 4 to node 3. Only
        // the first node has no predecessor, and it alone holds a point light.
        Assert.Equal(nodes[..^1], nodes[1..].Select(n => n.prevNode));
        Assert.Equal([true, false, false, false, false], nodes.Select(n => n.pointLight != null));
    }
}
