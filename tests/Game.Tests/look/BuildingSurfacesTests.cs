/*
 * Measures the generated floor, wall and ceiling textures, and the wear laid over them, to see
 * that surfaces vary and do not visibly repeat. Most tests paint a texture from a fixed seed,
 * reduce its pixels to brightness and compare averages with a threshold, so results are the same
 * on every run. The chapter test looks instead at how walls are textured in the built chapters,
 * and the last one samples the wear's tint and bend on a grid.
 */
using System.Numerics;
using Hushfall.Content.Art;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.look;

public class BuildingSurfacesTests
{
    public static TheoryData<string> Surfaces => ["floor", "wall", "ceiling"];

    private static Texture2D Make(string surface, int seed) => surface switch
    {
        "floor" => ProceduralTextures.FloorTiles(seed),
        "wall" => ProceduralTextures.Plaster(seed),
        _ => ProceduralTextures.CeilingPlaster(seed),
    };

    /// <summary>
    /// The weights add up to 1, so a grey of 0.5 gives 0.5 and the thresholds in the tests read as
    /// shares of the full brightness range.
    /// </summary>
    private static float Luma(Texture2D t, int x, int y)
    {
        var c = t.GetPixel(x, y);
        return 0.3f * c.r + 0.6f * c.g + 0.1f * c.b;
    }

    /// How much the mean brightness of blocks `block` pixels across differs from block to block.
    private static float Spread(Texture2D t, int block)
    {
        // The block size must divide both the width and the height; otherwise the last blocks
        // would reach past the edge of the texture.
        var means = new List<float>();
        for (int by = 0; by < t.height; by += block)
            for (int bx = 0; bx < t.width; bx += block)
            {
                float sum = 0f;
                for (int y = by; y < by + block; y++)
                    for (int x = bx; x < bx + block; x++) sum += Luma(t, x, y);
                means.Add(sum / (block * block));
            }
        float mean = means.Average();
        // This is the standard deviation of the block means: two blocks at 0.4 and 0.6 have a mean
        // of 0.5 and give 0.1.
        return MathF.Sqrt(means.Average(m => (m - mean) * (m - mean)));
    }

    [Theory]
    [MemberData(nameof(Surfaces))]
    public void TheSameSeedPaintsTheSamePixelsAndAnotherSeedOthers(string surface)
    {
        var first = Make(surface, 5);
        // The arrays are compared pixel by pixel, so any source of chance other than the seed
        // would fail here.
        Assert.Equal(first.Pixels, Make(surface, 5).Pixels);
        Assert.NotEqual(first.Pixels, Make(surface, 6).Pixels);
    }

    [Theory]
    [MemberData(nameof(Surfaces))]
    public void ASurfaceChangesAcrossMetresAndAcrossTheWidthOfAHand(string surface)
    {
        var t = Make(surface, 11);
        // 2 m patches of grime and water, and detail inside 12 cm squares (bumps, grout, cracks).
        Assert.True(Spread(t, 128) > 0.012f, $"{surface}: 2 m blocks differ by {Spread(t, 128):0.0000}");
        // Averages the brightness step between side neighbours over 8 rows of 256 pairs. At 128
        // pixels to 2 m a pixel is about 1.6 cm, so this sees fine detail that the block means
        // smooth away.
        float fine = 0f;
        for (int y = 100; y < 108; y++)
            for (int x = 100; x < 356; x++) fine += MathF.Abs(Luma(t, x + 1, y) - Luma(t, x, y));
        Assert.True(fine / (8 * 256) > 0.004f, $"{surface}: neighbouring pixels differ by {fine / (8 * 256):0.0000}");
    }

    [Fact]
    public void WaterRunsDownWallsFromTheirTopEdge()
    {
        // The kit maps a wall's top to the texture's top row.
        var wall = ProceduralTextures.Plaster(12);
        // Sums 32 full rows from y0 down. Both bands hold the same number of pixels, so the sums
        // compare directly: the top one must be at least 3% darker than rows 400 to 431.
        float Band(int y0) => Enumerable.Range(y0, 32).Sum(y => Enumerable.Range(0, wall.width).Sum(x => Luma(wall, x, y)));
        Assert.True(Band(0) < Band(400) * 0.97f, $"top {Band(0):0} against low on the wall {Band(400):0}");
    }

    [Fact]
    public void AWallsWaterMarksDifferFromOneStretchOfItToTheNext()
    {
        // The top 3 m, where the water runs, in 2 m stretches along the wall.
        var wall = ProceduralTextures.Plaster(12);
        // In pixels, at 64 to the metre: 128 is 2 m along the wall and 192 is 3 m down from its
        // top.
        const int stretch = 128, band = 192;
        float Mean(int x0) => Enumerable.Range(x0, stretch).Sum(x => Enumerable.Range(0, band).Sum(y => Luma(wall, x, y))) / (stretch * band);
        var stretches = Enumerable.Range(0, wall.width / stretch).Select(i => Mean(i * stretch)).ToArray();
        // Only the two extremes are compared, so a single stretch that stands out is enough to
        // pass.
        Assert.True(stretches.Max() - stretches.Min() > 0.04f, $"the cleanest and the most stained stretch differ by {stretches.Max() - stretches.Min():0.000}");
    }

    [Theory]
    [InlineData("floor")]
    [InlineData("wall")]
    [InlineData("ceiling")]
    public void EightMetresOnTheSurfaceDoesNotShowTheSameMarksAgain(string surface)
    {
        var t = Make(surface, 12);
        // The top 3 m of a wall, where the water runs; all of a floor or a ceiling.
        int rows = surface == "wall" ? 192 : t.height;
        float apart = 0f;
        int n = 0;
        // Every second pixel in both directions is compared with the one Large pixels further
        // along, wrapping at the right edge. The texture must be wider than Large, or the wrap
        // would land on the same pixel and the mean would be 0.
        for (int y = 0; y < rows; y += 2)
            for (int x = 0; x < t.width; x += 2, n++)
                apart += MathF.Abs(Luma(t, x, y) - Luma(t, (x + ProceduralTextures.Large) % t.width, y));
        Assert.True(apart / n > 0.03f, $"8 m apart the {surface} differs by {apart / n:0.000}");
    }

    public static TheoryData<string> Chapters => ["one", "two", "three"];

    [Theory]
    [MemberData(nameof(Chapters))]
    public void NoWallOfAChapterIsLongEnoughToShowItsPlasterTwice(string chapter)
    {
        using var host = new HeadlessHost { ThrowOnError = false };
        var template = chapter switch
        {
            "one" => Content.Chapters.ChapterOne.Create(),
            "two" => Content.Chapters.ChapterTwo.Create(),
            _ => Content.Chapters.ChapterThree.Create(),
        };
        // Inactive objects are included so that walls hidden at the start are checked too. The
        // name pattern also passes over materials that have no texture.
        var walls = template.Instantiate().GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Where(r => r.sharedMaterial.mainTexture is { name: "plaster" })
            .ToArray();
        // Guards the check below, which would pass on an empty list if the texture were ever
        // renamed.
        Assert.NotEmpty(walls);
        // A scale of 1 lays the texture once along the wall; at 1.5 its first half would show a
        // second time.
        Assert.All(walls, r => Assert.True(r.sharedMaterial.mainTextureScale.X <= 1f,
            $"{r.gameObject.name} at {r.transform.position} shows its plaster {r.sharedMaterial.mainTextureScale.X:0.00} times along"));
    }

    [Fact]
    public void TheBuildingsWearDiffersWhereTheTexturesRepeatAndLeavesFacesNearlyAsTheyWere()
    {
        using var host = new HeadlessHost { ThrowOnError = false };
        var wear = new GameObject("Wear").AddComponent<BuildingWear>();
        float differs = 0f;
        int n = 0;
        var up = Vector3.UnitY;
        // Half-metre steps over 8 m give 16 by 16, or 256 sample points, counted by n in the inner
        // loop.
        for (float x = 0f; x < 8f; x += 0.5f)
            for (float z = 0f; z < 8f; z += 0.5f, n++)
            {
                var here = new Vector3(x, 0f, z);
                var a = wear.Tint(here, up, 1f);
                // One texture repeat further on, the surface shows the same marks, so the tint has
                // to differ there to hide it.
                var b = wear.Tint(here + new Vector3(ProceduralTextures.LargeMetres, 0f, 0f), up, 1f);
                differs += MathF.Abs(a.r - b.r);
                Assert.Equal(a, wear.Tint(here, up, 1f));
                // The angle between the bent normal and the face's own: a dot product of 0.94 is
                // about 20°. The clamp is needed because rounding can push the product just above
                // 1, where Acos returns NaN and the range check would fail.
                float turned = MathF.Acos(Math.Clamp(Vector3.Dot(wear.Bend(here, up), up), -1f, 1f)) * 180f / MathF.PI;
                Assert.InRange(turned, 0f, 25f);
            }
        Assert.True(differs / n > 0.03f, $"tints one texture repeat apart differ by {differs / n:0.000} on average");
        // The last argument runs from 0 at a corner to 1 on the open face, and a lower red value
        // means a darker tint.
        Assert.True(wear.Tint(Vector3.Zero, up, 0f).r < wear.Tint(Vector3.Zero, up, 1f).r, "corners gather more dirt");
    }
}
