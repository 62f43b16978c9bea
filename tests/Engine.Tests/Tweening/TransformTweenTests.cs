/*
 * Checks that each transform tween drives the right property in the right space, and how the start
 * and end of a tween are chosen. The constructor puts a child under a parent that is moved and
 * turned, so world and local values differ. Most tween kinds share one test, which looks up a Case
 * by name, makes its tween and compares what it reads at half time and at the end. The remaining
 * tests cover turns beyond a full circle, relative and from tweens, and colours.
 */
using System.Numerics;

namespace Hushfall.Engine.Tests.Tweening;

public sealed class TransformTweenTests : IDisposable
{
    private readonly TweenScene scene = new();
    private readonly Transform child;

    public TransformTweenTests()
    {
        // A moved and turned parent tells world tweens from local ones.
        var parent = scene.Transform;
        parent.position = new Vector3(10f, 0f, 0f);
        parent.rotation = Rotation.Euler(0f, 90f, 0f);
        child = new GameObject("child").transform;
        // The child keeps no offset or turn of its own, so it starts at world (10, 0, 0) with a
        // world yaw of 90 degrees, while its local position and yaw are zero.
        child.SetParent(parent, false);
    }

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The unit vector for a turn about Y: yaw 0 gives +Z and yaw 90 gives +X. Comparing directions
    /// avoids the fact that two opposite quaternions stand for the same rotation.
    /// </summary>
    private static Vector3 Facing(float yawDegrees) => new(MathF.Sin(yawDegrees * Mathf.Deg2Rad), 0f, MathF.Cos(yawDegrees * Mathf.Deg2Rad));

    private static Vector3 LocalForward(Transform t) => Vector3.Transform(Vector3.UnitZ, t.localRotation);

    /// <summary>
    /// Middle and End are what Read must return after half and all of a one-second linear tween, so
    /// Make has to use a duration of 1.
    /// </summary>
    private sealed record Case(Func<Transform, Tween> Make, Func<Transform, Vector3> Read, Vector3 Middle, Vector3 End);

    /// <summary>
    /// The middles follow from the child's start: the world move goes from x = 10 to 12 and passes
    /// 11, and the world turn goes from 90 to 180 degrees and passes 135. The local turn starts at
    /// 0 and passes 45 on its way to 90.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["move"] = new(t => t.TweenMove(new Vector3(12f, 4f, 0f), 1f), t => t.position, new(11f, 2f, 0f), new(12f, 4f, 0f)),
        ["local move"] = new(t => t.TweenLocalMove(new Vector3(2f, 4f, 0f), 1f), t => t.localPosition, new(1f, 2f, 0f), new(2f, 4f, 0f)),
        ["scale"] = new(t => t.TweenScale(new Vector3(3f, 1f, 5f), 1f), t => t.localScale, new(2f, 1f, 3f), new(3f, 1f, 5f)),
        ["uniform scale"] = new(t => t.TweenScale(0f, 1f), t => t.localScale, new(0.5f), Vector3.Zero),
        ["rotate"] = new(t => t.TweenRotate(new Vector3(0f, 180f, 0f), 1f), t => t.forward, Facing(135f), Facing(180f)),
        ["local rotate"] = new(t => t.TweenLocalRotate(new Vector3(0f, 90f, 0f), 1f), LocalForward, Facing(45f), Facing(90f)),
        ["rotate to quaternion"] = new(t => t.TweenRotateQuaternion(Rotation.Euler(0f, 180f, 0f), 1f), t => t.forward, Facing(135f), Facing(180f)),
        ["local rotate to quaternion"] = new(t => t.TweenLocalRotateQuaternion(Rotation.Euler(0f, 90f, 0f), 1f), LocalForward, Facing(45f), Facing(90f)),
    };

    /// <summary>
    /// Rows carry just the name, which keeps the delegates out of the test data and gives each row
    /// a readable title.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void EachTransformTweenDrivesItsOwnProperty(string name)
    {
        var c = Cases[name];
        c.Make(child).SetEase(Ease.Linear);
        scene.Run(0.5f);
        TweenScene.AssertNear(c.Middle, c.Read(child));
        scene.Run(0.5f);
        TweenScene.AssertNear(c.End, c.Read(child));
    }

    [Fact]
    public void AnEulerTurnTo720SpinsTwice()
    {
        // 720 degrees in 2 s is 90 per quarter second. As a quaternion, 720 degrees is the same as
        // no turn, so a tween between two quaternions would stand still here.
        child.TweenLocalRotate(new Vector3(0f, 720f, 0f), 2f).SetEase(Ease.Linear);
        for (int eighth = 1; eighth <= 8; eighth++)
        {
            scene.Run(0.25f);
            TweenScene.AssertNear(Facing(eighth * 90f), LocalForward(child));
        }
    }

    /// <summary>
    /// The position starts at (1, 1, 1) and the tween is given (0, 5, 0). Relative adds the two to
    /// get (1, 6, 1), and From swaps the ends, so relative with From runs from (1, 6, 1) back to
    /// (1, 1, 1).
    /// </summary>
    [Theory]
    [InlineData(false, false, 1f, 1f, 1f, 0f, 5f, 0f)]
    [InlineData(true, false, 1f, 1f, 1f, 1f, 6f, 1f)]
    [InlineData(false, true, 0f, 5f, 0f, 1f, 1f, 1f)]
    [InlineData(true, true, 1f, 6f, 1f, 1f, 1f, 1f)]
    public void RelativeAndFromChooseTheStartAndTheEnd(bool relative, bool from,
        float startX, float startY, float startZ, float endX, float endY, float endZ)
    {
        var t = scene.Transform;
        t.localPosition = Vector3.One;
        var tween = t.TweenLocalMove(new Vector3(0f, 5f, 0f), 1f);
        if (relative) tween.SetRelative();
        if (from) tween.From();

        // A frame of no length applies the start without moving on, which shows the jump that From
        // makes.
        scene.Runtime.Frame(0f);
        Assert.Equal(new Vector3(startX, startY, startZ), t.localPosition);
        scene.Run(1f);
        Assert.Equal(new Vector3(endX, endY, endZ), t.localPosition);
    }

    [Fact]
    public void AColourFadesChannelByChannelAndLandsOnItsEnd()
    {
        var colour = new Color(0.2f, 0.4f, 0.6f, 1f);
        var end = new Color(0.7f, 0.1f, 0.3f, 0f);
        Tween.To(() => colour, c => colour = c, end, 1f).SetEase(Ease.Linear);
        scene.Run(0.5f);
        // Each channel is half-way between its own ends: red (0.2 + 0.7) / 2 = 0.45, green (0.4 +
        // 0.1) / 2 = 0.25.
        Assert.Equal(0.45f, colour.r, 5);
        Assert.Equal(0.25f, colour.g, 5);
        Assert.Equal(0.45f, colour.b, 5);
        Assert.Equal(0.5f, colour.a, 5);
        scene.Run(0.5f);
        Assert.Equal(end, colour);
    }
}
