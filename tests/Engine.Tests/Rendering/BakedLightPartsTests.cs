/*
 * Merges two sets of per-vertex lamp light and one plain baked set through the Builder, then
 * checks that Total, given lamp colours, yields each vertex's light in the order the sets were
 * appended.
 */
using System.Numerics;

namespace Hushfall.Engine.Tests.Rendering;

public class BakedLightPartsTests
{
    [Fact]
    public void MergedPartsKeepEachVertexsLampsWhateverTheOrderTheyReachedIt()
    {
        // Two vertices lit by lamp 2, one by lamps 0 and 2, then light baked some other way.
        var first = new BakedLightParts([new(0.1f, 0.1f, 0.1f), new(0.2f, 0.2f, 0.2f)], null, [new(2, [1f, 0.5f])]);
        var second = new BakedLightParts([new(0f, 0f, 0f)], [new(0.5f, 0.5f, 0.5f)], [new(0, [2f]), new(2, [1f])]);
        var merged = new BakedLightParts.Builder();
        merged.Append(first, new Color[2]);
        merged.Append(second, new Color[1]);
        merged.Append(null, [new Color(0.3f, 0.3f, 0.3f)]);
        var parts = merged.Build();

        Vector3[] lamps = [new(1f, 0f, 0f), new(9f, 9f, 9f), new(0f, 1f, 0f)];
        var light = new Color[4];
        parts.Total(lamps, light);
        Assert.Equal(new Color(0.1f, 1.1f, 0.1f), light[0]);
        Assert.Equal(new Color(0.2f, 0.7f, 0.2f), light[1]);
        // The lamps add 2 x (1, 0, 0) and 1 x (0, 1, 0), which this vertex's factor of 0.5 turns
        // into (1, 0.5, 0) over a base of zero.
        Assert.Equal(new Color(1f, 0.5f, 0f), light[2]);
        Assert.Equal(new Color(0.3f, 0.3f, 0.3f), light[3]);
        Assert.True(parts.Reaches(0) && parts.Reaches(2));
        Assert.False(parts.Reaches(1));
    }
}
