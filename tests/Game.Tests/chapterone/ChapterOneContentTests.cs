/*
 * Checks that the first chapter's scene tree holds the pieces, links and matching values its beats
 * depend on, mostly without playing it. Most tests start a headless host, instantiate the chapter
 * through Built and query its components, inactive ones included, from the MapController. Two go
 * further: one boots the game to the home panel to look at the paper note, and one starts the
 * chapter world to see the nook kill the player. The host or game has to exist before anything is
 * instantiated, and is disposed when the test ends.
 */
using System.Numerics;
using Hushfall.Content.Chapters;
using Hushfall.Content.Scene;
using Hushfall.Engine;
using Hushfall.Game.Props;
using Hushfall.Game.Puzzles;
using Hushfall.Game.Tests.flow;
using Key = Hushfall.Game.Props.Key;

namespace Hushfall.Game.Tests.chapterone;

public class ChapterOneContentTests
{
    // Needs a live host: the template builds into its scene.
    private static MapController Built() => ChapterOne.Create().Instantiate().GetComponent<MapController>()!;

    /// What each beat needs placed, by the part of the game it comes from: missing one means that
    /// beat cannot play. The drone's camera upgrade is a later chapter's, so it is not listed.
    public static TheoryData<string, Type> Beats => new()
    {
        // The drone.
        { "the drone's teleport points", typeof(CheckTeleportDrone) },
        { "the cobwebs the drone clears", typeof(DroneColliderGhost) },
        // Carryable props.
        { "the keys and key cards", typeof(Key) },
        { "the batteries", typeof(Batteries) },
        { "the crayons and their box", typeof(Pencils) },
        { "the phone", typeof(Phone) },
        { "the bow tie", typeof(BowTie) },
        { "the ball that breaks the display glass", typeof(Sensor) },
        // Puzzles.
        { "the lamp switches", typeof(MiniGameChangeColor) },
        { "a blinking lamp", typeof(ChangeLampMove) },
        { "an LED strip", typeof(LEDNode) },
        // Trigger volumes.
        { "the breakable glass", typeof(BoxColliderglass) },
        { "the flickering lamp", typeof(BoxCheckSoundWendo) },
        { "the item offers", typeof(BoxCheckRewards) },
        { "the chair's seat", typeof(BoxAddParentPlayer) },
        { "the chair's push", typeof(BoxMoveChair) },
        { "the lights coming on", typeof(BoxActiveLight) },
        { "the dust off the pit's sides", typeof(Sides) },
        { "the speed pad", typeof(BoxSpeedPlayer) },
        { "the slow zone", typeof(BoxReducePlayer) },
        // Environment effects.
        { "the fan", typeof(Fan) },
        { "the fan's wind", typeof(FanAddForce) },
        { "the fan's cut-in", typeof(BoxRotationCamera) },
        { "the knock props", typeof(AddForce) },
        { "a scrolling surface", typeof(ScrollTexture) },
        { "the television", typeof(TweenTivi) },
        { "the blinking strip", typeof(RoadNN) },
        { "the turning sign", typeof(SetBonCau) },
        { "the paper note", typeof(ShowPaper) },
        // Respawn and kill zones.
        { "the pit's kill zone", typeof(DeadZone) },
        { "the checkpoints", typeof(SpawnAgainPlayer) },
        // The kangaroo.
        { "the kangaroo", typeof(KangarooMovement) },
        { "the kangaroo's view", typeof(SetCamKangaroo) },
        { "the kangaroo's sounds", typeof(SetKangaroo) },
        { "the kangaroo's catch", typeof(BoxCollierPlayerKangaroo) },
        { "the kangaroo's wake-up", typeof(BoxActiveKangaroo) },
        { "the kangaroo's nook", typeof(BoxDieKangaroo) },
        { "the kangaroo's end volume", typeof(BoxEndKangaroo) },
        // Tutorials and captions.
        { "the footprint trail", typeof(TutorialController) },
        { "the caption volumes", typeof(BoxDisplaySpeech) },
    };

    /// <summary>
    /// Each row of Beats runs as a test of its own with a fresh host and chapter, so a missing
    /// piece fails its own row and the message names the beat.
    /// </summary>
    [Theory]
    [MemberData(nameof(Beats))]
    public void EveryBeatHasItsPiecesPlaced(string beat, Type piece)
    {
        using var host = new HeadlessHost();
        var map = Built();
        // The kangaroo leaves the chapter's tree as it is enabled; the chapter keeps hold of it.
        var placed = map.GetComponentsInChildren<Behaviour>(includeInactive: true)
            .Concat(map.kangarooMovement?.GetComponentsInChildren<Behaviour>(includeInactive: true) ?? []);
        // IsInstanceOfType accepts subclasses too, and one match is enough: this proves that a
        // piece is present, not how many there are or how they are wired.
        Assert.True(placed.Any(piece.IsInstanceOfType), $"no {piece.Name} for {beat}");
    }

    /// <summary>
    /// The Beats rows search the chapter and its kangaroo only. The drone comes from a template of
    /// its own and the note's typewriter hangs under the HUD's paper panel, so both are looked up
    /// there. The typewriter must also carry text, or it would have nothing to reveal.
    /// </summary>
    [Fact]
    public void TheDroneFliesAndTheNoteTypesItselfOutFromTheirOwnTemplates()
    {
        using var game = new GameBoot();
        game.ReachHome();
        Assert.NotNull(Content.Player.DroneTemplate.Create().Instantiate().GetComponent<DroneMovement>());
        var typewriter = game.Hud.paperMap1.GetComponentInChildren<TypewritterEffectNew>(includeInactive: true);
        Assert.NotNull(typewriter);
        Assert.False(string.IsNullOrEmpty(typewriter.m_text));
    }

    [Fact]
    public void TheChapterPassesTheContentCheckWithEveryButtonKindItNeeds()
    {
        using var host = new HeadlessHost();
        var root = Built().gameObject;
        // The result is not used, so a failed check can only show itself here by throwing.
        TemplateCheck.Verified(root);

        var kinds = root.GetComponentsInChildren<ButtonDoor>(includeInactive: true).Select(b => b.typeButton).ToHashSet();
        TypeButton[] needed =
        [
            TypeButton.ButtonKeyDoor, TypeButton.ButtonNotKeyDoor, TypeButton.ButtonDoorAds, TypeButton.SetActiveButton,
            TypeButton.MoveEvelatorChangeAreaMap1, TypeButton.ActiveCheckQuantityPencils, TypeButton.KeyCardEndGameMap1,
        ];
        // Except removes each needed kind that some button has, so an empty result means none is
        // missing. Kinds outside the list do not fail the test.
        Assert.Empty(needed.Except(kinds));
        // Type and tag must match on the same item; a remote control under another tag does not
        // count.
        Assert.Contains(root.GetComponentsInChildren<Items>(includeInactive: true), i => i.typeItem == TypeItem.REMOTECONTROL && i.CompareTag(PreConsts.TAG_ITEMS));
    }

    [Fact]
    public void TheKangaroosCheckpointsAreRespawnGroupsTwoAndThree()
    {
        using var host = new HeadlessHost();
        var map = Built();
        // The checkpoint constants index spawnAgains directly. CheckpointEnd is the last index, so
        // the length is one more than its value, and adding a group after it means changing this
        // line.
        Assert.Equal(ChapterOne.CheckpointEnd + 1, map.spawnAgains.Length);
        Assert.All(map.spawnAgains[ChapterOne.CheckpointAwake].pointSpawn, p => Assert.StartsWith("Respawn Awake", p.name));
        Assert.All(map.spawnAgains[ChapterOne.CheckpointPast].pointSpawn, p => Assert.StartsWith("Respawn Past", p.name));
        // The checkpoint before the room must leave the count one short of the wake-up's group.
        var checkpoints = map.GetComponentsInChildren<SpawnAgainPlayer>(includeInactive: true).Select(c => c.vtSpawn).Order();
        // Sorting makes the order in the scene irrelevant, while comparing whole sequences makes a
        // third or a doubled checkpoint fail. The awake and past groups therefore have no
        // SpawnAgainPlayer of their own.
        Assert.Equal([ChapterOne.CheckpointLongWalk, ChapterOne.CheckpointEnd], checkpoints);
    }

    [Fact]
    public void OnAFirstAttemptTheNookBuiltAfterTheKangarooIsLiveAndKillsBeforeTheWakeUp()
    {
        using var world = new ChapterOneWorld();
        var nook = world.Find<BoxDieKangaroo>("Kangaroo Nook");
        Assert.True(nook.gameObject.activeInHierarchy);

        // The player is set down 5.5 to the west and 6 to the north of the room's origin without
        // crossing the wake-up line, so a nook that worked only once the kangaroo was awake would
        // run out the ten seconds.
        world.Player.transform.position = ChapterOnePlan.KangarooOrigin + new Vector3(-5.5f, 0.05f, 6f);
        world.Host.StepUntil(() => UIManager.ins.loseUI.gameObject.activeSelf, 10, "the lose panel");
    }

    [Fact]
    public void TheFiveCrayonsAreTheCrayonSlotsFiveColoursAndTheMissionsPickUps()
    {
        using var host = new HeadlessHost();
        var map = Built();
        // The counters are indexed by the numeric value of the item type; this one's parameter
        // list pairs each crayon id with its colour.
        var slot = Catalogue.Counters()[(int)TypeItem.PENCILS].parameter!;
        var crayons = map.itemCondition[0].itemObjects.Select(o => o.GetComponent<Pencils>()!).ToArray();

        // Both id lists are sorted and compared whole, so one crayon doubled and another missing
        // fails even though the counts agree.
        Assert.Equal(slot.Select(p => p.idPara).Order(), crayons.Select(c => c.id).Order());
        // Single throws unless exactly one entry has the crayon's id, so an ambiguous slot fails
        // too. The colour compared is that of the material the crayon wears, not a field beside
        // it.
        Assert.All(crayons, c => Assert.Equal(slot.Single(p => p.idPara == c.id).color, c.changeColorElevator!.sharedMaterial!.color));
    }

    [Fact]
    public void TheLampPuzzleIsWiredToItsDoorAndItsTwoHintPictures()
    {
        using var host = new HeadlessHost();
        var map = Built();
        var puzzle = Assert.Single(map.miniGames);
        var switches = map.GetComponentsInChildren<MiniGameChangeColor>(includeInactive: true);

        // As sets, the two may differ in order, but a switch in the room that the record leaves
        // out fails, and so does a listed one that the room lacks.
        Assert.True(switches.ToHashSet<Items>().SetEquals(puzzle.items), "the puzzle's record lists other switches than the room has");
        Assert.All(switches, s => Assert.Equal(0, s.sttMiniGame));
        Assert.Equal("Lamp Door", puzzle.moveObj1!.parent!.name);
        // The leaves must share a parent, because the next check compares their local x, which
        // means nothing between different parents.
        Assert.Same(puzzle.moveObj1.parent, puzzle.moveObj2!.parent);
        Assert.True(puzzle.moveObj1.localPosition.X > puzzle.moveObj2.localPosition.X, "moveObj1 slides +x, so it must be the +x leaf");
        Assert.Equal(2, map.imgChangeColorPre.Length);
        Assert.True(map.imgChangeColorPre[0].activeSelf);
        Assert.False(map.imgChangeColorPre[1].activeSelf);
    }

    [Fact]
    public void ABalloonInLineWithEachLampShowsTheColourThatLampMustReach()
    {
        using var host = new HeadlessHost();
        var map = Built();
        var renderers = map.GetComponentsInChildren<MeshRenderer>(includeInactive: true);

        foreach (var lamp in map.miniGames[0].items.Cast<MiniGameChangeColor>())
        {
            // A balloon's string may share the name prefix, so names with "String" are dropped
            // before the nearest along z is picked. Distance in x and height is ignored.
            var balloon = renderers.Where(r => r.gameObject.name.StartsWith("Balloon ") && !r.gameObject.name.Contains("String"))
                .MinBy(r => MathF.Abs(r.transform.position.Z - lamp.transform.position.Z))!;
            // MinBy returns the nearest balloon however far away it is. Without this limit, a lamp
            // with no balloon would be compared with its neighbour's, and could pass if the
            // colours happened to agree.
            Assert.True(MathF.Abs(balloon.transform.position.Z - lamp.transform.position.Z) < 0.05f, $"no balloon in line with {lamp.gameObject.name}");
            // colorEnemy is an index into the lamp's own colour list: at 2, the balloon must have
            // the colour in color[2].
            Assert.Equal(lamp.color[lamp.colorEnemy], balloon.sharedMaterial!.color);
        }
    }
}
