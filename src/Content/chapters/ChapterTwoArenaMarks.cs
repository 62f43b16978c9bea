using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Content.Monsters;
using Hushfall.Engine;
using static Hushfall.Content.Chapters.ChapterTwoPlan;

namespace Hushfall.Content.Chapters;

/// What lets a player read the plant room in the dark before the fight starts: work lamps hung
/// low over each cannon and each rocket's crate, so their light reaches the floor from under the
/// tall ceiling, over the ground where the player dodges and by the reader; the cannons' bases
/// and the rockets' crates boxed in yellow paint; the ring the tongue reaches painted
/// round the turtle in dull red; hazard stripes where it stomps. The lasting paint is merged into
/// one mesh; the ring and the stripes hang under `goesWithTurtle`, unmerged, so they go when the
/// turtle is beaten and its stomp with it.
public static class ChapterTwoArenaMarks
{
    /// How high the work lamps hang: well under the plant room's ceiling, over a standing head.
    public const float LampHeight = 4.6f;
    // Paint lies just over the standing water, which would hide it.
    private const float Paint = 0.02f, OverWater = 0.05f, Line = 0.18f, RingDashes = 36;
    private static readonly Color HazardYellow = new(0.85f, 0.7f, 0.12f);

    public static void Build(Transform at, GameObject goesWithTurtle)
    {
        var paint = LevelKit.Child(at, "Arena Paint", Vector3.Zero).transform;
        var yellow = KitSurfaces.Paint(HazardYellow);
        foreach (var c in Cannons)
        {
            WorkLamp(at, c, new Color(1f, 0.85f, 0.6f), 9f, 8f);
            Square(paint, c, 2.6f, yellow);
        }
        foreach (var r in Rockets)
        {
            WorkLamp(at, r, new Color(1f, 0.6f, 0.35f), 7f, 7f);
            Square(paint, r, 1.6f, yellow);
        }
        // The ground between the cannons and the island, where the player dodges; the reader's corner.
        WorkLamp(at, new Vector3(0f, 0f, 70f), new Color(0.85f, 0.8f, 0.7f), 10f, 9f);
        WorkLamp(at, new Vector3(-6f, 0f, 77f), new Color(0.6f, 0.75f, 0.7f), 6f, 8f);
        WorkLamp(at, new Vector3(6f, 0f, 77f), new Color(0.6f, 0.75f, 0.7f), 6f, 8f);
        WorkLamp(at, EndReader with { Y = 0f, Z = EndReader.Z - 2f }, new Color(0.45f, 1f, 0.55f), 7f, 8f);
        paint.gameObject.AddComponent<StaticMerge>();
        var turtleMarks = LevelKit.Child(goesWithTurtle.transform, "Turtle Marks", Vector3.Zero).transform;
        turtleMarks.position = at.position;
        TongueRing(turtleMarks);
        // A paint of their own: no merged piece of the lasting paint draws them.
        StompStripes(turtleMarks, KitSurfaces.Paint(HazardYellow));
        // Not static: the light bake merges every static mesh of the chapter, and a merged mark
        // would outlive the turtle. The chapter is still being built, so nothing is active yet.
        foreach (var mark in turtleMarks.gameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) mark.isStatic = false;
    }

    // A shaded lamp on a rod from the ceiling, `range` reaching the floor below it.
    private static void WorkLamp(Transform at, Vector3 ground, Color colour, float intensity, float range)
    {
        var lamp = ground with { Y = LampHeight };
        KitDecor.Rod(at, "Lamp Rod", lamp + new Vector3(0f, 0.2f, 0f), ground with { Y = ArenaHeight }, 0.04f, KitSurfaces.Metal());
        LevelKit.CeilingLamp(at, lamp, colour, intensity, range);
    }

    // A painted square of side `size` round `centre` on the floor.
    private static void Square(Transform at, Vector3 centre, float size, Material paint)
    {
        float h = size / 2f;
        foreach (var (offset, extent) in new[]
        {
            (new Vector3(0f, 0f, -h), new Vector3(size + Line, Paint, Line)), (new Vector3(0f, 0f, h), new Vector3(size + Line, Paint, Line)),
            (new Vector3(-h, 0f, 0f), new Vector3(Line, Paint, size)), (new Vector3(h, 0f, 0f), new Vector3(Line, Paint, size)),
        })
            Mark(at, "Floor Line", centre + offset, extent, 0f, paint);
    }

    // Dashes round the turtle at the tongue's reach, on the floor inside the room; a faint glow,
    // so the ring reads from the doorway.
    private static void TongueRing(Transform at)
    {
        var glow = KitSurfaces.Bulb(new Color(0.32f, 0.05f, 0.04f));
        float r = TurtleModel.TongueReach, dash = 2f * MathF.PI * r / RingDashes * 0.55f;
        for (int i = 0; i < RingDashes; i++)
        {
            float a = 2f * MathF.PI * i / RingDashes;
            var p = TurtleAt + new Vector3(r * MathF.Sin(a), 0f, r * MathF.Cos(a));
            if (p.Z > Arena.Z1 - 0.5f || MathF.Abs(p.X) > Arena.HalfWidth - 0.5f) continue;
            Mark(at, "Tongue Reach Mark", p, new Vector3(Line * 1.4f, Paint, dash), a * Mathf.Rad2Deg, glow);
        }
    }

    // Yellow stripes across the ground before the turtle where its forefeet come down.
    private static void StompStripes(Transform at, Material yellow)
    {
        const float pitch = 0.8f;
        for (float x = -StompArea.X / 2f + pitch / 2f; x < StompArea.X / 2f; x += pitch)
            Mark(at, "Stomp Stripe", new Vector3(StompCentre.X + x, 0f, StompCentre.Z), new Vector3(pitch / 2f, Paint, StompArea.Y), 0f, yellow);
    }

    private static void Mark(Transform at, string name, Vector3 ground, Vector3 size, float yaw, Material material)
    {
        var mark = LevelKit.Block(at, name, ground with { Y = OverWater + Paint / 2f }, size, material, solid: false);
        mark.transform.localRotation = Engine.Rotation.Euler(0f, yaw, 0f);
    }
}
