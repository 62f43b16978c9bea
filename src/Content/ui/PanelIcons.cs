using System.Numerics;
using Hushfall.Engine;
using static Hushfall.Content.UI.IconShapes;

namespace Hushfall.Content.UI;

/// White icon silhouettes for the menu panels, painted once and tinted by each image.
public static class PanelIcons
{
    private const int Size = 96;

    private static readonly Lazy<Sprite> lockIcon = Icon("lock", Lock);
    private static readonly Lazy<Sprite> play = Icon("play", Play);
    private static readonly Lazy<Sprite> gear = Icon("gear", Gear);
    private static readonly Lazy<Sprite> speaker = Icon("speaker", Speaker);
    private static readonly Lazy<Sprite> note = Icon("note", Note);
    private static readonly Lazy<Sprite> house = Icon("house", House);
    private static readonly Lazy<Sprite> video = Icon("video", Video);
    private static readonly Lazy<Sprite> back = Icon("back", Back);
    private static readonly Lazy<Sprite> close = Icon("close", Close);
    private static readonly Lazy<Sprite> pause = Icon("pause", Pause);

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

    private const float Stroke = 0.055f;

    private static Lazy<Sprite> Icon(string name, Func<Vector2, float> distance) => new(() => Paint(name, distance));

    /// Renders a signed-distance shape with a one-pixel soft edge.
    public static Sprite Paint(string name, Func<Vector2, float> distance)
    {
        var texture = new Texture2D("icon " + name, Size, Size) { Repeat = false };
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var p = new Vector2((x + 0.5f) / Size, (y + 0.5f) / Size);
                float alpha = Math.Clamp(0.5f - distance(p) * Size, 0f, 1f);
                texture.SetPixel(x, y, Color.white.WithAlpha(alpha));
            }
        texture.Apply();
        return new Sprite(texture, name);
    }

    private static float Lock(Vector2 p)
    {
        float body = Box(p, new Vector2(0.5f, 0.64f), new Vector2(0.27f, 0.21f), 0.05f);
        float shackle = Ring(p, new Vector2(0.5f, 0.4f), 0.16f, Stroke);
        shackle = p.Y > 0.45f ? float.MaxValue : shackle;
        float keyhole = Union(Circle(p, new Vector2(0.5f, 0.6f), 0.06f), Box(p, new Vector2(0.5f, 0.69f), new Vector2(0.025f, 0.07f)));
        return Cut(Union(body, shackle), keyhole);
    }

    private static float Play(Vector2 p) =>
        Convex(p, stackalloc Vector2[] { new(0.3f, 0.18f), new(0.82f, 0.5f), new(0.3f, 0.82f) });

    private static float Gear(Vector2 p)
    {
        var centre = new Vector2(0.5f);
        float d = Circle(p, centre, 0.29f);
        for (int i = 0; i < 8; i++)
        {
            var q = Rotate(p, centre, i * MathF.PI / 4f);
            d = Union(d, Box(q, new Vector2(0.5f, 0.13f), new Vector2(0.07f, 0.1f), 0.02f));
        }
        return Cut(d, Circle(p, centre, 0.12f));
    }

    private static float Speaker(Vector2 p)
    {
        float box = Box(p, new Vector2(0.22f, 0.5f), new Vector2(0.09f, 0.12f));
        float cone = Convex(p, stackalloc Vector2[] { new(0.28f, 0.38f), new(0.5f, 0.18f), new(0.5f, 0.82f), new(0.28f, 0.62f) });
        var centre = new Vector2(0.46f, 0.5f);
        float waves = Union(Ring(p, centre, 0.2f, Stroke * 0.8f), Ring(p, centre, 0.34f, Stroke * 0.8f));
        bool inFront = p.X > 0.58f && MathF.Abs(p.Y - 0.5f) < (p.X - 0.46f) * 1.1f;
        return Union(Union(box, cone), inFront ? waves : float.MaxValue);
    }

    private static float Note(Vector2 p)
    {
        float head = Circle(Rotate(p, new Vector2(0.36f, 0.72f), 0.4f), new Vector2(0.36f, 0.72f), 0.13f);
        float stem = Segment(p, new Vector2(0.47f, 0.7f), new Vector2(0.47f, 0.16f), Stroke);
        float flag = Segment(p, new Vector2(0.47f, 0.16f), new Vector2(0.74f, 0.36f), Stroke);
        return Union(head, Union(stem, flag));
    }

    private static float House(Vector2 p)
    {
        float roof = Convex(p, stackalloc Vector2[] { new(0.5f, 0.12f), new(0.9f, 0.48f), new(0.1f, 0.48f) });
        float walls = Box(p, new Vector2(0.5f, 0.66f), new Vector2(0.27f, 0.2f));
        float door = Box(p, new Vector2(0.5f, 0.74f), new Vector2(0.08f, 0.13f));
        return Cut(Union(roof, walls), door);
    }

    private static float Video(Vector2 p)
    {
        float frame = Box(p, new Vector2(0.5f, 0.5f), new Vector2(0.4f, 0.3f), 0.08f);
        float triangle = Convex(p, stackalloc Vector2[] { new(0.41f, 0.34f), new(0.66f, 0.5f), new(0.41f, 0.66f) });
        return Cut(frame, triangle);
    }

    private static float Back(Vector2 p) =>
        Union(Segment(p, new Vector2(0.62f, 0.2f), new Vector2(0.32f, 0.5f), Stroke * 1.3f),
              Segment(p, new Vector2(0.32f, 0.5f), new Vector2(0.62f, 0.8f), Stroke * 1.3f));

    private static float Close(Vector2 p) =>
        Union(Segment(p, new Vector2(0.24f, 0.24f), new Vector2(0.76f, 0.76f), Stroke * 1.3f),
              Segment(p, new Vector2(0.76f, 0.24f), new Vector2(0.24f, 0.76f), Stroke * 1.3f));

    private static float Pause(Vector2 p) =>
        Union(Box(p, new Vector2(0.35f, 0.5f), new Vector2(0.09f, 0.3f), 0.03f),
              Box(p, new Vector2(0.65f, 0.5f), new Vector2(0.09f, 0.3f), 0.03f));
}
