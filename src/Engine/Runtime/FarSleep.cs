using System.Numerics;

namespace Hushfall.Engine;

/// Ambient work far from the view sleeps: a behaviour kept here leaves the update lists while
/// everything within `reach` of its object is past the fog from the live view (and, if it says
/// when, only while it can), and comes back, at the end of the update order, once that is not so.
/// Its enabled state is untouched and it hears no OnDisable or OnEnable. A slice of the kept are
/// looked at each frame in turn, all of them when the view jumps, so a far chapter costs a
/// distance each now and then instead of its updates.
public sealed class FarSleep : EngineSystem
{
    /// Looks a frame: with a few hundred kept, each is looked at every few frames.
    public const int LooksPerFrame = 32;
    // A view that moves more than this in a frame (a respawn, the drone's view) looks at them all.
    private const float Jump = 5f;

    private readonly List<Kept> kept = new();
    private Vector3 lastView;
    private bool hadView;
    private int next;

    private readonly record struct Kept(Behaviour Behaviour, float Reach, Func<bool>? CanSleep);

    public static FarSleep Current => Runtime.Current.GetSystem<FarSleep>();

    /// How many are asleep now.
    public int Asleep { get; private set; }

    /// Lets `behaviour` sleep while all within `reach` of its object is past the fog, and, when
    /// `canSleep` is given, only while it says so (a sound still fading out must not be left
    /// playing). Keeping one already kept does nothing.
    public void Keep(Behaviour behaviour, float reach, Func<bool>? canSleep = null)
    {
        if (behaviour.farSleepKept) return;
        behaviour.farSleepKept = true;
        kept.Add(new Kept(behaviour, reach, canSleep));
    }

    protected internal override void AfterSequences(float deltaTime)
    {
        if (kept.Count == 0) return;
        var rig = Runtime.GetSystem<CameraRig>();
        bool hasView = rig.HasView;
        var view = hasView ? rig.View.position : default;
        float fog = Runtime.GetSystem<RenderWorld>().FogVanishDistance;
        bool jumped = hasView != hadView || Vector3.DistanceSquared(view, lastView) > Jump * Jump;
        hadView = hasView;
        lastView = view;

        for (int looks = jumped ? kept.Count : Math.Min(LooksPerFrame, kept.Count); looks > 0 && kept.Count > 0; looks--)
        {
            if (next >= kept.Count) next = 0;
            var k = kept[next];
            var b = k.Behaviour;
            if (b.IsDestroyed)
            {
                if (b.dormant) Asleep--;
                kept[next] = kept[^1];
                kept.RemoveAt(kept.Count - 1);
                continue;
            }
            bool far = hasView && Vector3.Distance(view, b.transform.position) - k.Reach > fog;
            bool sleep = far && (b.dormant || k.CanSleep == null || k.CanSleep());
            if (sleep != b.dormant)
            {
                Asleep += sleep ? 1 : -1;
                Runtime.SetDormant(b, sleep);
            }
            next++;
        }
    }
}
