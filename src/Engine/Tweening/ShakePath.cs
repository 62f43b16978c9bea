using System.Numerics;

namespace Hushfall.Engine;

/// The offsets a shake passes through. It starts and ends at zero; in between come about
/// `vibrato` kicks a second, each at full strength (shrinking towards the end with `fadeOut`)
/// and pointing back the way the last one came, turned by up to `randomness` degrees.
/// Only the axes with a strength move. The same seed gives the same path.
internal sealed class ShakePath
{
    private readonly Vector3[] points;

    public ShakePath(float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut, int seed)
    {
        int kicks = Math.Max(1, (int)MathF.Round(vibrato * duration));
        points = new Vector3[kicks + 2];
        if (strength == Vector3.Zero) return;

        var random = new Random(seed);
        var axes = new Vector3(strength.X != 0f ? 1f : 0f, strength.Y != 0f ? 1f : 0f, strength.Z != 0f ? 1f : 0f);
        Vector3 direction = OnAxes(RandomDirection(random), axes, Vector3.Normalize(axes));
        for (int i = 1; i <= kicks; i++)
        {
            float fade = fadeOut ? (kicks - i + 1) / (float)kicks : 1f;
            points[i] = direction * strength * fade;
            direction = OnAxes(Turn(-direction, randomness, random), axes, -direction);
        }
    }

    /// The offset at a travel fraction; whole numbers are the ends of a loop.
    public Vector3 At(float travel)
    {
        float along = (travel - MathF.Floor(travel)) * (points.Length - 1);
        int i = Math.Min((int)along, points.Length - 2);
        return VectorMath.Lerp(points[i], points[i + 1], along - i);
    }

    /// The direction with its still axes dropped, or `otherwise` when nothing is left of it.
    private static Vector3 OnAxes(Vector3 direction, Vector3 axes, Vector3 otherwise)
    {
        direction *= axes;
        float length = direction.Length();
        return length > 1e-3f ? direction / length : otherwise;
    }

    private static Vector3 Turn(Vector3 direction, float maxDegrees, Random random)
    {
        Vector3 axis = Vector3.Cross(direction, RandomDirection(random));
        if (axis.LengthSquared() < 1e-8f) return direction;
        float degrees = (random.NextSingle() * 2f - 1f) * maxDegrees;
        return Vector3.Transform(direction, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Mathf.Deg2Rad));
    }

    private static Vector3 RandomDirection(Random random)
    {
        float z = random.NextSingle() * 2f - 1f;
        float angle = random.NextSingle() * 2f * MathF.PI;
        float r = MathF.Sqrt(1f - z * z);
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }
}
