using System.Numerics;
using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.Content.Kit;

/// The pieces a chapter's floor plan is made of. Plans are in metres on the ground (x right,
/// z forward), floors have their top at the given height, and every piece is static level
/// geometry on the Default layer, so the ground probe and the navigation bake both see it.
public static class LevelKit
{
    public const float WallThickness = 0.3f;
    private const float SlabThickness = 0.5f;
    private const float BulbSize = 0.3f;

    /// A floor slab over the rectangle (x0, z0)–(x1, z1) with its top at `y`.
    public static GameObject Floor(Transform parent, float x0, float z0, float x1, float z1, float y = 0f)
    {
        var area = new Vector2(x1 - x0, z1 - z0);
        return Block(parent, "Floor", new Vector3((x0 + x1) / 2f, y - SlabThickness / 2f, (z0 + z1) / 2f),
            new Vector3(area.X, SlabThickness, area.Y), KitSurfaces.Floor(area, new Vector2(x0, z0)));
    }

    /// A ceiling slab over the rectangle with its underside at `y`.
    public static GameObject Ceiling(Transform parent, float x0, float z0, float x1, float z1, float y)
    {
        var area = new Vector2(x1 - x0, z1 - z0);
        return Block(parent, "Ceiling", new Vector3((x0 + x1) / 2f, y + SlabThickness / 2f, (z0 + z1) / 2f),
            new Vector3(area.X, SlabThickness, area.Y), KitSurfaces.Ceiling(area, new Vector2(x0, z0)));
    }

    /// A straight wall along x or z from `from` to `to` (ground points), standing on `floor`.
    public static GameObject Wall(Transform parent, Vector2 from, Vector2 to, float height, float floor = 0f)
    {
        var mid = (from + to) / 2f;
        var span = Vector2.Abs(to - from);
        var size = new Vector3(MathF.Max(span.X, WallThickness), height, MathF.Max(span.Y, WallThickness));
        return Block(parent, "Wall", new Vector3(mid.X, floor + height / 2f, mid.Y), size,
            KitSurfaces.Wall(new Vector2(MathF.Max(span.X, span.Y), height), from + to));
    }

    /// A wall with a doorway of `doorWidth` × `doorHeight` centred at `doorAt` along it; the
    /// doorway joins the rooms on either side for what each can see of the other.
    public static void WallWithDoor(Transform parent, Vector2 from, Vector2 to, float doorAt, float doorWidth, float doorHeight, float height) =>
        WallWithOpenings(parent, from, to, height, new Opening(doorAt, doorWidth, 0f, doorHeight));

    /// A hole through a wall: centred `At` metres along it, `Width` wide, from `Bottom` to `Top`
    /// above its floor (a doorway has its bottom at 0, a vent higher up).
    public readonly record struct Opening(float At, float Width, float Bottom, float Top);

    /// A wall with `openings` (apart, west to east or south to north along it) cut through; each
    /// joins the rooms on either side for what each can see of the other.
    public static void WallWithOpenings(Transform parent, Vector2 from, Vector2 to, float height, params Opening[] openings)
    {
        var along = Vector2.Normalize(to - from);
        float start = Vector2.Dot(from, along), end = Vector2.Dot(to, along);
        var across = from - along * start;
        Vector2 At(float t) => across + along * t;
        float solidFrom = start;
        foreach (var o in openings.OrderBy(o => o.At))
        {
            float left = o.At - o.Width / 2f, right = o.At + o.Width / 2f;
            if (left < solidFrom - 1e-4f || right > end + 1e-4f)
                throw new ArgumentException($"the opening at {o.At} does not fit in the wall between {solidFrom} and {end}", nameof(openings));
            if (left > solidFrom) Wall(parent, At(solidFrom), At(left), height);
            if (o.Bottom > 0f) Wall(parent, At(left), At(right), o.Bottom);
            Wall(parent, At(left), At(right), height - o.Top, o.Top);
            DeclareDoorway(parent, At(o.At), along, o.Width, o.Top - o.Bottom, o.Bottom);
            solidFrom = right;
        }
        if (solidFrom < end) Wall(parent, At(solidFrom), At(end), height);
    }

    /// Declares a room over the rectangle (x0, z0)–(x1, z1), from the floor at `floor` up to a
    /// ceiling `height` above it, slabs included. What stands in it is drawn only while the view
    /// can see into it: from inside, or through doorways (WallWithDoor makes them) that no closed
    /// door covers.
    public static RoomVolume DeclareRoom(Transform parent, string name, float x0, float z0, float x1, float z1, float height, float floor = 0f)
    {
        var go = Child(parent, name, new Vector3((x0 + x1) / 2f, floor + height / 2f, (z0 + z1) / 2f));
        var room = go.AddComponent<RoomVolume>();
        room.size = new Vector3(x1 - x0, height + 2f * SlabThickness, z1 - z0);
        return room;
    }

    /// Declares an opening `width` × `height` standing on the ground point `at` in a wall running
    /// along `along`, for openings not made by WallWithDoor (an arch, a hole for a vent).
    public static Doorway DeclareDoorway(Transform parent, Vector2 at, Vector2 along, float width, float height, float floor = 0f)
    {
        var go = Child(parent, "Doorway", new Vector3(at.X, floor, at.Y));
        go.transform.localRotation = Engine.Rotation.Euler(0f, -MathF.Atan2(along.Y, along.X) * Mathf.Rad2Deg, 0f);
        var doorway = go.AddComponent<Doorway>();
        doorway.width = width;
        doorway.height = height;
        return doorway;
    }

    /// A lamp hanging under the ceiling: a shade, a glowing bulb and a point light.
    public static Light CeilingLamp(Transform parent, Vector3 at, Color colour, float intensity, float range)
    {
        // The shade stays dark so the bulb right under it cannot burn it white. Its diffuser glows
        // instead, and rides on the bulb so it goes out whenever the lamp is switched off.
        Block(parent, "Lamp Shade", at + new Vector3(0f, 0.15f, 0f), new Vector3(0.9f, 0.12f, 0.9f), KitSurfaces.Paint(new Color(0.03f, 0.03f, 0.033f)), solid: false);
        var bulb = Shape(parent, "Lamp", Primitives.Sphere, at, new Vector3(BulbSize), KitSurfaces.Bulb(colour));
        Shape(bulb.transform, "Lamp Diffuser", Primitives.Cube, new Vector3(0f, 0.085f, 0f) / BulbSize, new Vector3(0.8f, 0.01f, 0.8f) / BulbSize,
            KitSurfaces.Bulb(colour * 0.3f));
        var light = bulb.AddComponent<Light>();
        light.color = colour;
        light.intensity = intensity;
        light.range = range;
        light.isStatic = true;
        var glow = bulb.AddComponent<SpriteBillboard>();
        glow.sprite = KitSurfaces.Halo;
        glow.color = colour.WithAlpha(0.45f);
        glow.size = 1.6f;
        return light;
    }

    /// A solid wooden crate of edge `size` standing on the ground at `at`, turned by `yaw` degrees.
    public static GameObject Crate(Transform parent, Vector3 at, float size, float yaw = 0f)
    {
        var crate = Block(parent, "Crate", at + new Vector3(0f, size / 2f, 0f), new Vector3(size), KitSurfaces.Wood());
        crate.transform.localRotation = Engine.Rotation.Euler(0f, yaw, 0f);
        return crate;
    }

    /// Lines the hole (x0, z0)–(x1, z1) in the floor down to `depth` and lays a kill zone over its
    /// bottom; leave the floor out over the hole.
    public static DeadZone Pit(Transform parent, float x0, float z0, float x1, float z1, float depth)
    {
        float bottom = -depth;
        Wall(parent, new Vector2(x0, z0), new Vector2(x0, z1), depth, bottom);
        Wall(parent, new Vector2(x1, z0), new Vector2(x1, z1), depth, bottom);
        Wall(parent, new Vector2(x0, z0), new Vector2(x1, z0), depth, bottom);
        Wall(parent, new Vector2(x0, z1), new Vector2(x1, z1), depth, bottom);
        var area = new Vector2(x1 - x0, z1 - z0);
        Block(parent, "Pit Bottom", new Vector3((x0 + x1) / 2f, bottom - SlabThickness / 2f, (z0 + z1) / 2f),
            new Vector3(area.X, SlabThickness, area.Y), KitSurfaces.Concrete(area));
        return Volume<DeadZone>(parent, "Kill Zone", new Vector3((x0 + x1) / 2f, bottom + depth * 0.2f, (z0 + z1) / 2f),
            new Vector3(area.X, depth * 0.4f, area.Y));
    }

    /// An invisible trigger box carrying the behaviour that reacts to who walks in.
    public static T Volume<T>(Transform parent, string name, Vector3 centre, Vector3 size) where T : Behaviour, new()
    {
        var go = Child(parent, name, centre);
        // Out of the interaction ray's way: it has to hit the trigger boxes of items.
        go.layer = LayerMask.IgnoreRaycast;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = true;
        return go.AddComponent<T>();
    }

    /// A camera for a cut-in at `at` looking at `lookAt`, off until something shows it.
    public static GameObject CutInCamera(Transform parent, string name, Vector3 at, Vector3 lookAt)
    {
        var go = Child(parent, name, at);
        go.transform.localRotation = Engine.Rotation.LookRotation(Vector3.Normalize(lookAt - at));
        go.AddComponent<Camera>();
        go.SetActive(false);
        return go;
    }

    /// An empty marker (spawn point, drone point, parent for spawned things).
    public static Transform Point(Transform parent, string name, Vector3 at) => Child(parent, name, at).transform;

    internal static GameObject Block(Transform parent, string name, Vector3 centre, Vector3 size, Material material, bool solid = true)
    {
        var go = Shape(parent, name, Primitives.Cube, centre, size, material);
        if (solid) go.AddComponent<BoxCollider>();
        return go;
    }

    internal static GameObject Shape(Transform parent, string name, Mesh mesh, Vector3 centre, Vector3 scale, Material material)
    {
        var go = Child(parent, name, centre);
        go.transform.localScale = scale;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
        renderer.isStatic = true;
        return go;
    }

    internal static GameObject Child(Transform parent, string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        return go;
    }
}
