using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Hushfall.Engine;

/// What stands between the listener and a sound: fixed geometry (a wall) muffles it most, a solid
/// part on a kinematic body (a closed door, a lift's cabin) less; open air, things that can be
/// knocked about and walking creatures not at all. One ray; main thread only, like every query.
public sealed class AudioOcclusion
{
    /// How occluded a sound is behind a wall and behind a door (0 clear … 1).
    public const float Wall = 1f, Door = 0.6f;
    /// What is left of the gain at full occlusion, and the low-pass cutoff then and in the clear.
    public const float WallGain = 0.3f, MuffledHz = 700f, ClearHz = 22000f;
    /// A sound sitting on a surface (a button on a wall) is not behind that surface.
    private const float Surface = 0.3f;

    private readonly DynamicTree tree;
    private readonly DynamicTree.RayCastFilterPre blocks;
    // A ray starting inside a shape (the listener's own body) reports it with no normal: skipped.
    private readonly DynamicTree.RayCastFilterPost outsideOnly = r => r.Normal != JVector.Zero;
    private Transform? emitter;

    internal AudioOcclusion(DynamicTree tree)
    {
        this.tree = tree;
        blocks = Blocks;
    }

    /// Rays cast so far.
    public long Rays { get; private set; }

    /// 0 in the clear, `Door` or `Wall` by the nearest thing between; what makes the sound (the
    /// emitter, its parts and what it is mounted on) does not hide it.
    public float Between(Vector3 listener, Vector3 sound, Transform? from)
    {
        var d = sound - listener;
        float length = d.Length() - Surface;
        if (length <= 0f) return 0f;
        Rays++;
        emitter = from;
        JVector dir = d / (length + Surface);
        bool hit = tree.RayCast(listener, dir, length, blocks, outsideOnly, out var proxy, out _, out _);
        emitter = null;
        if (!hit) return 0f;
        return Collider.Of(proxy!)?.attachedRigidbody == null ? Wall : Door;
    }

    /// The gain left at `occlusion`.
    public static float Gain(float occlusion) => 1f - occlusion * (1f - WallGain);

    /// The low-pass cutoff at `occlusion`, falling evenly in pitch from the clear to a wall's.
    public static float CutoffHz(float occlusion) => ClearHz * MathF.Pow(MuffledHz / ClearHz, Mathf.Clamp01(occlusion));

    private bool Blocks(IDynamicTreeProxy proxy)
    {
        if (Collider.Of(proxy) is not { isTrigger: false } c) return false;
        if (c.attachedRigidbody is { } body ? !body.isKinematic : c.IsMover) return false;
        return emitter == null || !(c.transform.IsChildOf(emitter) || emitter.IsChildOf(c.transform));
    }
}
