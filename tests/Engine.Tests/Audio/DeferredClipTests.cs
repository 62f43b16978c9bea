/*
 * Checks when, where and how often a clip made by AudioClip.Later is really built. Made notes the
 * thread of each build in a list, so the list's length counts the builds and its entry tells the
 * caller's thread from a worker's.
 */
namespace Hushfall.Engine.Tests.Audio;

public class DeferredClipTests
{
    /// <summary>
    /// The lock is there because a prepared clip runs this on a worker. Four values in 2 channels
    /// are 2 frames, and at 100 Hz they last 0.02 s.
    /// </summary>
    private static AudioClip Made(string name, List<int> threads)
    {
        lock (threads) threads.Add(Environment.CurrentManagedThreadId);
        return new AudioClip(name, new float[] { 0.1f, -0.1f, 0.2f, -0.2f }, 2, 100);
    }

    [Fact]
    public void AClipMadeLaterIsMadeOnceWhereItIsFirstUsed()
    {
        var threads = new List<int>();
        var clip = AudioClip.Later("hum", () => Made("hum", threads));

        // Asking whether the clip is ready does not build it; reading samples below does.
        Assert.False(clip.IsReady);
        Assert.Empty(threads);
        Assert.Equal(2, clip.samples);
        Assert.Equal(0.02f, clip.length, 1e-6f);
        Assert.Equal(2, clip.channels);

        Assert.True(clip.IsReady);
        Assert.Equal([Environment.CurrentManagedThreadId], threads);
        Assert.Equal("hum", clip.name);
    }

    [Fact]
    public void APreparedClipIsMadeOnAWorkerAndOnlyOnce()
    {
        var threads = new List<int>();
        var clip = AudioClip.Later("drip", () => Made("drip", threads));

        clip.Prepare();
        clip.Prepare();
        SpinWait.SpinUntil(() => clip.IsReady, TimeSpan.FromSeconds(10));

        Assert.True(clip.IsReady);
        Assert.Equal(4, clip.Data.Length);
        var only = Assert.Single(threads);
        Assert.NotEqual(Environment.CurrentManagedThreadId, only);
    }

    [Fact]
    public void AClipThatCannotBeMadeFailsWhereItIsUsed()
    {
        var clip = AudioClip.Later("broken", () => throw new InvalidDataException("Sound 'broken' is not readable"));
        clip.Prepare();

        // Prepare lets the failure pass in silence; reading the data raises it with its own
        // exception type, not a wrapper.
        var e = Assert.Throws<InvalidDataException>(() => clip.Data);
        Assert.Contains("broken", e.Message);
    }
}
