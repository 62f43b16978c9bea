namespace Hushfall.Engine;

/// An engine service with hooks into the frame (tweens, physics, audio, the camera rig, ...).
/// One instance per runtime, made on first use.
public abstract class EngineSystem
{
    protected internal Runtime Runtime { get; internal set; } = null!;

    /// After timed sequences, before LateUpdate.
    protected internal virtual void AfterSequences(float deltaTime) { }

    /// Once per fixed step, after every FixedUpdate.
    protected internal virtual void FixedStep(float fixedDeltaTime) { }

    /// After the fixed steps, before destroyed objects are removed.
    protected internal virtual void LateFrame() { }

    /// When the runtime shuts down.
    protected internal virtual void Shutdown() { }
}
