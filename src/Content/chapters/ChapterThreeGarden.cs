/*
 * Furnishes the landing and the roof garden of chapter three: props, hedges, puzzle pieces and the
 * creatures, all hung under one chapter root. Build runs the sections in turn and passes results
 * between them: the pen yields the chick and its gate, which every number button then needs. The
 * green bird, the chick and the eggs go back to the caller in a GardenParts record, and
 * ChapterThree wires the bird and the eggs into the map controller. Positions come mostly from
 * ChapterThreePlan, while small furniture is placed by literal offsets that have to be moved
 * together by hand.
 */
using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Content.Monsters;
using Hushfall.Engine;
using Hushfall.Game;
using Hushfall.Game.Puzzles;
using static Hushfall.Content.Chapters.ChapterThreePlan;
using static Hushfall.Content.Kit.LevelKit;

namespace Hushfall.Content.Chapters;

/// What the garden hands to the rest of the chapter.
public sealed record GardenParts(BirdGreenController Bird, BirdMapThreeController Chick, GameObject[] Eggs);

/// The landing with the remote and the batteries; the roof garden: the hedged booth behind the
/// landing door and the lane where the green bird comes to rest, the three eggs on their feeding
/// tables, the nest, the number buttons high on the north wall and the chick's pen below them.
public static class ChapterThreeGarden
{
    /// <summary>
    /// The id stamped on the key lying in the nest. It is public so that other chapter code can
    /// name this key without repeating the number.
    /// </summary>
    public const int HandKeyId = 2;
    /// <summary>
    /// Shared by the booth and lane hedges and by the shrubs in the planters, so a change here
    /// recolours them all.
    /// </summary>
    private static readonly Color HedgeGreen = new(0.12f, 0.3f, 0.14f);

    public static GardenParts Build(Transform at, MapController map)
    {
        LandingRoom(at);
        var bird = BirdAndHidingPlace(at);
        var eggs = EggsAndNest(at);
        var (chick, gate) = ChickPen(at);
        // Has to follow ChickPen, because each button stores a reference to the chick and to the
        // gate it may slide.
        NumberButtons(at, chick, gate);
        Dressing(at);
        return new GardenParts(bird, chick, eggs);
    }

    private static void LandingRoom(Transform at)
    {
        // Centred on the spawn point, so the player is already standing within its 3 by 3
        // footprint when the chapter starts.
        Volume<ConditionsMap3Volume>(at, "Conditions", Spawn + new Vector3(0f, 2f, 0f), new Vector3(3f, 4f, 3f));
        ChapterOneProps.Desk(at, RemoteControl, 2f, 1.2f);
        ChapterOneProps.Desk(at, Batteries[0], 2f, 1.2f);
        ChapterOneProps.Desk(at, Batteries[1], 2f, 1.2f);
        // The plan's points for the remote and the batteries lie on the ground, which is what Desk
        // expects; adding this lifts the same point to the desk's surface for the thing lying
        // there.
        var top = new Vector3(0f, ChapterOnePlan.DeskTop, 0f);
        // Built before the remote control, which takes these objects as the ones to show once it
        // is picked. The array holds the batteries themselves, not the holders that Battery wraps
        // round them.
        var batteries = Batteries.Select((p, i) => ChapterOneProps.Battery(at, p + top, i).gameObject).ToArray();
        ChapterOneProps.RemoteControl(at, RemoteControl + top, batteries);
        // The button sits on the inner face of the landing's east wall, three units south of the
        // door's centre, and shares the door's 90 degree turn because both belong to that wall.
        KitButtons.Button(at, "Landing Door Button", new Vector3(Landing.X1 - WallFace, ButtonHeight, LandingDoorZ - 3f), 90f, TypeButton.ButtonNotKeyDoor, StatusItem.ANIM)
            .Opens(KitDoors.Leaves(at, "Landing Door", new Vector3(Landing.X1, 0f, LandingDoorZ), 90f, LandingDoorWidth, DoorHeight, 2), MovePosition.MOVEX);
        ChapterOneProps.Sign(at, "Roof Sign", "ROOF GARDEN", new Vector3(Landing.X1 - WallFace, DoorHeight + 0.6f, LandingDoorZ), 0.35f, 90f);
        // Signs read along +z at yaw 0, so 180 suits the south wall, read looking south, as 90
        // suits the east wall above.
        ChapterOneProps.Sign(at, "Fire Sign", "FIRE BRIDGE", new Vector3(BridgeDoorX, DoorHeight + 0.6f, Landing.Z0 + WallFace), 0.3f, 180f);
        CeilingLamp(at, new Vector3(4f, Landing.Height - 0.4f, -2f), new Color(1f, 0.8f, 0.6f), 18f, 14f);
        CeilingLamp(at, new Vector3(9f, Landing.Height - 0.4f, 3f), new Color(1f, 0.8f, 0.6f), 14f, 12f);
        // A toy in the cupboard under the stairs, behind its own little door.
        var cupboard = Child(at, "Toy Cupboard", new Vector3(1f, 0f, 4.5f)).transform;
        // The cupboard's parts are local to its origin at z 4.5, while the toy is placed in the
        // chapter root's space. The panel is at z 5.1, the hatch at 4.0 and the toy at 4.7 between
        // them, so moving the cupboard means moving the toy as well.
        Block(cupboard, "Cupboard", new Vector3(0f, 0.9f, 0.6f), new Vector3(1.6f, 1.8f, 0.2f), KitSurfaces.Wood());
        var hatch = KitMoving.Block(cupboard, "Cupboard Hatch", new Vector3(0f, 0.6f, -0.5f), new Vector3(1.2f, 1.2f, 0.08f), KitSurfaces.Wood());
        var door = Usable<ItemFutileFullMap>(cupboard, "Cupboard Knob", new Vector3(0.4f, 0.6f, -0.6f), new Vector3(0.15f), KitSurfaces.Metal());
        door.statusItem = StatusItem.ANIM;
        door.typeButton = TypeButton.ButtonNotKeyDoor;
        door.animMove = [hatch.transform];
        door.movePosition = MovePosition.MOVEY;
        // The hatch is 1.2 high, so a slide of 1.3 along y carries it wholly off the place it
        // covers when shut.
        door.distanceMove = 1.3f;
        // The kind picks the toy's mesh and colour and also becomes its item id, so it must stay
        // within 0 to 4 and differ from the garden's other toy, which is kind 3.
        ChapterOneProps.Toy(at, new Vector3(1f, 0f, 4.7f), 2);
        BirdFigure(at);
    }

    /// A keeper's figure of the green bird on a turntable by the landing's north wall: the player
    /// turns it round to learn what hunts the garden before going out.
    private static void BirdFigure(Transform at)
    {
        var stand = new Vector3(6.5f, 0f, Landing.Z1 - 1.2f);
        const float top = 1.1f, figure = 1.3f;
        // Blocks are placed by their centre, so half the height puts the pedestal's foot on the
        // floor and its top at 1.1, where the turntable stands.
        Block(at, "Figure Pedestal", stand + new Vector3(0f, top / 2f, 0f), new Vector3(0.9f, top, 0.9f), KitSurfaces.Wood());
        var turntable = Child(at, "Bird Figure", stand + new Vector3(0f, top, 0f));
        var box = turntable.AddComponent<BoxCollider>();
        box.size = new Vector3(1f, figure, 1f);
        // The turntable's origin is at the figure's feet; raising the box by half its height makes
        // it cover 0 to 1.3 above the pedestal instead of sinking half into it.
        box.center = new Vector3(0f, figure / 2f, 0f);
        BirdModel.Build(turntable.transform, figure, BirdModel.Green, out _);
        var turn = turntable.AddComponent<RotateOnDragSmooth>();
        // Facing the room, the way the player comes up to it.
        turn._rotateAmount = 180f;
        // The same 180 degrees as `_rotateAmount`. Change the two together, so that the angle the
        // drag script holds and the pose on show start out in agreement.
        turntable.transform.localRotation = Engine.Rotation.Euler(0f, 180f, 0f);
        ChapterOneProps.Sign(at, "Figure Sign", "CLICK AND DRAG TO TURN", stand + new Vector3(0f, top + figure + 0.4f, 0.3f), 0.14f);
    }

    // The bird roosts in the south-east; hiding in the booth sends it up the lane to its spot in
    // the gap, facing up the lane, where the player steps out of the booth onto its flank.
    private static BirdGreenController BirdAndHidingPlace(Transform at)
    {
        var hedge = KitSurfaces.Paint(HedgeGreen);
        // The booth is two parallel rows running east from the garden's west edge, with no hedge
        // across their east end. The lane's west side is laid in two runs that leave the gap from
        // GapZ0 to GapZ1, and its north end is closed. Nothing is laid along LaneZ0, which leaves
        // the south end open for the bird to come up.
        Hedge(at, new Vector2(Garden.X0, BoothZ0), new Vector2(BoothX1, BoothZ0), hedge);
        Hedge(at, new Vector2(Garden.X0, BoothZ1), new Vector2(BoothX1, BoothZ1), hedge);
        Hedge(at, new Vector2(LaneX0, LaneZ0), new Vector2(LaneX0, GapZ0), hedge);
        Hedge(at, new Vector2(LaneX0, GapZ1), new Vector2(LaneX0, LaneZ1), hedge);
        Hedge(at, new Vector2(LaneX1, LaneZ0), new Vector2(LaneX1, LaneZ1), hedge);
        Hedge(at, new Vector2(LaneX0, LaneZ1), new Vector2(LaneX1, LaneZ1), hedge);

        // Made before the bird, which takes them as its places to go: first the resting spot in
        // the lane, then the perch by the trough. The perch is also the centre of the trough
        // volume below, so those two literals must move together.
        var spots = new[] { Point(at, "Bird Spot", BirdSpot).gameObject, Point(at, "Bird Perch", new Vector3(40f, 0f, -2f)).gameObject };
        var bird = BirdTemplates.Green(at, BirdRoost, spots);
        bird.gameObject.name = "Green Bird";
        // Both trigger volumes steer the same bird, this one from the booth and the next from the
        // trough, so the bird has to exist before either is wired.
        var hide = Volume<BoxCheckMoveTargetBirdGreen>(at, "Hiding Booth", HideCentre, HideSize);
        hide.birdGreen = bird;
        // Behind the water trough the bird drinks and will not be called off.
        var kept = Volume<BoxCheckTargetBirdGreen>(at, "Bird Trough", new Vector3(40f, 3f, -2f), new Vector3(6f, 6f, 6f));
        kept.birdGreen = bird;
        Block(at, "Trough", new Vector3(40f, 0.4f, 1.5f), new Vector3(4f, 0.8f, 1.2f), KitSurfaces.Metal());
        // A lamp in the booth and one strung over the bird's spot, so the hedges read and the
        // resting bird is seen from the gap.
        KitDecor.Rod(at, "Booth Lamp Post", new Vector3(14f, 0f, BoothZ1 - 1f), new Vector3(14f, 6.5f, BoothZ1 - 1f), 0.15f, KitSurfaces.Metal());
        CeilingLamp(at, new Vector3(14f, 6.8f, BoothZ1 - 1f), new Color(1f, 0.72f, 0.5f), 12f, 14f);
        // The wire spans the lane 0.3 above the hedge tops, and the lamp hangs 0.3 under it, level
        // with them.
        KitDecor.Rod(at, "Lane Lamp Wire", new Vector3(LaneX0, HedgeHeight + 0.3f, BirdSpot.Z), new Vector3(LaneX1, HedgeHeight + 0.3f, BirdSpot.Z), 0.04f, KitSurfaces.Metal());
        CeilingLamp(at, new Vector3((LaneX0 + LaneX1) / 2f, HedgeHeight, BirdSpot.Z), new Color(1f, 0.72f, 0.5f), 12f, 14f);
        // Its resting place, marked where the booth looks out through the gap.
        Block(at, "Rest Straw", BirdSpot + new Vector3(0f, 0.02f, 0f), new Vector3(3.2f, 0.04f, 4f), KitSurfaces.Paint(new Color(0.6f, 0.5f, 0.25f)), solid: false);
        // The hedge on LaneX1 is 0.8 thick, so its near face is at LaneX1 - 0.4; half a unit keeps
        // the text 0.1 clear of that face. At yaw 90 it is read looking east, as the player does
        // through the gap.
        ChapterOneProps.Sign(at, "Rest Sign", "IT RESTS HERE: CLIMB ON", new Vector3(LaneX1 - 0.5f, 6f, BirdSpot.Z), 0.45f, 90f, new Color(0.8f, 1f, 0.7f));
        ChapterOneProps.Sign(at, "Hide Sign", "HIDE HERE", new Vector3(BoothX1 - 4f, 4.5f, BoothZ1 - WallFace - 0.1f), 0.3f, 180f, new Color(0.8f, 1f, 0.7f));
        return bird;
    }

    private static GameObject[] EggsAndNest(Transform at)
    {
        var table = KitSurfaces.Wood();
        // Select is lazy, so ToArray is what builds each table with its egg, once and in the
        // plan's order. Each point is on the ground: the table rises from it and the egg is set at
        // TableHeight above it.
        var eggs = Eggs.Select((p, i) =>
        {
            Block(at, "Feeding Table", p + new Vector3(0f, TableHeight / 2f, 0f), new Vector3(1.4f, TableHeight, 1.4f), table);
            var egg = KitEggs.Egg(at, p + new Vector3(0f, TableHeight, 0f));
            egg.gameObject.name = $"Egg {i}";
            return egg.gameObject;
        }).ToArray();
        // Only the depth follows Nest. In x the platform is fixed from 32.5 to 40, so a nest moved
        // sideways would leave it behind.
        Block(at, "Nest Platform", new Vector3(36.25f, NestPlatformHeight / 2f, Nest.Z), new Vector3(7.5f, NestPlatformHeight, 3f), KitSurfaces.Wood());
        var key = KitPickups.Key(at, Nest + new Vector3(0f, 0.2f, 0f), HandKeyId);
        key.gameObject.name = "Hand Key";
        // Kept off so that it cannot be taken while the eggs are still out; the nest built next is
        // given this object as its reward.
        key.gameObject.SetActive(false);
        KitEggs.Nest(at, Nest, key.gameObject, reach: 3f).gameObject.name = "Nest";
        return eggs;
    }

    // The pen is fenced shoulder-high; its gate is what the eighth right button opens.
    private static (BirdMapThreeController Chick, Transform Gate) ChickPen(Transform at)
    {
        var fence = KitSurfaces.Paint(new Color(0.55f, 0.5f, 0.42f));
        // The south side is laid in two runs that stop at GateX0 and GateX1, and the gate fills
        // exactly the space between them.
        Fence(at, new Vector2(YardX0, YardZ0), new Vector2(GateX0, YardZ0), fence);
        Fence(at, new Vector2(GateX1, YardZ0), new Vector2(YardX1, YardZ0), fence);
        Fence(at, new Vector2(YardX0, YardZ0), new Vector2(YardX0, YardZ1), fence);
        Fence(at, new Vector2(YardX1, YardZ0), new Vector2(YardX1, YardZ1), fence);
        Fence(at, new Vector2(YardX0, YardZ1), new Vector2(YardX1, YardZ1), fence);
        var gate = KitMoving.Block(at, "Pen Gate", new Vector3((GateX0 + GateX1) / 2f, YardFence / 2f, YardZ0), new Vector3(GateX1 - GateX0, YardFence, 0.3f), fence);
        // Kinematic, so the gate goes where a script moves it and is not shoved about by whatever
        // bumps into it.
        gate.AddComponent<Rigidbody>().isKinematic = true;
        // Two units less than the pen in each direction, which leaves a bare margin of one unit
        // inside every fence.
        var straw = Block(at, "Pen Straw", new Vector3((YardX0 + YardX1) / 2f, 0.02f, (YardZ0 + YardZ1) / 2f),
            new Vector3(YardX1 - YardX0 - 2f, 0.04f, YardZ1 - YardZ0 - 2f), KitSurfaces.Paint(new Color(0.6f, 0.5f, 0.25f)), solid: false);
        // The straw is more than decoration: its renderer is handed to the chick as its ground,
        // and its position centres the trigger volume below.
        var ground = straw.GetComponent<MeshRenderer>()!;
        ground.isStatic = false;
        // Unlike the straw, this reaches from fence to fence, so someone standing on the bare
        // margin is still inside it.
        Volume<BoxCheckMoveBirdChild>(at, "Chick Ground", ground.transform.position + new Vector3(0f, 2f, 0f), new Vector3(YardX1 - YardX0, 4f, YardZ1 - YardZ0));
        var (chick, _) = BirdTemplates.Chick(at, ChickStart, ground);
        chick.gameObject.name = "Chick";
        chick.transform.localRotation = Engine.Rotation.Euler(0f, 180f, 0f);
        // On the wall behind the pen, read while coming up to the gate: how it is caught.
        ChapterOneProps.Sign(at, "Chick Sign", "IT BOLTS FROM ANYONE IN LINE WITH IT\nCOME AT IT ON THE SLANT",
            new Vector3((YardX0 + YardX1) / 2f, 4.5f, Garden.Z1 - WallFace), 0.35f, 0f, new Color(0.8f, 1f, 0.7f));
        return (chick, gate.transform);
    }

    // Eight groups of two; over each group as many little birds as the right button's number.
    private static void NumberButtons(Transform at, BirdMapThreeController chick, Transform gate)
    {
        var wall = Garden.Z1 - WallFace;
        var shelf = KitSurfaces.Wood();
        var birdColour = KitSurfaces.Paint(new Color(0.95f, 0.8f, 0.3f));
        for (int g = 0; g < NumberGroups.Length; g++)
        {
            float x = FirstGroupX + g * GroupSpacing;
            int right = NumberGroups[g];
            // The wrong number is always one more than the right one, and the order flips with
            // each group so that the answer is not always on the same level. With a right number
            // of 3, an even group gets 3 above 4 and an odd group gets 4 above 3.
            int[] values = g % 2 == 0 ? [right, right + 1] : [right + 1, right];
            // One above the other, so the drone turning to one along the wall never sweeps the other.
            var group = values.Select((v, i) => NumberButton(at, $"Number {g}.{i}", new Vector3(x, ButtonsHeight + 0.75f - 1.5f * i, wall), v, right, chick, gate)).ToArray();
            // Done in a second pass because each button holds the whole pair, itself included, and
            // the array is complete only once both have been built.
            foreach (var b in group) b.buttonCheck = group;
            Block(at, "Bird Shelf", new Vector3(x, ButtonsHeight + 1.6f, wall - 0.2f), new Vector3(2.4f, 0.08f, 0.4f), shelf);
            // Subtracting half the span centres the row over the buttons: three birds stand at
            // -0.38, 0 and 0.38. The 2.4 wide shelf holds six at this spacing (2.16 across); a
            // seventh would make it 2.54 and overhang.
            for (int k = 0; k < right; k++)
                Shape(at, "Shelf Bird", Primitives.Sphere, new Vector3(x + (k - (right - 1) / 2f) * 0.38f, ButtonsHeight + 1.78f, wall - 0.2f), new Vector3(0.26f), birdColour);
        }
        // The middle of eight groups, numbered 0 to 7, is at 3.5 spacings. Another number of
        // groups would need another factor here.
        ChapterOneProps.Sign(at, "Buttons Sign", "COUNT THE BIRDS", new Vector3(FirstGroupX + 3.5f * GroupSpacing, ButtonsHeight + 2.6f, wall), 0.45f);
    }

    private static MiniGameChooseNumber NumberButton(Transform at, string name, Vector3 position, int value, int right, BirdMapThreeController chick, Transform gate)
    {
        var go = Child(at, name, position);
        // The tag marks the button as something for the drone rather than the player on foot, in
        // keeping with its height on the wall.
        go.tag = PreConsts.TAG_ITEMSDRONE;
        go.transform.localScale = new Vector3(0.55f, 0.55f, 0.12f);
        var lamp = KitButtons.Plate(go);
        go.AddComponent<BoxCollider>().isTrigger = true;
        var button = go.AddComponent<MiniGameChooseNumber>();
        button.statusItem = StatusItem.GAMECONDITION;
        button.gameItem = GameItem.MiniGameChooseNumber;
        button.id = value;
        // The two buttons of a pair share this value and differ in `id`, so the right one is the
        // one where they match: for a right number of 3, ids 3 and 4 both carry 3 here.
        button.idcheck = right;
        button.changeColorElevator = lamp;
        button.textureBlack = ItemSurfaces.LensBlack;
        button.textureGreen = ItemSurfaces.LensGreen;
        button.textureRed = ItemSurfaces.LensRed;
        button.birdMapThree = chick;
        // Given to every button, right or wrong, in all the groups, since the groups can be
        // answered in any order and the press that completes them may come from any of them.
        button.animMove = [gate];
        // The gate's own width plus half a unit, so that it slides completely out of the opening.
        button.distanceMove = GateX1 - GateX0 + 0.5f;
        // Big enough to read from the drone across the garden.
        ChapterOneProps.Sign(at, $"{name} Label", value.ToString(), position + new Vector3(-0.95f, -0.3f, -0.05f), 0.75f);
        return button;
    }

    private static void Dressing(Transform at)
    {
        // The parts below are placed relative to this point, so the feeder moves as one with the
        // plan's position.
        var feeder = Child(at, "Feeder", Feeder).transform;
        Block(feeder, "Feeder Post", new Vector3(0f, 1f, 0f), new Vector3(0.3f, 2f, 0.3f), KitSurfaces.Wood());
        Block(feeder, "Feeder Box", new Vector3(0f, 2.3f, 0f), new Vector3(1.2f, 0.6f, 0.8f), KitSurfaces.Paint(new Color(0.7f, 0.35f, 0.2f)));
        var hatch = KitMoving.Block(feeder, "Feeder Hatch", new Vector3(0f, 2.3f, -0.42f), new Vector3(1f, 0.4f, 0.05f), KitSurfaces.Wood());
        var feed = Usable<FeedBird>(feeder, "Feeder Handle", new Vector3(0.7f, 2.3f, 0f), new Vector3(0.12f, 0.4f, 0.12f), KitSurfaces.Metal());
        feed.statusItem = StatusItem.ANIM;
        feed.typeButton = TypeButton.ButtonNotKeyDoor;
        feed.animMove = [hatch.transform];
        feed.movePosition = MovePosition.MOVEY;
        feed.distanceMove = 0.35f;
        var hedge = KitSurfaces.Paint(HedgeGreen);
        var flowers = new[] { new Color(0.9f, 0.3f, 0.4f), new Color(0.95f, 0.8f, 0.3f), new Color(0.6f, 0.4f, 0.9f) };
        for (int i = 0; i < 9; i++)
        {
            // A three by three grid: the remainder picks x from 27, 37 and 47, and the
            // whole-number division picks z from -17, -4.5 and 8. For example, i = 5 gives column
            // 2, row 1, at (47, -4.5).
            var p = new Vector3(27f + (i % 3) * 10f, 0f, -17f + (i / 3) * 12.5f);
            // Leaves room round the nest. Its height is dropped first, since the planters are on
            // the ground and a raised nest would otherwise measure as further away than it is on
            // plan.
            if (Vector3.Distance(p, Nest with { Y = 0f }) < 5f) continue;
            Block(at, "Planter", p + new Vector3(0f, 0.5f, 0f), new Vector3(2.2f, 1f, 1.2f), KitSurfaces.Wood());
            Shape(at, "Shrub", Primitives.Sphere, p + new Vector3(0f, 1.5f, 0f), new Vector3(2f, 1.3f, 1f), hedge);
            Shape(at, "Flowers", Primitives.Sphere, p + new Vector3(0.4f, 2.1f, 0f), new Vector3(0.5f), KitSurfaces.Paint(flowers[i % 3]));
        }
        // Ground points; each post rises 6.5 from its point and the lamp sits 0.3 above the post's
        // top, as at the booth.
        foreach (var lamp in new[] { new Vector3(28f, 0f, 0f), new Vector3(46f, 0f, -8f), new Vector3(52f, 0f, 4f), new Vector3(34f, 0f, 16f),
                     new Vector3(18f, 0f, -12f), new Vector3(30f, 0f, -16f), new Vector3(56f, 0f, 16f), new Vector3(16f, 0f, 10f) })
        {
            KitDecor.Rod(at, "Lamp Post", lamp, lamp + new Vector3(0f, 6.5f, 0f), 0.15f, KitSurfaces.Metal());
            CeilingLamp(at, lamp + new Vector3(0f, 6.8f, 0f), new Color(1f, 0.72f, 0.5f), 22f, 22f);
        }
        ChapterOneProps.Toy(at, new Vector3(57f, 0f, -18f), 3);
    }

    private static void Hedge(Transform at, Vector2 from, Vector2 to, Material hedge) => Strip(at, "Hedge", from, to, HedgeHeight, 0.8f, hedge);

    private static void Fence(Transform at, Vector2 from, Vector2 to, Material fence) => Strip(at, "Fence", from, to, YardFence, 0.3f, fence);

    /// <summary>
    /// Lays a box along a line on the ground, where a Vector2's Y is the world's z. From (2, 5) to
    /// (10, 5) at thickness 0.8 the middle is (6, 5) and the footprint 8 by 0.8. Either end may
    /// come first, but the line must run along x or z: a diagonal would fill its whole bounding
    /// rectangle.
    /// </summary>
    private static void Strip(Transform at, string name, Vector2 from, Vector2 to, float height, float thickness, Material material)
    {
        var mid = (from + to) / 2f;
        var span = Vector2.Abs(to - from);
        Block(at, name, new Vector3(mid.X, height / 2f, mid.Y), new Vector3(MathF.Max(span.X, thickness), height, MathF.Max(span.Y, thickness)), material);
    }

    /// <summary>
    /// Makes the small handles that work a moving part, the cupboard's knob and the feeder's. The
    /// result has no target yet: the caller must still set the button type, the part to move, the
    /// axis and the distance.
    /// </summary>
    private static T Usable<T>(Transform parent, string name, Vector3 at, Vector3 size, Material material) where T : Items, new()
    {
        var item = KitPickups.Reachable(KitPickups.Model<T>(name, Primitives.Cube, size, material), StatusItem.ANIM, TypeItem.NONE, 0.4f);
        KitPickups.Put(item, parent, at, Quaternion.Identity);
        return item;
    }
}
