/*
 * Checks that the chapter can be walked and its things used, by path queries on the navigation
 * grid and by aiming the interaction ray. The grid is baked when the chapter starts, with the
 * doors shut, so a test that opens them has to bake again before it asks for paths. The ray tests
 * go through ChapterOneWorld, which stands the player in front of an item and reports whether the
 * crosshair lands on it.
 */
using System.Numerics;
using Hushfall.Content.Chapters;
using Hushfall.Content.Kit;
using Hushfall.Engine;
using static Hushfall.Content.Chapters.ChapterOnePlan;

namespace Hushfall.Game.Tests.chapterone;

public class ChapterOneReachTests
{
    /// Where each beat is played, in the order the chapter reaches them.
    private static readonly (string Beat, Vector3 At)[] Beats =
    [
        ("the first key", FirstKey with { Y = 0f, Z = FirstKey.Z - 1.5f }),
        ("the key card", FirstKeyCard with { Z = FirstKeyCard.Z - 1.5f }),
        ("the remote control", RemoteControl with { X = RemoteControl.X + 1.8f, Y = 0f }),
        ("the drone hand-over", HandOverButton with { X = HandOverButton.X - 2f, Y = 0f }),
        ("the glass key", GlassKey),
        ("the crayon box", CrayonBox with { Z = CrayonBox.Z + 1.5f }),
        ("the scanner", Scanner with { Y = 0f, Z = Scanner.Z - 2f }),
        ("the lamp switches", LampSwitches with { X = LampSwitches.X - 2f, Y = 0f }),
        ("the toy door", new Vector3(3f, 0f, ToyDoorZ - 2f)),
        ("the ledge past the pit", new Vector3(LedgeWalkX, 0f, (PitZ0 + PitZ1) / 2f)),
        ("the end key card", EndKeyCard),
        ("the kangaroo's room", KangarooOrigin + new Vector3(5f, 0f, 20f)),
        ("the end reader", EndReader with { Y = 0f, Z = EndReader.Z - 2f }),
    ];

    [Fact]
    public void WithTheDoorsOpenAWalkerCanPathFromTheSpawnToEveryBeat()
    {
        using var world = new ChapterOneWorld();
        world.OpenEverything();
        // The grid from the chapter's start still has the shut doors in it, so paths are asked of
        // a new bake made after OpenEverything.
        var grid = Rebake(world);

        var corners = new List<Vector3>();
        // Failing beats are gathered by name, so one run reports all of them and not just the
        // first. Only the returned bool counts; corners is there because FindPath needs a list.
        var unreachable = Beats.Where(b => !grid.FindPath(world.Map.spawnPlayer.position, b.At, corners)).Select(b => b.Beat).ToList();
        Assert.Empty(unreachable);
    }

    [Fact]
    public void WithTheDoorsShutOnlyTheLobbyIsReachable()
    {
        using var world = new ChapterOneWorld();
        var grid = NavigationSystem.Current.Grid!;
        var corners = new List<Vector3>();
        // The path to the first key has to succeed, or the refusal below could come from a bad
        // spawn point or an empty grid.
        Assert.True(grid.FindPath(world.Map.spawnPlayer.position, Beats[0].At, corners), "the first key is out of reach");
        Assert.False(grid.FindPath(world.Map.spawnPlayer.position, Beats[1].At, corners), "the lobby door lets a walker through shut");
    }

    /// <summary>
    /// With the key the door opens and the count is still 1 afterwards, so opening does not use the
    /// key up; without it the door stays shut and the count is 0.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheLobbyDoorOpensThroughTheRayOnlyWithTheFirstKey(bool pickKey, bool opens)
    {
        using var world = new ChapterOneWorld();
        var door = world.Part("Lobby Door");
        // Child 0 is the door's first leaf. Its shut position is taken before anything is used,
        // and Opened asks for a move of more than 0.5 from it.
        var shut = door.GetChild(0).localPosition;

        if (pickKey) world.Use("First Key");
        world.Use("Lobby Door Reader");
        world.Host.StepSeconds(3);

        Assert.Equal(opens, ChapterOneWorld.Opened(door, shut));
        Assert.Equal(pickKey ? 1 : 0, world.Controller.numberKeys[0].number);
    }

    [Fact]
    public void EveryThingUsedOnFootCanBeAimedAtFromSomewhereInFrontOfIt()
    {
        using var world = new ChapterOneWorld();
        world.OpenEverything();
        var onFoot = world.Map.GetComponentsInChildren<Items>().Where(i => i.CompareTag(PreConsts.TAG_ITEMS)).ToList();

        // Where and Select run item by item, so the selection named in the message is the one left
        // by that item's own failed StandBefore.
        var unreachable = onFoot.Where(i => !world.StandBefore(i)).Select(i => $"{i.gameObject.name} (crosshair on {world.Ray._selection?.name ?? "nothing"})").ToList();

        // An empty list would pass the last check without testing anything, so one known item must
        // be in it.
        Assert.Contains(onFoot, i => i.gameObject.name == "Crayon Box");
        Assert.Empty(unreachable);
    }

    // The chapter's own bake, again, over what is in place now.
    private static NavGrid Rebake(ChapterOneWorld world)
    {
        // The bake component sits on the map's root object, hence the lookup by the map's own
        // name. Reusing its area, cell size and agent measures means the new grid differs only
        // through what now stands in the chapter.
        var bake = world.Find<NavigationBake>(world.Map.gameObject.name);
        return NavigationSystem.Current.Bake(new Bounds(bake.transform.position + bake.area.center, bake.area.size),
            bake.cellSize, bake.agentRadius, bake.agentHeight, bake.maxStep, Content.Scene.GameLayers.Ground);
    }
}
