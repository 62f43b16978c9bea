/*
 * Describes each menu icon as a mix of simple shapes, where | joins, - cuts away and & keeps the
 * overlap, and paints it as a white sprite on first request. The shapes are put together when the
 * class initialises, but Icon defers the raster inside a Lazy, so a property either paints its
 * icon or returns the sprite already made. Warm reads them all ahead of time.
 */
using System.Numerics;
using Hushfall.Content.Art;
using Hushfall.Engine;
using static Hushfall.Content.Art.IconShape;

namespace Hushfall.Content.UI;

/// White icon silhouettes for the menu panels, painted once and tinted by each image. They share
/// the shapes and the raster of the HUD's icons, so every icon of the game has one stroke weight
/// and one edge softness.
public static class PanelIcons
{
    private const float Stroke = 0.22f;

    /// <summary>
    /// The wide box cuts the ring off below y = 0.1, leaving an arch whose ends sink into the body,
    /// which reaches up to 0.14. The keyhole is subtracted last so it pierces the joined shape.
    /// </summary>
    private static readonly Lazy<Sprite> lockIcon = Icon("lock",
        (Box(0f, -0.28f, 0.54f, 0.42f, 0.1f) | (Ring(0f, 0.2f, 0.32f, Stroke) - Box(0f, -0.5f, 1f, 0.6f, 0f)))
        - (Disc(0f, -0.2f, 0.12f) | Box(0f, -0.38f, 0.05f, 0.14f, 0f)));
    private static readonly Lazy<Sprite> play = Icon("play", Triangle(new(-0.4f, 0.64f), new(0.64f, 0f), new(-0.4f, -0.64f)));
    private static readonly Lazy<Sprite> gear = Icon("gear", Gear());
    /// <summary>
    /// Two triangles share a diagonal to make the flaring cone. The sound waves are two full rings,
    /// kept only inside a wedge opening to the right and beyond x = 0.16, clear of the cone.
    /// </summary>
    private static readonly Lazy<Sprite> speaker = Icon("speaker",
        Box(-0.56f, 0f, 0.18f, 0.24f, 0f)
        | Triangle(new(-0.44f, 0.24f), new(0f, 0.64f), new(0f, -0.64f)) | Triangle(new(-0.44f, 0.24f), new(0f, -0.64f), new(-0.44f, -0.24f))
        | ((Ring(-0.08f, 0f, 0.4f, 0.176f) | Ring(-0.08f, 0f, 0.68f, 0.176f))
           & Triangle(new(-0.08f, 0f), new(1.2f, 1.41f), new(1.2f, -1.41f)) & Box(0.68f, 0f, 0.52f, 1.5f, 0f)));
    private static readonly Lazy<Sprite> note = Icon("note",
        Disc(-0.28f, -0.44f, 0.26f) | Line(-0.06f, -0.4f, -0.06f, 0.68f, Stroke) | Line(-0.06f, 0.68f, 0.48f, 0.28f, Stroke));
    private static readonly Lazy<Sprite> house = Icon("house",
        (Triangle(new(0f, 0.76f), new(0.8f, 0.04f), new(-0.8f, 0.04f)) | Box(0f, -0.32f, 0.54f, 0.4f, 0f)) - Box(0f, -0.48f, 0.16f, 0.26f, 0f));
    private static readonly Lazy<Sprite> video = Icon("video",
        Box(0f, 0f, 0.8f, 0.6f, 0.16f) - Triangle(new(-0.18f, 0.32f), new(0.32f, 0f), new(-0.18f, -0.32f)));
    private static readonly Lazy<Sprite> back = Icon("back", Line(0.24f, 0.6f, -0.36f, 0f, Stroke * 1.3f) | Line(-0.36f, 0f, 0.24f, -0.6f, Stroke * 1.3f));
    private static readonly Lazy<Sprite> close = Icon("close", Line(-0.52f, 0.52f, 0.52f, -0.52f, Stroke * 1.3f) | Line(0.52f, 0.52f, -0.52f, -0.52f, Stroke * 1.3f));
    private static readonly Lazy<Sprite> pause = Icon("pause", Box(-0.3f, 0f, 0.18f, 0.6f, 0.06f) | Box(0.3f, 0f, 0.18f, 0.6f, 0.06f));
    private static readonly Lazy<Sprite> pointer = Icon("pointer", Triangle(new(-0.7f, 0.6f), new(0.7f, 0.6f), new(0f, -0.7f)));

    public static Sprite LockSprite => lockIcon.Value;
    public static Sprite PlaySprite => play.Value;
    public static Sprite GearSprite => gear.Value;
    public static Sprite SpeakerSprite => speaker.Value;
    public static Sprite NoteSprite => note.Value;
    public static Sprite HouseSprite => house.Value;
    public static Sprite VideoSprite => video.Value;
    public static Sprite BackSprite => back.Value;
    public static Sprite CloseSprite => close.Value;
    public static Sprite PauseSprite => pause.Value;

    /// The multiplier bar's pointer, a downward triangle.
    public static Sprite PointerSprite => pointer.Value;

    /// Draws every icon now (a worker thread calls it while the loading bar fills).
    internal static void Warm()
    {
        // An icon missing from this array still works, but is painted at its first use instead.
        foreach (var icon in new[] { lockIcon, play, gear, speaker, note, house, video, back, close, pause, pointer }) _ = icon.Value;
    }

    /// <summary>
    /// A default Lazy lets one thread run the factory while others wait, so a panel asking during
    /// Warm gets the same sprite, not a second one.
    /// </summary>
    private static Lazy<Sprite> Icon(string name, IconShape shape) => new(() => IconsRaster.Bare("icon " + name, Color.white, shape));

    private static IconShape Gear()
    {
        var teeth = Disc(0f, 0f, 0.58f);
        var tooth = Box(0f, 0.74f, 0.14f, 0.2f, 0.04f);
        // Eight turns of 45 degrees complete the circle. The tooth starts at 0.54, inside the
        // disc's 0.58 radius, so no gap shows at its root.
        for (int i = 0; i < 8; i++) teeth |= tooth.Rotated(i * MathF.PI / 4f);
        return teeth - Disc(0f, 0f, 0.24f);
    }
}
