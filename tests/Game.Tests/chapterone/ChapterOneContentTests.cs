using Hushfall.Content.Chapters;
using Hushfall.Content.Scene;
using Hushfall.Engine;
using Hushfall.Game.Props;
using Hushfall.Game.Puzzles;
using Key = Hushfall.Game.Props.Key;

namespace Hushfall.Game.Tests.chapterone;

public class ChapterOneContentTests
{
    // Needs a live host: the template builds into its scene.
    private static MapController Built() => ChapterOne.Create().Instantiate().GetComponent<MapController>()!;

    /// What each beat needs placed: missing one means that beat cannot play.
    public static TheoryData<string, Type> Beats => new()
    {
        { "the footprint trail", typeof(TutorialController) },
        { "the paper note", typeof(ShowPaper) },
        { "the caption volumes", typeof(BoxDisplaySpeech) },
        { "the keys and key cards", typeof(Key) },
        { "the batteries", typeof(Batteries) },
        { "the crayons and their box", typeof(Pencils) },
        { "the breakable glass", typeof(BoxColliderglass) },
        { "the flickering lamp", typeof(BoxCheckSoundWendo) },
        { "the crayon offer", typeof(BoxCheckRewards) },
        { "the lamp switches", typeof(MiniGameChangeColor) },
        { "the lights coming on", typeof(BoxActiveLight) },
        { "the speed pad", typeof(BoxSpeedPlayer) },
        { "the slow zone", typeof(BoxReducePlayer) },
        { "the pit's kill zone", typeof(DeadZone) },
        { "the checkpoints", typeof(SpawnAgainPlayer) },
        { "the kangaroo", typeof(KangarooMovement) },
        { "the kangaroo's nook", typeof(BoxDieKangaroo) },
        { "the kangaroo's end volume", typeof(BoxEndKangaroo) },
        { "a blinking lamp", typeof(ChangeLampMove) },
        { "an LED strip", typeof(LEDNode) },
        { "a scrolling surface", typeof(ScrollTexture) },
        { "the television", typeof(TweenTivi) },
        { "the knock props", typeof(AddForce) },
        { "the blinking strip", typeof(RoadNN) },
        { "the turning sign", typeof(SetBonCau) },
    };

    [Theory]
    [MemberData(nameof(Beats))]
    public void EveryBeatHasItsPiecesPlaced(string beat, Type piece)
    {
        using var host = new HeadlessHost();
        var map = Built();
        // The kangaroo leaves the chapter's tree as it is enabled; the chapter keeps hold of it.
        var placed = map.GetComponentsInChildren<Behaviour>(includeInactive: true)
            .Concat(map.kangarooMovement?.GetComponentsInChildren<Behaviour>(includeInactive: true) ?? []);
        Assert.True(placed.Any(piece.IsInstanceOfType), $"no {piece.Name} for {beat}");
    }

    [Fact]
    public void TheChapterPassesTheContentCheckWithEveryButtonKindItNeeds()
    {
        using var host = new HeadlessHost();
        var root = Built().gameObject;
        TemplateCheck.Verified(root);

        var kinds = root.GetComponentsInChildren<ButtonDoor>(includeInactive: true).Select(b => b.typeButton).ToHashSet();
        TypeButton[] needed =
        [
            TypeButton.ButtonKeyDoor, TypeButton.ButtonNotKeyDoor, TypeButton.ButtonDoorAds, TypeButton.SetActiveButton,
            TypeButton.MoveEvelatorChangeAreaMap1, TypeButton.ActiveCheckQuantityPencils, TypeButton.KeyCardEndGameMap1,
        ];
        Assert.Empty(needed.Except(kinds));
        Assert.Contains(root.GetComponentsInChildren<Items>(includeInactive: true), i => i.typeItem == TypeItem.REMOTECONTROL && i.CompareTag(PreConsts.TAG_ITEMS));
    }

    [Fact]
    public void TheKangaroosCheckpointsAreRespawnGroupsTwoAndThree()
    {
        using var host = new HeadlessHost();
        var map = Built();
        Assert.Equal(ChapterOne.CheckpointEnd + 1, map.spawnAgains.Length);
        Assert.All(map.spawnAgains[ChapterOne.CheckpointAwake].pointSpawn, p => Assert.StartsWith("Respawn Awake", p.name));
        Assert.All(map.spawnAgains[ChapterOne.CheckpointPast].pointSpawn, p => Assert.StartsWith("Respawn Past", p.name));
        // The checkpoint before the room must leave the count one short of the wake-up's group.
        var checkpoints = map.GetComponentsInChildren<SpawnAgainPlayer>(includeInactive: true).Select(c => c.vtSpawn).Order();
        Assert.Equal([ChapterOne.CheckpointLongWalk, ChapterOne.CheckpointEnd], checkpoints);
    }

    [Fact]
    public void TheFiveCrayonsAreTheCrayonSlotsFiveColoursAndTheMissionsPickUps()
    {
        using var host = new HeadlessHost();
        var map = Built();
        var slot = Catalogue.Counters()[(int)TypeItem.PENCILS].parameter!;
        var crayons = map.itemCondition[0].itemObjects.Select(o => o.GetComponent<Pencils>()!).ToArray();

        Assert.Equal(slot.Select(p => p.idPara).Order(), crayons.Select(c => c.id).Order());
        Assert.All(crayons, c => Assert.Equal(slot.Single(p => p.idPara == c.id).color, c.changeColorElevator!.sharedMaterial!.color));
    }

    [Fact]
    public void TheLampPuzzleIsWiredToItsDoorAndItsTwoHintPictures()
    {
        using var host = new HeadlessHost();
        var map = Built();
        var puzzle = Assert.Single(map.miniGames);
        var switches = map.GetComponentsInChildren<MiniGameChangeColor>(includeInactive: true);

        Assert.True(switches.ToHashSet<Items>().SetEquals(puzzle.items), "the puzzle's record lists other switches than the room has");
        Assert.All(switches, s => Assert.Equal(0, s.sttMiniGame));
        Assert.Equal("Lamp Door", puzzle.moveObj1!.parent!.name);
        Assert.Same(puzzle.moveObj1.parent, puzzle.moveObj2!.parent);
        Assert.True(puzzle.moveObj1.localPosition.X > puzzle.moveObj2.localPosition.X, "moveObj1 slides +x, so it must be the +x leaf");
        Assert.Equal(2, map.imgChangeColorPre.Length);
        Assert.True(map.imgChangeColorPre[0].activeSelf);
        Assert.False(map.imgChangeColorPre[1].activeSelf);
    }
}
