namespace Hushfall.Engine;

/// Covers a face's grid of baked points with few large cells where its light is even and keeps
/// the fine cells where it changes (a pool's edge, a shadow): a cell is kept whole only if its two
/// triangles, interpolating the light of its corners as the GPU does, give every grid point inside
/// it within `tolerance` of its own baked value. So a large evenly lit floor draws as one quad.
public static class AdaptiveCells
{
    /// In the vertex colours' own units (see `BakedLightScale`): under two steps of the 255 they
    /// hold, a difference nobody sees.
    public const float Tolerance = 2f / 255f;

    /// Grid points (i0, j0) to (i1, j1), corners included, drawn as triangles
    /// (i0 j0, i1 j0, i1 j1) and (i0 j0, i1 j1, i0 j1).
    public readonly record struct Cell(int I0, int J0, int I1, int J1);

    /// Cells over the (nu + 1) × (nv + 1) grid whose point (i, j) holds `channels` values from
    /// `values[(j * (nu + 1) + i) * channels]`; `cellU`, `cellV` are a fine cell's sides in metres,
    /// so a cell that does not fit splits across its longer side (across its shorter one where that
    /// leaves more of it whole). A negative tolerance keeps every fine cell.
    public static void Cover(ReadOnlySpan<float> values, int channels, int nu, int nv, float cellU, float cellV, float tolerance, List<Cell> into)
    {
        if (values.Length != (nu + 1) * (nv + 1) * channels) throw new ArgumentException($"{values.Length} values for a {nu} × {nv} grid of {channels} channels", nameof(values));
        Split(values, channels, nu, new Cell(0, 0, nu, nv), cellU, cellV, tolerance, into);
    }

    private static void Split(ReadOnlySpan<float> values, int channels, int nu, Cell cell, float cellU, float cellV, float tolerance, List<Cell> into)
    {
        if ((cell.I1 - cell.I0 == 1 && cell.J1 - cell.J0 == 1) || Fits(values, channels, nu, cell, tolerance))
        {
            into.Add(cell);
            return;
        }
        var (first, second) = Halves(cell, cellU, cellV);
        // Across the other side instead where that leaves more of it whole: light that changes
        // only one way (the dark band along a wall's foot) then keeps long cells along the other.
        if (Across(cell, first) is (var a, var b) && Whole(values, channels, nu, a, b, tolerance) > Whole(values, channels, nu, first, second, tolerance))
            (first, second) = (a, b);
        Split(values, channels, nu, first, cellU, cellV, tolerance, into);
        Split(values, channels, nu, second, cellU, cellV, tolerance, into);
    }

    /// The cell cut across the middle of the side `Halves` left whole (its first half `first`);
    /// null where it has no other way, so the same halves are not weighed against themselves.
    private static (Cell, Cell)? Across(Cell cell, Cell first)
    {
        int wide = cell.I1 - cell.I0, high = cell.J1 - cell.J0;
        bool cutAcrossU = first.I1 != cell.I1;
        if (cutAcrossU && high > 1)
        {
            int at = cell.J0 + high / 2;
            return (cell with { J1 = at }, cell with { J0 = at });
        }
        if (!cutAcrossU && wide > 1)
        {
            int mid = cell.I0 + wide / 2;
            return (cell with { I1 = mid }, cell with { I0 = mid });
        }
        return null;
    }

    /// How many of two halves draw their light within the tolerance as they are.
    private static int Whole(ReadOnlySpan<float> values, int channels, int nu, Cell a, Cell b, float tolerance) =>
        (Fits(values, channels, nu, a, tolerance) ? 1 : 0) + (Fits(values, channels, nu, b, tolerance) ? 1 : 0);

    /// A cell cut across the middle of its longer side.
    private static (Cell, Cell) Halves(Cell cell, float cellU, float cellV)
    {
        int wide = cell.I1 - cell.I0, high = cell.J1 - cell.J0;
        if (high == 1 || (wide > 1 && wide * cellU >= high * cellV))
        {
            int mid = cell.I0 + wide / 2;
            return (cell with { I1 = mid }, cell with { I0 = mid });
        }
        int at = cell.J0 + high / 2;
        return (cell with { J1 = at }, cell with { J0 = at });
    }

    /// Writes the `channels` values of a cell's centre as the caller will draw it there.
    public delegate void CentreLight(Cell cell, Span<float> values);

    /// Makes the cells meet edge to edge. A coarse cell beside fine ones has their corners on its
    /// sides; drawn as two triangles it would leave T-shaped seams, which rasterise with pixel-wide
    /// cracks the sky shows through. Such a cell is drawn instead as a fan round its centre through
    /// every corner on its outline (see `Outline`); where that fan does not keep every grid point
    /// inside within `tolerance`, the cell splits, and the others are looked at again. `shared`
    /// marks points that must be on the outlines too (corners of the faces beside this one).
    /// Whether any cell split.
    public static bool Conform(ReadOnlySpan<float> values, int channels, int nu, int nv, float cellU, float cellV, float tolerance, List<Cell> cells, CentreLight centre, bool[]? shared = null)
    {
        var outline = new List<int>();
        var middle = new float[channels];
        bool changed, split = false;
        do
        {
            changed = false;
            var corners = Corners(cells, nu, nv, shared);
            for (int k = 0; k < cells.Count; k++)
            {
                Outline(cells[k], corners, nu, outline);
                if (outline.Count == 4) continue;
                centre(cells[k], middle);
                if (FanFits(values, channels, nu, cells[k], outline, middle, tolerance)) continue;
                var (first, second) = Halves(cells[k], cellU, cellV);
                cells[k] = first;
                cells.Add(second);
                changed = split = true;
            }
        } while (changed);
        return split;
    }

    /// Which grid points (j * (nu + 1) + i) are a corner of any of `cells`, or marked in `shared`.
    public static bool[] Corners(List<Cell> cells, int nu, int nv, bool[]? shared = null)
    {
        var corners = shared == null ? new bool[(nu + 1) * (nv + 1)] : (bool[])shared.Clone();
        foreach (var c in cells)
        {
            corners[c.J0 * (nu + 1) + c.I0] = corners[c.J0 * (nu + 1) + c.I1] = true;
            corners[c.J1 * (nu + 1) + c.I1] = corners[c.J1 * (nu + 1) + c.I0] = true;
        }
        return corners;
    }

    /// The corners on a cell's outline, its own included, as grid points from (i0, j0) round by
    /// (i1, j0), (i1, j1) and (i0, j1): the same turn as its two triangles.
    public static void Outline(Cell cell, bool[] corners, int nu, List<int> into)
    {
        into.Clear();
        int row = nu + 1;
        for (int i = cell.I0; i < cell.I1; i++) Take(cell.J0 * row + i);
        for (int j = cell.J0; j < cell.J1; j++) Take(j * row + cell.I1);
        for (int i = cell.I1; i > cell.I0; i--) Take(cell.J1 * row + i);
        for (int j = cell.J1; j > cell.J0; j--) Take(j * row + cell.I0);

        void Take(int point)
        {
            if (corners[point]) into.Add(point);
        }
    }

    private static bool FanFits(ReadOnlySpan<float> values, int channels, int nu, Cell cell, List<int> outline, float[] middle, float tolerance)
    {
        int row = nu + 1;
        float cx = (cell.I0 + cell.I1) / 2f, cy = (cell.J0 + cell.J1) / 2f;
        for (int j = cell.J0; j <= cell.J1; j++)
            for (int i = cell.I0; i <= cell.I1; i++)
            {
                float px = i - cx, py = j - cy;
                int p = (j * row + i) * channels;
                for (int k = 0; k < outline.Count; k++)
                {
                    int q0 = outline[k], q1 = outline[(k + 1) % outline.Count];
                    float ax = q0 % row - cx, ay = q0 / row - cy, bx = q1 % row - cx, by = q1 / row - cy;
                    float det = ax * by - ay * bx;
                    float s = (px * by - py * bx) / det, t = (ax * py - ay * px) / det;
                    if (s < -1e-5f || t < -1e-5f || s + t > 1f + 1e-5f) continue;
                    for (int c = 0; c < channels; c++)
                    {
                        float drawn = middle[c] + (values[q0 * channels + c] - middle[c]) * s + (values[q1 * channels + c] - middle[c]) * t;
                        if (MathF.Abs(drawn - values[p + c]) > tolerance) return false;
                    }
                    break;
                }
            }
        return true;
    }

    private static bool Fits(ReadOnlySpan<float> values, int channels, int nu, Cell cell, float tolerance)
    {
        if (tolerance < 0f) return false;
        int row = nu + 1;
        int a = (cell.J0 * row + cell.I0) * channels, b = (cell.J0 * row + cell.I1) * channels;
        int c = (cell.J1 * row + cell.I1) * channels, d = (cell.J1 * row + cell.I0) * channels;
        float wide = cell.I1 - cell.I0, high = cell.J1 - cell.J0;
        for (int j = cell.J0; j <= cell.J1; j++)
            for (int i = cell.I0; i <= cell.I1; i++)
            {
                float u = (i - cell.I0) / wide, v = (j - cell.J0) / high;
                int p = (j * row + i) * channels;
                for (int k = 0; k < channels; k++)
                {
                    // Below the diagonal the triangle a b c, above it a c d.
                    float drawn = u >= v
                        ? values[a + k] + (values[b + k] - values[a + k]) * u + (values[c + k] - values[b + k]) * v
                        : values[a + k] + (values[c + k] - values[d + k]) * u + (values[d + k] - values[a + k]) * v;
                    if (MathF.Abs(drawn - values[p + k]) > tolerance) return false;
                }
            }
        return true;
    }
}
