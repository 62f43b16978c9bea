/*
 * Gives game code static access to the current runtime's clock, and computes the numbers behind
 * it. Advance takes the real seconds that have passed and derives both timelines from them: real
 * time grows by the full amount, game time by a capped and scaled one. Every Time property looks
 * up Runtime.Current again, so its values follow whichever runtime is current.
 */
namespace Hushfall.Engine;

/// The clocks of the current runtime. Game time is scaled by `timeScale`; real time is not.
public static class Time
{
    private static Clock C => Runtime.Current.Clock;

    /// Seconds of game time this frame (the fixed step inside FixedUpdate).
    public static float deltaTime => C.InFixedStep ? C.FixedDelta : C.Delta;
    public static float unscaledDeltaTime => C.UnscaledDelta;
    public static float fixedDeltaTime => C.FixedDelta;
    public static float time => (float)C.GameTime;
    public static double timeAsDouble => C.GameTime;
    public static float unscaledTime => (float)C.RealTime;
    public static float realtimeSinceStartup => (float)C.RealTime;
    public static int frameCount => C.FrameCount;

    public static float timeScale
    {
        get => C.TimeScale;
        set => C.TimeScale = value;
    }
}

/// The numbers behind `Time`, one set per runtime.
public sealed class Clock
{
    private float timeScale = 1f;

    public const float MaximumDelta = 1f / 3f;

    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public float FixedDelta { get; } = 0.02f;
    public double GameTime { get; private set; }
    public double RealTime { get; private set; }
    public int FrameCount { get; private set; }
    internal bool InFixedStep { get; set; }
    internal double FixedAccumulator;

    public float TimeScale
    {
        get => timeScale;
        set
        {
            // NaN needs its own test because it compares false with 0. A scale of 0 is allowed and
            // freezes game time. A new scale first affects the next Advance; Delta keeps its value
            // until then.
            if (float.IsNaN(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), "time scale must be 0 or more");
            timeScale = value;
        }
    }

    internal void Advance(float realDelta)
    {
        if (float.IsNaN(realDelta) || realDelta < 0f) realDelta = 0f;
        UnscaledDelta = realDelta;
        RealTime += realDelta;
        // The cap comes before the scale: 0.5 s at scale 2 gives 1/3 * 2, about 0.67 s of game
        // time, while RealTime gains the whole 0.5 s.
        Delta = MathF.Min(realDelta, MaximumDelta) * timeScale;
        GameTime += Delta;
        FixedAccumulator += Delta;
        FrameCount++;
    }
}
