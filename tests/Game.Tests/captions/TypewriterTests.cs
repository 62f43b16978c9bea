/*
 * Steps a headless host at a fixed frame time to check that the typewriter reveals text by scaled
 * game time, halts at time scale zero and leaves markup out of its count. Each test builds a
 * Reveal, steps a chosen number of frames and reads the label's visible count.
 */
using Hushfall.Engine;
using Hushfall.Engine.UI;

namespace Hushfall.Game.Tests.captions;

public class TypewriterTests
{
    /// <summary>
    /// Forty characters: 200 frames of 0.02 s would pay for 80 at 0.05 s each, so that case checks
    /// that the count stops at the text's end.
    /// </summary>
    private const string Forty = "THE LIGHTS WENT OUT ON THE SECOND FLOOR.";

    private sealed class Reveal : IDisposable
    {
        public HeadlessHost Host { get; }
        public TypewritterEffectNew Effect { get; }

        public Reveal(string text, float interval, float frameTime)
        {
            Host = new HeadlessHost(frameTime);
            var go = new GameObject("Typewriter");
            var label = go.AddComponent<Text>();
            Effect = go.AddComponent<TypewritterEffectNew>();
            Effect.m_text = text;
            Effect.m_characterInterval = interval;
            Effect.m_label = label;
        }

        public int Shown => Effect.m_label.maxVisibleCharacters;
        public void Dispose() => Host.Dispose();
    }

    // Frame counts keep the elapsed time off a character boundary, where rounding would decide.
    [Theory]
    [InlineData(0.05f, 0.02f, 1, 0)]
    [InlineData(0.05f, 0.02f, 26, 10)]
    [InlineData(0.05f, 0.02f, 51, 20)]
    [InlineData(0.1f, 0.25f, 3, 7)]
    [InlineData(0.05f, 0.02f, 200, 40)]
    public void RevealsOneCharacterPerIntervalOfGameTime(float interval, float frameTime, int frames, int expected)
    {
        using var r = new Reveal(Forty, interval, frameTime);
        r.Host.Step(frames);

        Assert.Equal(expected, r.Shown);
        Assert.Equal(Forty[..expected], r.Effect.m_partialText);
        Assert.Equal(Forty, r.Effect.m_label.text);
    }

    [Fact]
    public void ThePauseFreezesTheRevealAndResumingCarriesOn()
    {
        using var r = new Reveal(Forty, 0.05f, 0.02f);
        r.Host.Step(26);
        Assert.Equal(10, r.Shown);

        Time.timeScale = 0f;
        r.Host.Step(100);
        Assert.Equal(10, r.Shown);

        // The reveal goes on from 0.52 s to 1.02 s, hence 20; a restarted one would show 10.
        Time.timeScale = 1f;
        r.Host.Step(25);
        Assert.Equal(20, r.Shown);
    }

    [Fact]
    public void TagsAreNotSpelledOut()
    {
        using var r = new Reveal("<color=#FF0000>Hi</color> there", 0.1f, 0.02f);
        // 16 frames make 0.32 s, enough for three characters at 0.1 s: two letters and the space.
        r.Host.Step(16);

        Assert.Equal(3, r.Shown);
        Assert.Equal("Hi ", r.Effect.m_partialText);
    }
}
