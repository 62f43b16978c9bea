using System.Numerics;
using System.Runtime.CompilerServices;
using Hushfall.Engine;

namespace Hushfall.Game;

/// What the turtle throws: thrown from its mouth in a high arc to a point, it bursts there. The
/// burst and the timings after it belong to whoever threw it. A removed projectile or burst is
/// hidden and kept for the next one made from its template, so a fight makes no garbage.
internal static class TurtleShot
{
    public const float ArcHeight = 10f, FlightSeconds = 1f;

    private static readonly ConditionalWeakTable<Template, Stack<GameObject>> Idle = new();
    private static readonly ConditionalWeakTable<GameObject, Template> MadeFrom = new();

    /// Spawns a projectile at `mouth`, at the top level, and throws it to `at`.
    public static GameObject Throw(Template bullet, Transform mouth, Vector3 at, Action<GameObject> landed)
    {
        var shot = Take(bullet, mouth.position, Quaternion.Identity);
        shot.transform.SetParent(null);
        // One kept from an earlier throw: whole again, harmless until it lands.
        if (shot.transform.childCount > 0) shot.transform.GetChild(0).gameObject.SetActive(true);
        Arm(shot, false);
        if (shot.GetComponent<TongueTurtle>() is { } harm) harm.checkLose = false;
        shot.transform.TweenJump(at, ArcHeight, 1, FlightSeconds).SetEase(Ease.Linear).OnComplete(() => landed(shot));
        return shot;
    }

    /// Spawns an effect at `at`, scaled by `scale` (its template is at scale 1), rotated `pitch`
    /// degrees about x.
    public static GameObject Burst(Template vfx, Vector3 at, float scale, float pitch = 0f)
    {
        var burst = Take(vfx, at, Quaternion.Euler(pitch, 0f, 0f));
        burst.transform.localScale = new Vector3(scale);
        return burst;
    }

    /// The hit window: the projectile's sphere.
    public static void Arm(GameObject shot, bool on)
    {
        var sphere = shot.GetComponent<SphereCollider>();
        if (sphere != null) sphere.enabled = on;
    }

    /// The projectile's spent look: its visible part goes, its hit window closes.
    public static void Spend(GameObject shot)
    {
        Arm(shot, false);
        if (shot.transform.childCount > 0) shot.transform.GetChild(0).gameObject.SetActive(false);
    }

    /// Hides a projectile or burst until the next one of its kind; one made elsewhere is destroyed.
    public static void Remove(GameObject? o)
    {
        if (o == null || o.IsDestroyed || !o.activeSelf) return;
        if (!MadeFrom.TryGetValue(o, out var template))
        {
            GameObject.Destroy(o);
            return;
        }
        o.SetActive(false);
        Idle.GetOrCreateValue(template).Push(o);
    }

    // A hidden one of `template`'s, or a new one; one destroyed with its scene is passed over.
    private static GameObject Take(Template template, Vector3 at, Quaternion rotation)
    {
        var idle = Idle.GetOrCreateValue(template);
        while (idle.TryPop(out var kept))
        {
            if (kept.IsDestroyed) continue;
            kept.transform.SetPositionAndRotation(at, rotation);
            kept.SetActive(true);
            return kept;
        }
        var made = template.Instantiate(at, rotation);
        MadeFrom.AddOrUpdate(made, template);
        return made;
    }
}
