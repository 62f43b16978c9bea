/*
 * Each frame Update moves the controller up to twice: first by the stick's walk, then by
 * `velocity`, which gravity and Jump change. The ground probe sits between the two and picks jump
 * or gravity. With `canMove` off, the walk and the probe are skipped, so `isGrounded` keeps its
 * last answer while the second move still runs. `velocity` lasts across frames, and PathRide.Carry
 * zeroes it before a ride.
 */
using System.Numerics;
using Hushfall.Engine;
using Hushfall.Engine.UI;

namespace Hushfall.Game;

/// Walks the player's capsule from the on-screen joystick relative to where the view looks, with
/// gravity and a jump on a separate vertical velocity.
public class PlayerMovement : Behaviour
{
    public CharacterController controller = null!;
    public CapsuleCollider? capsuleCollider;
    public SetCamControl setCamControl = null!;
    public PathFollower? pathFollower;
    public float speed = 15f;
    public Vector3 move;
    public float gravity = -10f;
    public float jumpHeight = 2f;
    public Vector3 velocity;
    public GameObject camTarget = null!;
    public Transform groundCheck = null!;
    public int groundLayer = Physics.DefaultRaycastLayers;
    public bool isGrounded;
    public float distance = 0.4f;
    public bool editor;
    public bool canMove;
    public bool checkMoveFan;
    public FloatingJoystick? joystick;

    protected override void OnEnable()
    {
        canMove = true;
        joystick = UIManager.ins.gamePlay.floatingJoystick;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        // The debug key swaps the stick for the keyboard axes; nothing in this class swaps back.
        if (DebugKeys.Down(Key.Z)) editor = true;
        if (canMove)
        {
            float h, v, d;
            if (editor)
            {
                h = Input.GetAxis(Input.Horizontal);
                v = Input.GetAxis(Input.Vertical);
                d = -0.01f;
            }
            else
            {
                h = joystick?.Horizontal ?? 0f;
                v = joystick?.Vertical ?? 0f;
                d = -0.1f;
            }
            var view = camTarget.transform;
            move = h * view.right + v * view.forward;
            if (checkMoveFan)
            {
                float z = move.Z;
                // Applied to world Z, after the view has turned the input. Forward 0.8 becomes
                // 0.4, backward -0.5 becomes -0.6, and a Z of exactly zero becomes `d`, so an idle
                // player drifts: -0.1 at speed 15 is 1.5 units a second.
                z = z > 0f ? z * 0.5f : z < 0f ? z * 1.2f : d;
                move.Z = z;
            }
            move.Y = 0.1f;
            // The vertical part is its own constant, so changing `move.Y` above does not change
            // this step.
            controller.Move(new Vector3(move.X * speed * dt, 0.1f * speed * dt, move.Z * speed * dt));
            isGrounded = Physics.CheckSphere(groundCheck.position, distance, groundLayer);
            if (isGrounded)
            {
                if (JumpPressed()) Jump();
            }
            else velocity.Y += gravity * dt;
        }
        else
        {
            // While the drone flies, Space lifts the drone; the parked player stays put.
            if (isGrounded)
            {
                if (JumpPressed() && !GameController.ins.moveDrone) Jump();
            }
            else velocity.Y += gravity * dt;
        }
        controller.Move(velocity * dt);
    }

    private static bool JumpPressed() => InputBindings.Current.Pressed(GameAction.Jump);

    public void Jump()
    {
        if (!isGrounded) return;
        AudioManager.ins?.PlayOther("Jump");
        // The launch speed that peaks at `jumpHeight`: 2 * -2 * -10 = 40, whose root is about 6.3,
        // and 40 / (2 * 10) gives back 2 units. Gravity must stay negative, or the root of a
        // negative number makes the velocity NaN.
        velocity.Y = MathF.Sqrt(jumpHeight * -2f * gravity);
    }
}
