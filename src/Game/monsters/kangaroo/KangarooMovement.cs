using System.Collections;
using System.Numerics;
using Hushfall.Engine;
using Hushfall.Engine.UI;

namespace Hushfall.Game;

/// The kangaroo once woken walks as the player's mirror image: whichever way the player walks,
/// it walks the opposite way at its own speed, so the player steers it by walking.
public class KangarooMovement : Behaviour
{
    public CharacterController controller = null!;
    public PlayerMovement? playerMovement;
    public Animator anim = null!;
    public GameObject body = null!;
    public float speed = 15f;
    public Vector3 move;
    public float gravity = -10f;
    public float smoothTime = 0.1f;
    public Vector3 velocity;
    public GameObject? camTarget;
    public bool isGrounded;
    public bool canMove;
    public GameObject cam = null!;
    public float _currentVelocity;
    public FloatingJoystick? joystick;

    // The transform version a settled sleep left: until it is woken or put somewhere else it lies
    // still, and moving its capsule (sweeps, tree updates) would change nothing.
    private int restingAt = -1;
    private const float SettledSquared = 1e-8f;

    protected override void OnEnable()
    {
        joystick = UIManager.ins.gamePlay.floatingJoystick;
        restingAt = -1;
        // Top level, so that the chapter's own moves and deactivation do not carry it along.
        transform.SetParent(null);
        StartCoroutine(IESetCamKangaroo());
    }

    // The player of this attempt is spawned in the same frame as a revive re-enables us.
    private IEnumerator IESetCamKangaroo()
    {
        yield return null;
        var player = GameController.ins.playerMovement;
        if (player == null || player.IsDestroyed) yield break;
        playerMovement = player;
        camTarget = player.camTarget;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (!canMove && transform.version == restingAt)
        {
            // What the skipped fall would have gathered, so a wake-up starts as it always did.
            if (!isGrounded) velocity.Y += gravity * dt;
            return;
        }
        var from = transform.position;
        if (canMove && camTarget != null && playerMovement != null && !playerMovement.IsDestroyed)
        {
            var mirrored = playerMovement.move;
            move = new Vector3(-mirrored.X, 0.1f, -mirrored.Z);
        }
        if (canMove)
        {
            bool walking = move.X != 0f || move.Z != 0f;
            if (walking) Turn(MathF.Atan2(move.X, move.Z) * Mathf.Rad2Deg, dt);
            anim.SetBool(PreConsts.ANIM_RUN, walking);
        }
        controller.Move(move * speed * dt);
        if (!isGrounded) velocity.Y += gravity * dt;
        controller.Move(velocity * dt);
        bool settled = !canMove && move == Vector3.Zero && controller.isGrounded && Vector3.DistanceSquared(from, transform.position) < SettledSquared;
        restingAt = settled ? transform.version : -1;
    }

    private void Turn(float heading, float dt)
    {
        var t = body.transform;
        float yaw = Mathf.SmoothDampAngle(t.eulerAngles.Y, heading, ref _currentVelocity, smoothTime, dt);
        t.rotation = Quaternion.Euler(0f, yaw, 0f);
    }
}
