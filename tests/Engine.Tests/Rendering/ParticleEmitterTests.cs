/*
 * Drives a particle emitter on a headless runtime and checks its counts, motion, pooling and
 * lifecycle. Each test configures an emitter through MakeEmitter and starts it with Play. Some
 * then step it directly with Simulate, which needs no frame loop, while those about the camera or
 * game time go through Runtime.Frame. Expected counts are rate × time plus any burst, with small
 * ranges where float steps may leave a particle still due.
 */
using System.Numerics;

namespace Hushfall.Engine.Tests.Rendering;

public sealed class ParticleEmitterTests : IDisposable
{
    private readonly Runtime rt = new(RuntimeBackends.Headless());

    public void Dispose() => rt.Dispose();

    /// Set up before it is enabled, as a chapter builder would.
    private ParticleEmitter MakeEmitter(Action<ParticleEmitter> setUp)
    {
        // The component is added inside the build bracket, so `setUp` has run before the emitter
        // is enabled. With playOnEnable off nothing is emitted until Play, and the fixed seed
        // makes runs repeatable.
        rt.BeginBuild();
        var e = new GameObject("Emitter").AddComponent<ParticleEmitter>();
        e.playOnEnable = false;
        e.seed = 42;
        setUp(e);
        rt.EndBuild();
        return e;
    }

    [Fact]
    public void ARunningEmitterAllocatesNothing()
    {
        // 300 a second living about 0.5 s wants some 150 alive, more than the 128 slots, so the
        // measured run also covers a full pool.
        var e = MakeEmitter(e => { e.ratePerSecond = 300; e.startLifetime = 0.5f; e.gravity = 1; e.maxParticles = 128; });
        e.Play();
        for (int i = 0; i < 120; i++) e.Simulate(1 / 60f); // fills the pool and warms up

        long allocated = QuietAllocation.Of(() =>
        {
            for (int i = 0; i < 600; i++) e.Simulate(1 / 60f);
        });

        Assert.Equal(0, allocated);
        // Guards against passing only because nothing was being simulated.
        Assert.True(e.particleCount > 0);
    }

    [Fact]
    public void AnEmitterPastTheFogHoldsStillUntilTheViewComesNear()
    {
        var e = MakeEmitter(e => { e.ratePerSecond = 20; e.startLifetime = 100; e.maxParticles = 1000; });
        e.Play();
        var eye = new GameObject("Eye");
        eye.AddComponent<Camera>();
        eye.transform.position = new Vector3(0f, 0f, 300f);
        for (int i = 0; i < 60; i++) rt.Frame(1 / 60f);
        Assert.Equal(0, e.particleCount);

        eye.transform.position = new Vector3(0f, 0f, 20f);
        for (int i = 0; i < 60; i++) rt.Frame(1 / 60f);

        // One second at 20 a second gives at most 20. Had the second spent far away been caught
        // up, there would be about 40.
        Assert.InRange(e.particleCount, 18, 20);
    }

    [Fact]
    public void ThePoolCapsTheLiveParticles()
    {
        var e = MakeEmitter(e => { e.ratePerSecond = 1000; e.startLifetime = 10; e.maxParticles = 50; });
        e.Play();
        for (int i = 0; i < 60; i++) e.Simulate(1 / 60f);
        Assert.Equal(50, e.particleCount);
    }

    [Theory]
    [InlineData(1f, 20)]
    [InlineData(2.5f, 50)]
    public void EmitsAtItsRateAfterTheBurst(float seconds, int fromRate)
    {
        var e = MakeEmitter(e => { e.ratePerSecond = 20; e.burstCount = 7; e.startLifetime = 100; e.maxParticles = 1000; });
        e.Play();
        Assert.Equal(7, e.particleCount);
        // Steps of 0.02 s, 50 to the second: 2.5 s is 125 steps and 50 particles, so 56 or 57 with
        // the burst.
        for (int i = 0; i < seconds * 50; i++) e.Simulate(0.02f);
        Assert.InRange(e.particleCount, 7 + fromRate - 1, 7 + fromRate);
    }

    [Fact]
    public void StoppedParticlesLiveOutTheirLifetimeThenGo()
    {
        var e = MakeEmitter(e => { e.ratePerSecond = 0; e.burstCount = 10; e.startLifetime = 1; });
        e.Play();
        e.Stop();
        e.Simulate(0.5f);
        Assert.Equal(10, e.particleCount); // lifetimes vary by ±25 %, so all are still out
        // 1.3 s in total, past the longest lifetime of 1.25 s.
        e.Simulate(0.8f);
        Assert.Equal(0, e.particleCount);
        Assert.False(e.isPlaying);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(15f)]
    [InlineData(90f)]
    public void ParticlesLeaveAlongForwardWithinTheSpread(float spread)
    {
        var e = MakeEmitter(e => { e.spread = spread; e.burstCount = 200; e.maxParticles = 200; e.startSpeed = 2; });
        // Must come before Play, which emits the burst with the pose of that moment.
        e.transform.rotation = Rotation.Euler(-90, 0, 0); // forward is up
        e.Play();
        foreach (var p in e.Particles)
        {
            Assert.Equal(2f, p.velocity.Length(), 3);
            // Rounding can push the dot product just past 1, where Acos gives NaN, hence the
            // clamp.
            float angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(p.velocity), Vector3.UnitY), -1f, 1f)) * Mathf.Rad2Deg;
            Assert.InRange(angle, 0f, spread + 0.01f);
        }
    }

    [Fact]
    public void GravityPullsParticlesDown()
    {
        var e = MakeEmitter(e => { e.burstCount = 1; e.startSpeed = 0; e.gravity = 1; e.startLifetime = 10; });
        e.Play();
        for (int i = 0; i < 50; i++) e.Simulate(0.02f);
        Assert.Equal(-9.81f, e.Particles[0].velocity.Y, 2);
        // Free fall for 1 s covers about 4.9 m; the looser bound leaves room for the integration
        // step.
        Assert.True(e.Particles[0].position.Y < -4f);
    }

    [Fact]
    public void SimulatesOnGameTime()
    {
        var e = MakeEmitter(e => { e.ratePerSecond = 100; e.startLifetime = 10; });
        e.Play();
        Time.timeScale = 0f;
        for (int i = 0; i < 30; i++) rt.Frame(1 / 30f);
        Assert.Equal(0, e.particleCount);
        Time.timeScale = 1f;
        for (int i = 0; i < 30; i++) rt.Frame(1 / 30f);
        Assert.InRange(e.particleCount, 99, 100);
    }

    [Fact]
    public void DisablingClearsTheParticlesAndLeavesTheRenderWorld()
    {
        var e = MakeEmitter(e => e.burstCount = 5);
        e.Play();
        // Shows the emitter was registered, so its absence after disabling means something.
        Assert.Contains(e, rt.GetSystem<RenderWorld>().Emitters);
        e.enabled = false;
        Assert.Equal(0, e.particleCount);
        Assert.DoesNotContain(e, rt.GetSystem<RenderWorld>().Emitters);
    }
}
