using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game;

/// Climbing on the green bird: walking into it while it rests puts the player on its back for
/// good, taller and looking from higher up. At any other moment it does nothing, nor while it is
/// catching someone; a player already standing at it when the rest begins climbs on then.
public class ControlBirds : Items
{
    public const float RidingHeight = 6f;
    public static readonly Vector3 RidingView = new(0f, 5f, 0f);

    public BirdGreenController birdGreen = null!;

    protected override void OnTriggerEnter(Collider other) => Mount(other);

    protected override void OnTriggerStay(Collider other) => Mount(other);

    private void Mount(Collider other)
    {
        if (!other.CompareTag(PreConsts.TAG_PLAYER) || !birdGreen.waitMove || birdGreen.checkLose || !birdGreen.gameObject.activeSelf) return;
        var gc = GameController.ins;
        gc.birdPlayer.SetActive(true);
        gc.checkBirdPlayer = true;
        if (MapController.ins is { } map) map.earnedRide = true;
        birdGreen.gameObject.SetActive(false);
        if (gc.CurrentPlayer is { } player) Ride(player);
        SetAll(setActiveConditionTrue, true);
    }

    /// The rider's body and view: the capsule grows upwards from the feet, so the ground probe
    /// still touches the floor.
    public static void Ride(PlayerMovement player)
    {
        var controller = player.controller;
        controller.height = RidingHeight;
        controller.center = new Vector3(0f, RidingHeight / 2f, 0f);
        if (player.capsuleCollider != null) player.capsuleCollider.height = RidingHeight;
        player.camTarget.transform.localPosition = RidingView;
    }
}
