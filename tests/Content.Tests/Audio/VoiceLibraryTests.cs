using Hushfall.Content.Audio;

namespace Hushfall.Content.Tests.Audio;

public sealed class VoiceLibraryTests
{
    private static readonly VoiceLibrary Library = new();

    /// Every spoken line the game plays, with the caption shown with it, as the game writes them.
    public static TheoryData<string, string> GameLines => new()
    {
        { "voiceCharacter1", "HMM.. A CUBE, HAVE WHEEL AND RAIL. SO IT CAN MOVE ! THE ONES ABOVE... CAN I USE A DRONE TO PUSH IT?" },
        { "voiceCharacter2", "A RECESS IN THE WALL... AND SOMETHING INSIDE." },
        { "voiceCharacter3", "THIS ITEM CAN HELP THE DRONE'S CAMERA SEE MORE CLEARLY.THAT GOOD !" },
        { "voiceCharacter4", "THE ROCKET ? I HAVE TO SHOOT SOME MONSTER AGAIN ?" },
        { "voiceCharacter5", "WHO THAT ?" },
        { "voiceCharacter6", "AS MUCH AS POSSIBLE. LOOKS LIKE IT WILL BE A HARD-CORE MONSTER !" },
        { "voiceCharacter7", "GRUMOK DRONE INTO AIR-VENT ? THAT MEANS... THE DRONE CAN FLY INTO .." },
        { "voiceCharacter8", "THE WIND CAN AFFECT MY JUMPING.NEED TO WAIT FOR THE WIND TO STOP SO THAT I DON'T JUMP IN THE WRONG PLACE." },
        { "voiceCharacter9", "HIDE AND SEEK ? IS IT RELATED TO THE SOUND JUST NOW IN THE VENT?" },
        { "voiceCharacter10", "THERE IS NOTHING SUGGESTIVE HERE. IS THERE ANY OTHER WAY?" },
        { "voiceCharacter11", "THE COLORED NUMBERS... 1 2 3 4... IS THIS THE ORDER OF COLORS?" },
        { "voiceCharacter12", "CANNON AND ROCKET... I KNOW HOW TO USE IT. BUT THIS MONSTER... IS TURTLE OR GECKO... OR BOTH ?" },
        { "map1VoiceC1", "THIS PLACE IS TOO BIG, I NEED SUPPORT. DRONE FOR EXAMPLE !" },
        { "map1VoiceC2", "FIND 2 BATTERIES FOR REMOTE" },
        { "map1VoiceC3", "THE LAST ONE AND CAN START PLAY.WHERE ARE YOU, LITTLE BATTERY ?" },
        { "map1VoiceC4", "LOOKS LIKE IT'S NECESSARY TO USE A DRONE WITH THIS THING" },
        { "map1VoiceC5", "HA...CAN REACH THINGS ON HIGH WITH THIS DRONE" },
        { "map1VoiceC6", "THIS PLACE NEEDS TO BE CLEANED" },
        { "map1VoiceC7", "THOSE CRAYONS NEED TO BE PUT IN HERE" },
        { "map1VoiceC8", "WOW... I CLEANED IT UP, DIDN'T I ?" },
        { "map1VoiceC9", "I DID IT ! NOW, WHAT IS MY REWARD ?" },
        { "map1VoiceC10", "NO WAY ! WHERE COULD IT BE LEFT?" },
        { "map1VoiceC11", "I CAN'T FLY, AND SOMETHING MUST BE HERE." },
        { "map1VoiceC12", "WHAT A STRANGE DESIGN ! NEED DRONE TO USE ELEVATOR." },
        { "map1VoiceC13", "THERE'S SOMETHING INSIDE, AND THIS GLASS IS FRAGILE" },
        { "map1VoiceC14", "OMG...THIS ISN'T A LIVING CREATURE, IS IT?" },
        { "map1VoiceC15", "THIS PLACE IS SO EMPTY, THERE MUST BE SOMETHING USEFUL" },
    };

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
        var expected = GameLines.Select(row => (string)row[0]).Order(StringComparer.Ordinal);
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
