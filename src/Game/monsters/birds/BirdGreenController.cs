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

    public int layerMask = Physics.DefaultRaycastLayers;
    public NavAgent navAgent = null!;
    public Animator animator = null!;
    public TargetFollower targetFollower = null!;
    /// The fixed spots, indexed by the spot volumes' `idCheck`.
    public GameObject[] targetNotFollow = Array.Empty<GameObject>();
    /// The catch view.
    public GameObject cam = null!;
    /// Inside a volume where no spot may claim it.
    public bool notGround;
    public bool checkLose;
    /// Resting after reaching where it was going.
    public bool waitMove;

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
        string? cue = AnnounceRest();
        yield return Rest;
        EndRestCue(cue);
        FollowPlayer();
        animator.SetBool(PreConsts.ANIM_RUN, true);
        waitMove = false;
    }

    // The stop at a catch (itself as its destination) is no rest to announce.
    private string? AnnounceRest()
    {
        if (checkLose || GameController.ins.CurrentPlayer is not { } player
            || Vector3.Distance(player.transform.position, transform.position) > RestCueRange) return null;
        string key = InputBindings.Current.Label(GameAction.WalkForward).ToUpperInvariant();
        string cue = string.Format(System.Globalization.CultureInfo.InvariantCulture, RestCue, key);
        UIManager.ins.gamePlay.UpdateTextSpeech(cue, null);
        return cue;
    }

    // A caption outlives the rest; left up, it would still say "rest" while the bird hunts.
    private static void EndRestCue(string? cue)
    {
        var hud = UIManager.ins.gamePlay;
        if (cue != null && hud.panelTextConditions.activeSelf && hud.textConditions.text == cue) hud.panelTextConditions.SetActive(false);
    }

    // Marked caught at once: a sighting every frame must not restart the attack from its first frame.
    private IEnumerator IECheckLosePlayer()
    {
        if (checkLose) yield break;
        checkLose = true;
        cam.SetActive(true);
        targetFollower.target = transform;
        MonsterSteps.StopStepSound();
        animator.Play(PreConsts.ANIM_ATTACK);
        MonsterSteps.FreezeJoystick();
        yield return Attacking;
        GameController.ins.LoseAttempt();
    }
}
