using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.player;

public class RotateOnDragSmoothTests
{
    private const float Dt = 1f / 60f;
    // A 1920 × 1080 headless window: the middle pixel looks straight down the camera's axis.
    private static readonly Vector2 Middle = new(960f, 540f);

    // The exact critically damped spring (time constant 0.1 s) from rest at `from` towards `to`, after `dt`.
    private static float Spring(float from, float to, float dt)
    {
        const float omega = 2f / 0.1f;
        return to + (from - to) * (1f + omega * dt) * MathF.Exp(-omega * dt);
    }

    [Theory]
    [InlineData(true, 10f)]
    [InlineData(true, -10f)]
    [InlineData(true, 0f)]
    [InlineData(false, 10f)]
    public void ADragStepTurnsByTheDragPlusASmoothingStepTowardsIt(bool onTheObject, float dx)
    {
        using var host = new HeadlessHost(Dt);
        new GameObject("Camera").AddComponent<Camera>();
        var model = new GameObject("Model");
        model.transform.position = new Vector3(0f, 0f, 5f);
        model.AddComponent<BoxCollider>();
        var turn = model.AddComponent<RotateOnDragSmooth>();
        var press = onTheObject ? Middle : new Vector2(100f, 100f);

        host.Input.PointerPress(press);
        host.Step();
        host.Input.MovePointer(press + new Vector2(dx, 0f));
        host.Step();

        float c = dx * turn._rotateSpeed * Dt;
        float expected = onTheObject ? Spring(c, c + dx, Dt) : 0f;
        Assert.Equal(expected, turn._rotateAmount, 0.01f);
        Assert.Equal(Quaternion.Euler(0f, turn._rotateAmount, 0f), model.transform.rotation);
    }

    // Locked for mouse look, the pointer is the crosshair wherever the platform keeps it, and the
    // mouse's movement is what turns.
    [Theory]
    [InlineData(true, 10f)]
    [InlineData(false, 10f)]
    public void WithThePointerLockedTheCrosshairPicksAndTheMouseMovementTurns(bool aimedAtIt, float dx)
    {
        using var host = new HeadlessHost(Dt);
        var camera = new GameObject("Camera");
        camera.AddComponent<Camera>();
        if (!aimedAtIt) camera.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        var model = new GameObject("Model");
        model.transform.position = new Vector3(0f, 0f, 5f);
        model.AddComponent<BoxCollider>();
        var turn = model.AddComponent<RotateOnDragSmooth>();
        host.Runtime.Input.PointerLocked = true;
        // The locked pointer sits far from the middle and does not move: only the delta tells.
        var parked = new Vector2(100f, 100f);

        host.Input.PointerPress(parked);
        host.Step();
        host.Input.Look(new Vector2(dx, 0f));
        host.Step();

        float c = dx * turn._rotateSpeed * Dt;
        Assert.Equal(aimedAtIt ? Spring(c, c + dx, Dt) : 0f, turn._rotateAmount, 0.01f);
    }

    [Fact]
    public void LettingGoEndsTheDrag()
    {
        using var host = new HeadlessHost(Dt);
        new GameObject("Camera").AddComponent<Camera>();
        var model = new GameObject("Model");
        model.transform.position = new Vector3(0f, 0f, 5f);
        model.AddComponent<BoxCollider>();
        var turn = model.AddComponent<RotateOnDragSmooth>();
        host.Input.PointerPress(Middle);
        host.Step();
        host.Input.PointerRelease();
        host.Step();

        host.Input.MovePointer(Middle + new Vector2(200f, 0f));
        host.Step(5);

        Assert.Equal(0f, turn._rotateAmount);
    }
}
