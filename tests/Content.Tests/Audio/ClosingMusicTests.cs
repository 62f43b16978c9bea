/*
 * Measures the closing music's samples against the course it should take: dread, climb, blow,
 * quiet, then sunrise. The measuring tests share one library and one lazily fetched clip, while
 * the test of background preparation builds its own library, because it needs a clip that is not
 * ready yet. Loudness turns a stretch of seconds into decibels, so the tests compare sections
 * rather than single samples.
 */
using Hushfall.Content.Audio;
using Hushfall.Game;

namespace Hushfall.Content.Tests.Audio;

public sealed class ClosingMusicTests
{
    private static readonly SoundLibrary Library = new();
    private static readonly Lazy<AudioClip> Score = new(() => Library.Get(SoundLibrary.ClosingMusic));

    [Fact]
    public void TheClosingMusicIsAMinuteOfMusicThatEndsBeforeTheChapterDoes()
    {
        var clip = Score.Value;

        Assert.Equal(SoundLibrary.ClosingMusic, clip.name);
        Assert.False(Library.IsLooped(SoundLibrary.ClosingMusic));
        Assert.True(Library.IsMusic(SoundLibrary.ClosingMusic));
        // Started with the scene, it has ended by the time the cover is up and the panel cuts sound off.
        Assert.InRange(clip.length, 45f, BoxEndGameMap3.SceneSeconds + BoxEndGameMap3.CoverSeconds);
    }

    [Fact]
    public void TheClosingMusicNeitherClipsNorSitsOffCentreAndStartsAndEndsInSilence()
    {
        var d = Score.Value.Data;
        var rate = Score.Value.frequency;

        Assert.InRange(ClipChecks.Peak(d), 0.5f, 0.9f);
        Assert.InRange(d.Average(), -1e-3, 1e-3);
        // Only the first 8 samples are checked, so the music may rise quickly as long as it does
        // not begin with a jump.
        Assert.True(ClipChecks.Peak(d.AsSpan(0, 8)) < 0.01f, "it starts with a click");
        // rate / 20 samples are the last 50 ms, which must have faded to under 2% of full scale.
        Assert.True(ClipChecks.Peak(d.AsSpan(d.Length - rate / 20)) < 0.02f, "it is cut off instead of dying away");
    }

    [Fact]
    public void TheClosingMusicGrowsFromDreadToTheBlowFallsQuietAndSwellsAtSunrise()
    {
        float dread = Loudness(0f, 12f), climb = Loudness(18f, 24f), blow = Loudness(24f, 25f),
            after = Loudness(25f, 27f), sunrise = Loudness(36f, 50f);

        // Margins are in decibels: 2 dB is about 1.26 times the RMS, and the 6 dB asked of the
        // sunrise is about twice.
        Assert.True(climb > dread + 2f, $"the climb ({climb:0.0} dB) is no louder than the dread ({dread:0.0} dB)");
        Assert.True(blow > climb, $"the blow ({blow:0.0} dB) does not stand out of the climb ({climb:0.0} dB)");
        Assert.True(after < dread, $"the quiet after the blow ({after:0.0} dB) is not quiet ({dread:0.0} dB before)");
        Assert.True(sunrise > dread + 6f, $"the sunrise ({sunrise:0.0} dB) does not open up from the dread ({dread:0.0} dB)");
    }

    [Fact]
    public void TheClosingMusicIsMadeOnlyWhenAskedForAndThenOffTheCallersThread()
    {
        // The shared library may already have made its clip, which would defeat the check that Get
        // alone leaves it unready.
        var library = new SoundLibrary();
        var clip = library.Get(SoundLibrary.ClosingMusic);
        Assert.False(clip.IsReady);

        library.Prepare(SoundLibrary.ClosingMusic);

        // Polls for at most 30 seconds, so a preparation that never finishes fails the assertion
        // below instead of hanging the run.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!clip.IsReady && waited.Elapsed < TimeSpan.FromSeconds(30)) Thread.Sleep(10);
        Assert.True(clip.IsReady);
        Assert.Same(clip, library.Get(SoundLibrary.ClosingMusic));
    }

    [Theory]
    [InlineData(SoundLibrary.ClosingMusic, true)]
    [InlineData(MusicLibrary.Boss, true)]
    [InlineData("Thunder", false)]
    [InlineData("GrumokEndMap3", false)]
    public void OnlyTheMusicRowsOfTheTableAnswerToTheMusicSettings(string name, bool music)
    {
        Assert.Equal(music, Library.IsMusic(name));
    }

    /// <summary>
    /// RMS of the stretch in decibels relative to a level of 1, so half the RMS reads about 6 dB
    /// lower and pure silence gives negative infinity. Loudness(24, 25) measures rate samples
    /// starting at sample 24 * rate.
    /// </summary>
    private static float Loudness(float from, float to)
    {
        var rate = Score.Value.frequency;
        var rms = ClipChecks.Rms(Score.Value.Data.AsSpan((int)(from * rate), (int)((to - from) * rate)));
        return 20f * MathF.Log10(rms);
    }
}
