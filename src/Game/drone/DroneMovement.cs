using System.Numerics;
using Hushfall.Engine;
using Hushfall.Engine.UI;

namespace Hushfall.Game;

/// Flies the drone once the remote control and both batteries are found: the stick moves it along
/// its camera's axes, so looking up and pushing forward climbs; the rise and sink keys move it
/// straight up and down. No gravity: a released stick leaves it hovering where it is.
public class DroneMovement : Behaviour
{
    public CharacterController controller = null!;
    public SetCamControl setCamControl = null!;
    public float speed = 15f;
    public Vector3 move;
    public GameObject camTarget = null!;
    public bool editor;
    public bool canMove;
    public FloatingJoystick? joystick;

    protected override void OnEnable() => joystick = UIManager.ins.gamePlay.floatingJoystick;

    protected override void Update()
    {
        if (DebugKeys.Down(Key.Z)) editor = true;
        if (!canMove) return;
        float h, v;
        if (editor)
        {
            h = Input.GetAxis(Input.Horizontal);
            v = Input.GetAxis(Input.Vertical);
        }
        else
        {
            h = joystick?.Horizontal ?? 0f;
            v = joystick?.Vertical ?? 0f;
        }
        var view = camTarget.transform;
        move = h * view.right + v * view.forward + Lift() * Vector3.UnitY;
        controller.Move(move * speed * Time.deltaTime);
    }

    // A keyboard or pad has no third stick axis, so height gets its own keys.
    private static float Lift()
    {
        var bindings = InputBindings.Current;
        return (bindings.Held(GameAction.DroneUp) ? 1f : 0f) - (bindings.Held(GameAction.DroneDown) ? 1f : 0f);
    }
}
