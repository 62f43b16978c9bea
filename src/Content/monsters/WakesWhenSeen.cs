using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Content.Monsters;

/// Holds a creature's waking until it is plainly in view of whatever the screen shows (the player's
/// eyes, the drone's, a cut-in), then sets `seenBool` on its animator: a boss must not open its
/// fight on a player who has not seen it yet.
public sealed class WakesWhenSeen : Behaviour
{
    /// Within this angle of the view's centre, degrees: well inside the screen, not at its edge.
    public const float ViewCone = 28f;

    public Animator animator = null!;
    public string seenBool = "";
    /// Where to look for it, from its origin, and how near something in front may stop short of it.
    public Vector3 centre;
    public float bodyRadius = 3f;
    public float reach = 45f;

    private CameraRig? rig;

    protected override void OnEnable() => animator.SetBool(seenBool, false);

    protected override void Update()
    {
        if (animator.GetBool(seenBool)) return;
        rig ??= Runtime.Current.GetSystem<CameraRig>();
        if (rig.LiveCamera == null || !rig.HasView) return;
        // Its middle or its top: a low thing in front (a cannon, a rail) may hide the one, not the other.
        var middle = transform.position + Vector3.Transform(centre, transform.rotation);
        if (InSight(rig.View, middle, bodyRadius, reach) || InSight(rig.View, middle + new Vector3(0f, bodyRadius, 0f), bodyRadius, reach))
            animator.SetBool(seenBool, true);
    }

    /// True when `point` is inside the view's cone, within `reach`, and no solid lies between the
    /// view and the body of `radius` round it.
    public static bool InSight(in CameraView view, Vector3 point, float radius, float reach)
    {
        var to = point - view.position;
        float distance = to.Length();
        if (distance > reach) return false;
        if (distance < 1e-3f) return true;
        var along = to / distance;
        if (Vector3.Dot(along, view.forward) < MathF.Cos(ViewCone * Mathf.Deg2Rad)) return false;
        return !Physics.Raycast(view.position, along, out _, distance - radius);
    }
}
