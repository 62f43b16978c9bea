using System.Collections;
using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game;

/// The chasing monster. Each physics step it patrols its active segment's waypoints back and
/// forth, spots a player within 10 whom nothing solid hides from its eyes and hunts them, or
/// stands guard; a player within 5 is caught, and the kind's kill sequence ends the attempt.
public class EnemyController : Behaviour
{
    public const float SpotDistance = 10f, CatchDistance = 5f, WaypointReached = 2f, StandReached = 0.2f, SameX = 0.1f;
    /// Where its sight line ends on the player: their chest.
    public const float PlayerChest = 1f;
    /// The music's jolt when a patrol first sees the player.
    public const string SpottedStinger = "StingerSpotted";

    public TargetFollower targetFollower = null!;
    public CameraShake cameraShake = null!;
    public NavAgent navAgent = null!;
    public PointMove[] pointMoves = Array.Empty<PointMove>();
    public MonsterName monsterName;
    public MonsterType monsterType;
    public Animator anim = null!;
    public GameObject camEnemy = null!;
    public int indexMove;
    public bool canMove;
    public bool reverseMove;
    public bool movePlayer;
    public bool isEndGame;
    public int indexCountMove;
    /// How high its eyes are over its feet, where its sight line starts.
    public float eyeHeight = 1.7f;

    private static readonly WaitForSeconds SegmentPause = new(0.5f);

    protected override void OnEnable()
    {
        reverseMove = false;
        isEndGame = false;
        indexCountMove = 0;
        indexMove = 0;
        camEnemy.SetActive(false);
        navAgent.enabled = true;
        targetFollower.enabled = true;
    }

    protected override void Start() => SetTargetStarGame();

    protected override void FixedUpdate() => ChangeTarget();

    /// The first destination, by state.
    public void SetTargetStarGame()
    {
        switch (monsterName)
        {
            case MonsterName.MOVE2POINT: targetFollower.target = Waypoint(indexCountMove, indexMove); break;
            case MonsterName.CHASE: targetFollower.target = MonsterSteps.Player; break;
            case MonsterName.STANDSTILL: targetFollower.target = transform; break;
        }
    }

    /// One step of the state machine.
    public void ChangeTarget()
    {
        var target = targetFollower.target;
        if (target != null && target.gameObject.IsDestroyed) target = null;
        if (target != null && MathF.Abs(transform.position.X - target.position.X) >= SameX) canMove = true;
        var player = MonsterSteps.Player;
        switch (monsterName)
        {
            case MonsterName.MOVE2POINT:
                if (movePlayer) return;
                // The player it hunted is gone (a revive spawned a new one): back to the patrol.
                if (target == null)
                {
                    targetFollower.target = Waypoint(indexCountMove, indexMove);
                    return;
                }
                if (Distance(target) <= WaypointReached)
                {
                    NextWaypoint();
                    return;
                }
                if (player != null && Distance(player) <= SpotDistance && !isEndGame && (target == player || Sees(player))) Spot(player);
                if (player != null && Distance(player) <= CatchDistance && GameController.ins.inGame && !isEndGame) KillEndGame();
                break;
            case MonsterName.CHASE:
                // After a revive the old player is gone: hunt the new one.
                targetFollower.target = player;
                if (player != null && Distance(player) <= CatchDistance && !isEndGame) KillEndGame();
                break;
            case MonsterName.STANDSTILL:
                if (player != null && Distance(player) <= CatchDistance && !isEndGame) KillEndGame();
                if (target != null && Distance(target) <= StandReached)
                {
                    canMove = false;
                    anim.SetBool(PreConsts.ANIM_RUN, false);
                    // Asked for every step; restarting it each time would freeze it on its first pose.
                    if (!anim.IsInState(PreConsts.ANIM_ATTACK)) anim.Play(PreConsts.ANIM_ATTACK);
                }
                break;
        }
        if (canMove)
        {
            navAgent.canMove = true;
            anim.SetBool(PreConsts.ANIM_RUN, true);
        }
        target = targetFollower.target;
        if (target != null && !target.gameObject.IsDestroyed && MathF.Abs(transform.position.X - target.position.X) <= SameX)
            anim.SetBool(PreConsts.ANIM_RUN, false);
    }

    // Asked every step while the player is near; the jolt is for the moment it first sees them.
    private void Spot(Transform player)
    {
        if (targetFollower.target != player) Scares.Stinger(SpottedStinger);
        targetFollower.target = player;
    }

    // A player behind shelving or a wall is hidden, however near; the hunt, once begun, goes on
    // round corners.
    private bool Sees(Transform player)
    {
        var eye = transform.position + new Vector3(0f, eyeHeight, 0f);
        var line = player.position + new Vector3(0f, PlayerChest, 0f) - eye;
        float length = line.Length();
        if (length < 1e-3f) return true;
        return !Physics.Raycast(eye, line / length, out var hit, length) || hit.transform.IsChildOf(player);
    }

    private void NextWaypoint()
    {
        int last = pointMoves[indexCountMove].point.Length - 1;
        int step;
        if (indexMove >= last)
        {
            reverseMove = true;
            step = -1;
        }
        else if (indexMove == 0)
        {
            reverseMove = false;
            step = 1;
        }
        else step = reverseMove ? -1 : 1;
        indexMove += step;
        targetFollower.target = Waypoint(indexCountMove, indexMove);
        canMove = false;
    }

    /// The catch: the monster stops, its view takes over and its kind's sequence ends the attempt.
    public void KillEndGame()
    {
        var gc = GameController.ins;
        gc.loseGame = true;
        PopupManager.ins.itemRewardsPopup.HideAndDisplay(false);
        camEnemy.SetActive(true);
        navAgent.enabled = false;
        targetFollower.enabled = false;
        gc.inGame = false;
        if (gc.CurrentPlayer is { } player) player.speed = 0f;
        anim.SetBool(PreConsts.ANIM_RUN, false);
        StartCoroutine(IeEndGame());
        movePlayer = false;
        isEndGame = true;
    }

    private IEnumerator IeEndGame()
    {
        cameraShake.ShakeCamera();
        switch (monsterType)
        {
            case MonsterType.BIRDS:
                anim.Play(PreConsts.ANIM_ATTACK);
                yield return new WaitForSeconds(2f);
                anim.Play(PreConsts.ANIM_KILL);
                yield return new WaitForSeconds(1.5f);
                break;
            case MonsterType.REDMONSTER:
                anim.Play(PreConsts.ANIM_ATTACK);
                yield return new WaitForSeconds(3f);
                anim.Play(PreConsts.ANIM_KILL);
                yield return new WaitForSeconds(1f);
                anim.Play(PreConsts.ANIM_RUN);
                break;
            case MonsterType.BLUEMONSTER:
                anim.Play(PreConsts.ANIM_ATTACK);
                yield return new WaitForSeconds(2f);
                anim.Play(PreConsts.ANIM_KILL);
                yield return new WaitForSeconds(1f);
                break;
            case MonsterType.OGRUN:
                yield return new WaitForSeconds(1f);
                anim.Play(PreConsts.ANIM_ATTACK);
                yield return new WaitForSeconds(2f);
                break;
            case MonsterType.SKRELL:
                var voice = GetComponent<AudioSource>();
                if (voice != null) voice.enabled = false;
                anim.Play(PreConsts.ANIM_ATTACK);
                yield return new WaitForSeconds(2f);
                break;
        }
        var map = MapController.ins;
        if (map != null)
            foreach (var o in map.setActiveTrueObj) o.SetActive(false);
        GameController.ins.LoseAttempt();
    }

    /// Moves the patrol on to the next segment: the monster waits 0.5 s at the first waypoint of
    /// the segment it leaves, then walks the new one from its second waypoint.
    public void SetPosEnemy()
    {
        indexMove = 0;
        indexCountMove += 1;
        navAgent.enabled = false;
        targetFollower.enabled = false;
        navAgent.Warp(Waypoint(indexCountMove - 1, 0).position);
        StartCoroutine(IeWaitMovePath());
    }

    private IEnumerator IeWaitMovePath()
    {
        yield return SegmentPause;
        navAgent.enabled = true;
        targetFollower.enabled = true;
        monsterName = MonsterName.MOVE2POINT;
        canMove = true;
        targetFollower.target = Waypoint(indexCountMove - 1, indexMove);
    }

    /// Sends the monster back to the first waypoint of its first segment.
    public void SendHome() => targetFollower.target = Waypoint(0, 0);

    private Transform Waypoint(int segment, int index) => pointMoves[segment].point[index];

    private float Distance(Transform other) => Vector3.Distance(transform.position, other.position);
}
