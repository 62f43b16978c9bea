using System.Collections;
using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game;

/// The green bird hunts the player over the walkable grid and catches whoever it sees straight
/// ahead. The spot volumes send it to fixed places while the player hides; each time it reaches
/// where it was going it rests, and a rest is the moment the player can climb on.
public class BirdGreenController : Behaviour
{
    public const float SightRange = 10f, EyeHeight = 1f, ReachedDistance = 1f;
    /// A rest this close to the player is announced: nothing else shows that it has stopped, and
    /// its three seconds are the only time it can be climbed on.
    public const float RestCueRange = 14f;
    public const string RestCue = "It stopped to rest! {0}: walk into it from behind and climb on, quick.";
    public const string SettleSound = "BirdSettles";

    public int layerMask = Physics.DefaultRaycastLayers;
    public NavAgent navAgent = null!;
    public Animator animator = null!;
    public TargetFollower targetFollower = null!;
    /// The fixed spots, indexed by the spot volumes' `idCheck`.
    public GameObject[] targetNotFollow = Array.Empty<GameObject>();
    /// The catch view.
    public GameObject cam = null!;
    /// Lit only while it rests: the sign, seen and heard without captions, that it can be climbed on now.
    public GameObject? restGlow;
    /// Inside a volume where no spot may claim it.
    public bool notGround;
    public bool checkLose;
    /// Resting after reaching where it was going.
    public bool waitMove;

    private string? restCue;

    private static readonly WaitForSeconds Waking = new(0.5f), Rest = new(3f), Attacking = new(2.5f);

    protected override void OnEnable()
    {
        StartCoroutine(IEMovePlayer());
        checkLose = false;
        // A rest cut short by the chapter's deactivation must not leave it resting for good, nor
        // the catch's stop (itself as its destination) start a rest the moment it comes back.
        waitMove = false;
        targetFollower.target = null;
        cam.SetActive(false);
        restGlow?.SetActive(false);
        navAgent.enabled = true;
        targetFollower.enabled = true;
    }

    private IEnumerator IEMovePlayer()
    {
        yield return Waking;
        animator.SetBool(PreConsts.ANIM_RUN, true);
        FollowPlayer();
    }

    /// The player becomes where it goes, if there is one.
    public void FollowPlayer()
    {
        if (GameController.ins.CurrentPlayer is { } player) targetFollower.target = player.transform;
    }

    protected override void Update()
    {
        var target = targetFollower.target;
        if (!waitMove && target != null && !target.gameObject.IsDestroyed
            && Vector3.Distance(transform.position, target.position) < ReachedDistance)
        {
            animator.SetBool(PreConsts.ANIM_RUN, false);
            StartCoroutine(IECheckMove());
        }
        var eye = transform.position + new Vector3(0f, EyeHeight, 0f);
        if (!checkLose && Physics.Raycast(eye, transform.forward, out var hit, SightRange, layerMask, QueryTriggers.Ignore)
            && hit.transform.CompareTag(PreConsts.TAG_PLAYER))
            StartCoroutine(IECheckLosePlayer());
    }

    private IEnumerator IECheckMove()
    {
        if (waitMove) yield break;
        waitMove = true;
        // The stop at a catch (itself as its destination) is no rest to announce.
        if (!checkLose) BeginRestSigns();
        yield return Rest;
        EndRestSigns();
        FollowPlayer();
        animator.SetBool(PreConsts.ANIM_RUN, true);
        waitMove = false;
    }

    // Climbed on (or its chapter gone) mid-rest: the rest's coroutine stops here, and its signs must not stay up.
    protected override void OnDisable() => EndRestSigns();

    private void BeginRestSigns()
    {
        restGlow?.SetActive(true);
        AudioManager.ins?.PlayOtherAt(SettleSound, transform);
        if (GameController.ins.CurrentPlayer is not { } player
            || Vector3.Distance(player.transform.position, transform.position) > RestCueRange) return;
        restCue = string.Format(System.Globalization.CultureInfo.InvariantCulture, RestCue, KeyHint.KeyName(GameAction.WalkForward, Input.lastDevice));
        UIManager.ins.gamePlay.UpdateTextSpeech(restCue, null);
    }

    // A caption outlives the rest; left up, it would still say "rest" while the bird hunts.
    private void EndRestSigns()
    {
        restGlow?.SetActive(false);
        var hud = UIManager.ins?.gamePlay;
        if (restCue != null && hud != null && hud.panelTextConditions.activeSelf && hud.textConditions.text == restCue) hud.panelTextConditions.SetActive(false);
        restCue = null;
    }

    // Marked caught at once: a sighting every frame must not restart the attack from its first frame.
    private IEnumerator IECheckLosePlayer()
    {
        if (checkLose) yield break;
        checkLose = true;
        EndRestSigns();
        cam.SetActive(true);
        targetFollower.target = transform;
        MonsterSteps.StopStepSound();
        animator.Play(PreConsts.ANIM_ATTACK);
        MonsterSteps.FreezeJoystick();
        yield return Attacking;
        GameController.ins.LoseAttempt();
    }
}
