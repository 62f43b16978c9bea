/*
 * Fills the night's rooms with scenery: Build gives each dress method a parent of its own, lets it
 * add its pieces, then puts a StaticMerge on that parent. The methods place things in the floor
 * plan's coordinates. Only the shelving and the cobwebs take their positions from ChapterTwoPlan;
 * the rest are literals, so moving a room there leaves its other dressing behind.
 */
using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;
using static Hushfall.Content.Chapters.ChapterTwoPlan;

namespace Hushfall.Content.Chapters;

/// What the second night's rooms have left in them: stacked stock in the bay, shelving down the
/// corridor (the chaser's cover), pipes and cable runs in the pump room, drums by the flood. Each
/// room's dressing is merged into one mesh per material.
public static class ChapterTwoDressing
{
    private static Material Paint(float r, float g, float b) => KitSurfaces.Paint(new Color(r, g, b));

    /// <summary>
    /// Shared by the stacks in the bay and the corridor, so stacks in one room add no further
    /// materials to its merge.
    /// </summary>
    private static readonly Material[] Cardboard = [Paint(0.45f, 0.34f, 0.2f), Paint(0.38f, 0.29f, 0.17f), Paint(0.5f, 0.4f, 0.26f)];
    private static readonly Material Grime = Paint(0.22f, 0.2f, 0.16f), Silk = Paint(0.7f, 0.7f, 0.68f);

    public static void Build(Transform at)
    {
        foreach (var dress in new Action<Transform>[] { DressBay, DressCorridor, DressPump, DressArena })
        {
            // Zero offset keeps the plan's coordinates valid inside the parent.
            var room = LevelKit.Child(at, "Dressing", Vector3.Zero);
            dress(room.transform);
            // Added after dress has run, when the pieces are already children of the room.
            room.AddComponent<StaticMerge>();
        }
    }

    private static void DressBay(Transform at)
    {
        KitDecor.BoxStack(at, new Vector3(6.4f, 0f, 15f), 4, Cardboard, 301);
        KitDecor.BoxStack(at, new Vector3(-2.5f, 0f, 0.8f), 3, Cardboard, 302);
        KitDecor.Stain(at, new Vector3(1.5f, 0f, 9f), 1.3f, Grime, 303);
        KitDecor.FallenLamp(at, new Vector3(3.5f, 0f, 13.5f), 40f, KitSurfaces.Metal(), Paint(0.5f, 0.45f, 0.3f));
        // The signs point from the corner into the room: +1, +1 from the low x and z corner here,
        // -1, -1 from the high one in the corridor.
        KitDecor.Cobweb(at, new Vector3(Bay.X0, Height, Bay.Z0), new Vector2(1f, 1f), 1.4f, Silk);
        KitDecor.Cable(at, [new Vector3(-7.7f, 5.6f, 1f), new Vector3(-7.7f, 4.6f, 6f), new Vector3(-7.7f, 5.6f, 12f)], 0.05f, Paint(0.05f, 0.05f, 0.05f));
    }

    // The shelving splits the corridor: the chaser walks east of it, the way is west of it.
    private static void DressCorridor(Transform at)
    {
        var frame = KitSurfaces.Metal();
        Material[] goods = [Paint(0.5f, 0.4f, 0.25f), Paint(0.3f, 0.35f, 0.45f), Paint(0.55f, 0.2f, 0.15f)];
        // ShelfStarts holds south ends, so half a length gives the centre: 21 + 2.5 = 23.5,
        // covering z 21 to 26. The next starts at 28, and the figure in ChapterTwoCorridor runs
        // through that gap at z 27.
        for (int i = 0; i < ShelfStarts.Length; i++)
            KitDecor.Shelf(at, new Vector3(ShelfX, 0f, ShelfStarts[i] + ShelfLength / 2f), 90f, ShelfLength, 3.2f, 4, frame, goods, seed: 200 + i);
        // The crates, lockers and boxes keep near the west wall at x -10, leaving the way at WayX,
        // -7.5, open.
        LevelKit.Crate(at, new Vector3(-9f, 0f, 31f), 1.4f, 10f);
        LevelKit.Crate(at, new Vector3(-9.1f, 0f, 38f), 1.2f, -8f);
        KitDecor.Lockers(at, new Vector3(-9.6f, 0f, 43f), 90f, 3, KitSurfaces.Metal(), Paint(0.08f, 0.08f, 0.09f));
        KitDecor.Stain(at, new Vector3(7.5f, 0f, 31f), 1.6f, Paint(0.3f, 0.08f, 0.06f), 311);
        KitDecor.Stain(at, new Vector3(6.8f, 0f, 40f), 1.1f, Grime, 312);
        KitDecor.BoxStack(at, new Vector3(-9.2f, 0f, 18f), 3, Cardboard, 313);
        KitDecor.Cobweb(at, new Vector3(Corridor.X1, Height, Corridor.Z1), new Vector2(-1f, -1f), 1.6f, Silk);
    }

    private static void DressPump(Transform at)
    {
        // Centred at 3 and 6 tall, each pipe reaches from the floor to Height.
        foreach (float x in new[] { -4.2f, 4.2f })
            LevelKit.Block(at, "Pump Pipe", new Vector3(x, 3f, 54f), new Vector3(0.6f, 6f, 0.6f), KitSurfaces.Metal());
        LevelKit.Block(at, "Pump Housing", new Vector3(-3.6f, 0.7f, 52f), new Vector3(1.4f, 1.4f, 2f), Paint(0.25f, 0.35f, 0.3f));
        KitDecor.Cable(at, [new Vector3(-4.8f, 5.5f, 50.5f), new Vector3(-2f, 4.8f, 54f), new Vector3(1f, 5.6f, 57.5f)], 0.05f, Paint(0.05f, 0.05f, 0.05f));
    }

    private static void DressArena(Transform at)
    {
        var drum = Paint(0.35f, 0.2f, 0.12f);
        foreach (var p in new[] { new Vector3(-12f, 0f, 60f), new Vector3(-11.2f, 0f, 60.6f), new Vector3(12f, 0f, 61f), new Vector3(11.6f, 0f, 90f) })
            LevelKit.Shape(at, "Drum", Primitives.Cylinder, p + new Vector3(0f, 0.55f, 0f), new Vector3(0.8f, 0.55f, 0.8f), drum);
        // Six pipes, at z 64, 74 and 84 on both sides; 9 tall to match ArenaHeight, so change both
        // together.
        foreach (var x in new[] { -11.5f, 11.5f })
            for (int i = 0; i < 3; i++)
                LevelKit.Block(at, "Pipe", new Vector3(x, 4.5f, 64f + 10f * i), new Vector3(0.8f, 9f, 0.8f), KitSurfaces.Metal());
        KitDecor.Stain(at, new Vector3(-3f, 0f, 66f), 1.5f, Grime, 321);
    }
}
