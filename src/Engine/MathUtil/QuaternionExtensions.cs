using System.Numerics;

namespace Hushfall.Engine;

/// `Quaternion.Euler(...)` and friends, so game code reads the usual way (and a game type named
/// Rotation does not hide them).
public static class QuaternionExtensions
{
    extension(Quaternion)
    {
        public static Quaternion Euler(float x, float y, float z) => Rotation.Euler(x, y, z);
        public static Quaternion Euler(Vector3 degrees) => Rotation.Euler(degrees);
        public static Quaternion LookRotation(Vector3 forward) => Rotation.LookRotation(forward);
        public static Quaternion LookRotation(Vector3 forward, Vector3 up) => Rotation.LookRotation(forward, up);
        public static Quaternion AngleAxis(float degrees, Vector3 axis) => Rotation.AngleAxis(degrees, axis);
    }

    extension(Quaternion q)
    {
        /// Euler angles in degrees, each in [0, 360).
        public Vector3 eulerAngles => Rotation.ToEuler(q);
    }
}
