using System.Numerics;
using Hushfall.Engine;
using Hushfall.Engine.UI;

namespace Hushfall.Game;

/// Gathers the look area's drag into pitch and yaw while the kangaroo's view is up. Nothing turns
/// with it yet: the view is a fixed shot.
public class SetCamKangaroo : Behaviour
{
    public Vector2 tempCamTarget;
    public float minCamAngle = -15f;
    public float maxCamAngle = 35f;
    public float sensitivityCam = 30f;
    public TouchLookArea? touchField;

    protected override void OnEnable() => touchField = UIManager.ins.gamePlay.fixedTouchField;

    protected override void Update()
    {
        float k = LookRate.DegreesPerPixel(sensitivityCam);
        var drag = (touchField?.TouchDist ?? Vector2.Zero) * LookRate.PointerShare;
        tempCamTarget.X = Mathf.Clamp(tempCamTarget.X - drag.Y * k, minCamAngle, maxCamAngle);
        tempCamTarget.Y += drag.X * k;
    }
}
