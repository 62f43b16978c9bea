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
    /// so a cell that does not fit splits across its longer side. A negative tolerance keeps every fine cell.
    public static void Cover(ReadOnlySpan<float> values, int channels, int nu, int nv, float cellU, float cellV, float tolerance, List<Cell> into)
    {
        if (values.Length != (nu + 1) * (nv + 1) * channels) throw new ArgumentException($"{values.Length} values for a {nu} × {nv} grid of {channels} channels", nameof(values));
        Split(values, channels, nu, new Cell(0, 0, nu, nv), cellU, cellV, tolerance, into);
    }

    private static void Split(ReadOnlySpan<float> values, int channels, int nu, Cell cell, float cellU, float cellV, float tolerance, List<Cell> into)
    {
        int wide = cell.I1 - cell.I0, high = cell.J1 - cell.J0;
        if ((wide == 1 && high == 1) || Fits(values, channels, nu, cell, tolerance))
        {
            into.Add(cell);
            return;
        }
        if (high == 1 || (wide > 1 && wide * cellU >= high * cellV))
        {
            int mid = cell.I0 + wide / 2;
            Split(values, channels, nu, cell with { I1 = mid }, cellU, cellV, tolerance, into);
            Split(values, channels, nu, cell with { I0 = mid }, cellU, cellV, tolerance, into);
        }
        else
        {
            int mid = cell.J0 + high / 2;
            Split(values, channels, nu, cell with { J1 = mid }, cellU, cellV, tolerance, into);
            Split(values, channels, nu, cell with { J0 = mid }, cellU, cellV, tolerance, into);
        }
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
