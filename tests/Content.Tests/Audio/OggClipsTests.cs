/*
 * Checks Ogg decoding with a recording embedded in the content assembly, both whole and cut short,
 * and checks that failures name the resource or clip concerned.
 */
using Hushfall.Content.Audio;

namespace Hushfall.Content.Tests.Audio;

public sealed class OggClipsTests
{
    [Fact]
    public void AMissingResourceIsReportedByItsName()
    {
        var error = Assert.Throws<FileNotFoundException>(() => OggClips.Load("Hushfall.Content.Audio.Voice.nobody.ogg"));
        Assert.Contains("Hushfall.Content.Audio.Voice.nobody.ogg", error.Message);
    }

    /// <summary>
    /// The cut stream keeps the first 120 bytes of a real recording, so it begins as valid Ogg and
    /// fails only once decoding is under way.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenStreams => new()
    {
        { "empty", [] },
        { "not ogg", "RIFF....WAVEfmt "u8.ToArray() },
        { "cut inside its headers", RealOgg()[..120] },
    };

    [Theory]
    [MemberData(nameof(BrokenStreams))]
    public void ACorruptStreamIsReportedByItsClipName(string what, byte[] bytes)
    {
        var error = Assert.Throws<InvalidDataException>(() => OggClips.Decode(new MemoryStream(bytes), what));
        Assert.Contains($"'{what}'", error.Message);
    }

    [Fact]
    public void ARealStreamDecodesToMonoAtItsOwnRate()
    {
        var clip = OggClips.Decode(new MemoryStream(RealOgg()), "line");
        Assert.Equal((1, 22050), (clip.channels, clip.frequency));
        ClipChecks.AssertAudible(clip);
    }

    /// <summary>
    /// Reads a voice line's embedded resource into memory. The name must match a resource in the
    /// assembly that holds OggClips, or the stream is null and the copy throws.
    /// </summary>
    private static byte[] RealOgg()
    {
        using var stream = typeof(OggClips).Assembly.GetManifestResourceStream(VoiceLibrary.ResourceName("voiceCharacter5"))!;
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
