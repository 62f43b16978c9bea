using Hushfall.Engine;

namespace Hushfall.Content.Kit;

/// Merges the static meshes under this object into one mesh per material once it is live (in its
/// turn, where the host spreads merges over frames). Not while a template builds it (nothing is
/// active yet) nor on waking (its children wake after it).
public sealed class StaticMerge : Behaviour
{
    protected override void Start() => StaticMergeQueue.Current.Merge(gameObject);
}
