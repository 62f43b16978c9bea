/*
 * Composes glyphs from simple shapes, joined with `|` and cut with `-`, and has `IconsRaster` turn
 * them into sprites, on a tinted badge or bare. Each sprite or set sits in a `Lazy`, so it is
 * drawn on the first read of its property, or earlier when `Warm` reads it from a worker thread.
 * Glyphs are laid out round a centre at 0,0 with positive y as up.
 */
using System.Numerics;
using Hushfall.Engine;
using Hushfall.Game;
using static Hushfall.Content.Art.IconShape;

namespace Hushfall.Content.Art;

/// The HUD's icons, all on the same round badge: amber for items, teal for toys, slate for
/// buttons. Made once per run; the sprites hold no engine state, so every scene shares them.
public static class Icons
{
    private static readonly Color ItemTint = new(0.72f, 0.47f, 0.14f);
    private static readonly Color ToyTint = new(0.13f, 0.5f, 0.52f);
    private static readonly Color ButtonTint = new(0.2f, 0.25f, 0.34f);

    /// <summary>
    /// `GetValues` returns the members in ascending order of value, so position equals value only
    /// while `TypeItem` runs from 0 without gaps or duplicates. A gap would shift the icons after
    /// it. The default `Lazy` mode lets one thread run the factory while others wait for its
    /// result, so the loading worker and a scene may both ask; an exception from the factory is
    /// kept and thrown again on later reads.
    /// </summary>
    private static readonly Lazy<Sprite[]> items = new(() =>
        Enum.GetValues<TypeItem>().Select(t => IconsRaster.Badge($"item {t}", ItemTint, ItemGlyph(t))).ToArray());

    /// <summary>
    /// A toy's kind is its place in the `yield` order of `ToyGlyphs`, so a glyph inserted in the
    /// middle renumbers the ones after it.
    /// </summary>
    private static readonly Lazy<Sprite[]> toys = new(() =>
        ToyGlyphs().Select((g, i) => IconsRaster.Badge($"toy {i}", ToyTint, g)).ToArray());

    private static readonly Lazy<Sprite> use = Button("use", Disc(0f, 0f, 0.22f) | Ring(0f, 0f, 0.55f, 0.12f) | Ring(0f, 0f, 0.85f, 0.08f));
    private static readonly Lazy<Sprite> jump = Button("jump",
        Triangle(new(-0.6f, 0.05f), new(0.6f, 0.05f), new(0f, 0.75f)) | Box(0f, -0.3f, 0.2f, 0.38f) | Line(-0.65f, -0.85f, 0.65f, -0.85f, 0.12f));
    private static readonly Lazy<Sprite> drone = Button("drone",
        Box(0f, 0f, 0.25f, 0.18f, 0.06f) | Line(-0.55f, 0.45f, 0.55f, -0.45f, 0.1f) | Line(-0.55f, -0.45f, 0.55f, 0.45f, 0.1f)
        | Ring(-0.55f, 0.45f, 0.25f, 0.08f) | Ring(0.55f, 0.45f, 0.25f, 0.08f) | Ring(-0.55f, -0.45f, 0.25f, 0.08f) | Ring(0.55f, -0.45f, 0.25f, 0.08f));
    private static readonly Lazy<Sprite> teleport = Button("teleport",
        Ring(0f, 0f, 0.7f, 0.12f) | Triangle(new(-0.35f, 0.05f), new(0.35f, 0.05f), new(0f, -0.42f)) | Box(0f, 0.32f, 0.12f, 0.3f));
    private static readonly Lazy<Sprite> speed = Button("speed",
        Line(-0.6f, 0.5f, -0.15f, 0f, 0.16f) | Line(-0.15f, 0f, -0.6f, -0.5f, 0.16f) | Line(0.05f, 0.5f, 0.5f, 0f, 0.16f) | Line(0.5f, 0f, 0.05f, -0.5f, 0.16f));
    private static readonly Lazy<Sprite> pause = Button("pause", Box(-0.25f, 0f, 0.13f, 0.55f) | Box(0.25f, 0f, 0.13f, 0.55f));
    private static readonly Lazy<Sprite> crosshair = new(() => IconsRaster.Bare("crosshair", Color.white.WithAlpha(0.85f), Ring(0f, 0f, 0.55f, 0.16f) | Disc(0f, 0f, 0.12f), 32));
    /// <summary>
    /// `Disc(...)` and `Ring(...)` still reach the `IconShape` methods although this class has
    /// properties of the same names: C# passes over members that cannot be invoked when it resolves
    /// a call.
    /// </summary>
    private static readonly Lazy<Sprite> disc = new(() => IconsRaster.Bare("disc", Color.white, Disc(0f, 0f, 0.97f), 128));
    private static readonly Lazy<Sprite> ring = new(() => IconsRaster.Bare("ring", Color.white, Ring(0f, 0f, 0.85f, 0.14f), 128));

    /// Indexed by TypeItem value, as the HUD's `imgItems`.
    public static IReadOnlyList<Sprite> Items => items.Value;

    /// Indexed by toy kind, as the HUD's `imgItemFutile`.
    public static IReadOnlyList<Sprite> Toys => toys.Value;

    public static Sprite Use => use.Value;
    public static Sprite Jump => jump.Value;
    public static Sprite Drone => drone.Value;
    public static Sprite Teleport => teleport.Value;
    public static Sprite Speed => speed.Value;
    public static Sprite Pause => pause.Value;
    public static Sprite Crosshair => crosshair.Value;

    /// A plain white disc for the joystick's ring and knob.
    public static Sprite Disc => disc.Value;

    /// A thin ring, for a radial fill that shows how long a key has been held.
    public static Sprite Ring => ring.Value;

    /// Draws every icon now (a worker thread calls it while the loading bar fills).
    internal static void Warm()
    {
        // Reading `Value` is what runs the factory; the result stays in the `Lazy`, so the sprite
        // itself can be discarded here.
        foreach (var icon in new[] { use, jump, drone, teleport, speed, pause, crosshair, disc }) _ = icon.Value;
        _ = items.Value;
        _ = toys.Value;
    }

    /// <summary>
    /// The glyph is an argument, so it is composed when the class initialises; only the drawing of
    /// the badge waits for the first read.
    /// </summary>
    private static Lazy<Sprite> Button(string name, IconShape glyph) => new(() => IconsRaster.Badge($"button {name}", ButtonTint, glyph));

    /// <summary>
    /// An item without a case of its own gets a plain ring instead of an exception. In C# `-` binds
    /// tighter than `|`, so `a | b - c` cuts `c` out of `b` alone. A hole through several joined
    /// parts needs brackets round the union first, as the bird's eye has.
    /// </summary>
    private static IconShape ItemGlyph(TypeItem item) => item switch
    {
        TypeItem.KEY => Ring(-0.45f, 0f, 0.3f, 0.16f) | Line(-0.15f, 0f, 0.85f, 0f, 0.16f) | Line(0.55f, 0f, 0.55f, -0.32f, 0.14f) | Line(0.8f, 0f, 0.8f, -0.25f, 0.14f),
        TypeItem.PENCILS => Line(-0.6f, -0.6f, 0.3f, 0.3f, 0.36f) | Triangle(new(0.17f, 0.43f), new(0.43f, 0.17f), new(0.78f, 0.78f)),
        TypeItem.ROCKET => (Box(0f, 0.05f, 0.22f, 0.6f, 0.2f) - Disc(0f, 0.2f, 0.09f))
            | Triangle(new(-0.22f, 0.5f), new(0.22f, 0.5f), new(0f, 0.95f))
            | Triangle(new(-0.22f, -0.2f), new(-0.52f, -0.72f), new(-0.22f, -0.55f)) | Triangle(new(0.22f, -0.2f), new(0.52f, -0.72f), new(0.22f, -0.55f)),
        TypeItem.UPDATEDRONE => (Box(0f, -0.05f, 0.78f, 0.5f, 0.12f) - Disc(0f, -0.05f, 0.3f)) | Disc(0f, -0.05f, 0.16f) | Box(-0.38f, 0.52f, 0.2f, 0.1f),
        TypeItem.REMOTECONTROL => (Box(0f, -0.12f, 0.38f, 0.72f, 0.14f) - Disc(0f, 0.22f, 0.13f) - Box(0f, -0.38f, 0.18f, 0.07f)) | Line(0.2f, 0.62f, 0.5f, 0.95f, 0.1f),
        TypeItem.BATTERIES => (Box(0f, -0.08f, 0.42f, 0.76f, 0.08f) - Box(0f, -0.08f, 0.28f, 0.62f, 0.04f)) | Box(0f, -0.36f, 0.2f, 0.28f, 0.03f) | Box(0f, 0.8f, 0.16f, 0.08f, 0.02f),
        TypeItem.TROLLEY => Line(-0.85f, 0.6f, -0.6f, 0.6f, 0.12f) | Line(-0.6f, 0.6f, -0.42f, -0.32f, 0.12f) | Box(0.08f, 0.15f, 0.52f, 0.3f, 0.06f)
            | Disc(-0.25f, -0.62f, 0.16f) | Disc(0.45f, -0.62f, 0.16f),
        TypeItem.BIRDS => (Disc(-0.05f, -0.15f, 0.5f) | Disc(0.3f, 0.35f, 0.32f) | Triangle(new(0.56f, 0.44f), new(0.56f, 0.22f), new(0.88f, 0.33f))) - Disc(0.36f, 0.42f, 0.07f),
        TypeItem.PATHBIRDS => Line(-0.8f, -0.7f, -0.5f, -0.4f, 0.14f) | Line(-0.25f, -0.15f, 0.1f, 0.2f, 0.14f) | Triangle(new(0.8f, 0.8f), new(0.22f, 0.62f), new(0.62f, 0.22f)),
        TypeItem.CONTROLBIRDS => Ring(0f, 0f, 0.58f, 0.14f) | Disc(0f, 0f, 0.2f) | Line(0f, 0.55f, 0f, 0.95f, 0.12f) | Line(0f, -0.55f, 0f, -0.95f, 0.12f)
            | Line(0.55f, 0f, 0.95f, 0f, 0.12f) | Line(-0.55f, 0f, -0.95f, 0f, 0.12f),
        _ => Ring(0f, 0f, 0.45f, 0.14f),
    };

    // Star, heart, letter block, striped ball, teddy bear.
    private static IEnumerable<IconShape> ToyGlyphs()
    {
        yield return Star(0.85f, 0.36f);
        // Two discs make the lobes, and the triangle runs from their outer sides down to the tip
        // at y -0.8.
        yield return Disc(-0.3f, 0.22f, 0.38f) | Disc(0.3f, 0.22f, 0.38f) | Triangle(new(-0.66f, 0.06f), new(0.66f, 0.06f), new(0f, -0.8f));
        yield return (Box(0f, 0f, 0.62f, 0.62f, 0.1f) - Box(0f, 0f, 0.44f, 0.44f, 0.05f)) | Box(0f, 0f, 0.2f, 0.2f, 0.04f);
        // The rings are centred outside the ball, so only their near arcs cut it. With centres at
        // 1.05 either side and a radius of 0.8, the stripes cross the middle at x -0.25 and 0.25
        // and curve away from each other.
        yield return Disc(0f, 0f, 0.72f) - Ring(-1.05f, 0f, 0.8f, 0.12f) - Ring(1.05f, 0f, 0.8f, 0.12f);
        // Head and ears are joined before the eyes and muzzle are cut, so the holes go through the
        // whole shape.
        yield return (Disc(0f, -0.1f, 0.55f) | Disc(-0.48f, 0.45f, 0.22f) | Disc(0.48f, 0.45f, 0.22f)) - Disc(-0.2f, 0f, 0.08f) - Disc(0.2f, 0f, 0.08f) - Disc(0f, -0.3f, 0.12f);
    }

    private static IconShape Star(float outer, float inner)
    {
        // Points lie 36 degrees apart, with sine for x and cosine for y, so point 0 is straight
        // up: `At(0.85f, 0)` is (0, 0.85).
        static Vector2 At(float r, int i) => new(r * MathF.Sin(i * MathF.PI / 5f), r * MathF.Cos(i * MathF.PI / 5f));
        // The triangles reach inwards only as far as the inner corners; this disc fills the middle
        // they leave open.
        var shape = Disc(0f, 0f, inner);
        // Even points are tips and odd ones inner corners, so a step of 2 gives five arms, each
        // between its two neighbouring corners. The first arm asks for point -1, which is the same
        // place as point 9 because the angle wraps round.
        for (int i = 0; i < 10; i += 2)
            shape |= Triangle(At(outer, i), At(inner, i + 1), At(inner, i - 1));
        return shape;
    }
}
