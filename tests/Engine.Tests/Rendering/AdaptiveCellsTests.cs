namespace Hushfall.Engine.Tests.Rendering;

public class AdaptiveCellsTests
{
    private const int Nu = 20, Nv = 12;

    /// One channel over the grid, from the point's (i, j).
    private static float[] Field(Func<int, int, float> light)
    {
        var values = new float[(Nu + 1) * (Nv + 1)];
        for (int j = 0; j <= Nv; j++)
            for (int i = 0; i <= Nu; i++) values[j * (Nu + 1) + i] = light(i, j);
        return values;
    }

    // A lamp's pool 4 cells across round (6, 6): full inside, nothing outside.
    private static float Pool(int i, int j) => (i - 6) * (i - 6) + (j - 6) * (j - 6) <= 16 ? 0.8f : 0.1f;

    private static List<AdaptiveCells.Cell> Cover(float[] values, float tolerance = AdaptiveCells.Tolerance)
    {
        var cells = new List<AdaptiveCells.Cell>();
        AdaptiveCells.Cover(values, 1, Nu, Nv, 1f, 1f, tolerance, cells);
        // However they are merged, the cells cover every fine cell once: no hole, no overlap.
        var covered = new int[Nu, Nv];
        foreach (var c in cells)
            for (int i = c.I0; i < c.I1; i++)
                for (int j = c.J0; j < c.J1; j++) covered[i, j]++;
        foreach (int times in covered) Assert.Equal(1, times);
        return cells;
    }

    public static TheoryData<string> EvenFields => ["even", "a straight ramp", "steps of a quarter of the tolerance", "a step of the tolerance at i = 10", "a fold along the diagonal the triangles share"];

    private static float Even(string field, int i, int j) => field switch
    {
        "even" => 0.3f,
        "a straight ramp" => 0.1f + 0.02f * i + 0.01f * j,
        "steps of a quarter of the tolerance" => 0.3f + ((i + j) % 2) * AdaptiveCells.Tolerance / 4f,
        "a step of the tolerance at i = 10" => i < 10 ? 0.3f : 0.3f + AdaptiveCells.Tolerance,
        // Flat in each of the whole grid's two triangles, so only the right diagonal draws it whole.
        _ => 0.1f + 0.5f * MathF.Min((float)i / Nu, (float)j / Nv),
    };

    [Theory]
    [MemberData(nameof(EvenFields))]
    public void LightThatTwoTrianglesDrawWithinTheToleranceIsOneCell(string field)
    {
        Assert.Single(Cover(Field((i, j) => Even(field, i, j))));
    }

    [Fact]
    public void APoolKeepsFineCellsAcrossItsEdgeAndLargeOnesAwayFromIt()
    {
        var values = Field(Pool);
        var cells = Cover(values);
        foreach (var c in cells)
        {
            bool inside = false, outside = false;
            for (int i = c.I0; i <= c.I1; i++)
                for (int j = c.J0; j <= c.J1; j++)
                    if (Pool(i, j) > 0.5f) inside = true;
                    else outside = true;
            if (inside && outside)
                Assert.True(c.I1 - c.I0 == 1 || c.J1 - c.J0 == 1, $"{c} spans the pool's edge more than one fine cell across");
        }
        // The far side of the grid, with no pool in it, is a few large cells.
        Assert.Contains(cells, c => c.I0 >= 11 && (c.I1 - c.I0) * (c.J1 - c.J0) >= 24);
        Assert.True(cells.Count < Nu * Nv / 2, $"{cells.Count} cells for {Nu * Nv} fine ones");
    }

    [Fact]
    public void LightThatChangesOnlyAcrossTheShortSideKeepsLongCellsAlongTheLongOne()
    {
        // The dark band at a wall's foot: the lowest row of cells darker, the grid 20 wide and 12 high.
        var cells = Cover(Field((i, j) => j == 0 ? 0.05f : 0.3f));
        // Halved down to the band (at rows 6, 3, 1), every cell the grid's whole length.
        Assert.All(cells, c => Assert.Equal((0, Nu), (c.I0, c.I1)));
        Assert.Equal(4, cells.Count);
    }

    [Fact]
    public void ANegativeToleranceKeepsEveryFineCell()
    {
        Assert.Equal(Nu * Nv, Cover(Field((_, _) => 0.3f), tolerance: -1f).Count);
    }

    [Fact]
    public void EveryChannelMustFitNotOnlyTheFirst()
    {
        // Channel 0 even, channel 1 the pool: the pool's edge still keeps its fine cells.
        var values = new float[(Nu + 1) * (Nv + 1) * 2];
        for (int j = 0; j <= Nv; j++)
            for (int i = 0; i <= Nu; i++)
            {
                values[(j * (Nu + 1) + i) * 2] = 0.3f;
                values[(j * (Nu + 1) + i) * 2 + 1] = Pool(i, j);
            }
        var cells = new List<AdaptiveCells.Cell>();
        AdaptiveCells.Cover(values, 2, Nu, Nv, 1f, 1f, AdaptiveCells.Tolerance, cells);
        Assert.True(cells.Count > 10, $"{cells.Count} cells");
    }
}
