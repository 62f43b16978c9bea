/*
 * Checks a row of lamps in which each press moves a lamp to its next colour, and the row is solved
 * once all of them have been set to their targets. A lamp keeps its colour index in count and
 * whether it is on target in checkMiniGame; the record in the chapter's miniGames ties the lamps
 * to the leaves they open. The wrapping test calls the press method directly, the solving tests go
 * through the interaction ray, and the hint test only reads what the kit built.
 */
using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;
using Hushfall.Game.Puzzles;
using Hushfall.Game.Tests.items;
using Hushfall.Game.Tests.props;

namespace Hushfall.Game.Tests.puzzles;

public class LampPuzzleTests
{
    private static readonly Color[] Colours = [Color.red, Color.blue, Color.yellow, Color.white];
    private static readonly Color Completed = new(0.2f, 0.9f, 0.3f);

    /// <summary>
    /// Makes one lamp per entry in targets. Each target is an index into the first `colours`
    /// entries of Colours, so it must be smaller than that number.
    /// </summary>
    private static KitPuzzles.LampRow Row(Transform room, int colours, int[] targets) =>
        KitPuzzles.LampSwitchRow(room, new(0f, 1.2f, 6f), 0f, Colours[..colours], targets, 0, Completed);

    /// <summary>
    /// The shown index is count plus presses, modulo the number of colours: 3 + 1 with four colours
    /// gives 0, 1 + 5 with two gives 0, and 2 + 2 with three gives 1.
    /// </summary>
    [Theory]
    [InlineData(4, 3, 1, 0)] // the last colour wraps to the first
    [InlineData(4, 0, 1, 1)]
    [InlineData(3, 0, 3, 0)] // a full cycle is back at the start
    [InlineData(2, 1, 5, 0)]
    [InlineData(3, 2, 2, 1)]
    public void APressShowsTheNextColourAndWrapsAtMaxCount(int colours, int count, int presses, int shown)
    {
        using var stage = new ItemsStage();
        var lamp = Row(stage.Room, colours, [1]).Switches[0];
        lamp.count = count;
        stage.Press(() => { for (int i = 0; i < presses; i++) lamp.MiniGame1Map1(); });

        Assert.Equal(shown, lamp.count);
        // The lamp's only target is colour 1, so the flag must be set on that colour and cleared
        // again when a press moves past it.
        Assert.Equal(shown == 1, lamp.checkMiniGame);
        Assert.Equal(Colours[shown], lamp.material!.color);
        Assert.Equal(Colours[shown], lamp.material.emissionColor);
    }

    /// <summary>
    /// All lamps start on colour 0 of three. Five presses on the second lamp give 5 mod 3 = 2, its
    /// target; the third lamp needs a full cycle of three presses to be set on colour 0.
    /// </summary>
    public static TheoryData<string, int[], bool> Presses => new()
    {
        { "each lamp on its target", [1, 2, 3], true },
        { "a lamp overshoots by a full cycle", [1, 5, 3], true },
        { "the last lamp one short", [1, 2, 2], false },
        { "the first lamp one past", [2, 2, 3], false },
        // Lamp 2 wants colour 0, which it shows from the start, but only a press sets it.
        { "a lamp left on its starting colour", [1, 2, 0], false },
    };

    /// Lamps want colours 1, 2 and 0 of three; each is brought under the crosshair and used.
    [Theory]
    [MemberData(nameof(Presses))]
    public void TheLeavesPartOnlyWhenEveryLampShowsItsTarget(string _, int[] presses, bool opens)
    {
        using var world = new PropWorld();
        var row = Row(world.Room, 3, [1, 2, 0]);
        var leaves = new PuzzleLeaves(world.Room);
        world.Controller.mapController!.miniGames = [leaves.Record(row.Switches)];
        // Cleared first, so that finding it true at the end can only come from solving the row.
        world.Controller.showRewards = false;

        for (int lamp = 0; lamp < presses.Length; lamp++)
        {
            world.InView(row.Switches[lamp]);
            for (int p = 0; p < presses[lamp]; p++) world.Use();
            row.Switches[lamp].transform.localPosition += new Vector3(0f, 0f, 50f); // out of the next lamp's way
        }
        world.RunFor(2.1);

        Assert.Equal(opens, leaves.Opened);
        Assert.Equal(!opens, leaves.Shut);
        Assert.Equal(opens, world.Controller.showRewards);
        // Solving takes the item tag off each lamp, which ends its use; an unsolved row has to
        // keep it so the player can go on.
        Assert.All(row.Switches, s => Assert.Equal(opens ? PreConsts.TAG_UNTAGGED : PreConsts.TAG_ITEMS, s.tag));
        if (opens) Assert.All(row.Switches, s => Assert.Equal(Completed, s.material!.color));
    }

    [Fact]
    public void ASolvedRowIgnoresFurtherUse()
    {
        using var world = new PropWorld();
        // With two colours and target 1, a single press solves the row. A second press that
        // counted would wrap the lamp from 1 back to 0.
        var row = Row(world.Room, 2, [1]);
        world.Controller.mapController!.miniGames = [new PuzzleLeaves(world.Room).Record(row.Switches)];
        var lamp = world.InView(row.Switches[0]);
        world.Use();
        Assert.Equal(PreConsts.TAG_UNTAGGED, lamp.tag);

        world.Use();

        Assert.Equal(1, lamp.count);
        Assert.Equal(Completed, lamp.material!.color);
    }

    [Fact]
    public void TheAnswerHintStartsHiddenAndShowsEachLampsTarget()
    {
        using var stage = new ItemsStage();
        var row = Row(stage.Room, 4, [3, 0, 2]);

        Assert.True(row.Hints[0].activeSelf);
        Assert.False(row.Hints[1].activeSelf);
        // The second hint is inactive, so the search has to be told to include inactive children.
        // The swatches are expected in the order of the targets.
        var swatches = row.Hints[1].GetComponentsInChildren<MeshRenderer>(true).Where(r => r.name.StartsWith("Swatch")).Select(r => r.sharedMaterial.color);
        Assert.Equal([Colours[3], Colours[0], Colours[2]], swatches);
    }
}
