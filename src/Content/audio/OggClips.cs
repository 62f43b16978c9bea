/*
 * Turns a Vorbis stream into an AudioClip held wholly in memory: Load opens an embedded resource
 * and disposes its stream, while Decode reads whatever stream its caller supplies.
 */
using Hushfall.Engine;
using NVorbis;

namespace Hushfall.Content.Audio;

/// Decodes the OGG Vorbis sounds embedded in this assembly.
public static class OggClips
{
    /// Decodes the embedded resource `resourceName`; the clip takes `clipName`, or the resource name.
    public static AudioClip Load(string resourceName, string? clipName = null)
    {
        using var stream = typeof(OggClips).Assembly.GetManifestResourceStream(resourceName)
            ?? throw new FileNotFoundException($"No embedded sound named '{resourceName}' in {typeof(OggClips).Assembly.GetName().Name}.", resourceName);
        return Decode(stream, clipName ?? resourceName);
    }

    public static AudioClip Decode(Stream stream, string clipName)
    {
        try
        {
            // The stream stays open afterwards, since it belongs to the caller.
            using var reader = new VorbisReader(stream, closeOnDispose: false);
            var data = new float[reader.TotalSamples * reader.Channels];
            var read = 0;
            // One call may return fewer floats than asked for, so reading goes on until the buffer
            // is full or nothing more comes.
            int n;
            while (read < data.Length && (n = reader.ReadSamples(data, read, data.Length - read)) > 0) read += n;
            if (read == 0) throw new InvalidDataException("it holds no audio");
            // Drops the unfilled tail and any partial frame: 7 floats read in stereo leave 6.
            Array.Resize(ref data, read - read % reader.Channels);
            return new AudioClip(clipName, data, reader.Channels, reader.SampleRate);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The no-audio error thrown above is wrapped here too, so it also names the clip.
            throw new InvalidDataException($"Sound '{clipName}' is not readable OGG Vorbis: {e.Message}", e);
        }
    }
}
