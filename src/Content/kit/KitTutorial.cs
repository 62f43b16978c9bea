using System.Numerics;
using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.Content.Kit;

/// The first chapter's footprint guide: bloody prints walked along each step's points, left and
/// right in turn, with only the first step showing.
public static class KitTutorial
{
    /// Metres between one print and the next along the walk.
    public const float Stride = 0.7f;
    /// Metres either side of the walked line that a left or right print sits.
    public const float Gait = 0.13f;

    // Just above the floor so the prints do not flicker into it.
    private const float Lift = 0.01f;
    private static readonly Vector3 SoleSize = new(0.12f, 0.18f, 1f);
    private static readonly Vector3 HeelSize = new(0.09f, 0.09f, 1f);
    private static readonly Color Blood = new(0.42f, 0.03f, 0.03f);
    private static readonly Color Glow = new(0.12f, 0.01f, 0.01f);

    /// One trail step per entry of `steps`, each a walk through its floor points.
    public static TutorialController Trail(Transform parent, IReadOnlyList<Vector3[]> steps)
    {
        var root = LevelKit.Child(parent, "Footprint Trail", Vector3.Zero);
        var trail = root.AddComponent<TutorialController>();
        // A faint glow keeps the prints readable in the dark rooms they lead through.
        var paint = new Material("Footprint") { color = Blood, emissionColor = Glow };
        for (int i = 0; i < steps.Count; i++)
        {
            var step = LevelKit.Child(root.transform, $"Trail Step {i}", Vector3.Zero);
            Walk(step.transform, steps[i], paint);
            step.SetActive(i == 0);
            trail.footBloodPre.Add(step);
        }
        return trail;
    }

    /// A box over `size` at `centre` where trail segment `step` begins (see `TrailStep`).
    public static TrailStep Step(Transform parent, int step, Vector3 centre, Vector3 size)
    {
        var volume = LevelKit.Volume<TrailStep>(parent, $"Trail Step {step} Start", centre, size);
        volume.step = step;
        return volume;
    }

    private static void Walk(Transform step, Vector3[] points, Material paint)
    {
        int prints = 0;
        float along = 0f;
        for (int p = 0; p + 1 < points.Length; p++)
        {
            var leg = points[p + 1] - points[p];
            float length = leg.Length();
            if (length <= 0f) continue;
            var ahead = leg / length;
            var right = new Vector3(ahead.Z, 0f, -ahead.X);
            float yaw = MathF.Atan2(ahead.X, ahead.Z) * (180f / MathF.PI);
            for (; along < length; along += Stride, prints++)
            {
                float side = prints % 2 == 0 ? -Gait : Gait;
                Print(step, prints, points[p] + ahead * along + right * side, yaw, paint);
            }
            // The stride carries over the corner, so prints stay evenly spaced along the walk.
            along -= length;
        }
    }

    // A sole and a heel lying flat, toes towards `yaw`.
    private static void Print(Transform step, int index, Vector3 at, float yaw, Material paint)
    {
        var print = LevelKit.Child(step, $"Print {index}", at + new Vector3(0f, Lift, 0f));
        print.transform.localRotation = Engine.Rotation.Euler(90f, yaw, 0f);
        LevelKit.Shape(print.transform, "Sole", Primitives.Quad, new Vector3(0f, 0.05f, 0f), SoleSize, paint);
        LevelKit.Shape(print.transform, "Heel", Primitives.Quad, new Vector3(0f, -0.1f, 0f), HeelSize, paint);
    }
}
