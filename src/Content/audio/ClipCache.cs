using Hushfall.Engine;

namespace Hushfall.Content.Audio;

/// Hands out each named clip at once, the same clip every time, and starts making its samples on
/// a worker thread: asking for every sound while a scene builds costs the main thread nothing. A
/// clip asked for without `prepare` is made when first prepared or used.
internal sealed class ClipCache(Func<string, AudioClip> make)
{
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);

    public AudioClip Get(string name, bool prepare = true)
    {
        if (!clips.TryGetValue(name, out var clip)) clips[name] = clip = AudioClip.Later(name, () => make(name));
        if (prepare) clip.Prepare();
        return clip;
    }
}
