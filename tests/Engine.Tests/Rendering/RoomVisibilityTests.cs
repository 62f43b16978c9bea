/*
 * Tests which rooms and meshes a view collects when walls hide what the doorways do not open onto.
 * The constructor builds the same level for each case, a test adds meshes or door leaves, and
 * SeenFrom collects into the one shared visible set. RoomsSeen, RectOf, Sees and EyeRoom then read
 * that same set, so they describe the latest collection and must be asked before another one.
 * Several tests change the level between two collections without running a frame, which demands
 * that the second one works from current positions.
 */
using System.Numerics;

namespace Hushfall.Engine.Tests.Rendering;

/// Three rooms in a row north along +z (A, B, C, 10 m deep, 10 m wide, 4 m high) joined by 2 m
/// doorways in the middle of their cross walls, and a side room D east of A behind a small vent
/// high in the wall, as a drone would fly through.
public sealed class RoomVisibilityTests : IDisposable
{
    private readonly Runtime rt = new(RuntimeBackends.Headless());
    private readonly GameObject level = new("Level");
    private readonly VisibleSet visible = new();
    private const float Aspect = 16f / 9f;

    /// <summary>
    /// The order counts: a test asks for the screen part of room 1 and means B, the second room
    /// made here. D spans x 5 to 15 and touches A at x = 5, where the vent sits, turned to face
    /// along x.
    /// </summary>
    public RoomVisibilityTests()
    {
        Room("A", 0f, 0f, 10f, 10f);
        Room("B", 0f, 10f, 10f, 10f);
        Room("C", 0f, 20f, 10f, 10f);
        Room("D", 10f, 0f, 10f, 10f);
        Doorway(new Vector3(0f, 0f, 10f), 0f, 2f, 2.5f);
        Doorway(new Vector3(0f, 0f, 20f), 0f, 2f, 2.5f);
        Vent = Doorway(new Vector3(5f, 3f, 5f), -90f, 0.6f, 0.4f);
    }

    public void Dispose() => rt.Dispose();

    private Doorway Vent { get; }

    /// <summary>
    /// The x is the room's centre but z0 is its near edge. B, with z0 = 10 and depth 10, is centred
    /// at z = 15 and spans 10 to 20. A centre height of 2 with a height of 4 puts the floor at 0.
    /// </summary>
    private void Room(string name, float x, float z0, float width, float depth)
    {
        var go = new GameObject(name);
        go.transform.SetParent(level.transform, false);
        go.transform.position = new Vector3(x, 2f, z0 + depth / 2f);
        go.AddComponent<RoomVolume>().size = new Vector3(width, 4f, depth);
    }

    /// <summary>
    /// The sill is the bottom middle of the opening: the vent at height 3 and 0.4 high reaches from
    /// 3 to 3.4, so its middle is at 3.2, the height the drone flies at.
    /// </summary>
    private Doorway Doorway(Vector3 sill, float yaw, float width, float height)
    {
        var go = new GameObject("Doorway");
        go.transform.SetParent(level.transform, false);
        go.transform.position = sill;
        go.transform.rotation = Rotation.Euler(0f, yaw, 0f);
        var d = go.AddComponent<Doorway>();
        d.width = width;
        d.height = height;
        return d;
    }

    /// <summary>
    /// The position is the centre of the cube, so the default size reaches 0.25 m to each side of
    /// it.
    /// </summary>
    private MeshRenderer Mesh(string name, Vector3 at, bool isStatic = true, float size = 0.5f)
    {
        var go = new GameObject(name);
        go.transform.SetParent(level.transform, false);
        go.transform.position = at;
        go.transform.localScale = Vector3.One * size;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = Primitives.Cube;
        r.isStatic = isStatic;
        return r;
    }

    /// A door leaf 1 m wide filling half of the doorway at z = 10; `x` is its centre.
    private MeshRenderer Leaf(float x)
    {
        var leaf = Mesh("Leaf", new Vector3(x, 1.25f, 10f), isStatic: false);
        // Replaces the uniform scale Mesh has set. A leaf centred at -0.5 covers x from -1 to 0
        // and one at 0.5 covers 0 to 1, which together fill the 2 m opening.
        leaf.transform.localScale = new Vector3(1f, 2.5f, 0.15f);
        leaf.gameObject.AddComponent<DoorwayBlocker>();
        return leaf;
    }

    /// <summary>
    /// The eye and the point looked at must differ, since a zero direction cannot be normalised.
    /// The result belongs to the shared set, so check it before collecting again.
    /// </summary>
    private IReadOnlyList<MeshRenderer> SeenFrom(Vector3 eye, Vector3 lookAt, float fieldOfView = 60f)
    {
        var view = new CameraView(eye, Rotation.LookRotation(Vector3.Normalize(lookAt - eye)), fieldOfView, 0.05f, 100f);
        visible.Collect(rt.GetSystem<RenderWorld>(), rt.GetSystem<RoomGraph>(), view, Aspect);
        return visible.Renderers;
    }

    /// <summary>
    /// Sorted by name, so the tests do not depend on the order in which the rooms were reached.
    /// </summary>
    private string RoomsSeen() => string.Join(",", visible.Rooms.Select(i => rt.GetSystem<RoomGraph>().RoomAt(i).gameObject.name).Order());

    [Fact]
    public void ThroughOpenDoorwaysTheNextRoomsShowAndRoomsOutOfLineDoNot()
    {
        var inB = Mesh("In B", new Vector3(0f, 1f, 15f));
        var inC = Mesh("In C", new Vector3(0f, 1f, 25f));
        // D can be reached only by the vent, which lies 5 m to the side and 3 m ahead of the eye,
        // about 59 degrees off the line of sight.
        var inD = Mesh("In D", new Vector3(10f, 1f, 5f));

        var seen = SeenFrom(new Vector3(0f, 1.5f, 2f), new Vector3(0f, 1.5f, 20f));

        Assert.Equal("A,B,C", RoomsSeen());
        Assert.Contains(inB, seen);
        Assert.Contains(inC, seen);
        Assert.DoesNotContain(inD, seen);
    }

    [Fact]
    public void ARoomSeenThroughADoorwayShowsOnlyWhatLiesBehindTheDoorwaysPartOfTheScreen()
    {
        var inLine = Mesh("In line", new Vector3(0f, 1f, 14f));
        // In the view's frustum, but the wall beside the doorway hides it.
        var besideTheDoorway = Mesh("Beside", new Vector3(4f, 1f, 12f));

        var seen = SeenFrom(new Vector3(0f, 1.5f, 2f), new Vector3(0f, 1.5f, 20f), fieldOfView: 90f);

        Assert.Contains(inLine, seen);
        Assert.DoesNotContain(besideTheDoorway, seen);
        // Index 1 is B. Its doorway takes up at most an eighth of the screen's width here, so the
        // limit would catch a room given the whole screen.
        var rect = visible.RectOf(1);
        Assert.True(rect.XMax - rect.XMin < 0.5f, $"B is seen through {rect}");
    }

    // Boxes that are no mesh (a blob shadow, a label): in the eye's room, through the doorway's
    // part of the screen, in the side room behind the wall, beside the doorway behind the wall,
    // and out in no room at all.
    public static TheoryData<Vector3, bool> Boxes => new()
    {
        { new Vector3(0f, 1f, 6f), true },
        { new Vector3(0f, 1f, 15f), true },
        { new Vector3(6f, 1f, 9.5f), false },
        { new Vector3(4f, 1f, 12f), false },
        { new Vector3(0f, 1f, 60f), true },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void WhatIsNoMeshIsSeenByTheSameRooms(Vector3 at, bool seen)
    {
        // The list of renderers is ignored; the call is needed because Sees answers from the rooms
        // collected last.
        SeenFrom(new Vector3(0f, 1.5f, 2f), new Vector3(0f, 1.5f, 20f), fieldOfView: 90f);

        Assert.Equal(seen, visible.Sees(new Bounds(at, new Vector3(0.4f))));
    }

    // Leaf centres: shut (two leaves meet), one slid half off, both slid clear along the wall.
    [Theory]
    [InlineData(-0.5f, 0.5f, false)]
    [InlineData(-0.5f, 1.3f, true)]
    [InlineData(-1.5f, 1.5f, true)]
    public void AClosedDoorHidesWhatIsBehindItAndAnOpenOneShowsIt(float leftLeaf, float rightLeaf, bool behindIsSeen)
    {
        // Set off centre so that the half-open case has a clear line. From the eye at z = 2 the
        // line to x = 0.6, z = 15 crosses the doorway at x of about 0.37, and the one to the mesh
        // in C at about 0.21. With the right leaf at 1.3 the gap runs from 0 to 0.8, so both pass.
        var inB = Mesh("In B", new Vector3(0.6f, 1f, 15f));
        var inC = Mesh("In C", new Vector3(0.6f, 1f, 25f));
        var left = Leaf(leftLeaf);
        var right = Leaf(rightLeaf);

        var seen = SeenFrom(new Vector3(0f, 1.5f, 2f), new Vector3(0f, 1.5f, 20f));

        Assert.Equal(behindIsSeen, seen.Contains(inB));
        Assert.Equal(behindIsSeen, seen.Contains(inC));
        // The leaves themselves stand in both rooms and always show.
        Assert.Contains(left, seen);
        Assert.Contains(right, seen);
    }

    [Fact]
    public void ADoorThatClosesWhileWatchedHidesTheRoomFromThatFrameOn()
    {
        var inB = Mesh("In B", new Vector3(0f, 1f, 15f));
        var left = Leaf(-1.5f);
        var right = Leaf(1.5f);
        var eye = new Vector3(0f, 1.5f, 2f);
        Assert.Contains(inB, SeenFrom(eye, eye + Vector3.UnitZ));

        // The leaves are moved by their transforms alone and no frame runs before the next view,
        // so an opening remembered from the first view would fail here.
        left.transform.position = new Vector3(-0.5f, 1.25f, 10f);
        right.transform.position = new Vector3(0.5f, 1.25f, 10f);

        Assert.DoesNotContain(inB, SeenFrom(eye, eye + Vector3.UnitZ));
    }

    [Fact]
    public void TheDronesViewThroughAVentSeesTheRoomBeyondAndOnlyInItsLine()
    {
        var drone = new GameObject("Drone Camera").AddComponent<Camera>();
        drone.transform.position = new Vector3(3.5f, 3.2f, 5f);
        drone.transform.rotation = Rotation.LookRotation(Vector3.UnitX);
        var rig = rt.GetSystem<CameraRig>();
        // Called after the drone camera is placed, so that the rig's view, read below, is the
        // drone's.
        rig.Refresh();
        var throughTheVent = Mesh("Through the vent", new Vector3(12f, 3f, 5f));
        // The vent is 1.5 m ahead and reaches 0.2 m above and below the eye's height. At 4.5 m
        // that widens to 0.6 m, so nothing lower than about 2.6 shows, and this box ends at 1.25.
        var belowTheVent = Mesh("Below the vent", new Vector3(8f, 1f, 5f));

        visible.Collect(rt.GetSystem<RenderWorld>(), rt.GetSystem<RoomGraph>(), rig.View, Aspect);

        Assert.Equal("A,D", RoomsSeen());
        Assert.Contains(throughTheVent, visible.Renderers);
        Assert.DoesNotContain(belowTheVent, visible.Renderers);

        // Switching the doorway off cuts the link between A and D, and the next collection has to
        // respect it.
        Vent.enabled = false;
        visible.Collect(rt.GetSystem<RenderWorld>(), rt.GetSystem<RoomGraph>(), rig.View, Aspect);
        Assert.DoesNotContain(throughTheVent, visible.Renderers);
    }

    [Fact]
    public void AMovingMeshIsSeenWithTheRoomItStandsInNow()
    {
        // Starts in D, behind the wall. Being not static, it must be placed in a room by where it
        // is at each collection, and no frame runs between its move into A and the second view.
        var ball = Mesh("Ball", new Vector3(10f, 1f, 5f), isStatic: false);
        var eye = new Vector3(0f, 1.5f, 2f);
        Assert.DoesNotContain(ball, SeenFrom(eye, new Vector3(0f, 1.5f, 8f), fieldOfView: 120f));

        ball.transform.position = new Vector3(2f, 1f, 7f);

        Assert.Contains(ball, SeenFrom(eye, new Vector3(0f, 1.5f, 8f), fieldOfView: 120f));
    }

    [Fact]
    public void WhatStandsInNoRoomAndEveryMeshSeenFromOutsideTheRoomsIsCulledByTheViewAlone()
    {
        var outdoors = Mesh("Outdoors", new Vector3(0f, 1f, -20f));
        var inC = Mesh("In C", new Vector3(0f, 1f, 25f));

        // The eye stands in A, whose south wall has no doorway, yet the mesh beyond it shows: a
        // mesh in no room is not hidden by rooms.
        Assert.Contains(outdoors, SeenFrom(new Vector3(0f, 1.5f, 8f), new Vector3(0f, 1.5f, -30f)));
        var fromOutside = SeenFrom(new Vector3(0f, 1.5f, -40f), new Vector3(0f, 1.5f, 30f));

        // With the eye in no room there is no room to start from, so even the mesh in C, which no
        // doorway links to the outside, has to show.
        Assert.Equal(-1, visible.EyeRoom);
        Assert.Contains(outdoors, fromOutside);
        Assert.Contains(inC, fromOutside);
    }

    [Fact]
    public void StaticMergingKeepsEachRoomsGeometryApart()
    {
        var chapter = new GameObject("Chapter");
        var stone = new Material("Stone");
        foreach (var z in new[] { 4f, 6f, 14f })
        {
            var piece = Mesh("Piece", new Vector3(0f, 1f, z));
            piece.sharedMaterial = stone;
            // Keeps the world position, which decides the room each piece belongs to.
            piece.transform.SetParent(chapter.transform, true);
        }
        var wallBetween = Mesh("Wall", new Vector3(3f, 1f, 10f));
        wallBetween.sharedMaterial = stone;
        // Being 0.3 m thick around z = 10, the wall reaches from 9.85 to 10.15 and so stands in
        // both A and B. It shares the stone material, so nothing but the rooms can keep it out of
        // the other merges.
        wallBetween.transform.localScale = new Vector3(2f, 2f, 0.3f);
        wallBetween.transform.SetParent(chapter.transform, true);

        var merged = StaticBatcher.Combine(chapter);

        // A's two pieces, B's one, and the wall that stands in both.
        Assert.Equal(3, merged.Count);
        // From A looking away from B: only A's own merged mesh is in front.
        var seen = SeenFrom(new Vector3(0f, 1.5f, 9f), new Vector3(0f, 1.5f, 0f));
        // Fails if the wall's mesh or B's were seen too, both of which lie behind the eye; the
        // vertex count then shows that A's two pieces went into one mesh.
        var ownMesh = Assert.Single(seen, merged.Contains);
        Assert.Equal(2 * Primitives.Cube.vertexCount, ownMesh.mesh!.vertexCount);
    }
}
