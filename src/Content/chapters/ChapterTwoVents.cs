using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;
using static Hushfall.Content.Chapters.ChapterTwoPlan;

namespace Hushfall.Content.Chapters;

/// The air duct the drone flies: in at the bay's vent, where the figure hid, north over the
/// corridor's west side with grilles in its floor to watch the chaser below, a side opening by
/// the painted numbers, and out through a grille into the pump room behind the keypad door.
public static class ChapterTwoVents
{
    private const float Sheet = 0.1f, SlatGap = 0.3f, GrilleLength = 1.2f, LightRange = 6f;

    public static void Build(Transform at)
    {
        var duct = LevelKit.Child(at, "Air Duct", Vector3.Zero).transform;
        float z0 = VentMouthZ, z1 = Corridor.Z1;
        float half = VentWidth / 2f + Sheet / 2f, middle = (VentFloor + VentTop) / 2f, side = VentTop - VentFloor + 2f * Sheet;
        var metal = KitSurfaces.Metal();

        Along(duct, "Duct Top", new Vector3(VentX, VentTop + Sheet / 2f, 0f), new Vector2(VentWidth + 2f * Sheet, Sheet), [(z0, z1)], metal);
        Along(duct, "Duct East Side", new Vector3(VentX + half, middle, 0f), new Vector2(Sheet, side), [(z0, z1)], metal);
        Along(duct, "Duct West Side", new Vector3(VentX - half, middle, 0f), new Vector2(Sheet, side), [(z0, VentSideZ0), (VentSideZ1, z1)], metal);
        var floor = Gaps(z0, z1, VentGrilles.Select(g => (g - GrilleLength / 2f, g + GrilleLength / 2f)));
        Along(duct, "Duct Floor", new Vector3(VentX, VentFloor - Sheet / 2f, 0f), new Vector2(VentWidth, Sheet), floor, metal);
        // Slats close enough that the drone cannot drop through, far enough apart to look down.
        foreach (float g in VentGrilles)
            for (float z = g - GrilleLength / 2f + SlatGap / 2f; z < g + GrilleLength / 2f; z += SlatGap)
                LevelKit.Block(duct, "Duct Grille Slat", new Vector3(VentX, VentFloor - Sheet / 2f, z), new Vector3(VentWidth, Sheet, 0.06f), metal);
        duct.gameObject.AddComponent<StaticMerge>();

        KitProps.Vent(at, new Vector3(VentX, middle, z1 + LevelKit.WallThickness / 2f + 0.05f), 0f, VentWidth, VentTop - VentFloor);
        // Dim work lights all along inside, so the drone's camera never flies blind and a player
        // below sees the grilles glow: one between each pair of grilles and the duct's ends.
        float[] stops = [z0, .. VentGrilles, z1];
        for (int i = 0; i + 1 < stops.Length; i++)
        {
            float z = (stops[i] + stops[i + 1]) / 2f;
            var lamp = LevelKit.Child(at, "Duct Light", new Vector3(VentX, VentTop - 0.15f, z)).AddComponent<Light>();
            lamp.color = new Color(0.55f, 0.7f, 0.9f);
            lamp.intensity = 2f;
            lamp.range = LightRange;
            lamp.isStatic = true;
        }
    }

    // Sheets along z over each of `spans`, their cross-section `size` (x, y) centred on `line`.
    private static void Along(Transform at, string name, Vector3 line, Vector2 size, IEnumerable<(float From, float To)> spans, Material material)
    {
        foreach (var (from, to) in spans)
            LevelKit.Block(at, name, line with { Z = (from + to) / 2f }, new Vector3(size.X, size.Y, to - from), material);
    }

    // What is left of (z0, z1) once the `holes` (south to north, apart) are cut out of it.
    private static IEnumerable<(float, float)> Gaps(float z0, float z1, IEnumerable<(float From, float To)> holes)
    {
        float from = z0;
        foreach (var (a, b) in holes)
        {
            yield return (from, a);
            from = b;
        }
        yield return (from, z1);
    }
}
