/*
 * Moves a listener between rooms that each have a SoundBed and checks which bed is heard and how
 * strongly. Room builds a bed with its source and area, and StandAt puts the listener somewhere at
 * once and lets time run, so what is measured is the fade and not the walk. Other tests move a bed
 * after its area was set, and check when a distant bed may go to sleep.
 */
using System.Numerics;

namespace Hushfall.Engine.Tests.Audio;

public class SoundBedTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly GameObject listener = new("Listener");

    public SoundBedTests() => listener.AddComponent<Camera>();

    public void Dispose() => host.Dispose();

    /// Two rooms side by side along z, 10 m each, the doorway at z = 10.
    private SoundBed Room(string name, float z0)
    {
        var go = new GameObject(name);
        go.AddComponent<AudioSource>().clip = new AudioClip(name, new float[22050], 1, 22050);
        var bed = go.AddComponent<SoundBed>();
        bed.area = Bounds.FromMinMax(new Vector3(-5f, 0f, z0), new Vector3(5f, 4f, z0 + 10f));
        return bed;
    }

    /// <summary>
    /// The default of 2 s outlasts the 1.5 s fade, so levels have settled unless a test asks for
    /// less time.
    /// </summary>
    private void StandAt(float z, double seconds = 2.0)
    {
        listener.transform.position = new Vector3(0f, 1.6f, z);
        host.StepSeconds(seconds);
    }

    [Fact]
    public void TheBedOfTheRoomTheListenerIsInPlaysAndTheOtherIsSilent()
    {
        var first = Room("First", 0f);
        var second = Room("Second", 10f);
        StandAt(5f);
        AudioSource Source(SoundBed b) => b.GetComponent<AudioSource>()!;
        Assert.True(Source(first).isPlaying);
        Assert.Equal(first.volume, Source(first).volume, 3);
        Assert.False(Source(second).isPlaying);
        StandAt(16f);
        Assert.False(Source(first).isPlaying, "a bed left behind stops once faded out");
        Assert.Equal(1f, second.level01);
    }

    [Fact]
    public void WalkingThroughADoorwayCrossfadesOverTime()
    {
        var first = Room("First", 0f);
        var second = Room("Second", 10f);
        StandAt(5f);
        StandAt(11f, seconds: 0.5);
        // Half a second into a 1.5 s fade: on the way, not there yet.
        Assert.InRange(second.level01, 0.25f, 0.4f);
        // The first bed comes down as the second goes up: 0.5 / 1.5 is a third of the way, leaving
        // about 0.67.
        Assert.InRange(first.level01, 0.6f, 0.75f);
        host.StepSeconds(2.0);
        Assert.Equal(1f, second.level01);
        // The listener stands 1 m past the first room's edge at z = 10, and the bed settles at two
        // thirds instead of fading out. Position sets the level a bed heads for; time sets only
        // how fast it gets there.
        Assert.Equal(2f / 3f, first.level01, 2);
    }

    [Fact]
    public void ABedSetDownElsewhereAfterItsRoomWasGivenPlaysInTheRoomWhereItNowIs()
    {
        var bed = Room("Moved", 0f);
        // The area was given while the object stood at the origin, so it has to move along with
        // the object: the old place falls silent and x = 300 is heard.
        bed.transform.position = new Vector3(300f, 0f, 0f);

        StandAt(5f);
        Assert.Equal(0f, bed.level01);
        listener.transform.position = new Vector3(300f, 1.6f, 5f);
        host.StepSeconds(2.0);
        Assert.Equal(1f, bed.level01);
    }

    [Fact]
    public void AFarBedSleepsOnlyOnceItHasFadedOutAndWakesAsTheListenerComesBack()
    {
        host.Runtime.GetSystem<RenderWorld>().fogDensity = 0.035f;
        var bed = Room("Far", 0f);
        StandAt(5f);
        // Straight out past the fog: the bed is still fading when the view leaves.
        listener.transform.position = new Vector3(0f, 1.6f, 400f);
        host.Step(2);
        Assert.True(bed.level01 > 0f);
        // Sleeping now would freeze the fade halfway, so the bed stays awake while it has any
        // level left.
        Assert.Equal(0, FarSleep.Current.Asleep);

        host.StepSeconds(2.0);
        Assert.Equal(0f, bed.level01);
        Assert.False(bed.GetComponent<AudioSource>()!.isPlaying);
        Assert.Equal(1, FarSleep.Current.Asleep);

        // The listener's return has to wake the bed, since a sleeping one could not raise its own
        // level.
        StandAt(5f);
        Assert.Equal(1f, bed.level01);
    }
}
