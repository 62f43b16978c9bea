using Hushfall.Content.Audio;
using Hushfall.Game;

namespace Hushfall.Content.Tests.Audio;

public sealed class VoiceLibraryTests
{
    private static readonly VoiceLibrary Library = new();

    /// Every caption the game shows with the voice line it is recorded as, from the game's own
    /// table: the items' remarks and the caption volumes' lines.
    public static TheoryData<string, string> GameLines()
    {
        var rows = new TheoryData<string, string>();
        foreach (var (voice, caption) in SpeechLines.Remarks) rows.Add(voice, caption);
        foreach (var kind in Enum.GetValues<Speech>())
            if (SpeechLines.Of(kind) is { Voice: { } voice } line && !SpeechLines.Remarks.ContainsKey(voice)) rows.Add(voice, line.Caption);
        return rows;
    }

    [Theory]
    [MemberData(nameof(GameLines))]
    public void EveryLineHasItsCaptionAndASpokenClipAsLongAsTheWordsNeed(string name, string caption)
    {
        var line = Library.Line(name);
        Assert.Equal(caption, line.Caption);

        var clip = Library.Clip(name);
        Assert.Equal(name, clip.name);
        ClipChecks.AssertAudible(clip);
        // Speech runs at roughly 8 to 20 characters a second; the clip adds a short lead-in and a reverb tail.
        var characters = caption.Length + (line.SecondCaption?.Length ?? 0);
        Assert.InRange(clip.length, characters / 20f, characters / 8f + 2.5f);
    }

    [Fact]
    public void TheTwoPartRemarkCarriesItsSecondCaptionAndSpeaksItAfterTheFirstCaptionChanges()
    {
        var line = Library.Line("voiceCharacter12");
        Assert.Equal("USE YOUR TONGUE TO HIT THE CANNON, WEIRD! AND HAD TO SHOOT MANY TIMES TO HANDLE IT, SO HARD !", line.SecondCaption);

        // The caption changes 5.3 s in; the clip must still be speaking well after that.
        var clip = Library.Clip("voiceCharacter12");
        var lateStart = (int)(7f * clip.frequency);
        Assert.True(ClipChecks.Rms(clip.Data.AsSpan(lateStart, clip.frequency)) > 0.02f);
    }

    [Fact]
    public void TheLibraryListsExactlyTheGameLinesAndOnlyOneHasASecondCaption()
    {
        var expected = GameLines().Select(row => (string)row[0]).Order(StringComparer.Ordinal);
        Assert.Equal(expected, Library.Lines.Select(l => l.Name).Order(StringComparer.Ordinal));
        Assert.Equal("voiceCharacter12", Assert.Single(Library.Lines, l => l.SecondCaption != null).Name);
    }

    [Theory]
    [InlineData("voicecharacter1")]
    [InlineData("map1VoiceC16")]
    [InlineData("PickKey")]
    public void UnknownLineNamesAreRefusedByName(string name)
    {
        Assert.False(Library.TryGetLine(name, out _));
        Assert.Contains($"'{name}'", Assert.Throws<KeyNotFoundException>(() => Library.Clip(name)).Message);
    }
}
