/*
 * Checks the tutorial's blood footprint trail in two ways: which step's prints are visible after a
 * series of controller operations, and where the single prints of one step lie. Both tests build
 * the trail with KitTutorial.Trail inside a fresh headless host and read the objects in
 * footBloodPre, one per step.
 */
using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.tutorials;

public class TrailTests
{
    private const int Steps = 5;

    // The operations content binds, and the interaction ray's write when the rewarded tutorial door opens.
    private static readonly Dictionary<string, Action<TutorialController>> Operations = new()
    {
        ["next"] = t => t.SetTutorials(),
        ["hide"] = t => t.HideTutorials(),
        ["egg"] = t => t.SetTutorialsEgg(),
        ["ads"] = t => t.SetTutorialsAds(),
        ["ray"] = t => t.vtTutorial = 3,
    };

    /// <summary>
    /// The visible step and vtTutorial can differ. "next ads" shows step 3 but leaves the index at
    /// 1, so the ray has to write 3 before "next" can go on to 4. A "next" on the last step hides
    /// it and the index stays at 4.
    /// </summary>
    [Theory]
    [InlineData("", "0", 0)]
    [InlineData("next", "1", 1)]
    [InlineData("next next next", "3", 3)]
    [InlineData("next hide", "", 1)]
    [InlineData("next next egg", "", 2)]
    [InlineData("next ads", "3", 1)]
    [InlineData("ads ray next", "4", 4)]
    [InlineData("ads ray hide", "", 3)]
    [InlineData("next next next next", "4", 4)]
    [InlineData("next next next next next", "", 4)]
    public void TheTrailShowsOneStepAtATime(string operations, string shown, int step)
    {
        using var host = new HeadlessHost();
        var trail = KitTutorial.Trail(new GameObject("Chapter").transform, StraightSteps());
        Assert.Same(trail, TutorialController.ins);
        foreach (var name in operations.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Operations[name](trail);

        // Listing the indices of the active steps makes two visible at once fail too, as "0 1"
        // would not match "1".
        var showing = Enumerable.Range(0, Steps).Where(i => trail.footBloodPre[i].activeSelf);
        Assert.Equal(shown, string.Join(' ', showing));
        Assert.Equal(step, trail.vtTutorial);
    }

    /// <summary>
    /// Prints fall every 0.7 m along the path, starting on the left foot, 0.13 m to the side. The
    /// third is 1.4 m along: 1 m up to the corner and 0.4 m past it, so it lies at x 0.4, z 1.13
    /// with its toes along x. A sixth would need 3.5 m, and the path is 3 m long.
    /// </summary>
    [Fact]
    public void PrintsWalkEvenlyRoundCornersLeftAndRightInTurn()
    {
        using var host = new HeadlessHost();
        // One metre ahead along z, then two to the right along x.
        var trail = KitTutorial.Trail(new GameObject("Chapter").transform,
            [[Vector3.Zero, new Vector3(0f, 0f, 1f), new Vector3(2f, 0f, 1f)]]);
        (Vector3 at, Vector3 toes)[] expected =
        [
            (new(-0.13f, 0f, 0f), Vector3.UnitZ),
            (new(0.13f, 0f, 0.7f), Vector3.UnitZ),
            (new(0.4f, 0f, 1.13f), Vector3.UnitX),
            (new(1.1f, 0f, 0.87f), Vector3.UnitX),
            (new(1.8f, 0f, 1.13f), Vector3.UnitX),
        ];

        var prints = trail.footBloodPre[0].transform.Children.ToArray();
        Assert.Equal(expected.Length, prints.Length);
        for (int i = 0; i < prints.Length; i++)
        {
            var print = prints[i];
            var flat = print.position with { Y = 0f };
            Assert.True(Vector3.Distance(expected[i].at, flat) < 1e-3f, $"print {i} at {flat}, expected {expected[i].at}");
            Assert.InRange(print.position.Y, 0.001f, 0.05f);
            Assert.True(Vector3.Distance(expected[i].toes, print.up) < 1e-3f, $"print {i} points {print.up}");
            // The quads face -z in their own space; lying flat, that must be the sky.
            Assert.True(Vector3.Distance(Vector3.UnitY, print.TransformDirection(-Vector3.UnitZ)) < 1e-3f, $"print {i} does not lie flat");
        }
    }

    private static Vector3[][] StraightSteps() =>
        Enumerable.Range(0, Steps).Select(i => new[] { new Vector3(i * 3f, 0f, 0f), new Vector3(i * 3f, 0f, 2f) }).ToArray();
}
