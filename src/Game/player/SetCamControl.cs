using System.Numerics;
using Hushfall.Engine;
using Hushfall.Engine.UI;

namespace Hushfall.Game;

/// Turns the view pivot from the look area's drag (or the locked mouse) and the right stick, at the
/// stored sensitivity (see `LookRate`). Cut-ins take the view away and give it back.
public class SetCamControl : Behaviour
{
    public Transform body = null!;
    public Vector2 tempCamTarget;
    public float minCamAngle = -15f;
    public float maxCamAngle = 35f;
    public float sensitivityCam = 30f;
    public TouchLookArea? touchField;
    public Transform camTarget = null!;
    public bool moveCamPath;

    protected override void OnEnable() => touchField = UIManager.ins.gamePlay.fixedTouchField;

    protected override void Update()
    {
        // A paused game's view stands still, as it did when the turn was scaled by the frame time.
        if (moveCamPath || Time.timeScale <= 0f) return;
        float k = LookRate.DegreesPerPixel(sensitivityCam);
        var drag = LookDrag();
        if (GameOptions.InvertY.On) drag.Y = -drag.Y;
        tempCamTarget.X -= drag.Y * k;
        tempCamTarget.Y += drag.X * k;
        tempCamTarget.X = Mathf.Clamp(tempCamTarget.X, minCamAngle, maxCamAngle);
        camTarget.rotation = Quaternion.Euler(tempCamTarget.X, tempCamTarget.Y, 0f);
    }

    // This frame's drag in pixels; the right stick looks too, as a steady drag, at the pad's own
    // sensitivity rather than the mouse's. A drag that turns an object is not a look.
    private Vector2 LookDrag()
    {
        var drag = RotateOnDragSmooth.Held != null ? Vector2.Zero : (touchField?.TouchDist ?? Vector2.Zero) * LookRate.PointerShare;
        float stick = LookRate.StickPixelsPerSecond * Time.deltaTime * GameOptions.PadLookSensitivity.Value / GameOptions.MouseSensitivity;
        return drag + Input.rightStick * stick;
    }

    public void SetCamTargetFalse()
    {
        var hud = UIManager.ins.gamePlay;
        camTarget.gameObject.SetActive(false);
        AudioManager.ins?.StopOtherJumpAndMove("Step");
        if (hud.floatingJoystick != null)
        {
            hud.floatingJoystick.ResetAndHide();
            hud.floatingJoystick.gameObject.SetActive(false);
        }
        PathRide.DroneButton(false);
    }

    public void SetCamTargetTrue()
    {
        var hud = UIManager.ins.gamePlay;
        hud.floatingJoystick?.gameObject.SetActive(true);
        PathRide.DroneButton(true);
        camTarget.gameObject.SetActive(true);
    }
}
