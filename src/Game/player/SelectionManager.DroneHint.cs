using Hushfall.Engine;

namespace Hushfall.Game;

/// The drone uses its own things the moment it looks at them from close by, with no key; so
/// while one is under or beside its crosshair, but out of reach, the prompt says how.
public partial class SelectionManager
{
    /// How far ahead the drone notices its own things, and how far from where the crosshair
    /// lands one may sit and still count as looked at.
    public const float DroneHintReach = 12f, DroneHintNear = 0.7f;

    private readonly Collider[] nearCrosshair = new Collider[8];

    /// The drone's own thing at or beside its crosshair while it flies, if there is one.
    public Transform? DroneThingAhead()
    {
        if (GC.droneControl is not { activeSelf: true } || !PointerRay.FromCentre(out var origin, out var direction)) return null;
        if (!Physics.Raycast(origin, direction, out var hit, DroneHintReach, raycastLayers, QueryTriggers.Collide)) return null;
        if (hit.transform.CompareTag(droneTag)) return hit.transform;
        int near = Physics.OverlapSphere(hit.point, DroneHintNear, nearCrosshair, raycastLayers, QueryTriggers.Collide);
        for (int i = 0; i < near; i++)
            if (nearCrosshair[i].transform.CompareTag(droneTag)) return nearCrosshair[i].transform;
        return null;
    }
}
