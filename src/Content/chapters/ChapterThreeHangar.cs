using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Content.Monsters;
using Hushfall.Engine;
using Hushfall.Game;
using static Hushfall.Content.Chapters.ChapterThreePlan;
using static Hushfall.Content.Kit.LevelKit;

namespace Hushfall.Content.Chapters;

/// The pink bird's aviary on the deck and the hangar behind the deck's north doorway: the keeper
/// walks its beat across the hangar's middle, where the floor is painted; the aviary's gate lever
/// is on the far wall, and the east aisle is the way round out of its sight. The lever's clank
/// sends the keeper into its fast run for the way back.
public static class ChapterThreeHangar
{
    public const float KeeperSpeed = 3.6f;
    /// Tall and narrow-shouldered, slate grey, amber eyes: the roof's night watchman.
    public static readonly BipedLook Keeper = new("Keeper", 3.6f, new Color(0.3f, 0.32f, 0.38f), new Color(1f, 0.65f, 0.1f), 1.1f, 26f, 0.22f);
    /// How far out from its beat the keeper notices a player; the paint marks it.
    private const float Notices = 10f;

    public static EnemyController Build(Transform at, MapController map)
    {
        Aviary(at);
        var beat = KeeperBeat.Select((p, i) => Point(at, $"Keeper Waypoint {i}", p)).ToArray();
        var keeper = ChaserTemplate.Build(at, Keeper, KeeperBeat[0], MonsterName.MOVE2POINT, MonsterType.BIRDS, KeeperSpeed, "ChaserSteps", beat);
        keeper.transform.localRotation = Engine.Rotation.Euler(0f, 90f, 0f);
        map.enemyController = keeper;
        map.enemyRevive = [keeper];
        var run = Volume<RunSpeedBirds>(at, "Lever Clank", GateLever with { Y = 3f, Z = Hangar.Z1 - 2.5f }, new Vector3(8f, 6f, 4f));
        run.enemyController = keeper;
        BeatPaint(at);
        Dressing(at);
        return keeper;
    }

    // A tall mesh east of the deck's walkway, its gate opened by the lever in the hangar.
    private static void Aviary(Transform at)
    {
        var mesh = KitSurfaces.Paint(new Color(0.3f, 0.33f, 0.32f));
        float gate0 = AviaryGateZ - AviaryGateWidth / 2f, gate1 = AviaryGateZ + AviaryGateWidth / 2f;
        Mesh(at, Deck.Z0, gate0, mesh);
        Mesh(at, gate1, Deck.Z1, mesh);
        var leaves = KitDoors.Leaves(at, "Aviary Gate", new Vector3(AviaryX, 0f, AviaryGateZ), 90f, AviaryGateWidth, AviaryHeight, 2);
        KitButtons.Button(at, "Gate Lever", GateLever, 0f, TypeButton.ButtonNotKeyDoor, StatusItem.ANIM).Opens(leaves, MovePosition.MOVEX);
        ChapterOneProps.Sign(at, "Lever Sign", "AVIARY GATE", GateLever + new Vector3(0f, 1.4f, 0f), 0.35f);
        ChapterOneProps.Sign(at, "Hangar Sign", "HANGAR", new Vector3(HangarDoorX, 8.6f, Deck.Z1 - WallFace), 0.4f, 180f);
        ChapterOneProps.Sign(at, "Aviary Sign", "AVIARY", new Vector3(AviaryX - 0.3f, AviaryHeight + 0.6f, AviaryGateZ), 0.35f, -90f);
    }

    private static void Mesh(Transform at, float z0, float z1, Material mesh) =>
        Block(at, "Aviary Mesh", new Vector3(AviaryX, AviaryHeight / 2f, (z0 + z1) / 2f), new Vector3(0.3f, AviaryHeight, z1 - z0), mesh);

    // Hazard paint round the part of the floor from which the keeper notices a player.
    private static void BeatPaint(Transform at)
    {
        var paint = KitSurfaces.Bulb(new Color(0.75f, 0.6f, 0.1f));
        float x0 = Hangar.X0 + 0.5f, x1 = KeeperBeat[^1].X + Notices, z0 = BeatZ - Notices, z1 = BeatZ + Notices;
        Block(at, "Beat Paint", new Vector3((x0 + x1) / 2f, 0.02f, z0), new Vector3(x1 - x0, 0.04f, 0.3f), paint, solid: false);
        Block(at, "Beat Paint", new Vector3((x0 + x1) / 2f, 0.02f, z1), new Vector3(x1 - x0, 0.04f, 0.3f), paint, solid: false);
        Block(at, "Beat Paint", new Vector3(x1, 0.02f, BeatZ), new Vector3(0.3f, 0.04f, z1 - z0), paint, solid: false);
    }

    // A small plane parked south of the beat, crates along the aisle, lamps high up.
    private static void Dressing(Transform at)
    {
        var body = KitSurfaces.Paint(new Color(0.7f, 0.72f, 0.75f));
        var plane = Child(at, "Parked Plane", new Vector3(76f, 0f, 20f)).transform;
        var fuselage = Shape(plane, "Fuselage", Primitives.Cylinder, new Vector3(0f, 1.6f, 0f), new Vector3(1.6f, 4.5f, 1.6f), body);
        fuselage.transform.localRotation = Engine.Rotation.Euler(90f, 0f, 0f);
        Block(plane, "Wing", new Vector3(0f, 1.5f, 0.8f), new Vector3(11f, 0.2f, 1.6f), body);
        Block(plane, "Tail", new Vector3(0f, 2.6f, -4f), new Vector3(0.2f, 1.8f, 1.2f), KitSurfaces.Paint(new Color(0.75f, 0.2f, 0.2f)));
        for (float z = 16f; z < 40f; z += 5f)
            Crate(at, new Vector3(EastAisleX - 4.5f, 0f, z), 1.6f, z * 7f);
        foreach (var lamp in new[] { new Vector3(66f, 13f, 14f), new Vector3(EastAisleX, 13f, 14f), new Vector3(EastAisleX, 13f, 40f), new Vector3(72f, 13f, 40f), new Vector3(73f, 13f, BeatZ) })
            CeilingLamp(at, lamp, new Color(0.85f, 0.9f, 1f), 16f, 20f);
    }
}
