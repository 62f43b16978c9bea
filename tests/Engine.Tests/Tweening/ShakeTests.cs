/*
 * Tests shakes at two levels. The tweens are run frame by frame on a transform, to see that they
 * move it, put it back and repeat for a given seed. ShakePath is also sampled directly at its
 * corners, where the kicks are at their full size and can be checked for size and direction
 * without frames or easing in the way. Seeds are fixed throughout, so a failure can be repeated.
 */
using System.Numerics;

namespace Hushfall.Engine.Tests.Tweening;

public sealed class ShakeTests : IDisposable
{
    private readonly TweenScene scene = new();

    public void Dispose() => scene.Dispose();

    public static TheoryData<string> Kinds => new("rotation", "position", "scale");

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AShakeMovesInBetweenAndEndsExactlyWhereItBegan(string kind)
    {
        var t = scene.Transform;
        // None of the three properties starts at its default, so a shake that returned to zero, no
        // rotation or unit scale instead of the start would be caught.
        t.localPosition = new Vector3(1f, 2f, 3f);
        t.localRotation = Rotation.Euler(10f, 20f, 30f);
        t.localScale = new Vector3(2f, 2f, 2f);
        Vector3 position = t.localPosition, scale = t.localScale;
        Quaternion rotation = t.localRotation;
        // The strengths given here, 20 degrees and 0.3, must match the divisors used in `away`
        // below.
        var shake = kind switch
        {
            "rotation" => t.TweenShakeRotation(0.5f, 20f, seed: 3),
            "position" => t.TweenShakePosition(0.5f, 0.3f, seed: 3),
            _ => t.TweenShakeScale(0.5f, 0.3f, seed: 3),
        };
        // How far it is from where it began, as a share of the strength.
        Func<float> away = kind switch
        {
            "rotation" => () => Rotation.Angle(rotation, t.localRotation) / 20f,
            "position" => () => Vector3.Distance(position, t.localPosition) / 0.3f,
            _ => () => Vector3.Distance(scale, t.localScale) / 0.3f,
        };

        float furthest = 0f;
        // 30 frames of 1/60 s cover the whole 0.5 s, so the tween should be finished when the loop
        // ends.
        for (int frame = 0; frame < 30; frame++)
        {
            scene.Runtime.Frame(1f / 60f);
            furthest = MathF.Max(furthest, away());
        }

        // The lower bound proves that it really moved. The upper one allows for all three axes
        // being at full strength together, which gives a length of √(1 + 1 + 1).
        Assert.InRange(furthest, 0.3f, MathF.Sqrt(3f));
        Assert.False(shake.IsActive);
        Assert.Equal(position, t.localPosition);
        Assert.Equal(scale, t.localScale);
        TweenScene.AssertSameRotation(rotation, t.localRotation, 1e-6f);
    }

    [Fact]
    public void ASeedRepeatsAShakeAndAnotherSeedDoesNot()
    {
        Assert.Equal(Offsets(seed: 11), Offsets(seed: 11));
        Assert.NotEqual(Offsets(seed: 11), Offsets(seed: 12));
    }

    [Fact]
    public void KicksStayWithinTheStrengthOfEachAxis()
    {
        // Three different strengths show that each axis keeps to its own limit, and that an axis
        // of zero stays still.
        var strength = new Vector3(0.5f, 2f, 0f);
        foreach (var offset in Offsets(seed: 5, strength))
        {
            Assert.InRange(MathF.Abs(offset.X), 0f, 0.5f + 1e-5f);
            Assert.InRange(MathF.Abs(offset.Y), 0f, 2f + 1e-5f);
            Assert.Equal(0f, offset.Z);
        }
    }

    [Fact]
    public void OneAxisOfStrengthKicksThatAxisFullyBackAndForth()
    {
        var kicks = Kicks(new ShakePath(1f, new Vector3(0f, 0f, 1f), vibrato: 8, randomness: 45f, fadeOut: false, seed: 2), 8);
        Assert.All(kicks, k => Assert.Equal(1f, MathF.Abs(k.Z), 5));
        // Opposite signs on neighbouring kicks mean that each one crosses the resting point,
        // rather than returning to the same side.
        for (int i = 1; i < kicks.Count; i++) Assert.Equal(-MathF.Sign(kicks[i - 1].Z), MathF.Sign(kicks[i].Z));
    }

    [Fact]
    public void WithoutRandomnessEveryKickLiesOnOneLine()
    {
        var kicks = Kicks(new ShakePath(1f, Vector3.One, vibrato: 8, randomness: 0f, fadeOut: false, seed: 4), 8);
        // The cross product of two parallel vectors is zero whichever way they point, so kicks
        // back and forth along the line both pass.
        Assert.All(kicks, k => TweenScene.AssertNear(Vector3.Zero, Vector3.Cross(kicks[0], k)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FadeOutShrinksTheKicksTowardsTheEnd(bool fadeOut)
    {
        var kicks = Kicks(new ShakePath(1f, Vector3.One, vibrato: 10, randomness: 90f, fadeOut, seed: 9), 10);
        float first = kicks[0].Length(), last = kicks[^1].Length();
        Assert.Equal(1f, first, 5);
        // With ten kicks and fading on, the last keeps a tenth of the first one's length. Without
        // fading both have length 1, not √3, although the strength is 1 on every axis.
        Assert.Equal(fadeOut ? 0.1f : 1f, last, 5);
    }

    /// The offsets a position shake takes, frame by frame.
    private List<Vector3> Offsets(int seed, Vector3? strength = null)
    {
        // A new object for each call starts at the origin, so its local position is the offset
        // itself, and an earlier run can't affect a later one.
        var t = new GameObject("icon").transform;
        t.TweenShakePosition(1f, strength ?? Vector3.One, seed: seed).SetEase(Ease.Linear);
        var seen = new List<Vector3>();
        // 60 frames of 1/60 s take in the full second, including the return to rest.
        for (int frame = 0; frame < 60; frame++)
        {
            scene.Runtime.Frame(1f / 60f);
            seen.Add(t.localPosition);
        }
        return seen;
    }

    /// The path's corners: `count` kicks sit at every 1/(count + 1) of the way.
    private static List<Vector3> Kicks(ShakePath path, int count) =>
        [.. Enumerable.Range(1, count).Select(i => path.At(i / (count + 1f)))];
}
