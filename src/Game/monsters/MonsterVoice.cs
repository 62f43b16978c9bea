using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game;

/// A monster's own sound, looped on its object and louder the nearer the player is, so it can be
/// heard coming before it is seen. A catch may switch the source off; then it stays quiet.
public class MonsterVoice : Behaviour
{
    public AudioSource source = null!;
    /// Where it fades to nothing.
    public float maxDistance = 30f;
    public float loudest = 1f;

    protected override void OnEnable()
    {
        source.loop = true;
        source.volume = 0f;
        source.Play();
    }

    protected override void OnDisable() => source.Stop();

    protected override void Update()
    {
        var player = MonsterSteps.Player;
        float near = player == null ? 0f : 1f - Vector3.Distance(player.position, transform.position) / maxDistance;
        // Squared, so it swells only as it comes close.
        source.volume = loudest * MathF.Max(0f, near) * MathF.Max(0f, near);
    }
}
