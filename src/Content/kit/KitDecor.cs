using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Content.Kit;

/// Set dressing: furniture, clutter and wall pictures that tell what the place was, none of it
/// usable. Floor pieces get one box collider round them (or none when a player steps over them);
/// wall pieces and things overhead get none. Pieces stand on a ground point and, turned by `yaw`
/// like a sign, keep their back to the wall the reader faces: yaw 0 backs onto a north wall.
/// Every part is a static mesh: put a room's dressing under one `StaticMerge` so its hundreds of
/// parts draw as one mesh per material, lit by that room's lamps.
public static class KitDecor
{
    private const float ShelfDepth = 0.5f, Post = 0.05f, Board = 0.04f;
    private const float SeatHeight = 0.45f, SeatDepth = 0.45f;

    /// A wall picture of `size` with its face `at`, looking the way a sign turned by `yaw` reads,
    /// hung askew by `tilt` degrees.
    public static GameObject Poster(Transform parent, string name, Vector3 at, float yaw, Vector2 size, Material material, float tilt = 0f)
    {
        var poster = LevelKit.Shape(parent, name, Primitives.Quad, at, new Vector3(size.X, size.Y, 1f), material);
        poster.transform.localRotation = Engine.Rotation.Euler(0f, yaw, tilt);
        return poster;
    }

    /// A thin bar from `from` to `to`, for cables, pipes, strands and rails.
    public static GameObject Rod(Transform parent, string name, Vector3 from, Vector3 to, float thickness, Material material)
    {
        var rod = LevelKit.Shape(parent, name, Primitives.Cube, (from + to) / 2f, new Vector3(thickness, thickness, Vector3.Distance(from, to)), material);
        rod.transform.localRotation = Engine.Rotation.LookRotation(to - from);
        return rod;
    }

    /// Rods through the points in turn.
    public static void Cable(Transform parent, ReadOnlySpan<Vector3> points, float thickness, Material material)
    {
        for (int i = 0; i + 1 < points.Length; i++) Rod(parent, "Cable", points[i], points[i + 1], thickness, material);
    }

    /// A steel shelving unit `width` wide and `height` tall with `levels` shelves of binders and
    /// boxes in `goods` colours, placed at random from `seed`, some gaps where things were taken.
    public static GameObject Shelf(Transform parent, Vector3 at, float yaw, float width, float height, int levels, Material frame, Material[] goods, int seed)
    {
        var shelf = Footprint(parent, "Shelf", at, yaw, new Vector3(width, height, ShelfDepth));
        var t = shelf.transform;
        float px = width / 2f - Post / 2f, pz = ShelfDepth / 2f - Post / 2f;
        foreach (var (x, z) in new[] { (-px, -pz), (px, -pz), (-px, pz), (px, pz) })
            Part(t, "Shelf Post", new Vector3(x, height / 2f, z), new Vector3(Post, height, Post), frame);
        float spacing = (height - 0.1f) / levels;
        var random = new Random(seed);
        for (int k = 0; k <= levels; k++)
        {
            float y = 0.1f + k * spacing;
            Part(t, "Shelf Board", new Vector3(0f, y - Board / 2f, 0f), new Vector3(width, Board, ShelfDepth), frame);
            if (k < levels) Stock(t, random, y, width - 2f * Post, spacing - Board - 0.06f, goods);
        }
        return shelf;
    }

    /// A reception counter `width` long: its customers' side faces the reader, the clerk's has a
    /// dead monitor and a bell on top.
    public static GameObject Counter(Transform parent, Vector3 at, float yaw, float width, Material body, Material top, Material dark)
    {
        const float depth = 0.8f, tall = 1.1f;
        var counter = Footprint(parent, "Reception Counter", at, yaw, new Vector3(width + 0.1f, tall, depth + 0.1f));
        var t = counter.transform;
        Part(t, "Counter Body", new Vector3(0f, tall / 2f, 0f), new Vector3(width, tall, depth), body);
        Part(t, "Counter Top", new Vector3(0f, tall + 0.03f, 0f), new Vector3(width + 0.1f, 0.06f, depth + 0.1f), top);
        Part(t, "Counter Kick", new Vector3(0f, 0.06f, -depth / 2f - 0.005f), new Vector3(width, 0.12f, 0.02f), dark);
        var monitor = Part(t, "Monitor", new Vector3(width * 0.25f, tall + 0.3f, 0.1f), new Vector3(0.5f, 0.36f, 0.06f), dark);
        monitor.transform.localRotation = Engine.Rotation.Euler(-8f, 200f, 0f);
        Part(t, "Monitor Foot", new Vector3(width * 0.25f, tall + 0.08f, 0.12f), new Vector3(0.2f, 0.04f, 0.16f), dark);
        LevelKit.Shape(t, "Bell", Primitives.Sphere, new Vector3(-width * 0.3f, tall + 0.08f, -0.15f), new Vector3(0.12f, 0.08f, 0.12f), top);
        return counter;
    }

    /// A bench `length` long with a backrest on the wall side.
    public static GameObject Bench(Transform parent, Vector3 at, float yaw, float length, Material seat, Material legs)
    {
        var bench = Footprint(parent, "Bench", at, yaw, new Vector3(length, SeatHeight + 0.05f, SeatDepth));
        var t = bench.transform;
        Part(t, "Bench Seat", new Vector3(0f, SeatHeight, 0f), new Vector3(length, 0.06f, SeatDepth), seat);
        Part(t, "Bench Back", new Vector3(0f, SeatHeight + 0.4f, SeatDepth / 2f - 0.03f), new Vector3(length, 0.3f, 0.05f), seat);
        foreach (float x in new[] { -length / 2f + 0.15f, length / 2f - 0.15f })
        {
            Part(t, "Bench Leg", new Vector3(x, SeatHeight / 2f, 0f), new Vector3(0.05f, SeatHeight, SeatDepth - 0.05f), legs);
            Part(t, "Bench Strut", new Vector3(x, SeatHeight + 0.2f, SeatDepth / 2f - 0.03f), new Vector3(0.05f, 0.4f, 0.05f), legs);
        }
        return bench;
    }

    /// Cardboard boxes of 0.45..0.75 m stacked by `seed`, each solid.
    public static void BoxStack(Transform parent, Vector3 at, int count, Material[] cardboard, int seed)
    {
        var random = new Random(seed);
        float y = 0f;
        for (int i = 0; i < count; i++)
        {
            float size = 0.75f - 0.1f * i - 0.1f * (float)random.NextDouble();
            var offset = new Vector3((float)random.NextDouble() - 0.5f, 0f, (float)random.NextDouble() - 0.5f) * 0.15f;
            var box = LevelKit.Block(parent, "Cardboard Box", at + offset + new Vector3(0f, y + size / 2f, 0f), new Vector3(size), cardboard[random.Next(cardboard.Length)]);
            box.transform.localRotation = Engine.Rotation.Euler(0f, random.Next(-25, 25), 0f);
            y += size;
        }
    }

    /// A potted plant long dead: a pot and drooping brown leaves.
    public static GameObject DeadPlant(Transform parent, Vector3 at, Material pot, Material leaves)
    {
        var plant = Footprint(parent, "Dead Plant", at, 0f, new Vector3(0.5f, 0.6f, 0.5f));
        var t = plant.transform;
        LevelKit.Shape(t, "Pot", Primitives.Cylinder, new Vector3(0f, 0.3f, 0f), new Vector3(0.5f, 0.3f, 0.5f), pot);
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5f;
            var tip = new Vector3(MathF.Cos(a) * 0.55f, 0.5f + 0.3f * (i % 2), MathF.Sin(a) * 0.55f);
            Rod(t, "Dead Leaf", new Vector3(0f, 0.55f, 0f), tip, 0.05f, leaves);
        }
        Rod(t, "Dead Stem", new Vector3(0f, 0.55f, 0f), new Vector3(0.1f, 1.3f, 0f), 0.04f, leaves);
        return plant;
    }

    /// A web across the ceiling corner at `corner`; `into` points from the corner into the room
    /// along x and z (each ±1), `size` is how far it spreads along each wall.
    public static void Cobweb(Transform parent, Vector3 corner, Vector2 into, float size, Material silk)
    {
        const int Radials = 6;
        var anchors = new Vector3[Radials];
        Vector3 a = corner + new Vector3(into.X * size, 0f, 0f), b = corner + new Vector3(0f, 0f, into.Y * size), c = corner - new Vector3(0f, size, 0f);
        (anchors[0], anchors[2], anchors[4]) = (a, b, c);
        (anchors[1], anchors[3], anchors[5]) = ((a + b) / 2f, (b + c) / 2f, (c + a) / 2f);
        var hub = (a + b + c) / 3f;
        const float Thread = 0.012f;
        for (int i = 0; i < Radials; i++) Rod(parent, "Cobweb Strand", hub, anchors[i], Thread, silk);
        foreach (float f in new[] { 0.4f, 0.8f })
            for (int i = 0; i < Radials; i++)
                Rod(parent, "Cobweb Ring", Vector3.Lerp(hub, anchors[i], f), Vector3.Lerp(hub, anchors[(i + 1) % Radials], f), Thread, silk);
        // One loose thread hanging down.
        Rod(parent, "Cobweb Thread", anchors[5], anchors[5] - new Vector3(0f, size * 0.8f, 0f), Thread, silk);
    }

    /// A dark patch on the floor round `at`, a few overlapping blots shaped by `seed`.
    public static void Stain(Transform parent, Vector3 at, float radius, Material material, int seed)
    {
        var random = new Random(seed);
        for (int i = 0; i < 3; i++)
        {
            var offset = new Vector3((float)random.NextDouble() - 0.5f, 0f, (float)random.NextDouble() - 0.5f) * radius;
            float r = radius * (0.5f + 0.5f * (float)random.NextDouble());
            // Each blot a hair above the last, so they never fight the floor or each other.
            LevelKit.Shape(parent, "Stain", Primitives.Cylinder, at + offset + new Vector3(0f, 0.008f + 0.002f * i, 0f),
                new Vector3(2f * r, 0.002f, 2f * r * (0.6f + 0.4f * (float)random.NextDouble())), material);
        }
    }

    /// A ceiling lamp that came down: its shade hangs askew on its cable, its bulb dead.
    public static void BrokenLamp(Transform parent, Vector3 ceiling, float drop, Material shade, Material cable)
    {
        var end = ceiling - new Vector3(0.25f, drop, 0.1f);
        Cable(parent, [ceiling, ceiling - new Vector3(0.1f, drop * 0.6f, 0.05f), end], 0.025f, cable);
        var lamp = LevelKit.Shape(parent, "Broken Lamp Shade", Primitives.Cone, end - new Vector3(0.1f, 0.15f, 0f), new Vector3(0.6f, 0.35f, 0.6f), shade);
        lamp.transform.localRotation = Engine.Rotation.Euler(0f, 0f, 35f);
        LevelKit.Shape(parent, "Dead Bulb", Primitives.Sphere, end - new Vector3(0.25f, 0.33f, 0f), new Vector3(0.18f), cable);
    }

    /// A standard lamp knocked over: its pole lies along +x from its base at `at` after `yaw`,
    /// the shade rolled on its side at the end. Low enough to step over.
    public static void FallenLamp(Transform parent, Vector3 at, float yaw, Material pole, Material shade)
    {
        var lamp = LevelKit.Child(parent, "Fallen Lamp", at).transform;
        lamp.localRotation = Engine.Rotation.Euler(0f, yaw, 0f);
        LevelKit.Shape(lamp, "Lamp Base", Primitives.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(0.35f, 0.02f, 0.35f), pole);
        Rod(lamp, "Lamp Pole", new Vector3(0.1f, 0.05f, 0f), new Vector3(1.5f, 0.05f, 0f), 0.04f, pole);
        var fallen = LevelKit.Shape(lamp, "Lamp Shade", Primitives.Cone, new Vector3(1.7f, 0.2f, 0f), new Vector3(0.45f, 0.35f, 0.45f), shade);
        fallen.transform.localRotation = Engine.Rotation.Euler(0f, 0f, 100f);
    }

    /// A drinks machine whose front still glows, the one light left on in a dark hall.
    public static GameObject VendingMachine(Transform parent, Vector3 at, float yaw, Material body, Material glow, Material dark)
    {
        const float width = 1.1f, tall = 1.9f, depth = 0.8f;
        var machine = Footprint(parent, "Vending Machine", at, yaw, new Vector3(width, tall, depth));
        var t = machine.transform;
        Part(t, "Machine Body", new Vector3(0f, tall / 2f, 0f), new Vector3(width, tall, depth), body);
        Part(t, "Machine Window", new Vector3(-0.12f, 1.15f, -depth / 2f - 0.005f), new Vector3(0.7f, 1f, 0.01f), glow);
        Part(t, "Machine Slot", new Vector3(-0.12f, 0.3f, -depth / 2f - 0.005f), new Vector3(0.6f, 0.2f, 0.01f), dark);
        Part(t, "Machine Keypad", new Vector3(0.38f, 1.2f, -depth / 2f - 0.005f), new Vector3(0.18f, 0.4f, 0.01f), dark);
        return machine;
    }

    /// A wooden rocking horse facing -x after `yaw`.
    public static GameObject RockingHorse(Transform parent, Vector3 at, float yaw, Material body, Material mane, Material rockers)
    {
        var horse = Footprint(parent, "Rocking Horse", at, yaw, new Vector3(1.3f, 0.9f, 0.5f));
        var t = horse.transform;
        Part(t, "Horse Body", new Vector3(0f, 0.62f, 0f), new Vector3(0.8f, 0.3f, 0.28f), body);
        var head = Part(t, "Horse Head", new Vector3(-0.48f, 0.9f, 0f), new Vector3(0.22f, 0.42f, 0.2f), body);
        head.transform.localRotation = Engine.Rotation.Euler(0f, 0f, 25f);
        Part(t, "Horse Muzzle", new Vector3(-0.64f, 1.02f, 0f), new Vector3(0.2f, 0.14f, 0.16f), body);
        Rod(t, "Horse Mane", new Vector3(-0.42f, 1.12f, 0f), new Vector3(-0.28f, 0.8f, 0f), 0.08f, mane);
        Rod(t, "Horse Tail", new Vector3(0.4f, 0.7f, 0f), new Vector3(0.58f, 0.4f, 0f), 0.07f, mane);
        Part(t, "Horse Saddle", new Vector3(0.05f, 0.79f, 0f), new Vector3(0.3f, 0.05f, 0.32f), mane);
        foreach (float side in new[] { -0.15f, 0.15f })
        {
            Rod(t, "Horse Leg", new Vector3(-0.3f, 0.55f, side * 0.6f), new Vector3(-0.42f, 0.1f, side), 0.07f, body);
            Rod(t, "Horse Leg", new Vector3(0.3f, 0.55f, side * 0.6f), new Vector3(0.42f, 0.1f, side), 0.07f, body);
            Cable(t, [new(-0.65f, 0.16f, side), new(-0.3f, 0.05f, side), new(0.3f, 0.05f, side), new(0.65f, 0.16f, side)], 0.06f, rockers);
        }
        return horse;
    }

    /// A low padded pen of `size` filled to the brim: `balls` is its painted top layer, and a few
    /// real balls in `colours` sit on it or have rolled out of its south side, scattered by `seed`.
    public static GameObject BallPit(Transform parent, Vector3 at, Vector2 size, Material pad, Material balls, Material[] colours, int seed)
    {
        const float wall = 0.12f, tall = 0.5f, ball = 0.22f, fill = tall - ball / 2f;
        var pit = Footprint(parent, "Ball Pit", at, 0f, new Vector3(size.X, tall, size.Y));
        var t = pit.transform;
        Part(t, "Pit Side", new Vector3(0f, tall / 2f, -size.Y / 2f + wall / 2f), new Vector3(size.X, tall, wall), pad);
        Part(t, "Pit Side", new Vector3(0f, tall / 2f, size.Y / 2f - wall / 2f), new Vector3(size.X, tall, wall), pad);
        Part(t, "Pit Side", new Vector3(-size.X / 2f + wall / 2f, tall / 2f, 0f), new Vector3(wall, tall, size.Y - 2f * wall), pad);
        Part(t, "Pit Side", new Vector3(size.X / 2f - wall / 2f, tall / 2f, 0f), new Vector3(wall, tall, size.Y - 2f * wall), pad);
        Part(t, "Pit Fill", new Vector3(0f, fill / 2f, 0f), new Vector3(size.X - 2f * wall, fill, size.Y - 2f * wall), balls);
        var random = new Random(seed);
        var inner = size / 2f - new Vector2(wall + ball / 2f);
        for (int i = 0; i < 5; i++)
        {
            var p = new Vector3(((float)random.NextDouble() * 2f - 1f) * inner.X, fill + ball * 0.3f, ((float)random.NextDouble() * 2f - 1f) * inner.Y);
            LevelKit.Shape(t, "Ball", Primitives.Sphere, p, new Vector3(ball), colours[i % colours.Length]);
        }
        for (int i = 0; i < 3; i++)
        {
            var p = new Vector3(((float)random.NextDouble() * 2f - 1f) * size.X / 2f, ball / 2f, -size.Y / 2f - 0.3f - 0.4f * (float)random.NextDouble());
            LevelKit.Shape(parent, "Loose Ball", Primitives.Sphere, at + p, new Vector3(ball), colours[i % colours.Length]);
        }
        return pit;
    }

    /// A toy chest with its lid thrown back and toys in `paint` spilling over the rim.
    public static GameObject ToyChest(Transform parent, Vector3 at, float yaw, Material wood, Material[] paint)
    {
        const float width = 1f, depth = 0.6f, tall = 0.55f;
        var chest = Footprint(parent, "Toy Chest", at, yaw, new Vector3(width, tall, depth));
        var t = chest.transform;
        Part(t, "Chest Box", new Vector3(0f, tall / 2f, 0f), new Vector3(width, tall, depth), wood);
        var lid = Part(t, "Chest Lid", new Vector3(0f, tall + 0.25f, depth / 2f + 0.05f), new Vector3(width, 0.55f, 0.05f), wood);
        lid.transform.localRotation = Engine.Rotation.Euler(-15f, 0f, 0f);
        LevelKit.Shape(t, "Chest Ball", Primitives.Sphere, new Vector3(-0.25f, tall + 0.05f, 0f), new Vector3(0.3f), paint[0]);
        var block = Part(t, "Chest Block", new Vector3(0.2f, tall + 0.02f, -0.05f), new Vector3(0.25f), paint[1 % paint.Length]);
        block.transform.localRotation = Engine.Rotation.Euler(20f, 30f, 10f);
        var doll = LevelKit.Shape(t, "Chest Doll", Primitives.Capsule, new Vector3(0.05f, tall + 0.1f, -0.2f), new Vector3(0.14f, 0.2f, 0.14f), paint[2 % paint.Length]);
        doll.transform.localRotation = Engine.Rotation.Euler(70f, 0f, 20f);
        return chest;
    }

    /// A row of `count` steel lockers, one of them left hanging open.
    public static GameObject Lockers(Transform parent, Vector3 at, float yaw, int count, Material steel, Material dark)
    {
        const float width = 0.6f, tall = 1.9f, depth = 0.5f;
        var row = Footprint(parent, "Lockers", at, yaw, new Vector3(width * count, tall, depth));
        var t = row.transform;
        Part(t, "Locker Body", new Vector3(0f, tall / 2f, 0.02f), new Vector3(width * count, tall, depth - 0.04f), dark);
        for (int i = 0; i < count; i++)
        {
            float x = (i - (count - 1) / 2f) * width;
            bool open = i == count / 2;
            var hinge = LevelKit.Child(t, "Locker Hinge", new Vector3(x - width / 2f + 0.02f, 0f, -depth / 2f));
            hinge.transform.localRotation = Engine.Rotation.Euler(0f, open ? 110f : 0f, 0f);
            Part(hinge.transform, "Locker Door", new Vector3(width / 2f - 0.02f, tall / 2f, 0f), new Vector3(width - 0.05f, tall - 0.05f, 0.03f), steel);
            for (int s = 0; s < 3; s++)
                Part(hinge.transform, "Locker Vent", new Vector3(width / 2f, tall - 0.25f - 0.06f * s, -0.02f), new Vector3(0.3f, 0.02f, 0.01f), dark);
        }
        return row;
    }

    /// Wooden toy blocks: a leaning tower and a few knocked off it. Small enough to step over.
    public static void ToyBlocks(Transform parent, Vector3 at, Material[] paint, int seed)
    {
        const float edge = 0.28f;
        var random = new Random(seed);
        for (int i = 0; i < 4; i++)
        {
            var block = LevelKit.Shape(parent, "Toy Block", Primitives.Cube, at + new Vector3(0.03f * i, edge * (i + 0.5f), 0f), new Vector3(edge), paint[i % paint.Length]);
            block.transform.localRotation = Engine.Rotation.Euler(0f, random.Next(-20, 20), 0f);
        }
        for (int i = 0; i < 4; i++)
        {
            float a = (float)random.NextDouble() * MathF.Tau, d = 0.5f + 0.5f * (float)random.NextDouble();
            var block = LevelKit.Shape(parent, "Toy Block", Primitives.Cube, at + new Vector3(MathF.Cos(a) * d, edge / 2f, MathF.Sin(a) * d), new Vector3(edge), paint[(i + 1) % paint.Length]);
            block.transform.localRotation = Engine.Rotation.Euler(0f, random.Next(0, 90), 0f);
        }
    }

    // The piece's root, turned, with one collider over its whole footprint.
    internal static GameObject Footprint(Transform parent, string name, Vector3 at, float yaw, Vector3 size)
    {
        var root = LevelKit.Child(parent, name, at);
        root.transform.localRotation = Engine.Rotation.Euler(0f, yaw, 0f);
        var box = root.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, size.Y / 2f, 0f);
        box.size = size;
        return root;
    }

    internal static GameObject Part(Transform parent, string name, Vector3 centre, Vector3 size, Material material) =>
        LevelKit.Shape(parent, name, Primitives.Cube, centre, size, material);

    // Binders in runs and boxes along one shelf, with the odd gap and the odd binder fallen over.
    private static void Stock(Transform shelf, Random random, float y, float width, float room, Material[] goods)
    {
        float x = -width / 2f;
        while (true)
        {
            x += 0.02f + 0.15f * (float)random.NextDouble() * (random.Next(4) == 0 ? 3f : 1f);
            var material = goods[random.Next(goods.Length)];
            if (random.Next(3) == 0)
            {
                float w = 0.3f + 0.2f * (float)random.NextDouble(), h = MathF.Min(room, 0.18f + 0.15f * (float)random.NextDouble());
                if (x + w > width / 2f) return;
                var box = Part(shelf, "Stored Box", new Vector3(x + w / 2f, y + h / 2f, 0f), new Vector3(w, h, 0.38f), material);
                box.transform.localRotation = Engine.Rotation.Euler(0f, random.Next(-8, 8), 0f);
                x += w;
                continue;
            }
            int run = 2 + random.Next(5);
            float h2 = MathF.Min(room, 0.32f);
            for (int i = 0; i < run && x + 0.08f < width / 2f; i++, x += 0.08f)
                Part(shelf, "Binder", new Vector3(x + 0.04f, y + h2 / 2f, 0.02f), new Vector3(0.07f, h2, 0.3f), material);
            if (x + h2 < width / 2f && random.Next(3) == 0)
            {
                var fallen = Part(shelf, "Binder", new Vector3(x + h2 / 2f, y + 0.04f, 0.02f), new Vector3(h2, 0.07f, 0.3f), material);
                fallen.transform.localRotation = Engine.Rotation.Euler(0f, random.Next(-15, 15), 0f);
                x += h2;
            }
            if (x >= width / 2f - 0.1f) return;
        }
    }
}
