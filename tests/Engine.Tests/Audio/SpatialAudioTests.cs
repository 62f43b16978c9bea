/*
 * Checks how a playing AudioSource's place in the world becomes the volume and pan of the voice
 * the audio back end holds. The constructor puts a camera at the origin to listen from, and each
 * test makes its speakers through PlayingFrom, which starts a looping clip, steps one frame and
 * hands back the voice. Expected values are compared after a frame has run, so a test that moves a
 * source must step the host again before reading its voice.
 */
using System.Numerics;

namespace Hushfall.Engine.Tests.Audio;

public class SpatialAudioTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly AudioClip hum = new("hum", new float[44100], 1, 44100);

    public SpatialAudioTests()
    {
        // The listener stands at the origin looking along +z: +x is to its right.
        new GameObject("Listener").AddComponent<Camera>();
    }

    public void Dispose() => host.Dispose();

    private IAudioVoice Playing(Vector3 at, float blend = 1f, float volume = 1f) => PlayingFrom(at, blend, volume).voice;

    /// <summary>
    /// Returns the source with its voice so that a test can go on moving it; Playing drops the
    /// source where only the voice matters.
    /// </summary>
    private (IAudioVoice voice, AudioSource source) PlayingFrom(Vector3 at, float blend = 1f, float volume = 1f)
    {
        var go = new GameObject("Speaker");
        go.transform.position = at;
        var s = go.AddComponent<AudioSource>();
        s.clip = hum;
        s.loop = true;
        s.volume = volume;
        s.spatialBlend = blend;
        s.Play();
        host.Step();
        var voices = ((SilentAudioBackend)host.Runtime.Backends.Audio).Voices;
        // Takes the last voice in the list as the one just started, which matters once a test has
        // more than one speaker playing.
        return (voices[^1], s);
    }

    public static TheoryData<string, Vector3, float, float, float> Places => new()
    {
        // where, position, lowest and highest pan, and the gain expected (within 2 %)
        { "close ahead", new Vector3(0f, 0f, 1f), -0.01f, 0.01f, 1f },
        { "to the right", new Vector3(6f, 0f, 0f), 0.8f, 0.86f, 0.25f },
        { "to the left", new Vector3(-6f, 0f, 0f), -0.86f, -0.8f, 0.25f },
        { "ahead right, far", new Vector3(10f, 0f, 10f), 0.55f, 0.65f, 0.106f },
        { "out of earshot", new Vector3(0f, 0f, 40f), -0.01f, 0.01f, 0f },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void ASpatialSourceReachesTheBackEndWithItsDistanceGainAndSide(string where, Vector3 at, float panLow, float panHigh, float gain)
    {
        var voice = Playing(at);
        Assert.InRange(voice.Pan, panLow, panHigh);
        Assert.True(MathF.Abs(voice.Volume - gain) <= 0.02f, $"{where}: volume {voice.Volume}, expected {gain}");
    }

    [Fact]
    public void AFlatSourceIsHeardTheSameEverywhereAndAHalfBlendHalfway()
    {
        var flat = Playing(new Vector3(12f, 0f, 0f), blend: 0f, volume: 0.8f);
        Assert.Equal(0.8f, flat.Volume, 3);
        Assert.Equal(0f, flat.Pan);
        var half = Playing(new Vector3(6f, 0f, 0f), blend: 0.5f);
        // Halfway between the flat gain of 1 and the spatial gain of 0.25 at this distance: (1 +
        // 0.25) / 2 = 0.625. The pan is likewise half of the 0.8 to 0.86 a full blend gives.
        Assert.Equal(0.625f, half.Volume, 2);
        Assert.InRange(half.Pan, 0.4f, 0.43f);
    }

    [Fact]
    public void AMovingSourceIsFollowedFrameByFrameAndAnEmitterLendsItsPlace()
    {
        var (voice, source) = PlayingFrom(new Vector3(-6f, 0f, 0f));
        source.transform.position = new Vector3(6f, 0f, 0f);
        host.Step();
        Assert.True(voice.Pan > 0.8f, "heard from the right once it has moved there");
        var door = new GameObject("Door");
        door.transform.position = new Vector3(-3f, 0f, 0f);
        source.emitter = door.transform;
        host.Step();
        Assert.True(voice.Pan < -0.8f, "heard from the door it was lent to");
    }
}
