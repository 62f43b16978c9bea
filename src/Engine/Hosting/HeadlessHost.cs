using Hushfall.Engine.Storage;

namespace Hushfall.Engine;

/// Runs a game with scripted input and silent audio at a fixed frame time, for tests, benchmarks
/// and servers. An exception thrown by a behaviour fails the step that ran it.
public sealed class HeadlessHost : IDisposable
{
    private readonly List<BehaviourError> errors = new();

    /// A file-backed `store` plays a relaunch when a second host opens the same file; an `audio`
    /// back end of the test's own reads what reaches the sound card.
    public HeadlessHost(float frameTime = 1f / 60f, KeyValueStore? store = null, IAudioBackend? audio = null)
    {
        FrameTime = frameTime;
        Input = new ScriptedInput();
        Runtime = new Runtime(RuntimeBackends.Headless(Input, store, audio)) { OnError = errors.Add };
    }

    public Runtime Runtime { get; }
    public ScriptedInput Input { get; }
    public float FrameTime { get; set; }

    /// When false, behaviour exceptions are only collected in `Errors` (for tests of error paths).
    public bool ThrowOnError { get; set; } = true;
    public IReadOnlyList<BehaviourError> Errors => errors;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Runtime.Frame(FrameTime);
            if (ThrowOnError && errors.Count > 0)
            {
                var first = errors[0];
                errors.Clear();
                throw new BehaviourException(first);
            }
        }
    }

    /// Steps frames until `seconds` of real time have passed.
    public void StepSeconds(double seconds)
    {
        double end = Runtime.Clock.RealTime + seconds - 1e-9;
        while (Runtime.Clock.RealTime < end) Step();
    }

    /// Steps until the condition holds; fails with `what` if `timeoutSeconds` of real time pass first.
    public void StepUntil(Func<bool> condition, double timeoutSeconds, string what)
    {
        double end = Runtime.Clock.RealTime + timeoutSeconds;
        while (!condition())
        {
            if (Runtime.Clock.RealTime >= end) throw new TimeoutException($"gave up after {timeoutSeconds} s waiting for {what}");
            Step();
        }
    }

    public void Dispose() => Runtime.Dispose();
}

/// A behaviour threw during a headless step.
public sealed class BehaviourException(BehaviourError error)
    : Exception($"{error.Where}: {error.Phase} threw {error.Exception.GetType().Name}: {error.Exception.Message}", error.Exception)
{
    public BehaviourError Error { get; } = error;
}
