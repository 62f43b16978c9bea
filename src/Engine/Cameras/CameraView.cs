using System.Numerics;

namespace Hushfall.Engine;

/// Where the screen looks from: a pose and a lens.
public readonly record struct CameraView(Vector3 position, Quaternion rotation, float fieldOfView, float near, float far)
{
    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    /// `t` of the way from a to b (0..1, not eased here).
    public static CameraView Lerp(in CameraView a, in CameraView b, float t) => new(
        Vector3.Lerp(a.position, b.position, t),
        Quaternion.Slerp(a.rotation, b.rotation, t),
        a.fieldOfView + (b.fieldOfView - a.fieldOfView) * t,
        a.near + (b.near - a.near) * t,
        a.far + (b.far - a.far) * t);
}
