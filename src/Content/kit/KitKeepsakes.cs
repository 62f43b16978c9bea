using System.Numerics;
using Hushfall.Engine;
using static Hushfall.Content.Kit.KitDecor;

namespace Hushfall.Content.Kit;

/// Small things left behind the night the building emptied, each a moment of it: a chair pushed
/// over, a receiver left hanging, papers dropped on the run, a child's shoe, a bucket that ran
/// over, a birthday nobody finished. Like KitDecor's pieces they stand on a ground point turned
/// by `yaw`, are static for the room's merge, and are not solid unless said, so they are in no
/// one's way.
public static class KitKeepsakes
{
    /// Sheets of paper strewn over the floor from `from` towards `to`.
    public static void Papers(Transform parent, Vector3 from, Vector3 to, int count, Material paper, int seed)
    {
        var random = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            float t = (i + (float)random.NextDouble()) / count;
            var scatter = new Vector3((float)random.NextDouble() - 0.5f, 0f, (float)random.NextDouble() - 0.5f) * 0.9f;
            var sheet = LevelKit.Shape(parent, "Dropped Paper", Primitives.Cube, Vector3.Lerp(from, to, t) + scatter + new Vector3(0f, 0.004f + 0.0015f * i, 0f),
                new Vector3(0.21f, 0.002f, 0.3f), paper);
            sheet.transform.localRotation = Engine.Rotation.Euler(0f, random.Next(0, 180), 0f);
        }
    }

    /// An office chair knocked onto its back, its seat towards `yaw`.
    public static void FallenChair(Transform parent, Vector3 at, float yaw, Material seat, Material frame)
    {
        var chair = LevelKit.Child(parent, "Fallen Chair", at + new Vector3(0f, 0.24f, 0f)).transform;
        chair.localRotation = Engine.Rotation.Euler(-80f, yaw, 0f);
        Part(chair, "Chair Seat", new Vector3(0f, 0.25f, 0f), new Vector3(0.46f, 0.07f, 0.46f), seat);
        Part(chair, "Chair Back", new Vector3(0f, 0.6f, 0.22f), new Vector3(0.44f, 0.55f, 0.06f), seat);
        Part(chair, "Chair Post", new Vector3(0f, 0f, 0f), new Vector3(0.05f, 0.45f, 0.05f), frame);
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5f;
            Rod(chair, "Chair Foot", new Vector3(0f, -0.22f, 0f), new Vector3(MathF.Cos(a) * 0.3f, -0.24f, MathF.Sin(a) * 0.3f), 0.04f, frame);
        }
    }

    /// A desk phone at `at` (on a top) whose receiver hangs by its cord over the edge towards `over`, down to `hangTo` metres.
    public static void HangingReceiver(Transform parent, Vector3 at, Vector3 over, float hangTo, Material body)
    {
        LevelKit.Shape(parent, "Phone", Primitives.Cube, at + new Vector3(0f, 0.04f, 0f), new Vector3(0.22f, 0.08f, 0.18f), body);
        var edge = at + (over - at) * 1.05f;
        var bottom = new Vector3(edge.X + 0.04f, hangTo, edge.Z + 0.02f);
        Cable(parent, [at + new Vector3(0.08f, 0.05f, 0f), edge + new Vector3(0f, 0.02f, 0f), Vector3.Lerp(edge, bottom, 0.5f) + new Vector3(0.03f, 0f, 0.01f), bottom], 0.012f, body);
        var receiver = LevelKit.Shape(parent, "Receiver", Primitives.Capsule, bottom - new Vector3(0f, 0.1f, 0f), new Vector3(0.06f, 0.11f, 0.06f), body);
        receiver.transform.localRotation = Engine.Rotation.Euler(0f, 0f, 12f);
    }

    /// A child's shoe lying on its side.
    public static void Shoe(Transform parent, Vector3 at, float yaw, Material upper, Material sole)
    {
        var shoe = LevelKit.Child(parent, "Child's Shoe", at).transform;
        shoe.localRotation = Engine.Rotation.Euler(0f, yaw, 75f);
        Part(shoe, "Shoe Sole", new Vector3(0f, 0.045f, 0f), new Vector3(0.02f, 0.08f, 0.19f), sole);
        Part(shoe, "Shoe Upper", new Vector3(0.045f, 0.045f, -0.02f), new Vector3(0.07f, 0.075f, 0.14f), upper);
        Part(shoe, "Shoe Strap", new Vector3(0.085f, 0.045f, 0.01f), new Vector3(0.012f, 0.085f, 0.03f), sole);
    }

    /// A torch dropped on the floor, its lens still faintly lit.
    public static void Torch(Transform parent, Vector3 at, float yaw, Material body, Material lens)
    {
        var torch = LevelKit.Child(parent, "Dropped Torch", at + new Vector3(0f, 0.04f, 0f)).transform;
        torch.localRotation = Engine.Rotation.Euler(90f, yaw, 0f);
        LevelKit.Shape(torch, "Torch Body", Primitives.Cylinder, Vector3.Zero, new Vector3(0.06f, 0.12f, 0.06f), body);
        LevelKit.Shape(torch, "Torch Lens", Primitives.Cylinder, new Vector3(0f, 0.125f, 0f), new Vector3(0.075f, 0.01f, 0.075f), lens);
    }

    /// A bucket under a leak, run over into a puddle spreading `spill` metres.
    public static void OverflowingBucket(Transform parent, Vector3 at, float spill, Material metal, Material water, int seed)
    {
        LevelKit.Shape(parent, "Bucket", Primitives.Cylinder, at + new Vector3(0f, 0.2f, 0f), new Vector3(0.34f, 0.2f, 0.34f), metal);
        LevelKit.Shape(parent, "Bucket Water", Primitives.Cylinder, at + new Vector3(0f, 0.401f, 0f), new Vector3(0.3f, 0.001f, 0.3f), water);
        Rod(parent, "Bucket Handle", at + new Vector3(-0.17f, 0.4f, 0f), at + new Vector3(0.05f, 0.55f, 0.12f), 0.012f, metal);
        Stain(parent, at + new Vector3(spill * 0.4f, 0f, 0.1f), spill, water, seed);
    }

    /// A low party table with a cake whose five candles were never blown out, paper hats, and
    /// four small chairs, one knocked over. The table is solid.
    public static void UnfinishedParty(Transform parent, Vector3 at, Material table, Material cake, Material icing, Material flame, Material[] colours)
    {
        const float top = 0.5f;
        var party = Footprint(parent, "Party Table", at, 0f, new Vector3(1.1f, top, 0.8f));
        var t = party.transform;
        Part(t, "Table Top", new Vector3(0f, top - 0.02f, 0f), new Vector3(1.1f, 0.04f, 0.8f), table);
        foreach (var (x, z) in new[] { (-0.5f, -0.35f), (0.5f, -0.35f), (-0.5f, 0.35f), (0.5f, 0.35f) })
            Part(t, "Table Leg", new Vector3(x, top / 2f, z), new Vector3(0.04f, top, 0.04f), table);
        LevelKit.Shape(t, "Cake", Primitives.Cylinder, new Vector3(0f, top + 0.07f, 0f), new Vector3(0.3f, 0.07f, 0.3f), cake);
        LevelKit.Shape(t, "Cake Icing", Primitives.Cylinder, new Vector3(0f, top + 0.145f, 0f), new Vector3(0.31f, 0.008f, 0.31f), icing);
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5f;
            var foot = new Vector3(MathF.Cos(a) * 0.09f, top + 0.15f, MathF.Sin(a) * 0.09f);
            Rod(t, "Candle", foot, foot + new Vector3(0f, 0.08f, 0f), 0.012f, colours[i % colours.Length]);
            LevelKit.Shape(t, "Candle Flame", Primitives.Sphere, foot + new Vector3(0f, 0.095f, 0f), new Vector3(0.014f, 0.026f, 0.014f), flame);
        }
        for (int i = 0; i < 3; i++)
            LevelKit.Shape(t, "Party Hat", Primitives.Cone, new Vector3(-0.38f + 0.38f * i, top + 0.09f, i == 1 ? 0.28f : -0.25f), new Vector3(0.12f, 0.18f, 0.12f), colours[(i + 1) % colours.Length]);
        // Three chairs pushed back, the fourth over on its side where someone got up in a hurry.
        (Vector3 at, float yaw, bool over)[] chairs = [(new(0f, 0f, -0.75f), 0f, false), (new(0f, 0f, 0.75f), 180f, false), (new(-0.85f, 0f, 0f), 90f, false), (new(1.05f, 0f, 0.15f), -70f, true)];
        foreach (var c in chairs) SmallChair(parent, at + c.at, c.yaw, c.over, colours[(int)(c.yaw / 90f + 4) % colours.Length]);
    }

    private static void SmallChair(Transform parent, Vector3 at, float yaw, bool over, Material paint)
    {
        var chair = LevelKit.Child(parent, "Small Chair", at).transform;
        chair.localRotation = Engine.Rotation.Euler(0f, yaw, over ? 90f : 0f);
        if (over) chair.localPosition += new Vector3(0f, 0.16f, 0f);
        Part(chair, "Small Seat", new Vector3(0f, 0.3f, 0f), new Vector3(0.3f, 0.03f, 0.3f), paint);
        Part(chair, "Small Back", new Vector3(0f, 0.5f, -0.14f), new Vector3(0.3f, 0.35f, 0.03f), paint);
        foreach (var (x, z) in new[] { (-0.13f, -0.13f), (0.13f, -0.13f), (-0.13f, 0.13f), (0.13f, 0.13f) })
            Part(chair, "Small Leg", new Vector3(x, 0.15f, z), new Vector3(0.03f, 0.3f, 0.03f), paint);
    }

    /// `count` pennants on a string from `from` to `to`, sagging in the middle, in turn in `colours`,
    /// their faces turned by `yaw`.
    public static void Bunting(Transform parent, Vector3 from, Vector3 to, float yaw, int count, Material[] colours, Material cord)
    {
        var points = new Vector3[count + 2];
        for (int i = 0; i < points.Length; i++)
        {
            float t = (float)i / (points.Length - 1);
            points[i] = Vector3.Lerp(from, to, t) - new Vector3(0f, 0.5f * MathF.Sin(t * MathF.PI), 0f);
        }
        Cable(parent, points, 0.01f, cord);
        for (int i = 1; i <= count; i++)
        {
            var flag = LevelKit.Shape(parent, "Pennant", Primitives.Cone, points[i] - new Vector3(0f, 0.19f, 0f), new Vector3(0.3f, 0.36f, 0.02f), colours[i % colours.Length]);
            flag.transform.localRotation = Engine.Rotation.Euler(0f, yaw, 180f);
        }
    }

    /// Candles and flowers left on the floor under a wall, and a bear sitting with them.
    public static void Shrine(Transform parent, Vector3 at, float yaw, Material wax, Material flame, Material stem, Material[] petals, Material bear)
    {
        var shrine = LevelKit.Child(parent, "Shrine", at).transform;
        shrine.localRotation = Engine.Rotation.Euler(0f, yaw, 0f);
        float[] heights = [0.22f, 0.15f, 0.3f, 0.12f];
        for (int i = 0; i < heights.Length; i++)
        {
            var foot = new Vector3(-0.45f + 0.3f * i, 0f, 0.05f * (i % 2));
            LevelKit.Shape(shrine, "Candle", Primitives.Cylinder, foot + new Vector3(0f, heights[i] / 2f, 0f), new Vector3(0.07f, heights[i] / 2f, 0.07f), wax);
            LevelKit.Shape(shrine, "Candle Flame", Primitives.Sphere, foot + new Vector3(0f, heights[i] + 0.025f, 0f), new Vector3(0.025f, 0.045f, 0.025f), flame);
        }
        for (int i = 0; i < 5; i++)
        {
            var foot = new Vector3(-0.35f + 0.17f * i, 0.01f, -0.18f);
            var head = foot + new Vector3(0.05f * (i % 2 == 0 ? 1 : -1), 0.03f, -0.3f);
            Rod(shrine, "Flower Stem", foot, head, 0.012f, stem);
            LevelKit.Shape(shrine, "Flower", Primitives.Sphere, head, new Vector3(0.11f, 0.07f, 0.11f), petals[i % petals.Length]);
        }
        var seat = new Vector3(0.5f, 0f, 0.05f);
        LevelKit.Shape(shrine, "Bear Body", Primitives.Sphere, seat + new Vector3(0f, 0.13f, 0f), new Vector3(0.22f, 0.26f, 0.18f), bear);
        LevelKit.Shape(shrine, "Bear Head", Primitives.Sphere, seat + new Vector3(0f, 0.32f, -0.02f), new Vector3(0.16f), bear);
        foreach (float side in new[] { -1f, 1f })
        {
            LevelKit.Shape(shrine, "Bear Ear", Primitives.Sphere, seat + new Vector3(0.06f * side, 0.4f, -0.01f), new Vector3(0.06f), bear);
            LevelKit.Shape(shrine, "Bear Leg", Primitives.Sphere, seat + new Vector3(0.07f * side, 0.04f, -0.1f), new Vector3(0.08f, 0.07f, 0.12f), bear);
        }
    }

    /// A child's backpack left on a seat at `at`, its flap open and a lunch box fallen out beside it.
    public static void Backpack(Transform parent, Vector3 at, float yaw, Material cloth, Material strap, Material box)
    {
        var pack = LevelKit.Child(parent, "Backpack", at).transform;
        pack.localRotation = Engine.Rotation.Euler(0f, yaw, 0f);
        var body = Part(pack, "Backpack Body", new Vector3(0f, 0.16f, 0f), new Vector3(0.3f, 0.32f, 0.15f), cloth);
        body.transform.localRotation = Engine.Rotation.Euler(-12f, 0f, 0f);
        var flap = Part(pack, "Backpack Flap", new Vector3(0f, 0.3f, -0.13f), new Vector3(0.28f, 0.02f, 0.16f), cloth);
        flap.transform.localRotation = Engine.Rotation.Euler(25f, 0f, 0f);
        foreach (float x in new[] { -0.08f, 0.08f }) Part(pack, "Backpack Strap", new Vector3(x, 0.15f, 0.085f), new Vector3(0.04f, 0.28f, 0.015f), strap);
        var lunch = Part(pack, "Lunch Box", new Vector3(0.32f, 0.04f, -0.08f), new Vector3(0.18f, 0.08f, 0.12f), box);
        lunch.transform.localRotation = Engine.Rotation.Euler(0f, 35f, 0f);
    }

    /// Where someone small hid: a rumpled blanket and a pillow, a torch still on beside them.
    public static void Den(Transform parent, Vector3 at, float yaw, Material blanket, Material pillow, Material torch, Material lens)
    {
        var den = LevelKit.Child(parent, "Den", at).transform;
        den.localRotation = Engine.Rotation.Euler(0f, yaw, 0f);
        Part(den, "Blanket", new Vector3(0f, 0.02f, 0f), new Vector3(1.2f, 0.04f, 0.7f), blanket);
        var fold = Part(den, "Blanket Fold", new Vector3(0.25f, 0.07f, 0.05f), new Vector3(0.55f, 0.08f, 0.5f), blanket);
        fold.transform.localRotation = Engine.Rotation.Euler(0f, 12f, 6f);
        LevelKit.Shape(den, "Pillow", Primitives.Sphere, new Vector3(-0.42f, 0.08f, 0.05f), new Vector3(0.4f, 0.12f, 0.3f), pillow);
        Torch(den, new Vector3(-0.05f, 0.04f, -0.45f), 60f, torch, lens);
    }
}
