using Hushfall.Content.Audio;

namespace Hushfall.Content.Tests.Audio;

public sealed class MusicLibraryTests
{
    [Theory]
    [InlineData(MusicLibrary.Menu)]
    [InlineData(MusicLibrary.InLevel)]
    [InlineData(MusicLibrary.Boss)]
    public void Each_music_loop_is_audible_twenty_to_forty_seconds_long_and_wraps_without_a_click(string name)
    {
        var clip = new MusicLibrary().Get(name);

        Assert.Equal(name, clip.name);
        Assert.InRange(clip.length, 20f, 40f);
        ClipChecks.AssertAudible(clip);
        ClipChecks.AssertSeamless(clip);
    }

    [Fact]
    public void The_boss_effect_is_the_boss_music_loop()
    {
        var music = new MusicLibrary();
        Assert.Same(music.Get(MusicLibrary.Boss), new SoundLibrary(music).Get("BGMBossMap2"));
    }
}
