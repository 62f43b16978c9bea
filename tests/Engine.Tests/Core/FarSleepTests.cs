/*
 * Checks that FarSleep stops the updates of registered behaviours while the space within their
 * reach lies beyond the fog, and resumes them when the view returns. The constructor makes the
 * viewing camera and reads the vanishing distance from the render world, so positions can be given
 * relative to it. Place registers a counting behaviour, Look moves the eye and lets the new view
 * take effect, and UpdatesOver measures whether the behaviour runs. Sleeping is kept apart from
 * being disabled: the enabled flag stays set and no disable callback is heard.
 */
using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Engine.Tests.Core;

public class FarSleepTests : IDisposable
{
    private const float Reach = 2f;

    private readonly HeadlessHost host = new();
    private readonly GameObject eye = new("Eye");
    private readonly float fog;

    public FarSleepTests()
    {
        eye.AddComponent<Camera>();
        var world = host.Runtime.GetSystem<RenderWorld>();
        // The density must be set before the vanishing distance is read, as the distance is taken
        // once and kept for the tests.
        world.fogDensity = 0.035f;
        fog = world.FogVanishDistance;
    }

    public void Dispose() => host.Dispose();

    private sealed class Ambient : Behaviour
    {
        public int updates, enables, disables;
        public bool quiet = true;
        protected internal override void Update() => updates++;
        protected internal override void OnEnable() => enables++;
        protected internal override void OnDisable() => disables++;
    }

    private Ambient Place(Vector3 at, bool keep = true)
    {
        var go = new GameObject("Lamp");
        go.transform.position = at;
        var a = go.AddComponent<Ambient>();
        // The callback is asked whether the behaviour may sleep, so a test can hold one awake
        // later by clearing its quiet flag.
        if (keep) FarSleep.Current.Keep(a, Reach, () => a.quiet);
        return a;
    }

    private void Look(Vector3 at)
    {
        eye.transform.position = at;
        host.Step(2); // the view a frame ends with is the next frame's
    }

    /// <summary>
    /// Counts only the updates made during these frames, so whatever ran while the scene was being
    /// set up does not matter.
    /// </summary>
    private static int UpdatesOver(HeadlessHost host, Ambient a, int frames)
    {
        int before = a.updates;
        host.Step(frames);
        return a.updates - before;
    }

    [Theory]
    // Distance past the fog from the view to the object's reach, and whether it sleeps there.
    [InlineData(-1f, false)]
    [InlineData(0.5f, true)]
    [InlineData(200f, true)]
    public void AKeptBehaviourSleepsOnlyWhenAllWithinItsReachIsPastTheFog(float pastFog, bool sleeps)
    {
        // With a reach of 2, a value of -1 puts the object at fog + 1 and its near edge at fog -
        // 1, still visible. A value of 0.5 puts that edge at fog + 0.5, out of sight.
        var a = Place(new Vector3(0f, 0f, fog + Reach + pastFog));
        Look(Vector3.Zero);

        Assert.Equal(sleeps ? 0 : 5, UpdatesOver(host, a, 5));
        Assert.Equal(sleeps ? 1 : 0, FarSleep.Current.Asleep);
        Assert.True(a.enabled);
    }

    [Fact]
    public void ItWakesWhenTheViewComesNearWithoutHearingOnDisableOrOnEnable()
    {
        var a = Place(new Vector3(0f, 0f, 300f));
        Look(Vector3.Zero);
        Assert.Equal(0, UpdatesOver(host, a, 3));

        Look(new Vector3(0f, 0f, 290f));

        Assert.Equal(4, UpdatesOver(host, a, 4));
        // The single enable is the one from when the component was added; falling asleep and
        // waking add nothing to either count.
        Assert.Equal((1, 0), (a.enables, a.disables));
        Assert.Equal(0, FarSleep.Current.Asleep);
    }

    [Fact]
    public void OneThatSaysItCannotSleepYetStaysAwakeFarAwayUntilItCan()
    {
        var a = Place(new Vector3(0f, 0f, 300f));
        a.quiet = false;
        Look(Vector3.Zero);
        Assert.Equal(3, UpdatesOver(host, a, 3));

        a.quiet = true;
        // One frame for the changed answer to be noticed, before the updates are counted.
        host.Step();
        Assert.Equal(0, UpdatesOver(host, a, 3));
    }

    [Fact]
    public void OneSwitchedOffAndOnWhileAsleepHearsBothButUpdatesOnlyOnceNear()
    {
        var a = Place(new Vector3(0f, 0f, 300f));
        Look(Vector3.Zero);
        a.enabled = false;
        a.enabled = true;
        // Enabled when added, then off and on again, hence two enables and one disable. Enabling
        // it does not wake it, as the count below shows.
        Assert.Equal((2, 1), (a.enables, a.disables));
        Assert.Equal(0, UpdatesOver(host, a, 3));

        Look(new Vector3(0f, 0f, 300f));
        Assert.Equal(3, UpdatesOver(host, a, 3));
    }

    [Fact]
    public void MoreThanASliceAreLookedAtInTurnAndAllAtOnceWhenTheViewJumps()
    {
        // Twice a frame's looks, all in one spot: only the turns they are looked at in tell them apart.
        var line = Enumerable.Range(0, 2 * FarSleep.LooksPerFrame).Select(_ => Place(Vector3.Zero)).ToArray();
        host.Step(2);
        Assert.Equal(0, FarSleep.Current.Asleep);

        eye.transform.position = new Vector3(0f, 0f, fog + 50f);
        // The eye jumps about 50 past the fog distance in one move, and a slice per frame must not
        // delay the result: both slices are asleep after these two frames.
        host.Step(2);
        Assert.Equal(line.Length, FarSleep.Current.Asleep);

        // Walked back in a metre a frame: a slice a frame wakes, not all at once.
        var asleep = new List<int>();
        // With a reach of 2 the objects come back into range at about z = fog + 2, so the walk
        // crosses the boundary and goes a few steps beyond it.
        for (float z = fog + 49f; z > fog - 3f; z -= 1f)
        {
            eye.transform.position = new Vector3(0f, 0f, z);
            host.Step();
            asleep.Add(FarSleep.Current.Asleep);
        }
        // At least one frame must show some awake and some asleep, which proves the waking was
        // spread over frames.
        Assert.Contains(asleep, n => n > 0 && n < line.Length);
        host.Step(3);
        Assert.Equal(0, FarSleep.Current.Asleep);
    }

    [Fact]
    public void ADestroyedSleeperIsForgotten()
    {
        var a = Place(new Vector3(0f, 0f, 300f));
        Look(Vector3.Zero);
        Assert.Equal(1, FarSleep.Current.Asleep);

        GameObject.Destroy(a.gameObject);
        host.Step(2);

        Assert.Equal(0, FarSleep.Current.Asleep);
    }
}
