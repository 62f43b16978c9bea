/*
 * While enabled, listens to the joystick's press and release events; both handlers switch the
 * remote's Animator through SwingRemote, and the step sound runs from one event to the other.
 */
using Hushfall.Engine;
using Hushfall.Engine.UI;

namespace Hushfall.Game;

/// The game's part of the walking stick: footsteps while it is held on foot, and the remote
/// control in the player's hand swinging along.
public class JoystickSteps : Behaviour
{
    public FloatingJoystick joystick = null!;

    private const string Step = "Step";
    /// <summary>
    /// Held in fields so that OnDisable removes the very delegates OnEnable added, however often
    /// the component is toggled.
    /// </summary>
    private Action? pressed, released;

    protected override void OnEnable()
    {
        pressed ??= Pressed;
        released ??= Released;
        joystick.OnPressed.AddListener(pressed);
        joystick.OnReleased.AddListener(released);
    }

    protected override void OnDisable()
    {
        joystick.OnPressed.RemoveListener(pressed!);
        joystick.OnReleased.RemoveListener(released!);
    }

    private static void Pressed()
    {
        var gc = GameController.ins;
        SwingRemote(gc, true);
        // No step starts while the drone control is active, yet Released stops the sound
        // unconditionally, so one begun on foot still ends if the drone took over meanwhile.
        if (!gc.droneControl.activeSelf) AudioManager.ins?.PlayOther(Step);
    }

    private static void Released()
    {
        SwingRemote(GameController.ins, false);
        AudioManager.ins?.StopOtherJumpAndMove(Step);
    }

    private static void SwingRemote(GameController gc, bool on)
    {
        if (!gc.remoteControl.activeSelf) return;
        var swing = gc.remoteControl.GetComponent<Animator>();
        if (swing != null) swing.enabled = on;
    }
}
