using System.Collections;
using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game;

/// The last chapter's end: the chaser is sent away, the player is carried along the final path
/// to watch the closing scene, the cover falls and the chapter is won, 57 s after entering.
public class BoxEndGameMap3 : Behaviour
{
    public const float ArriveSeconds = 2f, SceneSeconds = 50f, CoverSeconds = 5f;
    /// Where the player looks when the final ride ends: pitch 0°, yaw 180°.
    public static readonly Vector2 LookAtTheEnd = new(0f, 180f);

    public GrumokChaiseMap3 grumokChaiseMap3 = null!;
    /// The chaser's last destination.
    public Transform posMoveEndGrumok = null!;
    /// The final ride's waypoint path.
    public Transform? pathPlayer;
    /// Shown when the ride ends: the closing scene's cast.
    public GameObject[] enemyActive = Array.Empty<GameObject>();
    public Animator birdEnd = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PreConsts.TAG_PLAYER)) StartCoroutine(IEEndGame());
    }

    private IEnumerator IEEndGame()
    {
        var box = GetComponent<BoxCollider>();
        if (box != null) box.enabled = false;
        grumokChaiseMap3.targetFollower.target = posMoveEndGrumok;
        grumokChaiseMap3.checkWinPlayer = true;
        MonsterSteps.FreezeJoystick();
        var gc = GameController.ins;
        gc.birdPlayer.SetActive(false);
        gc.checkBirdPlayer = false;
        AudioManager.ins?.StopOther(MovePathBirds.ChaseMusic);
        MonsterSteps.StopStepSound();
        MovePathEnd();
        yield return new WaitForSeconds(ArriveSeconds);
        yield return new WaitForSeconds(SceneSeconds);
        UIManager.ins.gamePlay.uIEndGame.SetActive(true);
        birdEnd.SetBool(PreConsts.ANIM_RUN, true);
        yield return new WaitForSeconds(CoverSeconds);
        ChapterCompletion.CompleteChapter();
    }

    public void MovePathEnd()
    {
        grumokChaiseMap3.gameObject.SetActive(false);
        PathRide.DroneButton(false);
        if (GameController.ins.CurrentPlayer is not { } player) return;
        Colliders(player, false);
        player.speed = 0f;
        PathRide.Carry(player, pathPlayer, ResetBoxPlayer);
    }

    public void ResetBoxPlayer()
    {
        foreach (var o in enemyActive) o.SetActive(true);
        if (GameController.ins.CurrentPlayer is not { } player) return;
        Colliders(player, true);
        PathRide.Release(player, LookAtTheEnd);
    }

    private static void Colliders(PlayerMovement player, bool on)
    {
        if (player.capsuleCollider != null) player.capsuleCollider.enabled = on;
        player.controller.enabled = on;
    }
}
