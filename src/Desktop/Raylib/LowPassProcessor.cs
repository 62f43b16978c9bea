using System.Runtime.InteropServices;
using Hushfall.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Hushfall.Desktop.Raylib;

/// A one-pole low pass on one voice's stream inside raylib's mixer: a sound behind a wall loses its
/// top. raylib's processors take no user data, so each voice has its own delegate (and so its own
/// function pointer); it runs on the audio thread over interleaved stereo floats at the device rate.
internal sealed unsafe class LowPassProcessor
{
    private const int Channels = 2;
    private const float DeviceRate = 48000f;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void Process(void* buffer, uint frames);

    // Held so the collector leaves the delegate behind the pointer alone.
    private readonly Process process;
    private readonly delegate* unmanaged[Cdecl]<void*, uint, void> pointer;
    private readonly float[] state = new float[Channels];
    // Written by the main thread, read by the audio thread; a float is written whole. 1 passes all.
    private volatile float coefficient = 1f;

    public LowPassProcessor()
    {
        process = Run;
        pointer = (delegate* unmanaged[Cdecl]<void*, uint, void>)Marshal.GetFunctionPointerForDelegate(process);
    }

    public float CutoffHz
    {
        set => coefficient = value >= AudioOcclusion.ClearHz ? 1f : 1f - MathF.Exp(-2f * MathF.PI * value / DeviceRate);
    }

    public void Attach(Sound sound) => AttachAudioStreamProcessor(sound.Stream, pointer);

    public void Detach(Sound sound) => DetachAudioStreamProcessor(sound.Stream, pointer);

    private void Run(void* buffer, uint frames)
    {
        float a = coefficient;
        var samples = new Span<float>(buffer, (int)frames * Channels);
        if (a >= 1f)
        {
            // Keep the filter where the sound is, so muffling later starts without a jump.
            if (samples.Length >= Channels) samples[^Channels..].CopyTo(state);
            return;
        }
        for (int i = 0; i < samples.Length; i++)
        {
            ref float y = ref state[i % Channels];
            y += a * (samples[i] - y);
            samples[i] = y;
        }
    }
}
