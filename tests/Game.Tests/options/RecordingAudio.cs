/*
 * Passes audio calls on to a silent back end while keeping a wrapper for each voice it creates.
 * The game plays through these wrappers, and VolumeOf later searches them by clip. It throws
 * unless exactly one playing voice has that clip, so a test must start the sound first and not
 * have it playing twice.
 */
using Hushfall.Engine;

namespace Hushfall.Game.Tests.options;

/// The silent back end with every voice kept, so a test can read the volume that reaches the card.
internal sealed class RecordingAudio : IAudioBackend
{
    private readonly SilentAudioBackend silent = new();
    /// <summary>
    /// Voices are not removed when they stop or are disposed; VolumeOf passes over them by checking
    /// IsPlaying.
    /// </summary>
    private readonly List<Voice> voices = new();

    public bool Paused { get => silent.Paused; set => silent.Paused = value; }

    public IAudioVoice CreateVoice()
    {
        var v = new Voice(silent.CreateVoice());
        voices.Add(v);
        return v;
    }

    public void Update(double realTime) => silent.Update(realTime);

    /// The volume of the voice now playing `clip`.
    public float VolumeOf(AudioClip clip) =>
        voices.Single(v => v.Clip == clip && v.IsPlaying).Volume;

    private sealed class Voice(IAudioVoice inner) : IAudioVoice
    {
        /// <summary>
        /// Keeps the last clip played, even after Stop, so it has to be read together with
        /// IsPlaying.
        /// </summary>
        public AudioClip? Clip { get; private set; }

        public void Play(AudioClip clip, bool loop)
        {
            Clip = clip;
            inner.Play(clip, loop);
        }

        public void Stop() => inner.Stop();
        public void Pause() => inner.Pause();
        public void Resume() => inner.Resume();
        /// <summary>
        /// Setting goes straight to the inner voice, so reading returns the level last sent, with
        /// the option scaling in it.
        /// </summary>
        public float Volume { get => inner.Volume; set => inner.Volume = value; }
        public float Pan { get => inner.Pan; set => inner.Pan = value; }
        public float LowPassHz { get => inner.LowPassHz; set => inner.LowPassHz = value; }
        public bool Loop { get => inner.Loop; set => inner.Loop = value; }
        public bool IsPlaying => inner.IsPlaying;
        public float Time => inner.Time;
        public void Dispose() => inner.Dispose();
    }
}
