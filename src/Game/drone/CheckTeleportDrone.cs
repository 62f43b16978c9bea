using Hushfall.Engine;

namespace Hushfall.Game;

/// A volume along the player's route: walking through it makes drone point `id` the teleport
/// destination and reveals the next volume, so the called drone keeps up with the player.
public class CheckTeleportDrone : Behaviour
{
    public GameObject? locationNext;
    public int id;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PreConsts.TAG_PLAYER)) return;
        locationNext?.SetActive(true);
        gameObject.SetActive(false);
        if (MapController.ins is { } map) map.locationTeleport = id;
    }
}
