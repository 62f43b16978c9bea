/*
 * Plays one music and one effects source and follows their voice volumes while the mixer ducks the
 * music, holds it down and lets it recover.
 */
namespace Hushfall.Engine.Tests.Audio;

public class MusicDuckTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly AudioClip loop = new("loop", new float[22050], 1, 22050);

    public void Dispose() => host.Dispose();

    private AudioSource Playing(AudioChannel channel)
    {
        var s = new GameObject(channel.ToString()).AddComponent<AudioSource>();
        (s.clip, s.loop, s.channel) = (loop, true, channel);
        s.Play();
        return s;
    }

    /// <summary>
    /// Voices are numbered in the order they were started: 0 is the music, 1 the effect.
    /// </summary>
    private IAudioVoice VoiceOf(int index) => ((SilentAudioBackend)host.Runtime.Backends.Audio).Voices[index];

    [Fact]
    public void AStingerDucksOnlyTheMusicHoldsItDownThenLetsItBack()
    {
        Playing(AudioChannel.Music);
        Playing(AudioChannel.Effects);
        var mixer = host.Runtime.GetSystem<AudioMixer>();
        host.Step();
        mixer.Duck(0.7f, hold: 1f, recover: 2f);
        // A duck of 0.7 leaves 1 - 0.7 = 0.3, with no frame needed to get there.
        Assert.Equal(0.3f, VoiceOf(0).Volume, 3);
        Assert.Equal(1f, VoiceOf(1).Volume, 3);
        host.StepSeconds(0.9);
        Assert.Equal(0.3f, VoiceOf(0).Volume, 3);
        host.StepSeconds(1.1);
        // After 2 s the hold is over and half the recovery done: 0.3 + 0.7 / 2 = 0.65.
        Assert.InRange(VoiceOf(0).Volume, 0.55f, 0.75f);
        host.StepSeconds(1.5);
        Assert.Equal(1f, VoiceOf(0).Volume, 3);
    }
}
