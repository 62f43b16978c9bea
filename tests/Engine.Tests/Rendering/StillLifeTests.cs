/*
 * Tests a template's tree built as a still life: drawn in a render world of its own, without
 * waking its components or touching the running scene. Room supplies the tree, and the tests read
 * what the still life's world holds, its look and the open distance along a view. Waking counts
 * calls in a static field, so tests that check it set it to zero first. The last tests walk a
 * build in steps, once to its end and once given up halfway.
 */
using System.Numerics;

namespace Hushfall.Engine.Tests.Rendering;

public sealed class StillLifeTests : IDisposable
{
    private readonly Runtime rt = new(RuntimeBackends.Headless());

    public void Dispose() => rt.Dispose();

    /// Counts every wake-up, so a test sees that nothing of the tree ran.
    private sealed class Waking : Behaviour
    {
        /// <summary>
        /// An ordinary component adds two when made on an active object, for Awake and OnEnable,
        /// and a third for Start in the next frame.
        /// </summary>
        public static int Calls;
        protected internal override void Awake() => Calls++;
        protected internal override void OnEnable() => Calls++;
        protected internal override void Start() => Calls++;
    }

    private static GameObject Child(GameObject parent, string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.position = position;
        return go;
    }

    /// A room 10 m across with a wall 4 m east of the middle, a lamp, a sign, a switched-off
    /// shelf, a disabled renderer, and a misty look inside its west half.
    private static Template Room() => new("Room", () =>
    {
        var root = new GameObject("Room");
        root.AddComponent<Waking>();
        var wall = Child(root, "Wall", new Vector3(4f, 1.5f, 0f));
        wall.transform.localScale = new Vector3(0.2f, 3f, 10f);
        wall.AddComponent<MeshRenderer>().mesh = Primitives.Cube;
        wall.AddComponent<BoxCollider>();
        Child(root, "Lamp", new Vector3(0f, 2.5f, 0f)).AddComponent<Light>();
        Child(root, "Sign", new Vector3(0f, 2f, 4.9f)).AddComponent<TextLabel3D>().text = "EXIT";
        var shelf = Child(root, "Shelf", new Vector3(-3f, 1f, 3f));
        shelf.AddComponent<MeshRenderer>().mesh = Primitives.Cube;
        shelf.SetActive(false);
        var hidden = Child(root, "Hidden", new Vector3(-3f, 1f, -3f)).AddComponent<MeshRenderer>();
        hidden.mesh = Primitives.Cube;
        hidden.enabled = false;
        var look = Child(root, "Mist", Vector3.Zero).AddComponent<RoomLook>();
        look.area = Bounds.FromMinMax(new Vector3(-5f, 0f, -5f), new Vector3(0f, 3f, 5f));
        look.fogDensity = 0.3f;
        look.contrast = 1.4f;
        return root;
    });

    [Fact]
    public void AStillLifeShowsWhatTheTreeWouldShowInAWorldOfItsOwnAndWakesNothing()
    {
        Waking.Calls = 0;
        var scene = rt.GetSystem<RenderWorld>();
        // Counted beforehand, to show below that the still life adds nothing to the scene's own
        // world.
        int sceneRenderers = scene.Renderers.Count, sceneLights = scene.Lights.Count;
        var still = new StillLife(Room());
        // A frame is run so that a Start left waiting would be counted too.
        rt.Frame(1f / 60f);

        Assert.Equal(0, Waking.Calls);
        // The shelf is inactive and the other renderer disabled, so neither is listed, just as in
        // a running scene.
        Assert.Equal(new[] { "Wall" }, still.World.Renderers.Select(r => r.gameObject.name));
        Assert.Single(still.World.Lights);
        Assert.Single(still.World.Labels);
        Assert.Equal(sceneRenderers, scene.Renderers.Count);
        Assert.Equal(sceneLights, scene.Lights.Count);
        // Nothing of it stands in the way of the scene's own rays.
        Assert.False(Engine.Physics.Raycast(new Vector3(0f, 1.5f, 0f), Vector3.UnitX, out _, 10f));

        still.Dispose();
        // The root and the emptied lists are checked after a frame, by which time the destruction
        // has to be complete.
        rt.Frame(1f / 60f);
        Assert.True(still.Root.IsDestroyed);
        Assert.Empty(still.World.Renderers);
        Assert.Empty(still.World.Lights);
        Assert.Empty(still.World.Labels);
        Assert.Equal(0, Waking.Calls);
    }

    public static TheoryData<Vector3, float, float> Looks => new()
    {
        // Inside the misty half: the room's own fog and contrast.
        { new Vector3(-2f, 1.6f, 0f), 0.3f, 1.4f },
        // Outside it: the scene's look is kept.
        { new Vector3(2f, 1.6f, 0f), 0.06f, 1f },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void AStillLifeTakesTheLookOfTheRoomItsEyeStandsIn(Vector3 eye, float fog, float contrast)
    {
        // Set before the still life is made, as this is the look an eye outside the misty area
        // should get.
        rt.GetSystem<RenderWorld>().fogDensity = 0.06f;
        using var still = new StillLife(Room());
        still.LookFrom(eye);
        Assert.Equal(fog, still.World.fogDensity, 4);
        Assert.Equal(contrast, still.World.roomContrast, 4);
        // The room's fog of 0.3 must stay in the still life's world and not leak into the scene's.
        Assert.Equal(0.06f, rt.GetSystem<RenderWorld>().fogDensity, 4);
    }

    public static TheoryData<Vector3, float> Openings => new()
    {
        // Towards the wall 4 m away (its near face at 3.9 m).
        { Vector3.UnitX, 3.9f },
        // Away from it: nothing but the limit.
        { -Vector3.UnitX, 50f },
        // Along it.
        { Vector3.UnitZ, 50f },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void TheOpenDistanceStopsAtTheFirstMeshAlongTheView(Vector3 direction, float open)
    {
        using var still = new StillLife(Room());
        Assert.Equal(open, still.OpenDistance(new Vector3(0f, 1.5f, 0f), direction, 50f), 3);
    }

    // The room again, then a second wall in a step of its own.
    private static Template TwoSteps() => Template.InSteps("Rooms", Steps);

    /// <summary>
    /// Hands out null while the tree is unfinished and the root at the end, so whoever walks it has
    /// no reference to the tree until then.
    /// </summary>
    private static IEnumerable<GameObject?> Steps()
    {
        var root = Room().Instantiate();
        yield return null;
        var second = Child(root, "Second Wall", new Vector3(-4f, 1.5f, 0f));
        second.AddComponent<MeshRenderer>().mesh = Primitives.Cube;
        yield return root;
    }

    [Fact]
    public void AStillLifeBuiltInStepsTakesAStepAWalkLetsWhatElseIsMadeWakeAndEndsAsTheWholeOne()
    {
        Waking.Calls = 0;
        var announced = new List<int>();
        // Notes how many objects each announcement carries; the list must stay empty until the
        // build is complete.
        rt.BuiltAhead += made => announced.Add(made.Count);
        using var walk = StillLife.InSteps(TwoSteps()).GetEnumerator();

        Assert.True(walk.MoveNext());
        Assert.Null(walk.Current);
        // Made between two steps, so it shows that holding back the tree's wake-ups does not hold
        // back those of other objects.
        new GameObject("Meanwhile").AddComponent<Waking>();
        Assert.Equal(2, Waking.Calls);
        Assert.True(walk.MoveNext());
        Assert.Null(walk.Current);
        Assert.Empty(announced);
        // The third move completes the walk; the two before it gave null.
        Assert.True(walk.MoveNext());
        using var still = walk.Current!;
        rt.Frame(1f / 60f);

        Assert.Equal(["Wall", "Second Wall"], still.World.Renderers.Select(r => r.gameObject.name));
        Assert.Single(announced);
        Assert.Equal(3, Waking.Calls); // the one made meanwhile, and its Start
        // The root itself stays inactive although its walls are listed as drawn, so the still
        // life's world does not go by the root's own switch.
        Assert.False(still.Root.activeSelf);
    }

    [Fact]
    public void AStillLifeLeftHalfBuiltIsTakenAwayUnwoken()
    {
        Waking.Calls = 0;
        // Not in a using statement, because disposing of the walk halfway is the very thing
        // tested.
        var walk = StillLife.InSteps(TwoSteps()).GetEnumerator();
        walk.MoveNext();
        // The walk has given out nothing but null, so the half-built tree is looked up by name
        // among the runtime's root objects, and before the walk is disposed of.
        var half = rt.RootObjects.Single(r => r.name == "Room");

        walk.Dispose();
        rt.Frame(1f / 60f);

        Assert.True(half.IsDestroyed);
        Assert.Equal(0, Waking.Calls);
    }
}
