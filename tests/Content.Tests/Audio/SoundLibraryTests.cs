/*
 * Holds the sound library to the GameEffects table, which lists effect names and whether they
 * loop. Names are compared in both directions, so adding, renaming or removing a sound means
 * changing the library, the table and the NameSound enum together. Further tests cover the
 * samples, exact name lookup, reuse of clips and the shape of the thunder.
 */
using Hushfall.Content.Audio;

namespace Hushfall.Content.Tests.Audio;

public sealed class SoundLibraryTests
{
    private static readonly SoundLibrary Library = new();

    /// Every effect the game hands to the sound manager, as the game spells it, and whether its row loops.
    /// The looped ones are only ever stopped explicitly.
    public static TheoryData<string, bool> GameEffects => new()
    {
        { "Step", true }, { "Jump", false }, { "PickKey", false }, { "CollectItem", false }, { "CollectKey", false },
        { "OpenDoor", false }, { "OpenDoorKey", false }, { "OpenDoorNotKey", false }, { "NotOpenDoorKey", false },
        { "OpenRoad", true }, { "MoveEvelator", false }, { "MoveEvelatorBlue", true }, { "DropItem", false },
        { "ScannerShort", false }, { "ScannerLong", false }, { "CorrectCheckLamp", false }, { "WrongCheckLamp", false },
        { "PressPassword", false }, { "LightOn", false }, { "BreakGlass", false }, { "BrokenGlass", false },
        { "HelloWendo", false }, { "ColliderItem", false }, { "WinBlow", true }, { "PropImpact", false },
        { "Trolley", false }, { "RocketLaunch", false }, { "ExplosionRocket", false }, { "ScareSkrell", false },
        { "JellyfishOpenEyes", false }, { "JellyfishTalk", false }, { "JellyfishTalk2", false }, { "JellyfishTalk3", false },
        { "KnockDoor", false }, { "GrumokVoice", true }, { "BGMBossMap2", true }, { "BossStep1", false },
        { "BossStep2", false }, { "ChaserSteps", true }, { "KangarooAttack", false }, { "KangarooStep", false }, { "BirdsKill", false },
        { "PickAndReleaseBirds", false }, { "BirdSettles", false }, { "BirdsDie", true }, { "GrumokJumpScare", false }, { "GrumokEndMap3", false },
        { "LoseScreen", false }, { "WinScreen", false }, { "OpenPaper", false }, { SoundLibrary.Click, false },
        { "Thunder", false }, { "StingerWake", false }, { "StingerFigure", false }, { "StingerSpotted", false }, { "Rain", true },
    };

    [Fact]
    public void TheSoundNamesADesignerPicksFromAreExactlyTheTablesSounds()
    {
        // Both sides are sorted because only membership matters; an enum member without a sound,
        // or a sound without a member, makes the sequences differ.
        var picked = Enum.GetNames<Hushfall.Game.NameSound>().Order();
        Assert.Equal(Library.Names.Order(), picked);
    }

    [Theory]
    [MemberData(nameof(GameEffects))]
    public void EveryGameEffectIsAnAudibleClipOfSaneLengthWithItsLoopFlag(string name, bool loops)
    {
        var clip = Library.Get(name);

        Assert.Equal(name, clip.name);
        Assert.Equal(1, clip.channels);
        // The 40 second ceiling is why the closing music, at least 45 seconds long, is not a row
        // of GameEffects.
        Assert.InRange(clip.length, 0.02f, 40f);
        ClipChecks.AssertAudible(clip);
        // The mean of the samples must be near zero; a constant offset would waste headroom and
        // click when the clip starts or stops.
        Assert.InRange(clip.Data.Average(), -1e-3, 1e-3);
        Assert.Equal(loops, Library.IsLooped(name));
        // One-shot clips are exempt, as their end is never joined to their start.
        if (loops) ClipChecks.AssertSeamless(clip);
    }

    [Fact]
    public void TheLibraryHoldsNoNameTheGameDoesNotUse()
    {
        // The closing music has tests of its own and is appended here, otherwise it would count as
        // a name nobody uses.
        var expected = GameEffects.Select(row => (string)row[0]).Append(SoundLibrary.ClosingMusic).Order(StringComparer.Ordinal);
        Assert.Equal(expected, Library.Names.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// The names differ from real ones by case, by spelling (the table has MoveEvelatorBlue), by
    /// belonging to the voice lines, or by being empty. None may fall back to a similar sound.
    /// </summary>
    [Theory]
    [InlineData("pickkey")]
    [InlineData("MoveElevatorBlue")]
    [InlineData("voiceCharacter1")]
    [InlineData("")]
    public void NamesAreExactAndUnknownOnesAreRefusedByName(string name)
    {
        Assert.False(Library.Contains(name));
        var error = Assert.Throws<KeyNotFoundException>(() => Library.Get(name));
        Assert.Contains($"'{name}'", error.Message);
        Assert.Throws<KeyNotFoundException>(() => Library.IsLooped(name));
    }

    [Fact]
    public void AClipIsMadeOnceAndThenReused()
    {
        // Assert.Same needs one instance from both calls, so equal samples in two separate clips
        // would not pass.
        var library = new SoundLibrary();
        Assert.Same(library.Get("PickKey"), library.Get("PickKey"));
    }

    [Fact]
    public void MakingAClipAgainGivesTheSameSamples()
    {
        // Two new libraries are used because a single one would return its stored clip and prove
        // nothing about repeatable synthesis.
        Assert.Equal(new SoundLibrary().Get("BreakGlass").Data, new SoundLibrary().Get("BreakGlass").Data);
    }

    [Fact]
    public void TheThunderCracksFirstAndRollsOnForSeconds()
    {
        var clip = Library.Get("Thunder");
        var rate = clip.frequency;
        // RMS between two times in seconds: Rms(2, 2.5) covers half a second of samples starting
        // at 2 * rate.
        float Rms(float from, float to) => ClipChecks.Rms(clip.Data.AsSpan((int)(from * rate), (int)((to - from) * rate)));

        Assert.InRange(clip.length, 5f, 12f);
        Assert.True(Rms(0f, 0.5f) > Rms(2f, 2.5f), "the crack is not the loudest part");
        // A tenth of the crack's RMS is 20 dB below it, so the rumble may fade but must still be
        // heard after three seconds.
        Assert.True(Rms(3f, 4f) > Rms(0f, 0.5f) * 0.1f, "the rumble does not roll on");
    }
}
