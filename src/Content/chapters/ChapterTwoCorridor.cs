using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Content.Monsters;
using Hushfall.Engine;
using Hushfall.Game;
using static Hushfall.Content.Chapters.ChapterTwoPlan;

namespace Hushfall.Content.Chapters;

/// The service corridor: the chaser walks the east side past the shelving that splits the
/// corridor, so the west side, behind the shelves, is the way for a player who watches it; past
/// the switch line it turns back to guard the south end. The skrell waits in the north-east niche;
/// the keypad by the north door takes the colours of the numbers painted on the west wall. The
/// pump room behind it has its own door ahead into the plant room.
public static class ChapterTwoCorridor
{
    public const float ChaserSpeed = 3.4f;
    /// Keypad keys and their colours; the painted 1 2 3 4 are coloured as keys 9, 7, 1 and 3.
    public static readonly int[] KeyNumbers = [7, 3, 9, 1, 5];
    public const string Code = "9 7 1 3";
    private static readonly Color[] KeyColours =
        [new(0.9f, 0.15f, 0.12f), new(0.2f, 0.4f, 0.95f), new(0.2f, 0.85f, 0.3f), new(0.95f, 0.85f, 0.15f), new(0.65f, 0.3f, 0.85f)];
    private static readonly int[] PaintedKeys = [2, 0, 3, 1];
    private const float LeafTravel = 2.2f;

    /// Returns the figure that runs off as the player steps in (its track: what the drone's find
    /// in the vent brings out).
    public static GameObject Build(Transform at, MapController map)
    {
        var room = Corridor;
        var segments = new[] { Patrol, PatrolBehind }
            .Select((s, i) => s.Select((p, j) => LevelKit.Point(at, $"Chaser Waypoint {i}.{j}", p)).ToArray()).ToArray();
        var chaser = ChaserTemplate.Build(at, ChaserTemplate.Chaser, Patrol[0], MonsterName.MOVE2POINT, MonsterType.REDMONSTER,
            ChaserSpeed, "ChaserSteps", segments);
        map.enemyController = chaser;
        var turnBack = LevelKit.Volume<ChangeTargetEnemy>(at, "Chaser Switch", new Vector3(room.CentreX, 2f, SwitchZ), new Vector3(2f * room.HalfWidth, 4f, 1.2f));
        // A catch before the switch line brings it back, so the revived player can turn the chaser again.
        map.setActiveTrueObj = [turnBack.gameObject];

        var niche = LevelKit.Point(at, "Skrell Stands", SkrellNiche);
        var skrell = ChaserTemplate.Build(at, ChaserTemplate.Skrell, SkrellNiche, MonsterName.STANDSTILL, MonsterType.SKRELL, 0f, "GrumokVoice", [niche]);
        skrell.transform.localRotation = Engine.Rotation.Euler(0f, -135f, 0f);
        skrell.gameObject.SetActive(false);
        var wake = LevelKit.Volume<BoxMoveEnemy>(at, "Skrell Wake", new Vector3(room.CentreX, 2f, 47.5f), new Vector3(2f * room.HalfWidth, 4f, 1f));
        wake.skrell = skrell;
        map.enemyRevive = [chaser, skrell];

        Hatch(at);
        Keypad(at, map);
        PumpRoom(at);
        // At the locked north door: the remark, and a gust from the fan high over it.
        var fan = KitEffects.Fan(at, new Vector3(-7f, 3.6f, room.Z1 - 0.4f), 180f, new Vector3(3f, 1.2f, 7f));
        KitVolumes.FanReveal(at, new Vector3(-6f, 2f, 45.5f), new Vector3(8f, 4f, 1.2f), fan, new Vector3(-3f, 3f, 41f), RotationCam.Cam2Map2);

        LevelKit.CeilingLamp(at, new Vector3(-6f, Height - 0.4f, 22f), new Color(0.9f, 0.85f, 0.7f), 6f, 10f);
        LevelKit.CeilingLamp(at, new Vector3(6f, Height - 0.4f, 33f), new Color(1f, 0.3f, 0.2f), 7f, 11f);
        KitPuzzles.BlinkingLamp(at, "Corridor Lamp", new Vector3(-6f, Height - 0.5f, 38f), new Color(0.9f, 0.85f, 0.7f), new Color(0.05f, 0.05f, 0.05f), 6f, 10f);
        LevelKit.CeilingLamp(at, new Vector3(0f, Height - 0.4f, 47f), new Color(0.6f, 0.8f, 1f), 7f, 10f);
        KitEffects.BlinkingStrip(at, new Vector3(room.X0 + 0.3f, 0f, 33f), new Vector2(0.2f, room.Z1 - room.Z0 - 2f), new Color(0.9f, 0.2f, 0.15f));
        return Runner(at);
    }

    // The maintenance hatch at the chaser's north turn: it swings open when the chaser comes.
    private static void Hatch(Transform at)
    {
        var hinge = LevelKit.Point(at, "Hatch Hinge", new Vector3(Corridor.X1 - 0.2f, 0f, 44.5f));
        KitMoving.Block(hinge, "Hatch Leaf", new Vector3(0f, 1.2f, 1f), new Vector3(0.1f, 2.4f, 2f), KitSurfaces.Metal());
        var swing = new AnimatorController("Hatch");
        swing.AddState("Open", 1.2f, loop: false, (_, t) => hinge.localRotation = Engine.Rotation.Euler(0f, -100f * Mathf.SmoothStep(0f, 1f, t / 1.2f), 0f));
        swing.SetDefault("Open");
        var animator = hinge.gameObject.AddComponent<Animator>();
        animator.controller = swing;
        animator.enabled = false;
        var volume = LevelKit.Volume<BoxRotAndMoveDoor>(at, "Hatch Opens", new Vector3(7.5f, 1.5f, 44.5f), new Vector3(3f, 3f, 3f));
        volume.typeBox = TypeBox.MOVE;
        volume.animatorDoor = animator;
    }

    // The keypad beside the north door, and the colours of its code painted high on the west wall.
    private static void Keypad(Transform at, MapController map)
    {
        var leaves = ChapterOneDoors.Leaves(at, "Pump Door", Corridor.Z1);
        var pad = KitPuzzles.CodeKeypad(at, ChapterTwoPlan.Keypad, 0f, KeyNumbers, KeyColours, Code, null);
        map.miniGames = [new MiniGame { items = pad.Keys, rotations = Hushfall.Game.Rotation.MOVEX, moveObj1 = leaves[1], moveObj2 = leaves[0], rotation = LeafTravel, numberCode = new int[KitPuzzles.CodeLength] }];
        for (int i = 0; i < PaintedKeys.Length; i++)
            ChapterOneProps.Sign(at, $"Painted {i + 1}", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                PaintedCode + new Vector3(0f, 0f, 1.6f * (i - 1.5f)), 1.4f, -90f, KeyColours[PaintedKeys[i]]);
        CaptionVolumes.Caption(at, Speech.TEXT_SPEECH_THECOLOREDNUMBERSISTHISTHEORDEROFCOLOR,
            PaintedCode + new Vector3(2.5f, -0.5f, 0f), new Vector3(3f, 3f, 6f));
    }

    // The pump room: a shutter that rolls up as the player comes in, and the door ahead.
    private static void PumpRoom(Transform at)
    {
        var shutter = KitMoving.Block(at, "Pump Shutter", new Vector3(4.6f, 1f, 56.5f), new Vector3(0.1f, 2f, 2f), KitSurfaces.Metal());
        var roll = LevelKit.Volume<BoxCloseDoor>(at, "Pump Shutter Rolls", new Vector3(2f, 2f, 55.5f), new Vector3(4f, 4f, 2f));
        roll.animMove = [shutter.transform];
        roll.movePosition = MovePosition.MOVEY;
        roll.distanceMove = 2.2f;
        KitVolumes.DoorAhead(at, new Vector3(0f, 2f, Pump.Z1 - 1.5f), new Vector3(2f * Pump.HalfWidth, 4f, 1.5f),
            SlidingLeaves(at, "Plant Room Door", Pump.Z1), DoorWidth / 2f);
        LevelKit.Crate(at, new Vector3(-3.8f, 0f, 56.5f), 1.3f, 14f);
        LevelKit.CeilingLamp(at, new Vector3(0f, Height - 0.4f, 54f), new Color(0.5f, 1f, 0.6f), 6f, 9f);
    }

    // A door that slides its two leaves apart along its own z, as a door ahead does: the frame is
    // turned so that its z runs along the cross wall at `z`; leaf 0 is the west one.
    private static Transform[] SlidingLeaves(Transform at, string name, float z)
    {
        var frame = LevelKit.Child(at, name, new Vector3(0f, 0f, z));
        frame.transform.localRotation = Engine.Rotation.Euler(0f, 90f, 0f);
        var leaves = new Transform[2];
        for (int i = 0; i < 2; i++)
        {
            var leaf = KitMoving.Block(frame.transform, $"Leaf {i}", new Vector3(0f, DoorHeight / 2f, (i - 0.5f) * DoorWidth / 2f),
                new Vector3(0.15f, DoorHeight, DoorWidth / 2f), ItemSurfaces.DoorLeaf());
            leaf.AddComponent<Rigidbody>().isKinematic = true;
            leaf.AddComponent<DoorwayBlocker>();
            leaves[i] = leaf.transform;
        }
        return leaves;
    }

    // Stepping into the corridor: the figure on the far side runs for it.
    private static GameObject Runner(Transform at)
    {
        // It runs east out through the first gap in the shelving, towards the chaser's side.
        float gap = (ShelfStarts[0] + ShelfLength + ShelfStarts[1]) / 2f;
        var runner = FigureModel.Runner(at, new Vector3(-6f, 0f, gap), 180f);
        var track = runner.transform.parent!.gameObject;
        var cut = LevelKit.Volume<BoxRotationCamera>(at, "Figure Runs", new Vector3(Corridor.CentreX, 2f, Corridor.Z0 + 1.2f), new Vector3(2f * Corridor.HalfWidth, 4f, 1f));
        cut.rotationCam = RotationCam.Cam1Map2;
        cut.boxCollider = cut.GetComponent<BoxCollider>();
        cut.cam = LevelKit.CutInCamera(at, "Figure Camera", new Vector3(-1f, 3f, 19f), new Vector3(-5f, 1.2f, gap));
        cut.animGrumokNew = runner;
        LevelKit.Volume<BoxGrumokEnd>(at, "Figure Gone", new Vector3(ShelfX, 1.5f, gap), new Vector3(2f, 3f, 3f));
        return track;
    }
}
