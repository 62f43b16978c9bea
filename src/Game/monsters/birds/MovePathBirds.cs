using System.Collections;
using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game;

/// The start of the ride: a rider carrying the chick hands it over, and after the scene that
/// follows the pink bird runs its path while the player is carried along theirs, with the
/// chapter's chase music. Without the chick or the bird it only refuses.
public class MovePathBirds : Items
{
    public const int RideCheckpoint = 2;
    public const float SceneSeconds = 41f, RiderSpeed = 15f;
    /// Where the player looks once the carried stretch ends: pitch 0°, yaw −95°.
    public static readonly Vector2 LookAfterRide = new(0f, -95f);

    public BirdPinkRunController birdPinkRun = null!;

    private static readonly WaitForSeconds Scene = new(SceneSeconds);

    public override void MovePathWithBirds()
    {
        var gc = GameController.ins;
        if (!gc.birdPick.activeSelf || !gc.birdPlayer.activeSelf)
        {
            Sound("NotOpenDoorKey");
            return;
        }
        StartCoroutine(IEMoveBirdFollowPath());
    }

    /// The same ride, asking for neither the chick nor the bird.
    public void MoveBirdFollowPath() => StartCoroutine(IEMoveBirdFollowPath());

    private IEnumerator IEMoveBirdFollowPath()
    {
        var gc = GameController.ins;
        gc.vtSpawnAgain = RideCheckpoint;
        Sound("PickAndReleaseBirds");
        Sound("JellyfishTalk3");
        SetAll(setActiveConditionTrue, true);
        gc.checkBirdBild = false;
        gc.birdPick.SetActive(false);
        DisableBox();
        if (gc.CurrentPlayer is { } rider) rider.speed = 0f;
        PathRide.DroneButton(false);
        yield return Scene;
        if (AudioManager.ins is { } audio)
        {
            audio.sourceBackGroundIngame.mute = false;
            audio.PlayOther(ChaseMusic);
        }
        setAciveObj?.SetActive(true);
        birdPinkRun.RunPath(pathObj);
        if (gc.CurrentPlayer is { } player) PathRide.Carry(player, pathPlayer, ResetBoxPlayer);
    }

    /// The chapter's chase music, the same loop as the boss fight's.
    public const string ChaseMusic = "BGMBossMap2";

    /// Carries the player along `pathObj` with its colliders off; they stay off at the end.
    public void MovePlayerFollowPath()
    {
        if (GameController.ins.CurrentPlayer is not { } player) return;
        var follower = player.pathFollower!;
        if (pathObj != null) follower.path = pathObj;
        player.controller.enabled = false;
        if (player.capsuleCollider != null) player.capsuleCollider.enabled = false;
        PathRide.Follow(follower, ResetBoxPlayer);
    }

    public void ResetBoxBirds() => birdPinkRun.anim.SetBool(PreConsts.ANIM_RUN, false);

    public void ResetBoxPlayer()
    {
        PathRide.DroneButton(true);
        if (GameController.ins.CurrentPlayer is not { } player) return;
        PathRide.Release(player, LookAfterRide);
        player.speed = RiderSpeed;
    }
}
