using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Content.Kit;

/// The city around a roof: a row of dark tower blocks of mixed heights, most of them below the
/// roof's edge, each with a band of lit windows on the side that faces the roof. Not solid; nobody
/// walks there.
public static class KitSkyline
{
    private static readonly Color Stone = new(0.12f, 0.12f, 0.17f), Windows = new(1f, 0.8f, 0.45f);
    // Most of the city is lower than the roof; the tallest towers rise over it.
    private const float Below = 16f;

    /// `count` blocks from `first` on in steps of `step`, their window bands facing `facing` (a
    /// unit ground direction); every second and third block stands `stagger` and twice that further
    /// back (nearer, when it is negative).
    public static void Row(Transform parent, Vector3 first, Vector3 step, int count, Vector2 facing, float stagger = 14f)
    {
        var city = KitSurfaces.Paint(Stone);
        var lit = KitSurfaces.Bulb(Windows);
        var face = new Vector3(facing.X, 0f, facing.Y);
        for (int i = 0; i < count; i++)
        {
            float h = 14f + (i * 37 % 11) * 2.5f;
            var p = first + step * i - face * ((i % 3) * stagger) + new Vector3(0f, h / 2f - Below, 0f);
            LevelKit.Block(parent, "Tower Block", p, new Vector3(7f, h, 7f), city, solid: false);
            var band = new Vector3(MathF.Abs(facing.Y) * 4f + 0.1f, h * 0.3f, MathF.Abs(facing.X) * 4f + 0.1f);
            LevelKit.Block(parent, "Lit Windows", p + face * 3.55f + new Vector3(0f, h * 0.2f, 0f), band, lit, solid: false);
        }
    }
}
