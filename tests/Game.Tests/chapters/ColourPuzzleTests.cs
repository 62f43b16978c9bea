/*
 * Tests the three-lamp colour puzzle on bare objects in a booted game. Puzzle builds the lamps and
 * two door leaves and installs them as the map's only mini game, so index 0 in ChangeColorMap1
 * means this one. Each test sets the lamps' checkMiniGame flags, makes that call and steps the
 * clock before looking at tags, colours and leaf positions.
 */
using System.Numerics;
using Hushfall.Engine;
using Hushfall.Game.Tests.flow;

namespace Hushfall.Game.Tests.chapters;

public class ColourPuzzleTests
{
    private sealed class Puzzle : IDisposable
    {
        public readonly GameBoot Game = new GameBoot().Play();
        public readonly Items[] Lamps;
        public readonly Transform Left, Right;

        public Puzzle()
        {
            Lamps = Enumerable.Range(0, 3).Select(i =>
            {
                var go = new GameObject($"lamp {i}") { tag = PreConsts.TAG_ITEMS };
                go.AddComponent<MeshRenderer>().sharedMaterial = new Material("lamp");
                var lamp = go.AddComponent<Items>();
                lamp.colorCompleted = new Color(0.2f, 0.9f, 0.3f);
                return lamp;
            }).ToArray();
            Left = new GameObject("left leaf").transform;
            Right = new GameObject("right leaf").transform;
            MapController.ins!.miniGames = new[]
            {
                new MiniGame { items = Lamps, rotations = Rotation.MOVEX, rotation = 1.5f, moveObj1 = Left, moveObj2 = Right },
            };
            // Cleared here so that a true value later can only have been set during the test.
            GameController.ins.showRewards = false;
            Game.Host.Step(); // the lamps take their renderer's material on their first frame
        }

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void WhileALampIsUnsetNothingChanges()
    {
        using var p = new Puzzle();
        p.Lamps[0].checkMiniGame = true;
        // Lamp 1 is the one left unset, so two out of three must not be enough.
        p.Lamps[2].checkMiniGame = true;
        MapController.ins!.ChangeColorMap1(0);
        // Longer than the 2.1 s in which the solved puzzle finishes, so a wrongly started one
        // would show by now.
        p.Game.Host.StepSeconds(2.5);
        Assert.All(p.Lamps, l => Assert.Equal(PreConsts.TAG_ITEMS, l.tag));
        Assert.Equal(Vector3.Zero, p.Left.localPosition);
        Assert.False(GameController.ins.showRewards);
    }

    [Fact]
    public void TheLastLampGreensThemAllKillsThemAndPartsTheLeaves()
    {
        using var p = new Puzzle();
        foreach (var lamp in p.Lamps) lamp.checkMiniGame = true;
        MapController.ins!.ChangeColorMap1(0);
        // Checked before any time passes: the sound has to start with the call itself.
        Assert.True(AudioManager.ins!.IsPlaying("OpenDoor"));
        p.Game.Host.StepSeconds(2.1);

        Assert.All(p.Lamps, l =>
        {
            Assert.Equal(PreConsts.TAG_UNTAGGED, l.tag);
            Assert.Equal(l.colorCompleted, l.material!.GetColor("_Color"));
            Assert.Equal(Color.green, l.material.GetColor("_EmissionColor"));
        });
        Assert.True(GameController.ins.showRewards);
        // MOVEX with a rotation of 1.5 slides the first leaf to +1.5 and the second to -1.5 in X,
        // compared to three decimals.
        Assert.Equal(1.5f, p.Left.localPosition.X, 3);
        Assert.Equal(-1.5f, p.Right.localPosition.X, 3);
    }
}
