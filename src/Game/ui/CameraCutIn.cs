using System.Collections;
using Hushfall.Engine;

namespace Hushfall.Game;

/// Cuts the view to a fixed camera of the chapter for a while, with the player's controls off,
/// then blends back. It remembers what it has taken, so that an owner switched off half way
/// through can give it back at once.
public sealed class CameraCutIn
{
    private const float BlendTime = 0.5f;
    private static readonly WaitForSeconds BlendBack = new(BlendTime);
    private GameObject? cam;
    private bool viewTaken, blending;

    /// The whole cut-in; the owner runs it as one of its sequences.
    public IEnumerator Run(GameObject? camera, WaitForSeconds hold)
    {
        cam = camera;
        // The camera goes live before the blend time is set, so the view cuts over and only eases back.
        cam?.SetActive(true);
        viewTaken = true;
        GameController.ins.CurrentLook?.SetCamTargetFalse();
        CameraRig.defaultBlendTime = BlendTime;
        blending = true;
        yield return hold;
        GiveViewBack();
        yield return BlendBack;
        StopBlending();
    }

    /// For the owner's disable: its sequence has stopped and will not give anything back itself.
    public void Release()
    {
        if (viewTaken) GiveViewBack();
        if (blending) StopBlending();
    }

    private void GiveViewBack()
    {
        viewTaken = false;
        cam?.SetActive(false);
        // Whoever is the player now: a revive during the cut-in replaced the one the view came from.
        GameController.ins.CurrentLook?.SetCamTargetTrue();
    }

    private void StopBlending()
    {
        blending = false;
        CameraRig.defaultBlendTime = 0f;
    }
}
