/*
 * Checks the static physics queries: rays, sphere casts, sphere checks and overlaps. Several tests
 * share the line of boxes built by Row and predict each hit from the box edges. Queries run
 * straight after objects are created or moved, with no frame between, so they must see the current
 * transforms. The last test measures that repeated queries and controller moves allocate nothing.
 */
using System.Numerics;

namespace Hushfall.Engine.Tests.Physics;

public class QueryTests
{
    private const int NearLayer = 8, FarLayer = 9;

    /// Along +x from the origin: a hidden box (Ignore Raycast), a trigger, then two solid boxes.
    private static PhysicsScene Row()
    {
        // The caller owns the returned scene and disposes it. Near faces along the ray are at x =
        // 0.9 for Hidden, 1.9 for Trigger, 3.5 for Near and 5.5 for Far.
        var scene = new PhysicsScene();
        scene.Box("Hidden", new Vector3(1f, 0f, 0f), new Vector3(0.2f, 1f, 1f), layer: LayerMask.IgnoreRaycast);
        scene.Trigger("Trigger", new Vector3(2f, 0f, 0f), new Vector3(0.2f, 1f, 1f));
        scene.Box("Near", new Vector3(4f, 0f, 0f), Vector3.One, layer: NearLayer);
        scene.Box("Far", new Vector3(6f, 0f, 0f), Vector3.One, layer: FarLayer);
        return scene;
    }

    /// <summary>
    /// Trigger handling, layer mask, maximum distance and the expected name, with null for a miss.
    /// A mask has one bit per layer, so 1 &lt;&lt; 9 sees only Far and 0 sees nothing. The
    /// distances 3.4 and 3.6 lie on either side of Near's face at 3.5.
    /// </summary>
    public static TheoryData<QueryTriggers, int, float, string?> Rays => new()
    {
        { QueryTriggers.Ignore, Engine.Physics.DefaultRaycastLayers, float.PositiveInfinity, "Near" },
        { QueryTriggers.Ignore, Engine.Physics.AllLayers, float.PositiveInfinity, "Hidden" },
        { QueryTriggers.Collide, Engine.Physics.DefaultRaycastLayers, float.PositiveInfinity, "Trigger" },
        { QueryTriggers.Ignore, Engine.Physics.DefaultRaycastLayers & ~(1 << NearLayer), float.PositiveInfinity, "Far" },
        { QueryTriggers.Ignore, 1 << FarLayer, float.PositiveInfinity, "Far" },
        { QueryTriggers.Ignore, 0, float.PositiveInfinity, null },
        { QueryTriggers.Ignore, Engine.Physics.DefaultRaycastLayers, 3.4f, null },
        { QueryTriggers.Ignore, Engine.Physics.DefaultRaycastLayers, 3.6f, "Near" },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void ARayReportsTheNearestColliderItIsAllowedToSee(QueryTriggers triggers, int mask, float maxDistance, string? expected)
    {
        using var scene = Row();

        bool hit = Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var info, maxDistance, mask, triggers);

        Assert.Equal(expected != null, hit);
        // The collider is read only after a hit, since a miss has none to name.
        Assert.Equal(expected, hit ? info.collider.name : null);
    }

    [Fact]
    public void AHitCarriesThePointNormalDistanceAndObject()
    {
        using var scene = Row();
        var body = scene.Body("Crate", new Vector3(4f, 0f, 3f), Vector3.One);

        // The direction has length 2 on purpose of the check below: the distance must still come
        // out as 3.5 m, not as a multiple of the vector passed in.
        Assert.True(Engine.Physics.Raycast(new Vector3(0f, 0.2f, 0f), new Vector3(2f, 0f, 0f), out var hit));
        Assert.Equal(3.5f, hit.distance, 3);
        Assert.True(Vector3.Distance(new Vector3(3.5f, 0.2f, 0f), hit.point) < 1e-3f);
        Assert.True(Vector3.Distance(-Vector3.UnitX, hit.normal) < 1e-3f);
        Assert.Equal("Near", hit.gameObject.name);
        Assert.Null(hit.rigidbody);

        // At z = 3 the ray passes beside the row, whose boxes end at z = 0.5, and meets only the
        // crate.
        Assert.True(Engine.Physics.Raycast(new Vector3(0f, 0f, 3f), Vector3.UnitX, out hit));
        Assert.Same(body, hit.rigidbody);
        Assert.Same(body.transform, hit.transform);
    }

    [Fact]
    public void ARayCanSkipTheCastersOwnCapsuleAndNeverSeesWhatItStartsIn()
    {
        using var scene = Row();
        // With its feet at y = -1, the capsule spans y from -1 to 1 around x = -2, so it stands
        // between the ray's start and the row.
        var cc = scene.Controller(new Vector3(-2f, -1f, 0f));
        var behind = new Vector3(-4f, 0f, 0f);

        Assert.True(Engine.Physics.Raycast(behind, Vector3.UnitX, out var hit));
        Assert.Same(cc, hit.collider);
        Assert.True(Engine.Physics.Raycast(behind, Vector3.UnitX, out hit, ignore: cc));
        Assert.Equal("Near", hit.collider.name);
        // Starts on the capsule's own axis without the ignore argument, so the capsule is left out
        // just because the ray begins inside it.
        Assert.True(Engine.Physics.Raycast(new Vector3(-2f, 0f, 0f), Vector3.UnitX, out hit));
        Assert.Equal("Near", hit.collider.name);
    }

    [Fact]
    public void ASphereCastStopsWhereTheBallTouches()
    {
        using var scene = Row();

        Assert.True(Engine.Physics.SphereCast(Vector3.Zero, 0.25f, Vector3.UnitX, out var hit));

        Assert.Equal("Near", hit.collider.name);
        // The distance is how far the ball's centre travels: 3.5 less the 0.25 radius. The point
        // lies on the box's surface instead, at 3.5.
        Assert.Equal(3.25f, hit.distance, 2);
        Assert.Equal(3.5f, hit.point.X, 2);
    }

    /// <summary>
    /// The floor fills y from -1 to 0. From 0.3 up, a radius of 0.35 reaches it and 0.25 falls 0.05
    /// short. The last ball is wholly below the surface, and must count as touching the solid box.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.35f, true)]
    [InlineData(0.3f, 0.25f, false)]
    [InlineData(-0.2f, 0.1f, true)]
    public void ASphereCheckSeesAFloorOnlyWithinReach(float height, float radius, bool touches)
    {
        using var scene = new PhysicsScene();
        scene.Floor();

        Assert.Equal(touches, Engine.Physics.CheckSphere(new Vector3(0f, height, 0f), radius));
    }

    [Fact]
    public void ASphereCheckTestsTheExactShapeOfATurnedBox()
    {
        using var scene = new PhysicsScene();
        var box = scene.Box("Turned", Vector3.Zero, Vector3.One);
        box.transform.rotation = Rotation.Euler(0f, 45f, 0f);
        // Inside the unturned box's bounds corner, but outside the turned box.
        var corner = new Vector3(0.6f, 0f, 0.6f);

        // Turned by 45 degrees, the box has bounds reaching 0.71 on x and z, so this point is
        // within them. The nearest face is still about 0.35 m away, beyond the 0.1 radius.
        Assert.False(Engine.Physics.CheckSphere(corner, 0.1f));
        // The turned box has an edge at x = 0.71, so this point is inside it. Unturned, the box
        // would end at 0.5 and the ball would miss.
        Assert.True(Engine.Physics.CheckSphere(new Vector3(0.65f, 0f, 0f), 0.1f));
    }

    [Fact]
    public void AnOverlapFillsTheCallersBufferUpToItsLength()
    {
        using var scene = Row();
        var all = new Collider[8];
        var two = new Collider[2];

        // The sphere covers x from -0.2 to 6.2 and so touches all four boxes. The capped call
        // returns the number written, 2, not the number present.
        int found = Engine.Physics.OverlapSphere(new Vector3(3f, 0f, 0f), 3.2f, all, Engine.Physics.AllLayers, QueryTriggers.Collide);
        int capped = Engine.Physics.OverlapSphere(new Vector3(3f, 0f, 0f), 3.2f, two, Engine.Physics.AllLayers, QueryTriggers.Collide);

        // Sorted by name, so the test does not depend on the order in which the overlap reports
        // them.
        Assert.Equal(["Far", "Hidden", "Near", "Trigger"], all.Take(found).Select(c => c.name).Order());
        Assert.Equal(2, capped);
        Assert.All(two, Assert.NotNull);
    }

    [Fact]
    public void AStaticColliderMovedByItsTransformIsHitAtItsNewPlace()
    {
        using var scene = Row();
        var near = GameObject.Find("Near")!;

        near.transform.position = new Vector3(4f, 0f, 5f);

        Assert.True(Engine.Physics.Raycast(new Vector3(0f, 0f, 5f), Vector3.UnitX, out var hit));
        Assert.Same(near, hit.gameObject);
        // The old place must be empty too, so the same ray now goes on to Far.
        Assert.True(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out hit));
        Assert.Equal("Far", hit.collider.name);
    }

    [Fact]
    public void QueriesAllocateNothingOnceWarm()
    {
        using var scene = Row();
        scene.Floor(top: -1f);
        var cc = scene.Controller(new Vector3(-2f, -1f, 0f));
        var buffer = new Collider[4];
        // Reuses one buffer and one controller, so the test itself adds no allocation to the
        // measured loop.
        void Queries()
        {
            Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out _, 20f, Engine.Physics.DefaultRaycastLayers, QueryTriggers.Collide, cc);
            Engine.Physics.SphereCast(Vector3.Zero, 0.2f, Vector3.UnitX, out _);
            Engine.Physics.CheckSphere(new Vector3(0f, -0.9f, 0f), 0.2f);
            Engine.Physics.OverlapSphere(new Vector3(3f, 0f, 0f), 3f, buffer);
            cc.Move(new Vector3(0.01f, -0.01f, 0f));
        }
        // Warm: pools sized, the contact cache filled, the methods past their first compilation.
        for (int i = 0; i < 50; i++) Queries();

        long allocated = QuietAllocation.Of(() =>
        {
            for (int i = 0; i < 100; i++) Queries();
        });

        Assert.Equal(0, allocated);
    }
}
