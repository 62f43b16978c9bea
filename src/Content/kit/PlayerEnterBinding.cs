using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.Content.Kit;

/// Binds a trigger on the same object to an operation of the scene: each time the player walks
/// in (or is found inside when the trigger comes back on), `onEnter` runs.
public sealed class PlayerEnterBinding : Behaviour
{
    public Action onEnter = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PreConsts.TAG_PLAYER)) onEnter();
    }
}
