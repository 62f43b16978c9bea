using Hushfall.Content.Audio.Synth;
using Hushfall.Engine;

namespace Hushfall.Content.Audio;

/// The music loops: the home screen's, the one under a chapter, and the boss fight's.
public sealed class MusicLibrary
{
    public const string Menu = "MenuMusic";
    public const string InLevel = "LevelMusic";
    /// Played through the effect table by the chapters with a boss, under this name.
    public const string Boss = "BGMBossMap2";

    /// Each file runs this many seconds past its loop; the extra is faded over the start when loaded
    /// (tools/make-sounds.py writes it).
    public const float LoopTail = 2f;

    private readonly ClipCache clips = new(static name => Loop(OggClips.Load(ResourceName(name), name)));

    public static IReadOnlyList<string> Names { get; } = [Menu, InLevel, Boss];

    // All three start being made on workers as soon as the library exists.
    public MusicLibrary()
    {
        foreach (var name in Names) clips.Get(name);
    }

    public static string ResourceName(string name) => $"Hushfall.Content.Audio.Music.{name}.ogg";

    /// Every music clip loops.
    public AudioClip Get(string name) =>
        Names.Contains(name, StringComparer.Ordinal) ? clips.Get(name) : throw new KeyNotFoundException($"No music named '{name}'.");

    private static AudioClip Loop(AudioClip decoded) =>
        new Signal(decoded.Data, decoded.frequency).Loop(LoopTail).Centre(loop: true).ToClip(decoded.name);
}
