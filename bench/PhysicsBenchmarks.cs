using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hushfall.Engine;

namespace Hushfall.Bench;

/// A level of 500 static colliders: a 100 m floor walled in on four sides with 495 boxes of
/// random size and turn scattered over it, shared by the physics benchmarks.
internal static class PhysicsLevel
{
    public const int Colliders = 500;

    public static Runtime Build()
    {
        var runtime = new Runtime(RuntimeBackends.Headless());
        var random = new Random(7);
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(100f, 1f, 100f), 0f);
        Box(new Vector3(50.5f, 1.5f, 0f), new Vector3(1f, 3f, 102f), 0f);
        Box(new Vector3(-50.5f, 1.5f, 0f), new Vector3(1f, 3f, 102f), 0f);
        Box(new Vector3(0f, 1.5f, 50.5f), new Vector3(102f, 3f, 1f), 0f);
        Box(new Vector3(0f, 1.5f, -50.5f), new Vector3(102f, 3f, 1f), 0f);
        for (int i = 5; i < Colliders; i++)
        {
            var size = new Vector3(0.5f + random.NextSingle() * 2f, 0.5f + random.NextSingle() * 2f, 0.5f + random.NextSingle() * 2f);
            Box(new Vector3(Next(random, 45f), Next(random, 1f) + 1f, Next(random, 45f)), size, Next(random, 180f));
        }
        return runtime;
    }

    public static float Next(Random random, float range) => (random.NextSingle() * 2f - 1f) * range;

    private static void Box(Vector3 center, Vector3 size, float yaw)
    {
        var box = new GameObject("Box");
        box.transform.position = center;
        box.transform.rotation = Rotation.Euler(0f, yaw, 0f);
        box.AddComponent<BoxCollider>().size = size;
    }
}

/// Ray casts and character moves against the level: µs per call (1,000 calls per invoke).
[MemoryDiagnoser]
public class PhysicsQueryBenchmarks
{
    private const int Calls = 1000;
    private readonly Vector3[] origins = new Vector3[Calls];
    private readonly Vector3[] directions = new Vector3[Calls];
    private Runtime runtime = null!;
    private CharacterController controller = null!;
    private float heading;

    [GlobalSetup]
    public void Setup()
    {
        runtime = PhysicsLevel.Build();
        var random = new Random(11);
        for (int i = 0; i < Calls; i++)
        {
            origins[i] = new Vector3(PhysicsLevel.Next(random, 40f), 1.5f, PhysicsLevel.Next(random, 40f));
            directions[i] = Vector3.Normalize(new Vector3(PhysicsLevel.Next(random, 1f), PhysicsLevel.Next(random, 0.3f), PhysicsLevel.Next(random, 1f)));
        }
        var player = new GameObject("Player");
        player.transform.position = new Vector3(0f, 0f, 0f);
        controller = player.AddComponent<CharacterController>();
        controller.center = new Vector3(0f, 1f, 0f);
        for (int i = 0; i < 10; i++) runtime.Frame(0.02f);
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();

    [Benchmark(OperationsPerInvoke = Calls)]
    public int Raycast20m()
    {
        int hits = 0;
        for (int i = 0; i < Calls; i++)
            if (Physics.Raycast(origins[i], directions[i], out _, 20f)) hits++;
        return hits;
    }

    /// Wandering among the boxes at 4 m/s with gravity, one move per 60 Hz frame: the heading
    /// drifts, and turns away when the capsule walks into something.
    [Benchmark(OperationsPerInvoke = Calls)]
    public Vector3 ControllerMove()
    {
        for (int i = 0; i < Calls; i++)
        {
            heading += 0.002f;
            var walk = new Vector3(MathF.Cos(heading), 0f, MathF.Sin(heading)) * (4f / 60f);
            if ((controller.Move(walk + new Vector3(0f, -0.05f, 0f)) & CollisionFlags.Sides) != 0) heading += 1.5f;
        }
        return controller.transform.position;
    }
}

/// One fixed step with 50 awake dynamic bodies among the level's 500 static boxes, single- and
/// multi-threaded.
[MemoryDiagnoser]
public class PhysicsStepBenchmarks
{
    private Runtime runtime = null!;

    [Params(false, true)]
    public bool MultiThreaded;

    [GlobalSetup]
    public void Setup()
    {
        runtime = PhysicsLevel.Build();
        var physics = runtime.GetSystem<PhysicsWorld>();
        physics.MultiThreaded = MultiThreaded;
        physics.World.ThreadModel = Jitter2.World.ThreadModelType.Persistent;
        physics.World.AllowDeactivation = false;
        var random = new Random(3);
        for (int i = 0; i < 50; i++)
        {
            var crate = new GameObject($"Crate {i}");
            crate.transform.position = new Vector3(PhysicsLevel.Next(random, 40f), 4f + i % 5, PhysicsLevel.Next(random, 40f));
            crate.AddComponent<BoxCollider>().size = new Vector3(0.6f, 0.6f, 0.6f);
            crate.AddComponent<Rigidbody>().mass = 5f;
        }
        // Let them fall and settle so the measured steps are steady ones.
        for (int i = 0; i < 300; i++) runtime.Frame(0.02f);
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();

    /// A whole frame that runs exactly one 0.02 s fixed step.
    [Benchmark]
    public void FixedStep() => runtime.Frame(0.02f);
}
