/*
 * Checks which camera CameraRig treats as live and how its view moves from one camera to the next.
 * Tests make cameras through MakeCamera, advance the runtime by frames of a chosen length and read
 * the resulting view. The usual order is camera A, one frame to settle on it, then the blend time,
 * then camera B, whose arrival starts the change. The blend time is a static of CameraRig, so each
 * test sets it before the change it measures.
 */
using System.Numerics;

namespace Hushfall.Engine.Tests.Cameras;

public sealed class CameraRigTests : IDisposable
{
    private readonly Runtime rt = new(RuntimeBackends.Headless());
    private CameraRig Rig => rt.GetSystem<CameraRig>();

    public void Dispose() => rt.Dispose();

    private static Camera MakeCamera(string name, Vector3 position, float fov = 60f)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = fov;
        return cam;
    }

    // Steps: "A+" enables camera A, "A-" disables it, "A~" deactivates its object.
    [Theory]
    [InlineData("A+", "A")]
    [InlineData("A+ B+ C+", "C")]
    [InlineData("A+ B+ B-", "A")]
    [InlineData("A+ B+ C+ C- B-", "A")]
    [InlineData("A+ B+ A-", "B")]
    [InlineData("A+ B+ A- A+", "A")]
    [InlineData("A+ B+ B~", "A")]
    [InlineData("A+ A-", null)]
    public void LiveCameraIsTheMostRecentlyEnabledOneStillActive(string steps, string? expected)
    {
        CameraRig.defaultBlendTime = 0f;
        var cams = new Dictionary<char, Camera>();
        foreach (char n in "ABC")
        {
            // The letter's character code serves as the X position, 65 for A and 66 for B, so the
            // view's X tells which camera it came from.
            var c = MakeCamera(n.ToString(), new Vector3(n, 0, 0));
            // A camera is enabled as soon as it is added, so each is switched off here to let the
            // steps alone decide the order of enabling.
            c.enabled = false;
            cams[n] = c;
        }
        foreach (var step in steps.Split(' '))
        {
            var cam = cams[step[0]];
            switch (step[1])
            {
                // Undoes either way of switching off, the component's flag or the object's active
                // state. Enabling a camera again makes it the most recent, which is why "A+ B+ A-
                // A+" ends on A.
                case '+': cam.enabled = true; cam.gameObject.SetActive(true); break;
                case '-': cam.enabled = false; break;
                default: cam.gameObject.SetActive(false); break;
            }
            rt.Frame(1 / 60f);
        }
        Assert.Equal(expected, Rig.LiveCamera?.name);
        // With a blend time of zero the view must already stand exactly on the live camera.
        if (expected != null) Assert.Equal(expected[0], Rig.View.position.X);
    }

    // Eased in and out over 0.5 s: smoothstep of the elapsed fraction.
    [Theory]
    [InlineData(1, 0.104f)]
    [InlineData(2, 0.352f)]
    [InlineData(3, 0.648f)]
    [InlineData(4, 0.896f)]
    [InlineData(5, 1f)]
    [InlineData(8, 1f)]
    public void ChangeBlendsPositionAndFieldOfViewOverTheBlendTime(int framesOfATenth, float weight)
    {
        MakeCamera("A", Vector3.Zero, fov: 60f);
        rt.Frame(0.1f);
        CameraRig.defaultBlendTime = 0.5f;
        MakeCamera("B", new Vector3(10, 0, 0), fov: 40f);
        // The blend has begun as soon as B exists, before a frame has run.
        Assert.True(Rig.IsBlending);

        for (int i = 0; i < framesOfATenth; i++) rt.Frame(0.1f);

        // One frame of 0.1 s is t = 0.2 of the blend, and 3t² - 2t³ = 0.12 - 0.016 = 0.104. That
        // puts the view at X 1.04 with a field of view of 57.92.
        Assert.Equal(10f * weight, Rig.View.position.X, 3);
        Assert.Equal(60f - 20f * weight, Rig.View.fieldOfView, 3);
        Assert.Equal(weight < 1f, Rig.IsBlending);
    }

    [Fact]
    public void BlendTurnsTheRotationTheShortWayAndEndsOnTheLiveCamera()
    {
        MakeCamera("A", Vector3.Zero);
        rt.Frame(0.1f);
        CameraRig.defaultBlendTime = 0.5f;
        var b = MakeCamera("B", Vector3.Zero);
        b.transform.rotation = Rotation.Euler(0, 90, 0);

        rt.Frame(0.25f); // halfway in time and, eased symmetrically, halfway in weight
        Assert.Equal(45f, Rotation.Angle(Quaternion.Identity, Rig.View.rotation), 1);
        rt.Frame(0.25f);
        Assert.Equal(0f, Rotation.Angle(b.transform.rotation, Rig.View.rotation), 1);
    }

    [Fact]
    public void ZeroBlendTimeCutsAtOnce()
    {
        MakeCamera("A", Vector3.Zero);
        rt.Frame(0.1f);
        CameraRig.defaultBlendTime = 0f;
        MakeCamera("B", new Vector3(10, 0, 0));

        // Read before the next frame, so the cut must happen when the camera is added and not at
        // the following update.
        Assert.False(Rig.IsBlending);
        Assert.Equal(10f, Rig.View.position.X);
        rt.Frame(0.1f);
        Assert.Equal(10f, Rig.View.position.X);
    }

    [Fact]
    public void BlendRunsOnGameTime()
    {
        MakeCamera("A", Vector3.Zero);
        rt.Frame(0.1f);
        CameraRig.defaultBlendTime = 0.5f;
        MakeCamera("B", new Vector3(10, 0, 0));
        Time.timeScale = 0f;
        // Ten frames of 0.1 s are twice the blend time in real seconds, yet with the time scale at
        // zero the view must not leave A.
        for (int i = 0; i < 10; i++) rt.Frame(0.1f);
        Assert.True(Rig.IsBlending);
        Assert.Equal(0f, Rig.View.position.X);
    }

    [Fact]
    public void FallingBackMidBlendStartsFromWhereTheViewIs()
    {
        MakeCamera("A", Vector3.Zero);
        rt.Frame(0.1f);
        CameraRig.defaultBlendTime = 0.5f;
        var b = MakeCamera("B", new Vector3(10, 0, 0));
        rt.Frame(0.1f);
        rt.Frame(0.1f);
        float reached = Rig.View.position.X; // 3.52 of the way to B

        b.enabled = false;
        Assert.Equal("A", Rig.LiveCamera?.name);
        rt.Frame(0.1f);
        // The blend back starts at 3.52, not at B's 10, and runs its own full 0.5 s. Its first 0.1
        // s covers 0.104 of the way to A at zero, leaving 3.52 * 0.896 = 3.154.
        Assert.Equal(reached * (1f - 0.104f), Rig.View.position.X, 3);
    }

    [Fact]
    public void BlendFollowsALiveCameraThatMoves()
    {
        MakeCamera("A", Vector3.Zero);
        rt.Frame(0.1f);
        CameraRig.defaultBlendTime = 0.5f;
        var b = MakeCamera("B", new Vector3(10, 0, 0));
        rt.Frame(0.1f);
        b.transform.position = new Vector3(20, 0, 0);
        rt.Frame(0.1f);
        // The blend aims at where B is now: at t = 0.4 the weight is 0.352, so X is 7.04, where
        // B's old place would have given 3.52.
        Assert.Equal(20f * 0.352f, Rig.View.position.X, 3);
    }
}
