using System.Numerics;
using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.Content.Monsters;

/// The figure in the vents, the grumok: squat, a block for a head, green eyes. The old one peers
/// out of the bay's vent; the new one stands in the corridor until the cut-in sends it running.
public static class FigureModel
{
    public static readonly BipedLook Old = new("Grumok Old", 1.5f, new Color(0.24f, 0.3f, 0.2f), new Color(0.4f, 1f, 0.3f), 0.8f, 10f, 0.28f, BlockHead: true, Bulk: 1.4f);
    public static readonly BipedLook New = new("Grumok New", 2.3f, new Color(0.26f, 0.32f, 0.22f), new Color(0.45f, 1f, 0.35f), 0.9f, 15f, 0.26f, BlockHead: true, Bulk: 1.5f);

    /// How much the runner's track is scaled up: its cut-in slides it a fifth of a unit along x,
    /// which this turns into a dash across the corridor.
    public const float TrackScale = 40f;

    /// The old figure under `parent` at `at`, turned `yaw`, breathing.
    public static GameObject Peering(Transform parent, Vector3 at, float yaw) => Peering(parent, at, yaw, out _);

    public static GameObject Peering(Transform parent, Vector3 at, float yaw, out Animator animator)
    {
        var root = Kit.LevelKit.Child(parent, Old.Name, at);
        root.tag = PreConsts.TAG_GRUMOK;
        root.transform.localRotation = Quaternion.Euler(0f, yaw, 0f);
        BipedModel.Build(root, Old, out animator);
        return root;
    }

    /// The new figure on its track at `at`, facing `yaw`; returns its animator, which the cut-in
    /// turns, runs and slides away.
    public static Animator Runner(Transform parent, Vector3 at, float yaw)
    {
        var track = Kit.LevelKit.Child(parent, "Grumok Track", at);
        track.transform.localScale = new Vector3(TrackScale);
        var model = BipedModel.Build(track, New, out var animator);
        model.tag = PreConsts.TAG_GRUMOK;
        model.transform.localScale = new Vector3(1f / TrackScale);
        model.transform.localRotation = Quaternion.Euler(0f, yaw, 0f);
        return animator;
    }
}
