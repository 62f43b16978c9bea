/*
 * Checks how a PathFollower moves an object along points by running whole frames of 1/60 s in a
 * PhysicsScene and comparing the position with speed times time. The points come either from the
 * follower's own list, which Cart fills, or from the children of a path object. A PhysicsScene has
 * to exist before the objects are built, and disposing it also fails the test if a behaviour
 * raised an error.
 */
using System.Numerics;
using Hushfall.Engine.Tests.Physics;

namespace Hushfall.Engine.Tests.Navigation;

public class PathFollowerTests
{
    /// <summary>
    /// Needs a live PhysicsScene, and leaves the cart idle until the test calls Play, so callbacks
    /// and options can be set first.
    /// </summary>
    private static PathFollower Cart(params Vector3[] points)
    {
        var follower = new GameObject("Cart").AddComponent<PathFollower>();
        follower.points.AddRange(points);
        follower.speed = 2f;
        return follower;
    }

    [Fact]
    public void EndsAtTheLastPointAndSaysSoOnce()
    {
        using var scene = new PhysicsScene();
        var cart = Cart(Vector3.Zero, new Vector3(2f, 0f, 0f), new Vector3(2f, 0f, 2f));
        int ended = 0;
        cart.OnPathEnd += () => ended++;
        cart.Play();

        // The path is 4 m long, so at 2 m/s it ends after 2 s or 120 frames. 90 frames leave the
        // cart 1 m short, and 60 more carry it past the end, where a repeated event would count as
        // 2.
        scene.Frames(90);
        Assert.Equal(0, ended);
        scene.Frames(60);

        Assert.Equal(1, ended);
        Assert.False(cart.isPlaying);
        Assert.Equal(new Vector3(2f, 0f, 2f), cart.transform.position);
    }

    [Fact]
    public void ALoopingPathGoesRoundAndNeverEnds()
    {
        using var scene = new PhysicsScene();
        var cart = Cart(Vector3.Zero, new Vector3(2f, 0f, 0f), new Vector3(2f, 0f, 2f), new Vector3(0f, 0f, 2f));
        cart.loop = true;
        cart.OnPathEnd += () => Assert.Fail("a loop has no end");
        cart.Play();

        // 8 m round at 2 m/s: after 5 s it is 2 m into its second lap.
        scene.Frames(300);

        Assert.True(cart.isPlaying);
        Assert.True(Vector3.Distance(new Vector3(2f, 0f, 0f), cart.transform.position) < 0.05f, $"at {cart.transform.position}");
    }

    [Fact]
    public void FollowsTheChildrenOfAPathObjectAndCarriesWhatRidesOnIt()
    {
        using var scene = new PhysicsScene();
        var rail = new GameObject("Rail");
        foreach (var p in new[] { new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 3f), new Vector3(3f, 0f, 3f) })
        {
            var node = new GameObject("Node");
            node.transform.SetParent(rail.transform);
            node.transform.position = p;
        }
        // Moved after the nodes are placed, so they shift with their parent and the route starts
        // at x = 10. A follower that read local positions would run near x = 0.
        rail.transform.position = new Vector3(10f, 0f, 0f);
        var cart = new GameObject("Cart").AddComponent<PathFollower>();
        cart.path = rail.transform;
        cart.speed = 3f;
        cart.orientToPath = true;
        var rider = new GameObject("Rider");
        rider.transform.SetParent(cart.transform, false);
        rider.transform.localPosition = new Vector3(0f, 1f, 0f);
        cart.Play();

        // Half a second at 3 m/s is 1.5 m up the first leg, heading +z, which is yaw 0. The later
        // 40 frames bring the total to 3.5 m, past the corner at 3 m and heading +x, yaw 90.
        scene.Frames(30);

        Assert.True(Vector3.Distance(new Vector3(10f, 0f, 1.5f), cart.transform.position) < 0.01f);
        Assert.True(Vector3.Distance(new Vector3(10f, 1f, 1.5f), rider.transform.position) < 0.01f);
        Assert.Equal(0f, cart.transform.eulerAngles.Y, 1);
        scene.Frames(40);
        Assert.Equal(90f, cart.transform.eulerAngles.Y, 1);
    }

    [Fact]
    public void StopsWhereItIsAndDoesNotMoveWhileTimeIsFrozen()
    {
        using var scene = new PhysicsScene();
        var cart = Cart(Vector3.Zero, new Vector3(10f, 0f, 0f));
        cart.Play();
        scene.Frames(30);

        Time.timeScale = 0f;
        scene.Frames(30);
        Assert.Equal(1f, cart.transform.position.X, 3);
        // Time has to run again before Stop is tested, or the cart would stand still for the wrong
        // reason.
        Time.timeScale = 1f;

        cart.Stop();
        scene.Frames(30);
        Assert.Equal(1f, cart.transform.position.X, 3);
    }
}
