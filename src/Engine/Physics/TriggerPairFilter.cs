using Jitter2.Collision;

namespace Hushfall.Engine;

/// Keeps the solver away from triggers: pairs with a trigger never become contacts. Their overlaps
/// are found by the contact reporter instead. Runs on Jitter's worker threads; it only reads.
internal sealed class TriggerPairFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        Collider.Of(proxyA) is not { isTrigger: true } && Collider.Of(proxyB) is not { isTrigger: true };
}
