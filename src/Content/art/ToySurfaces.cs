using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Content.Art;

/// Surfaces for toys where geometry would cost too much: a ball pit's top layer painted as a
/// packed crowd of plastic balls.
public static class ToySurfaces
{
    private const int Size = 128;

    public static Texture2D BallPit(int seed, IReadOnlyList<Color> colours)
    {
        var c = new Canvas(Size, Darker(colours[0], 0.5f), seed);
        var random = new Random(seed);
        const int Balls = 180;
        for (int i = 0; i < Balls; i++)
        {
            var centre = new Vector2((float)random.NextDouble(), (float)random.NextDouble());
            float radius = 0.045f + 0.01f * (float)random.NextDouble();
            var colour = colours[random.Next(colours.Count)];
            // A darker rim and a pale highlight make each disc read as a ball.
            c.Circle(centre, radius, 0f, Darker(colour, 0.6f));
            c.Circle(centre, radius * 0.8f, 0f, colour);
            c.Circle(centre - new Vector2(radius * 0.3f), radius * 0.25f, 0f, Color.Lerp(colour, Color.white, 0.6f));
        }
        return c.ToTexture("ball pit");
    }

    // Scaling a colour scales its alpha too; these stay opaque.
    private static Color Darker(Color c, float k) => new(c.r * k, c.g * k, c.b * k);
}
