/*
 * Checks that the music loops have a usable length, can be heard and wrap smoothly, and that the
 * effect table reuses the boss loop.
 */
using Hushfall.Content.Audio;

namespace Hushfall.Content.Tests.Audio;

public sealed class MusicLibraryTests
{
    [Theory]
    [InlineData(MusicLibrary.Menu)]
    [InlineData(MusicLibrary.InLevel)]
    [InlineData(MusicLibrary.Boss)]
    public void EachMusicLoopIsAudibleTwentyToFortySecondsLongAndWrapsWithoutAClick(string name)
    {
        var clip = new MusicLibrary().Get(name);

        Assert.Equal(name, clip.name);
        Assert.InRange(clip.length, 20f, 40f);
        ClipChecks.AssertAudible(clip);
        ClipChecks.AssertSeamless(clip);
    }

    [Fact]
    public void TheBossEffectIsTheBossMusicLoop()
    {
        // Both lookups go through this one instance, since Assert.Same compares references and
        // would reject an equal clip made separately.
        var music = new MusicLibrary();
        Assert.Same(music.Get(MusicLibrary.Boss), new SoundLibrary(music).Get("BGMBossMap2"));
    }
}
