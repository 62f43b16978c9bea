using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;
using static Hushfall.Content.Chapters.ChapterThreePlan;
using static Hushfall.Content.Kit.LevelKit;

namespace Hushfall.Content.Chapters;

/// The roof's floors, walls, edges and rooms. Open air is the weather's haze overhead and a
/// parapet where the roof ends, the city's towers beyond it; every wall two rooms share belongs
/// to one of them. Returns the weather, which the scenes turn from dawn to storm and on
/// to sunrise.
public static class ChapterThreeShell
{
    private const float ParapetHeight = 1.1f;
    public const float LookoutDoorHeight = 7f;

    public static readonly ChapterWeather.Sky Dawn = new(new Color(0.26f, 0.2f, 0.22f), new Color(0.3f, 0.2f, 0.22f), 0.012f);
    public static readonly ChapterWeather.Sky Storm = new(new Color(0.13f, 0.14f, 0.2f), new Color(0.1f, 0.11f, 0.16f), 0.022f);
    /// The storm's grey daylight over the closing scene, so its figures read against the sky.
    public static readonly ChapterWeather.Sky StormDaylight = new(new Color(0.36f, 0.36f, 0.42f), new Color(0.4f, 0.41f, 0.47f), 0.012f);
    public static readonly ChapterWeather.Sky Sunrise = new(new Color(0.38f, 0.3f, 0.24f), new Color(0.55f, 0.38f, 0.26f), 0.008f);

    public static ChapterWeather Build(Transform at)
    {
        foreach (var room in new[] { Landing, Garden, Deck, Hangar, Runway, DomeWalk, Stage, Bridge, Lookout })
        {
            var area = new Vector2(room.X1 - room.X0, room.Z1 - room.Z0);
            Block(at, "Roof Floor", new Vector3((room.X0 + room.X1) / 2f, -0.25f, (room.Z0 + room.Z1) / 2f), new Vector3(area.X, 0.5f, area.Y), KitSurfaces.Concrete(area));
            // Under the open sky the view clears to the weather's haze; only the two buildings have a roof.
            if (room == Landing || room == Hangar)
                Block(at, "Roof", new Vector3((room.X0 + room.X1) / 2f, room.Height + 0.25f, (room.Z0 + room.Z1) / 2f), new Vector3(area.X, 0.5f, area.Y), KitSurfaces.Ceiling(area));
        }
        Declare(at);
        LandingWalls(at);
        GardenWalls(at);
        RideWalls(at);
        EndWalls(at);
        City(at);

        var weather = at.gameObject.AddComponent<ChapterWeather>();
        weather.start = Dawn;
        return weather;
    }

    private static void Declare(Transform at)
    {
        DeclareRoom(at, "Landing", Landing.X0, Landing.Z0, Landing.X1, Landing.Z1, Landing.Height);
        DeclareRoom(at, "Roof Garden", Garden.X0, Garden.Z0, Garden.X1, Garden.Z1, Garden.Height);
        DeclareRoom(at, "Deck", Deck.X0, Deck.Z0, Deck.X1, Deck.Z1, Deck.Height);
        DeclareRoom(at, "Hangar", Hangar.X0, Hangar.Z0, Hangar.X1, Hangar.Z1, Hangar.Height);
        DeclareRoom(at, "Runway", Runway.X0, Runway.Z0, Runway.X1, Runway.Z1, Runway.Height);
        DeclareRoom(at, "Dome Walk", DomeWalk.X0, DomeWalk.Z0, DomeWalk.X1, DomeWalk.Z1, DomeWalk.Height);
        DeclareRoom(at, "Stage", Stage.X0, Stage.Z0, Stage.X1, Stage.Z1, Stage.Height);
        DeclareRoom(at, "Fire Bridge", Bridge.X0, Bridge.Z0, Bridge.X1, Bridge.Z1, Bridge.Height);
        DeclareRoom(at, "Lookout", Lookout.X0, Lookout.Z0, Lookout.X1, Lookout.Z1, Lookout.Height);
    }

    private static void LandingWalls(Transform at)
    {
        var r = Landing;
        Wall(at, new Vector2(r.X0, r.Z0), new Vector2(r.X0, r.Z1), r.Height);
        Wall(at, new Vector2(r.X0, r.Z1), new Vector2(r.X1, r.Z1), r.Height);
        WallWithDoor(at, new Vector2(r.X0, r.Z0), new Vector2(r.X1, r.Z0), BridgeDoorX, LandingDoorWidth, DoorHeight, r.Height);
        WallWithDoor(at, new Vector2(r.X1, r.Z0), new Vector2(r.X1, r.Z1), LandingDoorZ, LandingDoorWidth, DoorHeight, r.Height);
    }

    private static void GardenWalls(Transform at)
    {
        var r = Garden;
        Edge(at, new Vector2(r.X0, r.Z0), new Vector2(r.X0, Landing.Z0), r.Height);
        Edge(at, new Vector2(r.X0, Landing.Z1), new Vector2(r.X0, r.Z1), r.Height);
        // Above the landing's lower roof.
        Wall(at, new Vector2(r.X0, Landing.Z0), new Vector2(r.X0, Landing.Z1), r.Height - Landing.Height, Landing.Height);
        // The aviary house's wall, where the number buttons hang; open to the south.
        Wall(at, new Vector2(r.X0, r.Z1), new Vector2(r.X1, r.Z1), r.Height);
        Edge(at, new Vector2(r.X0, r.Z0), new Vector2(r.X1, r.Z0), r.Height);
        WallWithDoor(at, new Vector2(r.X1, r.Z0), new Vector2(r.X1, r.Z1), GardenDoorZ, GardenDoorWidth, 8f, r.Height);
    }

    private static void RideWalls(Transform at)
    {
        WallWithDoor(at, new Vector2(Deck.X0, Deck.Z1), new Vector2(Deck.X1, Deck.Z1), HangarDoorX, HangarDoorWidth, 8f, Deck.Height);
        Edge(at, new Vector2(Deck.X1, Deck.Z0), new Vector2(Deck.X1, Deck.Z1), Deck.Height);
        WallWithDoor(at, new Vector2(Deck.X0, Deck.Z0), new Vector2(Deck.X1, Deck.Z0), DeckExitX, DeckExitWidth, 10f, Deck.Height);
        var h = Hangar;
        Wall(at, new Vector2(h.X0, Garden.Z1), new Vector2(h.X0, h.Z1), h.Height);
        Wall(at, new Vector2(h.X0, h.Z1), new Vector2(h.X1, h.Z1), h.Height);
        Wall(at, new Vector2(h.X1, h.Z0), new Vector2(h.X1, h.Z1), h.Height);
        Wall(at, new Vector2(Deck.X1, h.Z0), new Vector2(h.X1, h.Z0), h.Height);
        var r = Runway;
        Edge(at, new Vector2(r.X1, r.Z0), new Vector2(r.X1, r.Z1), r.Height);
        Edge(at, new Vector2(r.X0, r.Z0), new Vector2(r.X1, r.Z0), r.Height);
        WallWithDoor(at, new Vector2(r.X0, r.Z0), new Vector2(r.X0, Garden.Z0), RunwayExitZ, 8f, 9f, r.Height);
    }

    private static void EndWalls(Transform at)
    {
        var d = DomeWalk;
        Edge(at, new Vector2(d.X0, d.Z1), new Vector2(d.X1, d.Z1), d.Height);
        Edge(at, new Vector2(d.X0, d.Z0), new Vector2(d.X0, d.Z1), d.Height);
        WallWithDoor(at, new Vector2(d.X0, d.Z0), new Vector2(d.X1, d.Z0), ArchX, 12f, 12f, d.Height);
        // The stage is the top of the roof, open on three sides to the city and the sky.
        var s = Stage;
        Edge(at, new Vector2(s.X0, s.Z0), new Vector2(s.X0, s.Z1), s.Height);
        Edge(at, new Vector2(s.X1, s.Z0), new Vector2(s.X1, s.Z1), s.Height);
        Edge(at, new Vector2(s.X0, s.Z0), new Vector2(s.X1, s.Z0), s.Height);
        Edge(at, new Vector2(s.X0, s.Z1), new Vector2(d.X0, s.Z1), s.Height);
        Wall(at, new Vector2(d.X0, s.Z1), new Vector2(s.X1, s.Z1), s.Height - d.Height, d.Height);
        var b = Bridge;
        Edge(at, new Vector2(b.X0, b.Z0), new Vector2(b.X0, b.Z1), b.Height);
        Edge(at, new Vector2(b.X1, b.Z0), new Vector2(b.X1, b.Z1), b.Height);
        var l = Lookout;
        WallWithDoor(at, new Vector2(l.X0, l.Z1), new Vector2(l.X1, l.Z1), BridgeDoorX, b.X1 - b.X0, LookoutDoorHeight, l.Height);
        Edge(at, new Vector2(l.X0, l.Z0), new Vector2(l.X0, l.Z1), l.Height);
        Edge(at, new Vector2(l.X1, l.Z0), new Vector2(l.X1, l.Z1), l.Height);
        Edge(at, new Vector2(l.X0, l.Z0), new Vector2(l.X1, l.Z0), l.Height);
    }

    /// Where the roof ends: a concrete parapet to lean on, and above it up to the sky a rail
    /// nobody sees, so nobody climbs over.
    private static void Edge(Transform at, Vector2 from, Vector2 to, float height)
    {
        var mid = (from + to) / 2f;
        var span = Vector2.Abs(to - from);
        var size = new Vector2(MathF.Max(span.X, WallThickness), MathF.Max(span.Y, WallThickness));
        Block(at, "Parapet", new Vector3(mid.X, ParapetHeight / 2f, mid.Y), new Vector3(size.X, ParapetHeight, size.Y),
            KitSurfaces.Concrete(new Vector2(MathF.Max(size.X, size.Y), ParapetHeight)));
        var rail = Block(at, "Edge Rail", new Vector3(mid.X, (ParapetHeight + height) / 2f, mid.Y), new Vector3(size.X, height - ParapetHeight, size.Y), KitSurfaces.Metal());
        rail.GetComponent<MeshRenderer>()!.enabled = false;
    }

    // The towers around the roof, below its edges: east of the runway, west of the fire bridge,
    // and in the gap between the garden and the dome walk.
    private static void City(Transform at)
    {
        KitSkyline.Row(at, new Vector3(Runway.X1 + 16f, 0f, -14f), new Vector3(0f, 0f, -10f), 8, new Vector2(-1f, 0f));
        KitSkyline.Row(at, new Vector3(Bridge.X0 - 16f, 0f, 10f), new Vector3(0f, 0f, -11f), 12, new Vector2(1f, 0f));
        KitSkyline.Row(at, new Vector3(Garden.X0 + 8f, 0f, Garden.Z0 - 20f), new Vector3(9f, 0f, 0f), 5, new Vector2(0f, 1f), 5f);
    }
}
