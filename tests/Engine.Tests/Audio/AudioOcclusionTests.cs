/*
 * Places a sound, a listener at the origin and possibly a slab between them, then reads gain,
 * low-pass cutoff and pan from the voice that the silent back end records. Slab chooses the kind
 * of obstacle by its physics body, and Playing starts a looping, fully spatial source. The tests
 * cover the value at the start of a sound, the glide when an obstacle goes or returns, and the
 * cost per frame with many sources.
 */
using System.Numerics;

namespace Hushfall.Engine.Tests.Audio;

/// A sound behind a wall or a closed door reaches the back end quieter and muffled, still from its side.
public class AudioOcclusionTests : IDisposable
{
    /// <summary>
    /// Off to the right, so the pan is not centred and a lost side would show. The straight line
    /// from the origin crosses z = 4 at x = 1.5, well inside the slab.
    /// </summary>
    private static readonly Vector3 Speaker = new(3f, 0f, 8f);
    private readonly HeadlessHost host = new();
    private readonly AudioClip hum = new("hum", new float[44100], 1, 44100);

    public AudioOcclusionTests()
    {
        // The listener stands at the origin looking along +z: +x is to its right.
        new GameObject("Listener").AddComponent<Camera>();
    }

    public void Dispose() => host.Dispose();

    private AudioSource Playing(Vector3 at)
    {
        var s = new GameObject("Speaker").AddComponent<AudioSource>();
        s.transform.position = at;
        (s.clip, s.loop, s.spatialBlend) = (hum, true, 1f);
        s.Play();
        return s;
    }

    /// <summary>
    /// The voice started last, so read it straight after Play, before another source starts one.
    /// </summary>
    private IAudioVoice LastVoice => ((SilentAudioBackend)host.Runtime.Backends.Audio).Voices[^1];

    /// A slab across the way at z = 4: fixed (a wall), on a kinematic body (a door), or knocked about (a crate).
    private GameObject Slab(string kind)
    {
        var go = new GameObject(kind);
        go.transform.position = new Vector3(0f, 0f, 4f);
        // The slab reaches from x = -10 to 10 and from z = 3.85 to 4.15.
        go.AddComponent<BoxCollider>().size = new Vector3(20f, 6f, 0.3f);
        if (kind != "wall") go.AddComponent<Rigidbody>().isKinematic = kind == "door";
        // Without gravity the crate stays in the line of sound while frames are stepped; otherwise
        // it could fall out of the way and prove nothing.
        if (kind == "crate") go.GetComponent<Rigidbody>()!.useGravity = false;
        return go;
    }

    /// <summary>
    /// The crate expects the same figures as nothing at all: a body that physics can push about
    /// does not muffle.
    /// </summary>
    public static TheoryData<string, float, float> Between => new()
    {
        // what stands between, the share of the clear gain left, the low-pass cutoff (Hz)
        { "nothing", 1f, AudioOcclusion.ClearHz },
        { "crate", 1f, AudioOcclusion.ClearHz },
        { "door", 0.58f, 2753f },
        { "wall", 0.3f, AudioOcclusion.MuffledHz },
    };

    [Theory]
    [MemberData(nameof(Between))]
    public void WhatStandsBetweenSetsTheGainAndTheMuffleButNotTheSide(string between, float share, float cutoffHz)
    {
        // The unobstructed result is the yardstick. Playing sets no distances on its source, so
        // the 1.5 and 30 here have to agree with the source's own defaults.
        var clear = SpatialAudio.Heard(Speaker, Vector3.UnitX, 1.5f, 30f);
        if (between != "nothing") Slab(between);
        host.Step(2);

        Playing(Speaker);
        // Read before another frame runs, so a sound that starts behind a wall is muffled from its
        // first moment and does not glide there.
        var voice = LastVoice;

        Assert.Equal(clear.gain * share, voice.Volume, 3);
        Assert.Equal(cutoffHz, voice.LowPassHz, cutoffHz * 0.01f);
        Assert.Equal(clear.pan, voice.Pan, 3);
        host.Step(3);
        Assert.Equal(clear.gain * share, voice.Volume, 3);
    }

    [Fact]
    public void WhatTheSoundComesFromOrIsMountedOnDoesNotHideIt()
    {
        var wall = Slab("wall");
        host.Step(2);
        var onWall = new GameObject("Button");
        onWall.transform.SetParent(wall.transform, false);
        onWall.transform.localPosition = new Vector3(3f, 0f, -0.2f);
        var source = onWall.AddComponent<AudioSource>();
        (source.clip, source.spatialBlend) = (hum, 1f);
        // Play settles the occlusion itself; the checks below follow without a frame in between.
        source.Play();

        Assert.Equal(0f, source.occlusion);
        Assert.Equal(AudioOcclusion.ClearHz, LastVoice.LowPassHz);
    }

    [Fact]
    public void ADoorOpeningLetsTheSoundOutOverAQuarterSecondAndClosingMufflesItAgain()
    {
        var door = Slab("door");
        host.Step(2);
        var source = Playing(Speaker);
        Assert.Equal(AudioOcclusion.Door, source.occlusion, 3);

        door.SetActive(false);
        host.StepSeconds(SpatialAudio.OcclusionGlide / 4);
        // The margin of 0.1 at both ends shows a glide under way: neither still at the door's
        // value nor already clear.
        Assert.InRange(source.occlusion, 0.1f, AudioOcclusion.Door - 0.1f);
        host.StepSeconds(SpatialAudio.OcclusionGlide);
        Assert.Equal(0f, source.occlusion);

        door.SetActive(true);
        host.StepSeconds(SpatialAudio.OcclusionGlide * 2);
        Assert.Equal(AudioOcclusion.Door, source.occlusion, 3);
    }

    [Fact]
    public void AFrameLooksBehindOnlyAFewPlayingSoundsAndAllocatesNothing()
    {
        Slab("wall");
        host.Step(2);
        // The sources stand at x = -6 to 5 and z = 8, so their lines cross z = 4 between x = -3
        // and 2.5, behind the wall.
        var sources = Enumerable.Range(0, 12).Select(i => Playing(new Vector3(i - 6f, 0f, 8f))).ToArray();
        // Never played, so it must not use up any of the rays.
        var quiet = new GameObject("Quiet").AddComponent<AudioSource>();
        quiet.spatialBlend = 1f;
        var occlusion = host.Runtime.GetSystem<SpatialAudio>().Occlusion;
        host.Step(2);

        long before = occlusion.Rays;
        host.Step(10);
        // The count is exact: twelve playing sounds share a fixed number of rays a frame.
        Assert.Equal(10 * SpatialAudio.OcclusionRaysPerFrame, occlusion.Rays - before);
        // A source keeps its last value while it waits for its turn.
        Assert.All(sources, s => Assert.Equal(AudioOcclusion.Wall, s.occlusion));
        Assert.Equal(0, QuietAllocation.Of(() => host.Step(5)));
    }
}
