using Hushfall.Engine.Storage;

namespace Hushfall.Engine;

/// The parts of a runtime that touch the machine: the real ones in the desktop host, scripted and
/// silent ones in tests.
public sealed class RuntimeBackends
{
    public required IInputBackend Input { get; init; }
    public required IAudioBackend Audio { get; init; }

    /// The stored settings; in memory unless the host gives it a file.
    public KeyValueStore Store { get; init; } = new();

    /// Scripted input and silent audio: for tests, benchmarks and servers.
    public static RuntimeBackends Headless(ScriptedInput? input = null, KeyValueStore? store = null, IAudioBackend? audio = null) => new()
    {
        Input = input ?? new ScriptedInput(),
        Audio = audio ?? new SilentAudioBackend(),
        Store = store ?? new KeyValueStore(),
    };
}
