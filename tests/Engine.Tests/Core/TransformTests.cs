/*
 * Pins down the conventions of transforms and rotations: angles in degrees, +Z as forward, roll
 * before pitch and yaw, and child poses composed from the parent's. The tests build small object
 * trees and compare vectors within a tolerance. Later ones cover the version number that tells of
 * a moved ancestor, the refusal of cycles, and component searches up and down a tree with an
 * inactive part.
 */
using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Engine.Tests.Core;

public class TransformTests : IDisposable
{
    private readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    /// <summary>
    /// Rounding in the trigonometry rules out exact equality. The test is strictly less than, so a
    /// tolerance of zero would fail even for equal vectors.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    public static TheoryData<float, float, float> Angles => new()
    {
        { 0, 0, 0 }, { 0, 90, 0 }, { 30, 45, 60 }, { 350, 10, 5 }, { 80, 200, 300 }, { 10, 270, 0 }, { 0, 0, 180 },
    };

    [Theory]
    [MemberData(nameof(Angles))]
    public void EulerAnglesRoundTripThroughQuaternions(float x, float y, float z)
    {
        var q = Rotation.Euler(x, y, z);
        var back = Rotation.Euler(Rotation.ToEuler(q));
        // One turn has several Euler triples, such as (80, 200, 300) and (100, 20, 120), so the
        // turned axes are compared and not the angles.
        foreach (var axis in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
            Near(Vector3.Transform(axis, q), Vector3.Transform(axis, back));
        var e = Rotation.ToEuler(q);
        Assert.All(new[] { e.X, e.Y, e.Z }, a => Assert.InRange(a, 0f, 360f));
    }

    /// <summary>
    /// The last three numbers are the expected forward. A pitch of -30 gives (0, sin 30, cos 30),
    /// which is (0, 0.5, 0.866).
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]     // yaw right turns forward to +X
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]    // positive pitch looks down
    [InlineData(-30, 0, 0, 0, 0.5f, 0.8660254f)]
    public void ForwardFollowsYawAndPitch(float x, float y, float z, float fx, float fy, float fz)
    {
        var go = new GameObject("eye");
        go.transform.eulerAngles = new Vector3(x, y, z);
        Near(new Vector3(fx, fy, fz), go.transform.forward);
    }

    [Fact]
    public void RollIsAppliedBeforePitchAndYaw()
    {
        // The other order would give another result: yaw first takes right to -Z, and a roll about
        // Z leaves it there.
        var go = new GameObject("g");
        go.transform.eulerAngles = new Vector3(0, 90, 90);
        // Roll 90 turns right to up; yaw 90 then leaves up as up.
        Near(Vector3.UnitY, go.transform.right);
        // Roll turns about forward and so leaves it alone; the yaw then takes +Z to +X.
        Near(Vector3.UnitX, go.transform.forward);
    }

    [Fact]
    public void ChildrenComposeParentPoseAndSetParentKeepsOrKeepsNotTheWorldPose()
    {
        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(10, 0, 0);
        parent.transform.eulerAngles = new Vector3(0, 90, 0);
        parent.transform.localScale = new Vector3(2, 2, 2);

        var child = new GameObject("child");
        child.transform.position = new Vector3(0, 1, 0);
        // Keeping the world pose means the local one is worked out anew: a world scale of 1 under
        // a parent scaled by 2 becomes 0.5.
        child.transform.SetParent(parent.transform, true);
        Near(new Vector3(0, 1, 0), child.transform.position);
        Near(Vector3.One * 0.5f, child.transform.localScale);

        var other = new GameObject("other");
        other.transform.localPosition = new Vector3(0, 0, 1);
        other.transform.SetParent(parent.transform, false);
        Near(new Vector3(0, 0, 1), other.transform.localPosition);
        Near(new Vector3(12, 0, 0), other.transform.position); // forward of a yawed parent is +X, scaled by 2

        parent.transform.position = new Vector3(0, 5, 0);
        // The parent keeps its yaw and scale, so the child's offset is still (2, 0, 0), now added
        // to (0, 5, 0).
        Near(new Vector3(2, 5, 0), other.transform.position);
        Near(other.transform.position, parent.transform.TransformPoint(other.transform.localPosition));
        Near(other.transform.localPosition, parent.transform.InverseTransformPoint(other.transform.position));
    }

    [Fact]
    public void VersionMovesWhenAnAncestorMoves()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform);
        // The child's local pose is not touched below, so its version has to take in changes
        // further up. Only a difference is asked for, not a step of one.
        int before = child.transform.version;
        parent.transform.position = Vector3.One;
        Assert.NotEqual(before, child.transform.version);
    }

    [Fact]
    public void ACycleIsRefused()
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        b.transform.SetParent(a.transform);
        // a is already b's parent, so this would close a loop and a walk up the parents would not
        // end.
        Assert.Throws<InvalidOperationException>(() => a.transform.SetParent(b.transform));
    }

    [Fact]
    public void FindingComponentsInChildrenAndParents()
    {
        var root = new GameObject("root", typeof(Marker));
        var mid = new GameObject("mid");
        var leaf = new GameObject("leaf", typeof(Marker));
        mid.transform.SetParent(root.transform);
        leaf.transform.SetParent(mid.transform);

        // mid has no Marker itself, so the search must go on past it, up to root and down to leaf.
        Assert.Same(root.GetComponent<Marker>(), mid.GetComponentInParent<Marker>());
        Assert.Same(leaf.GetComponent<Marker>(), mid.GetComponentInChildren<Marker>());
        Assert.Equal(2, root.GetComponentsInChildren<Marker>().Length);
        // leaf is still switched on itself but sits under an inactive parent, which is enough to
        // leave it out by default.
        mid.SetActive(false);
        Assert.Single(root.GetComponentsInChildren<Marker>());
        Assert.Equal(2, root.GetComponentsInChildren<Marker>(includeInactive: true).Length);
        // The path starts below root, and Find still reaches leaf although mid is inactive.
        Assert.Same(leaf.transform, root.transform.Find("mid/leaf"));
    }

    private sealed class Marker : Behaviour { }
}
