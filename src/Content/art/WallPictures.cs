/*
 * Paints paper textures on a square Canvas whose coordinates are fractions of its side, with y
 * growing downward. Drawing, MissingPoster and FloorPlan each start a fresh Canvas from a
 * background colour and the seed, paint on it and finish with ToTexture. Drawing puts down the
 * grass and then hands the same Canvas to one subject painter; Family and Creature both build
 * people with Figure. Calls run from back to front, so their order decides what ends up on top.
 */
using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Content.Art;

public enum ChildDrawing { House, Family, Creature }

/// Paper for the walls: children's crayon drawings, a missing-child poster and a building plan.
/// Their words are left to 3D text so they read sharp at any distance.
public static class WallPictures
{
    public const int Size = 128;
    private static readonly Color Paper = new(0.93f, 0.91f, 0.84f);
    private static readonly Color Sky = new(0.3f, 0.5f, 0.95f), Grass = new(0.2f, 0.7f, 0.25f), Sun = new(1f, 0.82f, 0.1f);
    private static readonly Color Red = new(0.9f, 0.15f, 0.12f), Brown = new(0.45f, 0.25f, 0.12f), Black = new(0.08f, 0.07f, 0.07f);
    private static readonly Color Pink = new(0.95f, 0.45f, 0.65f), Ink = new(0.15f, 0.15f, 0.18f);
    /// <summary>
    /// Stroke width as a fraction of the paper's side: 0.03 of 128 pixels is just under 4.
    /// </summary>
    private const float Crayon = 0.03f;

    public static Texture2D Drawing(ChildDrawing subject, int seed)
    {
        var c = new Canvas(Size, Paper, seed);
        // The grass's upper edge at 0.8 is the ground line that the subjects' coordinates rely on:
        // walls, door and feet all end there, so move them together.
        c.Scribble(new Vector2(0.04f, 0.8f), new Vector2(0.96f, 0.94f), Crayon, Grass);
        // A value without a case here leaves a sheet with grass alone.
        switch (subject)
        {
            case ChildDrawing.House: House(c); break;
            case ChildDrawing.Family: Family(c); break;
            case ChildDrawing.Creature: Creature(c); break;
        }
        return c.ToTexture($"drawing {subject}");
    }

    /// A child's photo on a poster; the poster's words go above and below it.
    public static Texture2D MissingPoster(int seed)
    {
        var c = new Canvas(Size, Paper, seed);
        c.Rect(new Vector2(0.2f, 0.2f), new Vector2(0.8f, 0.68f), new Color(0.55f, 0.55f, 0.53f));
        // Head and shoulders, washed out as a photocopy.
        c.Circle(new Vector2(0.5f, 0.38f), 0.1f, 0f, new Color(0.3f, 0.3f, 0.3f));
        // The shoulders end at 0.68, level with the photo's lower edge, so the figure looks
        // cropped by the frame.
        c.Rect(new Vector2(0.33f, 0.52f), new Vector2(0.67f, 0.68f), new Color(0.3f, 0.3f, 0.3f));
        for (int i = 0; i < 4; i++)
            c.Stroke(new Vector2(0.15f, 0.76f + 0.05f * i), new Vector2(0.85f - 0.1f * (i % 2), 0.76f + 0.05f * i), 0.015f, Ink);
        return c.ToTexture("missing poster");
    }

    /// A plan of `rooms` (x0, z0, x1, z1, in metres) fitted to the paper with north up, and a red
    /// dot where the plan hangs.
    public static Texture2D FloorPlan(IReadOnlyList<Vector4> rooms, Vector2 youAreHere, int seed)
    {
        var c = new Canvas(Size, new Color(0.16f, 0.28f, 0.52f), seed);
        // Starting from reversed extremes lets the first room set both bounds. Only a room's first
        // corner feeds `min` and only its second feeds `max`, so rooms need x0 <= x1 and z0 <= z1.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var r in rooms)
        {
            min = Vector2.Min(min, new Vector2(r.X, r.Y));
            max = Vector2.Max(max, new Vector2(r.Z, r.W));
        }
        // One scale for both axes keeps the rooms' proportions. The longer side fills 0.84 of the
        // paper, leaving 0.08 at each end: a 20 by 10 m plan gets 0.042 per metre and covers 0.84
        // by 0.42.
        float scale = 0.84f / MathF.Max(max.X - min.X, max.Y - min.Y);
        var centre = (min + max) / 2f;
        // Subtracting z puts north at the top, as paper y grows downward: at 0.042 per metre, a
        // point 5 m north of the centre lands at y = 0.29.
        Vector2 OnPaper(float x, float z) => new(0.5f + (x - centre.X) * scale, 0.5f - (z - centre.Y) * scale);
        var line = new Color(0.85f, 0.9f, 0.98f);
        foreach (var r in rooms)
        {
            Vector2 a = OnPaper(r.X, r.W), b = OnPaper(r.Z, r.W), d = OnPaper(r.X, r.Y), e = OnPaper(r.Z, r.Y);
            // The corners go round the outline, north-west, north-east, south-east, south-west; in
            // the order a, b, d, e the lines would cross.
            c.Polyline([a, b, e, d], 0.012f, line, closed: true);
        }
        // Painted last to stay above the room lines. The position plays no part in the fit, so one
        // outside the rooms' bounds can fall in the margin or off the paper.
        c.Circle(OnPaper(youAreHere.X, youAreHere.Y), 0.035f, 0f, Red);
        return c.ToTexture("floor plan");
    }

    private static void House(Canvas c)
    {
        c.Circle(new Vector2(0.82f, 0.16f), 0.08f, 0f, Sun, waxy: true);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Rays start at 0.11 from the centre, clear of the sun's 0.08 radius, and the upward
            // one just reaches the paper's edge.
            c.Stroke(new Vector2(0.82f, 0.16f) + dir * 0.11f, new Vector2(0.82f, 0.16f) + dir * 0.16f, Crayon * 0.6f, Sun);
        }
        c.Polyline([new(0.2f, 0.8f), new(0.2f, 0.48f), new(0.62f, 0.48f), new(0.62f, 0.8f)], Crayon, Red, waxy: true);
        c.Polyline([new(0.14f, 0.5f), new(0.41f, 0.24f), new(0.68f, 0.5f)], Crayon, Brown, waxy: true);
        c.Rect(new Vector2(0.36f, 0.64f), new Vector2(0.46f, 0.8f), Brown, waxy: true);
        c.Rect(new Vector2(0.25f, 0.55f), new Vector2(0.32f, 0.62f), Sky, waxy: true);
    }

    private static void Family(Canvas c)
    {
        c.Scribble(new Vector2(0.04f, 0.04f), new Vector2(0.96f, 0.18f), Crayon, Sky);
        float[] heights = [0.5f, 0.46f, 0.3f];
        Color[] shirts = [Sky, Pink, Red];
        Vector2? reaching = null;
        for (int i = 0; i < heights.Length; i++)
        {
            // Taking the height from 0.8 stands all three on the grass whatever their size.
            var (left, right) = Figure(c, new Vector2(0.22f + 0.28f * i, 0.8f - heights[i]), heights[i], shirts[i]);
            // Holding hands.
            if (reaching is { } hand) c.Stroke(hand, left, Crayon * 0.6f, Black);
            // Each right hand waits for the next figure's left, so three figures get two links and
            // the first reaches for nobody.
            reaching = right;
        }
    }

    // Something tall with long ears and red eyes, looming over a small figure: what the child saw.
    private static void Creature(Canvas c)
    {
        c.Scribble(new Vector2(0.3f, 0.3f), new Vector2(0.7f, 0.8f), Crayon * 1.3f, Black);
        c.Circle(new Vector2(0.5f, 0.24f), 0.11f, 0f, Black, waxy: true);
        c.Stroke(new Vector2(0.44f, 0.16f), new Vector2(0.38f, 0.02f), Crayon * 1.5f, Black, waxy: true);
        c.Stroke(new Vector2(0.56f, 0.16f), new Vector2(0.62f, 0.02f), Crayon * 1.5f, Black, waxy: true);
        // The eyes lie within the head's disc, so they have to be painted after it.
        c.Circle(new Vector2(0.46f, 0.23f), 0.022f, 0f, Red);
        c.Circle(new Vector2(0.54f, 0.23f), 0.022f, 0f, Red);
        c.Stroke(new Vector2(0.3f, 0.4f), new Vector2(0.12f, 0.55f), Crayon * 1.3f, Black, waxy: true);
        Figure(c, new Vector2(0.84f, 0.6f), 0.2f, Pink);
    }

    // A stick figure whose head's top is at `top`, `height` tall; returns its hands.
    private static (Vector2 Left, Vector2 Right) Figure(Canvas c, Vector2 top, float height, Color shirt)
    {
        // Every part scales with `height`: the head takes the top 0.3, the torso runs to 0.7 and
        // the legs to 1. At height 0.5 the neck is 0.15 below `top`, the hip 0.35 and the feet
        // 0.5.
        float head = height * 0.15f;
        var neck = top + new Vector2(0f, head * 2f);
        var hip = neck + new Vector2(0f, height * 0.4f);
        c.Circle(top + new Vector2(0f, head), head, Crayon * 0.6f, Black);
        c.Stroke(neck, hip, Crayon * 1.6f, shirt, waxy: true);
        var shoulder = neck + new Vector2(0f, height * 0.1f);
        Vector2 left = neck + new Vector2(-height * 0.22f, height * 0.2f), right = neck + new Vector2(height * 0.22f, height * 0.2f);
        c.Stroke(shoulder, left, Crayon * 0.6f, Black);
        c.Stroke(shoulder, right, Crayon * 0.6f, Black);
        c.Stroke(hip, top + new Vector2(-height * 0.15f, height), Crayon * 0.6f, Black);
        c.Stroke(hip, top + new Vector2(height * 0.15f, height), Crayon * 0.6f, Black);
        return (left, right);
    }
}
