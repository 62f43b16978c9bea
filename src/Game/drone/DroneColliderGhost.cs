using Hushfall.Engine;

namespace Hushfall.Game;

/// An obstacle that gives way to the drone: the first touch of the drone removes it, while the
/// player on foot still finds it in the way.
public class DroneColliderGhost : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PreConsts.TAG_DRONE)) gameObject.SetActive(false);
    }
}
