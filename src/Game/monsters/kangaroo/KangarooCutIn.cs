using Hushfall.Engine;

namespace Hushfall.Game;

/// A volume whose sequence cuts to a view of the kangaroo and blends back to the player.
public abstract class KangarooCutIn : Behaviour
{
    protected const float BlendTime = 0.5f;
    protected static readonly WaitForSeconds BlendBack = new(BlendTime);
    private bool blending;

    protected static void TakeView(GameObject cam)
    {
        cam.SetActive(true);
        GameController.ins.CurrentLook?.SetCamTargetFalse();
    }

    protected static void GiveViewBack(GameObject cam)
    {
        cam.SetActive(false);
        GameController.ins.CurrentLook?.SetCamTargetTrue();
    }

    protected void StartBlending()
    {
        blending = true;
        CameraRig.defaultBlendTime = BlendTime;
    }

    protected void StopBlending()
    {
        blending = false;
        CameraRig.defaultBlendTime = 0f;
    }

    // Lost while the sequence ran (the chapter was deactivated): its last step will not come.
    protected override void OnDisable()
    {
        if (blending) StopBlending();
    }
}
