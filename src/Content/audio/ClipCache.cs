using Hushfall.Engine;

namespace Hushfall.Content.Audio;

/// Makes each named clip the first time it is asked for and keeps it: start-up makes nothing.
internal sealed class ClipCache(Func<string, AudioClip> make)
{
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);

    public AudioClip Get(string name)
    {
        if (!clips.TryGetValue(name, out var clip)) clips[name] = clip = make(name);
        return clip;
    }
}
