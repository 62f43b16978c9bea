/*
 * Checks that sources keep proper time on a back end that makes no sound. The host steps 0.05 s a
 * frame and the clip lasts 44100 / 44100 = 1 s, so 20 frames play it once through.
 */
using Hushfall.Engine;

namespace Hushfall.Engine.Tests.Audio;

public class SilentAudioTests : IDisposable
{
    private readonly HeadlessHost host = new(0.05f);
    private readonly AudioClip second = new("beep", new float[44100], 1, 44100);

    public void Dispose() => host.Dispose();

    private AudioSource Source(bool loop = false)
    {
        var s = new GameObject("speaker").AddComponent<AudioSource>();
        s.clip = second;
        s.loop = loop;
        return s;
    }

    [Fact]
    public void APlayingSourceStopsWhenItsClipHasRunOutInRealTime()
    {
        var s = Source();
        s.Play();
        host.Step(10);
        Assert.True(s.isPlaying);
        Assert.Equal(0.5f, s.time, 3);
        // 21 frames make 1.05 s, just over the clip's length.
        host.Step(11);
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void PlayRestartsAPlayingSourceAndLoopsKeepGoing()
    {
        var s = Source();
        s.Play();
        host.Step(15);
        s.Play();
        // 1.5 s have passed since the first Play but 0.75 s since the second, so it still plays
        // only because Play began again at zero.
        host.Step(15);
        Assert.True(s.isPlaying);

        var looped = Source(loop: true);
        looped.Play();
        // 70 frames are 3.5 s: three full rounds and 0.5 s of the fourth.
        host.Step(70);
        Assert.True(looped.isPlaying);
        Assert.Equal(0.5f, looped.time, 3);
    }

    [Fact]
    public void TimeScaleDoesNotSlowSoundButPausingTheBackendHoldsIt()
    {
        var s = Source();
        s.Play();
        Time.timeScale = 0f;
        host.Step(10);
        Assert.Equal(0.5f, s.time, 3);

        host.Runtime.Backends.Audio.Paused = true;
        // Two seconds would outlast the clip. A paused source reports that it is not playing, yet
        // keeps its position and carries on from 0.5 s afterwards.
        host.Step(40);
        Assert.False(s.isPlaying);
        host.Runtime.Backends.Audio.Paused = false;
        Assert.True(s.isPlaying);
        Assert.Equal(0.5f, s.time, 3);
    }

    [Fact]
    public void DisablingASourceStopsIt()
    {
        var s = Source(loop: true);
        s.Play();
        s.gameObject.SetActive(false);
        // Switching the object back on does not resume the sound.
        s.gameObject.SetActive(true);
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void VolumeIsClampedAndAClipMustBeWholeFrames()
    {
        var s = Source();
        s.volume = 3f;
        Assert.Equal(1f, s.volume);
        // Three values cannot be shared out evenly over two channels.
        Assert.Throws<ArgumentException>(() => new AudioClip("odd", new float[3], 2, 44100));
    }
}
