/*
 * Runs a kit-built crayon scanner through its timed sweep and checks the verdict, the reward and
 * the refusal. Each test builds its own stage, gets the scanner from a shared helper that also
 * sets how many crates are still owed, then presses it and runs the stage to moments on either
 * side of an expected event. A scan needs the key held before the press; the last test leaves it
 * out to get the refusal.
 */
using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.items;

public class ScannerTests
{
    private const int Key = 2;

    /// <summary>
    /// The debt decides the verdict: with 0 crates owed the scan ends on readout 2, with 1 owed on
    /// readout 1.
    /// </summary>
    private static ButtonDoor Scanner(ItemsStage stage, int cratesOwed)
    {
        var scanner = KitReaders.CrayonScanner(stage.Room, new Vector3(-6f, 1.2f, 19.7f), 180f, Key, stops: 5, span: 1.2f);
        stage.Controller.theNumberOfItems[(int)TypeItem.PENCILS].quantityToReach = cratesOwed;
        return scanner;
    }

    // Five stops: sweeps of 2, 1, 2 and 1 s, each with half a second's pause: 8 s to the verdict.
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 1)]
    public void ScanTakesEightSecondsThenShowsItsVerdict(int owed, int readout)
    {
        using var stage = new ItemsStage();
        var scanner = Scanner(stage, owed);
        stage.HoldKey(Key);
        var light = scanner.lampCheckPencils!;

        stage.Press(scanner.ActiveCheckQuantityPencils);
        Assert.True(scanner.lampCheckText[0].activeSelf);
        Assert.Equal(GameObject.Untagged, scanner.tag);
        Assert.True(stage.Audio.IsPlaying("ScannerLong"));
        // 2.4 s lies between the end of the first sweep at 2 s and the start of the next at 2.5 s,
        // so the lamp is at rest on stop 1 and its place can be compared.
        stage.RunTo(2.4);   // the first sweep is done, the pause before the second runs
        ItemsStage.Near(scanner.posMoveLamp[1].localPosition, light.transform.localPosition);
        stage.RunTo(7.95);
        Assert.True(light.activeSelf);
        stage.RunTo(8.05);

        Assert.False(light.activeSelf);
        // Comparing the whole list of lit readouts also proves that readout 0, lit during the
        // scan, has gone out again.
        Assert.Equal([readout], Enumerable.Range(0, 3).Where(i => scanner.lampCheckText[i].activeSelf));
    }

    [Fact]
    public void MissingCrayonTurnsTheLampRedAndReArmsTheScanner()
    {
        using var stage = new ItemsStage();
        var scanner = Scanner(stage, cratesOwed: 1);
        stage.HoldKey(Key);

        stage.Press(scanner.ActiveCheckQuantityPencils);
        stage.RunTo(8.1);
        Assert.Equal(Color.red, ItemsStage.Lamp(scanner));
        Assert.Equal(PreConsts.TAG_ITEMS, scanner.tag);

        stage.Controller.theNumberOfItems[(int)TypeItem.PENCILS].quantityToReach = 0;
        stage.Press(scanner.ActiveCheckQuantityPencils);
        // The same 8.1 s is asked for again after the second press and must cover another full
        // scan, so the time counts from the latest press.
        stage.RunTo(8.1);
        Assert.True(scanner.lampCheckText[2].activeSelf);
    }

    [Fact]
    public void PassingScanDropsTheReward()
    {
        using var stage = new ItemsStage();
        var scanner = Scanner(stage, cratesOwed: 0);
        stage.HoldKey(Key);
        var reward = scanner.animMove[0].GetComponent<Rigidbody>()!;

        stage.Press(scanner.ActiveCheckQuantityPencils);
        // The body has to be released within 0.05 s of 9.1 s: still kinematic at 9.05 s, falling
        // by 9.15 s.
        stage.RunTo(8.0 + 0.8 + 0.3 - 0.05);
        Assert.True(reward.isKinematic);
        stage.RunTo(8.0 + 0.8 + 0.3 + 0.05);
        Assert.False(reward.isKinematic);
        Assert.True(stage.Audio.IsPlaying("DropItem"));
    }

    [Fact]
    public void ScannerWithoutTheCardRefusesAndStaysUsable()
    {
        using var stage = new ItemsStage();
        var scanner = Scanner(stage, cratesOwed: 0);

        stage.Press(scanner.ActiveCheckQuantityPencils);
        stage.RunTo(0.1);

        Assert.True(stage.Audio.IsPlaying("NotOpenDoorKey"));
        Assert.Equal(PreConsts.TAG_ITEMS, scanner.tag);
        // With no readout lit, not even the scanning one, the refusal is shown to start no scan.
        Assert.DoesNotContain(scanner.lampCheckText, t => t.activeSelf);
    }
}
