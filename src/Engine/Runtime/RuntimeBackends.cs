namespace Hushfall.Engine;

/// The parts of a runtime that touch the machine: the real ones in the desktop host, scripted and
/// silent ones in tests.
public sealed class RuntimeBackends
{
    public required IInputBackend Input { get; init; }
    public required IAudioBackend Audio { get; init; }

    /// Scripted input and silent audio: for tests, benchmarks and servers.
    public static RuntimeBackends Headless(ScriptedInput? input = null) => new()
    {
        Input = input ?? new ScriptedInput(),
        Audio = new SilentAudioBackend(),
    };
}
