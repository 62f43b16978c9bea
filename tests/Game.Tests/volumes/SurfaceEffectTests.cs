/*
 * Runs four self-moving decorations without any visitor and checks their rhythm. The texture is
 * compared with real time, while the television, strip and sign are timed on the game clock. Where
 * the starting moment matters, a test switches the object off and on again so that its cycle
 * begins at a known time.
 */
using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.volumes;

/// Decorations that move by themselves: a scrolling texture, a flickering television, a blinking
/// strip and a turning sign.
public class SurfaceEffectTests
{
    private static readonly Vector3 Up = VolumeWorld.Aside + new Vector3(0f, 3f, 0f);

    /// <summary>
    /// The last case stops game time altogether, and the offset must still advance.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 1f)]
    [InlineData(-0.2f, 1.5f, 1f)]
    [InlineData(0.5f, 0.25f, 0f)]
    public void TheTextureOffsetIsRealTimeTimesTheSpeedEvenWhilePaused(float x, float y, float timeScale)
    {
        using var world = new VolumeWorld();
        var material = new Material("Scrolled");
        var scroll = KitEffects.ScrollingSurface(world.Chapter, Up, new Vector2(2f, 2f), material, new Vector2(x, y));
        Time.timeScale = timeScale;

        world.Host.StepSeconds(0.5);
        var first = material.mainTextureOffset;
        world.Host.StepSeconds(0.5);
        float t = Time.realtimeSinceStartup;

        Assert.Equal(t * x, material.mainTextureOffset.X, 0.02f);
        Assert.Equal(t * y, material.mainTextureOffset.Y, 0.02f);
        // Checks the movement between the two samples as well as the end value: speed (0.5, 0)
        // must shift the texture by 0.25 in half a second.
        Assert.Equal(0.5f * new Vector2(x, y).Length(), Vector2.Distance(first, material.mainTextureOffset), 0.02f);
        Time.timeScale = 1f;
        Assert.Same(material, scroll.meshRenderer!.sharedMaterial);
    }

    [Fact]
    public void TheTelevisionLightsOneStickerAtATimeEachFor120MsAndStartsOverAfter360Ms()
    {
        using var world = new VolumeWorld();
        var tivi = KitEffects.Television(world.Chapter, Up, 0f);
        // Three stickers at 120 ms each make the 360 ms round that the expected order relies on.
        tivi.stickerTivi = tivi.stickerTivi[..3];
        tivi.gameObject.SetActive(false);
        tivi.gameObject.SetActive(true);
        float started = Time.time;
        int most = 0;
        // Gives the index of the one lit sticker, or -1 when none or several are lit. `most` keeps
        // the highest count seen, so an overlap is caught even if it lasts a single frame.
        int Lit()
        {
            var lit = tivi.stickerTivi.Select((s, i) => (s.color.a > 0f, i)).Where(p => p.Item1).ToList();
            most = Math.Max(most, lit.Count);
            return lit.Count == 1 ? lit[0].i : -1;
        }
        Assert.Equal(0, Lit());

        var changes = world.Changes(started, 0.75, Lit);

        Assert.Equal(1, most);
        Assert.Equal([1, 2, 0, 1, 2, 0], changes.Select(c => c.Value));
        // The sixth change is due at 0.72 s, just before the window closes at 0.75 s.
        for (int i = 0; i < changes.Count; i++) Assert.InRange(changes[i].At, 0.12f * (i + 1) - 0.005f, 0.12f * (i + 1) + 0.02f);
    }

    [Fact]
    public void TheStripBlinksEveryThirdToTwoFifthsOfASecondStopsWhileOffAndBlinksAgainWhenOn()
    {
        using var world = new VolumeWorld();
        var strip = KitEffects.BlinkingStrip(world.Chapter, VolumeWorld.Aside, new Vector2(2f, 0.3f), Color.white);
        var renderer = strip.meshRenderer!;

        var blinks = world.Changes(Time.time, 3, () => renderer.enabled);
        strip.gameObject.SetActive(false);
        var whileOff = world.Changes(Time.time, 1, () => renderer.enabled);
        strip.gameObject.SetActive(true);
        var again = world.Changes(Time.time, 1, () => renderer.enabled);

        // Even entries must be true, so the strip has to be hidden when watching starts and then
        // alternate.
        Assert.Equal(blinks.Select((_, i) => i % 2 == 0), blinks.Select(b => b.Value));
        for (int i = 1; i < blinks.Count; i++) Assert.InRange(blinks[i].At - blinks[i - 1].At, 0.3f, 0.42f);
        // Three seconds hold about 7 blinks at 0.42 s apart and 10 at 0.3 s.
        Assert.InRange(blinks.Count, 7, 10);
        Assert.Empty(whileOff);
        Assert.NotEmpty(again);
    }

    [Fact]
    public void TheSignTurnsToFaceForwardThenHalfRoundEveryTenSeconds()
    {
        using var world = new VolumeWorld();
        var sign = KitEffects.TurningSign(world.Chapter, Up, new Vector2(1f, 0.5f), Color.white);
        sign.gameObject.SetActive(false);
        // A quarter turn matches neither expected yaw, so the first reading of 0 proves that the
        // sign turned by itself.
        sign.transform.localRotation = Quaternion.Euler(0f, 90f, 0f);
        sign.gameObject.SetActive(true);
        float started = Time.time;

        var yaws = new List<float>();
        // Each sample comes 0.6 s after a turn is due, which leaves the sign time to finish it.
        foreach (float t in new[] { 0.6f, 10.6f, 20.6f, 30.6f })
        {
            world.StepTo(started, t);
            yaws.Add(sign.transform.localEulerAngles.Y);
        }

        Assert.Equal([0f, 180f, 0f, 180f], yaws.Select(y => MathF.Round(y)));
    }
}
