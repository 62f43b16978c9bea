using System.Collections;
using Hushfall.Engine;

namespace Hushfall.Game;

/// The chick as the player catches it: into the player's hands, a short look at it through its
/// own view, then gone from the ground.
public class BirdPick : Items
{
    /// A view shown while the chick is taken.
    public GameObject? cam;

    private static readonly WaitForSeconds Held = new(3f), ViewBack = new(0.5f), Settle = new(2f);
    private const float TakingBlend = 0.5f;

    private bool taken;

    // Caught and the chapter lost before it left the ground: it is in the player's hands after
    // the revive, so it must not wait on the ground as well.
    protected override void OnEnable()
    {
        if (taken) gameObject.SetActive(false);
    }

    public override void PickChildBirds() => StartCoroutine(IEPickBirdsChild());

    private IEnumerator IEPickBirdsChild()
    {
        taken = true;
        var gc = GameController.ins;
        Sound("PickAndReleaseBirds");
        gc.birdPick.SetActive(true);
        gc.checkBirdBild = true;
        if (MapController.ins is { } map) map.earnedChick = true;
        var capsule = GetComponent<CapsuleCollider>();
        if (capsule != null) capsule.enabled = false;
        setAciveObj?.SetActive(false);
        cam?.SetActive(true);
        SetAll(setActiveConditionTrue, true);
        CameraRig.defaultBlendTime = TakingBlend;
        var look = gc.CurrentLook;
        look?.SetCamTargetFalse();
        MoveDoor();
        yield return Held;
        cam?.SetActive(false);
        look?.SetCamTargetTrue();
        yield return ViewBack;
        CameraRig.defaultBlendTime = 0f;
        yield return Settle;
        gameObject.SetActive(false);
    }
}
