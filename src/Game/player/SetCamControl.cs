using System.Numerics;
using Hushfall.Engine;
using Hushfall.Engine.UI;

namespace Hushfall.Game;

/// Turns the view pivot from the look area's drag, at the stored sensitivity. Cut-ins take the
/// view away and give it back.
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
        if (moveCamPath) return;
        float k = Time.deltaTime * (Prefs.SAVESENDITIVITY + 0.1f) * sensitivityCam;
        var drag = LookDrag();
        tempCamTarget.X -= drag.Y * k;
        tempCamTarget.Y += drag.X * k;
        tempCamTarget.X = Mathf.Clamp(tempCamTarget.X, minCamAngle, maxCamAngle);
        camTarget.rotation = Quaternion.Euler(tempCamTarget.X, tempCamTarget.Y, 0f);
    }

    // The right stick looks too, scaled to feel like a steady drag.
    private Vector2 LookDrag()
    {
        var drag = touchField?.TouchDist ?? Vector2.Zero;
        return drag + Input.rightStick * StickLookPixelsPerFrame;
    }

    private const float StickLookPixelsPerFrame = 12f;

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
        var button = hud.btnChangeCamDrone?.GetComponent<Button>();
        if (button != null) button.enabled = false;
    }

    public void SetCamTargetTrue()
    {
        var hud = UIManager.ins.gamePlay;
        hud.floatingJoystick?.gameObject.SetActive(true);
        var button = hud.btnChangeCamDrone?.GetComponent<Button>();
        if (button != null) button.enabled = true;
        camTarget.gameObject.SetActive(true);
    }
}
