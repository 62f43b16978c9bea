using Hushfall.Engine;

namespace Hushfall.Game;

/// One row of a sound table: a name callers use and the clip it plays.
[Serializable]
public class Sound
{
    public string name = "";
    public int number;
    public AudioClip? clip;
    public float volume = 1f;
    public float pitch = 1f;
    public bool loop;
    public bool playAwake;

    public Sound() { }

    public Sound(string names, AudioClip c, bool l)
    {
        name = names;
        clip = c;
        loop = l;
    }
}
