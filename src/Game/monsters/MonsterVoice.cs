using Hushfall.Engine;

namespace Hushfall.Game;

/// A monster's own sound, looped from where it is: fainter with distance and from its side of the
/// listener, so it is heard coming before it is seen. A catch may switch the source off.
public class MonsterVoice : Behaviour
{
    public AudioSource source = null!;
    /// Where it fades to nothing, and within what it is at full strength.
    public float maxDistance = 30f, minDistance = 2f;

    protected override void OnEnable()
    {
        source.loop = true;
        source.spatialBlend = 1f;
        source.minDistance = minDistance;
        source.maxDistance = maxDistance;
        source.Play();
    }

    protected override void OnDisable() => source.Stop();
}
