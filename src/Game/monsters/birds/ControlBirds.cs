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
    /// From 5 up the rider looks down far enough to see the ground as close ahead as a walker's
    /// 35 degrees from 3 up do, and so the bird under it and a chick at its feet.
    public const float RidingMaxPitch = 50f;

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
    /// still touches the floor; the view is higher and may tilt further down.
    public static void Ride(PlayerMovement player)
    {
        var controller = player.controller;
        controller.height = RidingHeight;
        controller.center = new Vector3(0f, RidingHeight / 2f, 0f);
        if (player.capsuleCollider != null) player.capsuleCollider.height = RidingHeight;
        player.camTarget.transform.localPosition = RidingView;
        player.setCamControl.maxCamAngle = RidingMaxPitch;
    }
}
