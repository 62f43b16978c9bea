using System.Numerics;

namespace Hushfall.Engine.Tests.Rendering;

public sealed class FrustumTests
{
    // A camera at the origin looking along +Z, 60° tall, 16:9, seeing from 0.1 to 50.
    private static readonly Frustum View = new(new CameraView(Vector3.Zero, Quaternion.Identity, 60f, 0.1f, 50f), 16f / 9f);

    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]     // straight ahead
    [InlineData(0f, 0f, -10f, 0.5f, false)]   // behind
    [InlineData(0f, 0f, 60f, 0.5f, false)]    // past the far plane
    [InlineData(0f, 0f, 50.4f, 0.5f, true)]   // straddles the far plane
    [InlineData(30f, 0f, 10f, 0.5f, false)]   // far off to the right
    [InlineData(-30f, 0f, 10f, 0.5f, false)]  // far off to the left
    [InlineData(0f, 12f, 10f, 0.5f, false)]   // above the top edge (tan 30° × 10 ≈ 5.8)
    [InlineData(0f, 6f, 10f, 0.5f, true)]     // pokes in over the top edge
    [InlineData(10f, 0f, 10f, 0.5f, true)]    // inside the wide horizontal view (≈ 10.3)
    [InlineData(0f, 0f, 0f, 5f, true)]        // around the camera
    public void KeepsBoxesThatCanBeSeen(float x, float y, float z, float halfSize, bool visible)
    {
        var box = new Bounds(new Vector3(x, y, z), Vector3.One * halfSize * 2f);
        Assert.Equal(visible, View.Intersects(box));
    }

    [Fact]
    public void FollowsTheCameraPose()
    {
        var turned = new Frustum(new CameraView(new Vector3(5, 0, 0), Rotation.Euler(0, 90, 0), 60f, 0.1f, 50f), 1f);
        Assert.True(turned.Intersects(new Bounds(new Vector3(20, 0, 0), Vector3.One)));
        Assert.False(turned.Intersects(new Bounds(new Vector3(0, 0, 10), Vector3.One)));
    }
}
