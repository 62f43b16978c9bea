using System.Numerics;

namespace Hushfall.Engine;

/// The stock shapes, each one unit across, centred on the origin (the plane and quad lie flat and
/// upright respectively). Made once and shared.
public static class Primitives
{
    private static Mesh? cube, sphere, cylinder, capsule, cone, plane, quad;

    public static Mesh Cube => cube ??= BuildCube();
    public static Mesh Sphere => sphere ??= BuildSphere(24, 16);
    /// Height 2, radius 0.5.
    public static Mesh Cylinder => cylinder ??= BuildCylinder(24, 1f, 1f, "Cylinder");
    /// Height 2, radius 0.5.
    public static Mesh Capsule => capsule ??= BuildCapsule(24, 8);
    /// Height 1, base radius 0.5, tip up.
    public static Mesh Cone => cone ??= BuildCylinder(24, 1f, 0f, "Cone");
    /// 10 × 10 on XZ, facing up.
    public static Mesh Plane => plane ??= BuildGrid("Plane", 10f, 10);
    /// 1 × 1 on XY, facing -Z (towards a camera looking along +Z).
    public static Mesh Quad => quad ??= BuildQuad();

    private sealed class Builder(string name)
    {
        public readonly List<Vector3> P = new();
        public readonly List<Vector3> N = new();
        public readonly List<Vector2> U = new();
        public readonly List<int> I = new();

        public int Vertex(Vector3 p, Vector3 n, Vector2 uv)
        {
            P.Add(p); N.Add(n); U.Add(uv);
            return P.Count - 1;
        }

        /// A quad of four vertices a b c d, clockwise seen from its front.
        public void Quad(int a, int b, int c, int d)
        {
            I.Add(a); I.Add(b); I.Add(c);
            I.Add(a); I.Add(c); I.Add(d);
        }

        public void Triangle(int a, int b, int c) { I.Add(a); I.Add(b); I.Add(c); }

        public Mesh Build() => new(name, P.ToArray(), N.ToArray(), U.ToArray(), I.ToArray());
    }

    private static Mesh BuildCube()
    {
        var b = new Builder("Cube");
        // Each face: its normal and two in-plane axes (right, up) as seen from outside.
        ReadOnlySpan<(Vector3 n, Vector3 r, Vector3 u)> faces =
        [
            (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
            (Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
            (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
            (-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
        ];
        foreach (var (n, r, u) in faces) FlatQuad(b, n * 0.5f, r * 0.5f, u * 0.5f, n);
        return b.Build();
    }

    private static Mesh BuildQuad()
    {
        var b = new Builder("Quad");
        FlatQuad(b, Vector3.Zero, Vector3.UnitX * 0.5f, Vector3.UnitY * 0.5f, -Vector3.UnitZ);
        return b.Build();
    }

    /// A rectangle around `c` spanning ±r and ±u, where r and u are right and up seen from the side `n` points to.
    private static void FlatQuad(Builder b, Vector3 c, Vector3 r, Vector3 u, Vector3 n)
    {
        int bl = b.Vertex(c - r - u, n, new Vector2(0, 1));
        int tl = b.Vertex(c - r + u, n, new Vector2(0, 0));
        int tr = b.Vertex(c + r + u, n, new Vector2(1, 0));
        int br = b.Vertex(c + r - u, n, new Vector2(1, 1));
        b.Quad(bl, tl, tr, br);
    }

    private static Mesh BuildGrid(string name, float size, int cells)
    {
        var b = new Builder(name);
        int row = cells + 1;
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++)
            {
                float u = (float)x / cells, v = (float)z / cells;
                b.Vertex(new Vector3((u - 0.5f) * size, 0, (v - 0.5f) * size), Vector3.UnitY, new Vector2(u, 1 - v));
            }
        for (int z = 0; z < cells; z++)
            for (int x = 0; x < cells; x++)
            {
                int i = z * row + x;
                // Seen from above (+Y, +Z up the screen): i is bottom-left.
                b.Quad(i, i + row, i + row + 1, i + 1);
            }
        return b.Build();
    }

    private static Mesh BuildSphere(int slices, int stacks)
    {
        var b = new Builder("Sphere");
        for (int s = 0; s <= stacks; s++)
        {
            float v = (float)s / stacks;
            float theta = v * MathF.PI;
            for (int k = 0; k <= slices; k++)
            {
                float u = (float)k / slices;
                var n = Around(u, MathF.Cos(theta), MathF.Sin(theta));
                b.Vertex(n * 0.5f, n, new Vector2(u, v));
            }
        }
        Stitch(b, 0, slices, stacks);
        return b.Build();
    }

    /// A point on the unit circle at fraction `u` of a turn (clockwise from above), lifted to height y.
    private static Vector3 Around(float u, float y, float radius)
    {
        float a = u * MathF.Tau;
        return new Vector3(MathF.Sin(a) * radius, y, MathF.Cos(a) * radius);
    }

    /// Joins `rows` + 1 rings of `slices` + 1 vertices (top ring first) into outward quads.
    private static void Stitch(Builder b, int first, int slices, int rows)
    {
        int ring = slices + 1;
        for (int s = 0; s < rows; s++)
            for (int k = 0; k < slices; k++)
            {
                int top = first + s * ring + k, bottom = top + ring;
                // Seen from outside, walking round by +u goes left.
                b.Quad(bottom + 1, top + 1, top, bottom);
            }
    }

    private static Mesh BuildCylinder(int slices, float bottomDiameter, float topDiameter, string name)
    {
        bool isCone = topDiameter == 0f;
        float height = isCone ? 1f : 2f;
        float r0 = bottomDiameter * 0.5f, r1 = topDiameter * 0.5f;
        float y0 = -height * 0.5f, y1 = height * 0.5f;
        var b = new Builder(name);
        float slope = (r0 - r1) / height;
        int first = b.P.Count;
        foreach (var (y, r, v) in new[] { (y1, r1, 0f), (y0, r0, 1f) })
            for (int k = 0; k <= slices; k++)
            {
                float u = (float)k / slices;
                var side = Around(u, 0, 1);
                var n = Vector3.Normalize(side + new Vector3(0, slope, 0));
                b.Vertex(Around(u, y, r), n, new Vector2(u, v));
            }
        if (isCone)
        {
            // The top ring is all one point: keep only the half of each quad that has area.
            for (int k = 0; k < slices; k++) b.Triangle(first + slices + 2 + k, first + k, first + slices + 1 + k);
        }
        else Stitch(b, first, slices, 1);
        Cap(b, slices, y0, r0, -Vector3.UnitY);
        if (!isCone) Cap(b, slices, y1, r1, Vector3.UnitY);
        return b.Build();
    }

    private static void Cap(Builder b, int slices, float y, float r, Vector3 n)
    {
        int centre = b.Vertex(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        int first = b.P.Count;
        for (int k = 0; k <= slices; k++)
        {
            var p = Around((float)k / slices, 0, 1);
            b.Vertex(new Vector3(p.X * r, y, p.Z * r), n, new Vector2(0.5f + p.X * 0.5f, 0.5f - p.Z * 0.5f));
        }
        for (int k = 0; k < slices; k++)
        {
            // Round by +u is clockwise seen from above, so the top cap winds with it and the bottom against it.
            if (n.Y > 0) b.Triangle(centre, first + k, first + k + 1);
            else b.Triangle(centre, first + k + 1, first + k);
        }
    }

    private static Mesh BuildCapsule(int slices, int capStacks)
    {
        var b = new Builder("Capsule");
        const float radius = 0.5f, half = 0.5f;
        int rows = capStacks * 2 + 1;
        // Rings from the top pole down: the top hemisphere, then the bottom one shifted down.
        for (int s = 0; s <= rows; s++)
        {
            bool upper = s <= capStacks;
            float theta = upper ? (float)s / capStacks * MathF.PI * 0.5f : (float)(s - 1) / capStacks * MathF.PI * 0.5f;
            float shift = upper ? half : -half;
            for (int k = 0; k <= slices; k++)
            {
                float u = (float)k / slices;
                var n = Around(u, MathF.Cos(theta), MathF.Sin(theta));
                var p = n * radius + new Vector3(0, shift, 0);
                b.Vertex(p, n, new Vector2(u, (1f - p.Y) * 0.5f));
            }
        }
        Stitch(b, 0, slices, rows);
        return b.Build();
    }
}
