using System.Collections;
using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game;

/// The chaser of the last chapter's final stretch: it runs after the player and catches anyone
/// within reach, until the end volume says the player has got away.
public class GrumokChaiseMap3 : Behaviour
{
    public const float CatchDistance = 7f;

    public NavAgent navAgent = null!;
    public TargetFollower targetFollower = null!;
    /// The catch view.
    public GameObject cam = null!;
    public bool checkLose;
    /// Once set it never catches.
    public bool checkWinPlayer;

    private static readonly WaitForSeconds Attacking = new(2.5f);

    protected override void OnEnable()
    {
        cam.SetActive(false);
        if (GameController.ins.CurrentPlayer is { } player) targetFollower.target = player.transform;
        checkLose = false;
    }

    // It stays off when its chapter comes back after a loss; only the revive's own restart, or
    // the chase's start, switches it on.
    protected override void OnDisable() => gameObject.SetActive(false);

    protected override void Update()
    {
        var target = targetFollower.target;
        if (checkLose || checkWinPlayer || target == null || target.gameObject.IsDestroyed) return;
        if (Vector3.Distance(transform.position, target.position) < CatchDistance) StartCoroutine(IECheckLosePlayer());
    }

    private IEnumerator IECheckLosePlayer()
    {
        if (checkLose) yield break;
        checkLose = true;
        cam.SetActive(true);
        targetFollower.target = transform;
        var gc = GameController.ins;
        gc.birdPlayer.SetActive(false);
        gc.checkBirdPlayer = false;
        MonsterSteps.StopStepSound();
        MonsterSteps.FreezeJoystick();
        Scares.Stinger("GrumokJumpScare");
        yield return Attacking;
        gc.LoseAttempt();
    }
}
