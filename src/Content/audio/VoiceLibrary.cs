/*
 * Loads the spoken lines from an embedded table once, at construction, then answers lookups from a
 * dictionary keyed by name. A line's name also forms its clip's resource name, so renaming a row
 * means renaming its .ogg resource too.
 */
using System.Diagnostics.CodeAnalysis;
using Hushfall.Engine;

namespace Hushfall.Content.Audio;

/// Every spoken line, with its caption and its clip. The lines are read from the same table that
/// tools/make-sounds.py speaks them from, so a caption and its voice cannot drift apart.
public sealed class VoiceLibrary
{
    private const string TableResource = "Hushfall.Content.Audio.voice-lines.tsv";

    private readonly Dictionary<string, VoiceLine> byName;
    private readonly ClipCache clips = new(static name => OggClips.Load(ResourceName(name), name));

    public VoiceLibrary()
    {
        Lines = ReadTable();
        // Names match case-sensitively, and a name repeated in the table throws here, so
        // construction fails.
        byName = Lines.ToDictionary(l => l.Name, StringComparer.Ordinal);
    }

    public IReadOnlyList<VoiceLine> Lines { get; }

    public static string ResourceName(string name) => $"Hushfall.Content.Audio.Voice.{name}.ogg";

    public bool TryGetLine(string name, [NotNullWhen(true)] out VoiceLine? line) => byName.TryGetValue(name, out line);

    public VoiceLine Line(string name) =>
        TryGetLine(name, out var line) ? line : throw new KeyNotFoundException($"No voice line named '{name}'.");

    /// <summary>
    /// Going through `Line` first makes an unknown name throw `KeyNotFoundException` before the
    /// cache is asked.
    /// </summary>
    public AudioClip Clip(string name) => clips.Get(Line(name).Name);

    private static VoiceLine[] ReadTable()
    {
        using var stream = typeof(VoiceLibrary).Assembly.GetManifestResourceStream(TableResource)
            ?? throw new FileNotFoundException($"The voice line table '{TableResource}' is not embedded.", TableResource);
        using var reader = new StreamReader(stream);
        var lines = new List<VoiceLine>();
        while (reader.ReadLine() is { } row)
        {
            if (row.Length == 0 || row.StartsWith('#')) continue;
            var cells = row.Split('\t');
            // Split keeps empty cells, so a row without a second caption still needs its third
            // tab: "a\tb\tc" gives 3 cells and throws, "a\tb\tc\t" gives 4 and a null
            // `SecondCaption`.
            if (cells.Length != 4) throw new InvalidDataException($"Voice line row needs 4 tab-separated cells: '{row}'.");
            lines.Add(new VoiceLine(cells[0], cells[1], cells[2], cells[3].Length == 0 ? null : cells[3]));
        }
        return [.. lines];
    }
}
