using System.Numerics;

namespace Hushfall.Engine.Tests.Physics;

/// A headless runtime with helpers for building physics scenes. Behaviour errors are collected and
/// fail the test when the scene is disposed.
internal sealed class PhysicsScene : IDisposable
{
    public const float FrameTime = 1f / 60f;

    /// Behaviour errors so far; a test that expects some takes them out before the end.
    public readonly List<BehaviourError> Errors = new();

    public PhysicsScene()
    {
        Runtime = new Runtime(RuntimeBackends.Headless());
        Runtime.OnError = Errors.Add;
    }

    public Runtime Runtime { get; }

    public PhysicsWorld World => Runtime.GetSystem<PhysicsWorld>();

    /// A static box whose top face is at `top`, centred on x/z.
    public BoxCollider Floor(float top = 0f, float thickness = 1f, float size = 40f, Vector3 at = default) =>
        Box("Floor", new Vector3(at.X, top - thickness / 2f, at.Z), new Vector3(size, thickness, size));

    public BoxCollider Box(string name, Vector3 center, Vector3 size, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = center;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }

    public BoxCollider Trigger(string name, Vector3 center, Vector3 size)
    {
        var box = Box(name, center, size);
        box.isTrigger = true;
        return box;
    }

    /// A unit-box body (dynamic unless told otherwise).
    public Rigidbody Body(string name, Vector3 center, Vector3 size, float mass = 1f, bool kinematic = false)
    {
        var go = new GameObject(name);
        go.transform.position = center;
        go.AddComponent<BoxCollider>().size = size;
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = mass;
        rb.isKinematic = kinematic;
        return rb;
    }

    /// A 2 m tall, 0.5 m radius controller with its feet at `feet`.
    public CharacterController Controller(Vector3 feet, float stepOffset = 0.3f)
    {
        var go = new GameObject("Player");
        go.transform.position = feet;
        var cc = go.AddComponent<CharacterController>();
        cc.center = new Vector3(0f, 1f, 0f);
        cc.stepOffset = stepOffset;
        return cc;
    }

    /// Frames of exactly one fixed step each.
    public void Steps(int count)
    {
        for (int i = 0; i < count; i++) Runtime.Frame(Runtime.Clock.FixedDelta);
    }

    public void Frames(int count, Action? eachFrame = null)
    {
        for (int i = 0; i < count; i++)
        {
            eachFrame?.Invoke();
            Runtime.Frame(FrameTime);
        }
    }

    public void Dispose()
    {
        Runtime.Dispose();
        Assert.Empty(Errors);
    }
}
