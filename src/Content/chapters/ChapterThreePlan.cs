using System.Numerics;

namespace Hushfall.Content.Chapters;

/// Chapter three's floor plan, metres, x east and z north: the stair landing, the roof garden east
/// of it where the green bird hunts, the deck beyond the garden's east door where the ride
/// starts, the hangar north of the deck where the keeper walks its beat, the runway south of the deck and the dome walk west of its far end, the stage south of
/// that where it closes; and the fire bridge south of the landing, the other way out.
public static class ChapterThreePlan
{
    public const float DoorHeight = 7.5f, ButtonHeight = 2.2f, WallFace = 0.22f, HedgeHeight = 8f;

    /// A room over (x0, z0)–(x1, z1) with its ceiling `height` up.
    public sealed record Room(float X0, float Z0, float X1, float Z1, float Height);

    public static readonly Room Landing = new(0f, -6f, 12f, 6f, 9f);
    public static readonly Room Garden = new(12f, -20f, 60f, 20f, 14f);
    public static readonly Room Deck = new(60f, -10f, 80f, 10f, 14f);
    public static readonly Room Hangar = new(60f, 10f, 96f, 44f, 14f);
    public static readonly Room Runway = new(60f, -80f, 80f, -10f, 14f);
    public static readonly Room DomeWalk = new(20f, -80f, 60f, -60f, 14f);
    public static readonly Room Stage = new(14f, -116f, 46f, -80f, 18f);
    public static readonly Room Bridge = new(4f, -118f, 10f, -6f, 9f);
    public static readonly Room Lookout = new(0f, -136f, 22f, -118f, 9f);

    public static readonly Vector3 Spawn = new(3f, 0.05f, 1f);
    public const float LandingDoorZ = 2f, LandingDoorWidth = 4f, BridgeDoorX = 7f;
    public static readonly Vector3 RemoteControl = new(3f, 0f, -4.6f);
    /// The first battery's desk stands beside the fire bridge's doorway, not in front of it.
    public static readonly Vector3[] Batteries = [new(10.5f, 0f, -4.6f), new(9.5f, 0f, 4.6f)];

    /// The booth behind the landing door, walled by hedges, opening east into the bird's lane.
    public const float BoothX1 = 20f, BoothZ0 = -2f, BoothZ1 = 6f;
    /// The lane the green bird walks up to its spot: a dead end at its north, open to the south.
    public const float LaneX0 = 20f, LaneX1 = 24f, LaneZ0 = -10f, LaneZ1 = 12f, GapZ0 = 0f, GapZ1 = 4f;
    /// Where it rests, facing up the lane: its flank fills the gap, seen from the whole booth.
    public static readonly Vector3 BirdSpot = new(22f, 0f, 2.5f);
    public static readonly Vector3 BirdRoost = new(50f, 0f, -14f);
    /// The hiding place: the booth and the lane round the resting bird.
    public static readonly Vector3 HideCentre = new(18f, 3f, 2.6f), HideSize = new(12f, 6f, 9.2f);
    public const float CheckpointRideZ = -9f;

    public const float TableHeight = 1.8f;
    public static readonly Vector3[] Eggs = [new(30f, 0f, -6f), new(44f, 0f, 2f), new(54f, 0f, -16f)];
    public const float NestPlatformHeight = 1.5f;
    public static readonly Vector3 Nest = new(35f, NestPlatformHeight, -12f);

    public const float ButtonsHeight = 9f;
    /// The right value of each group of number buttons, west to east; the other button shows `value + 1`.
    public static readonly int[] NumberGroups = [2, 5, 1, 4, 3, 6, 2, 5];
    public const float FirstGroupX = 27f, GroupSpacing = 3.4f;

    public const float YardX0 = 44f, YardZ0 = 8f, YardX1 = 58f, YardZ1 = 18f, YardFence = 2.5f, GateX0 = 48f, GateX1 = 52f;
    public static readonly Vector3 ChickStart = new(51f, 0f, 14f);
    public static readonly Vector3 Feeder = new(30f, 0f, 15f);

    public const float GardenDoorZ = 0f, GardenDoorWidth = 5f;
    public static readonly Vector3 PinkBird = new(75f, 0f, 5f);
    public static readonly Vector3 RidePerch = new(72f, 1.6f, 5f);
    public static readonly Vector3 ChaserStart = new(62f, 0f, 9f);
    public static readonly Vector3 TowerOctopus = new(76f, 0f, -6f);
    public const float DeckExitX = 70f, DeckExitWidth = 14f, RunwayExitZ = -70f, ArchX = 30f;
    public static readonly Vector3[] PlayerRide = [new(68f, 0.05f, 2f), new(68f, 0.05f, -12f), new(68f, 0.05f, RunwayExitZ)];
    public static readonly Vector3[] PinkRide = [PinkBird, new(75f, 0f, -8f), new(75f, 0f, -76f)];

    /// The pink bird's aviary: the deck east of a tall mesh, its gate opened from the hangar.
    public const float AviaryX = 66f, AviaryGateZ = 5f, AviaryGateWidth = 5f, AviaryHeight = 7f;
    /// The hangar's doorway off the deck's walkway, the keeper's beat across its middle, the
    /// lever on its north wall and the aisle along its east wall, out of the keeper's reach.
    public const float HangarDoorX = 63f, HangarDoorWidth = 5f, BeatZ = 27f, EastAisleX = 92.5f;
    public static readonly Vector3[] KeeperBeat = [new(66f, 0f, BeatZ), new(73f, 0f, BeatZ), new(80f, 0f, BeatZ)];
    public static readonly Vector3 GateLever = new(72f, ButtonHeight, Hangar.Z1 - WallFace);
    public static readonly Vector3 ScareVolume = new(52f, 3f, RunwayExitZ);
    public static readonly Vector3 EndVolume = new(38f, 3f, RunwayExitZ);
    public static readonly Vector3[] FinalRide = [new(37.5f, 0.05f, RunwayExitZ), new(ArchX, 0.05f, RunwayExitZ), new(ArchX, 0.05f, -75f)];
    public static readonly Vector3 ViewpointVolume = new(7f, 2f, -124f);
}
