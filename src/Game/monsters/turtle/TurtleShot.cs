using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game;

/// What the turtle throws: thrown from its mouth in a high arc to a point, it bursts there. The
/// burst and the timings after it belong to whoever threw it.
internal static class TurtleShot
{
    public const float ArcHeight = 10f, FlightSeconds = 1f;

    /// Spawns a projectile at `mouth`, at the top level, and throws it to `at`.
    public static GameObject Throw(Template bullet, Transform mouth, Vector3 at, Action<GameObject> landed)
    {
        var shot = bullet.Instantiate(mouth.position, Quaternion.Identity);
        shot.transform.SetParent(null);
        shot.transform.TweenJump(at, ArcHeight, 1, FlightSeconds).SetEase(Ease.Linear).OnComplete(() => landed(shot));
        return shot;
    }

    /// Spawns an effect at `at`, scaled by `scale`, rotated `pitch` degrees about x.
    public static GameObject Burst(Template vfx, Vector3 at, float scale, float pitch = 0f)
    {
        var burst = vfx.Instantiate(at, Quaternion.Euler(pitch, 0f, 0f));
        burst.transform.localScale *= scale;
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

    public static void Remove(GameObject? o)
    {
        if (o != null && !o.IsDestroyed) GameObject.Destroy(o);
    }
}
