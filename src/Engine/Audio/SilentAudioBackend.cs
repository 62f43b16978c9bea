/*
 * Keeps play heads by arithmetic on one shared clock, without reading samples. Update stores the
 * time it is given, and voices measure from it, so heads stand still between calls. A voice
 * remembers when its clip started, and ending a hold moves that start later by the time held. Its
 * own pause and the backend's are separate, and either one holds it.
 */
namespace Hushfall.Engine;

/// No sound card: each voice's play head still moves in real time, so "is playing" and looping
/// behave as they would with sound.
public sealed class SilentAudioBackend : IAudioBackend
{
    private double now;
    private bool paused;
    private readonly List<Voice> voices = new();

    public bool Paused
    {
        get => paused;
        set
        {
            if (paused == value) return;
            paused = value;
            foreach (var v in voices) v.Hold(value, now);
        }
    }

    /// The voices alive now, for checks of what a player would hear.
    public IReadOnlyList<IAudioVoice> Voices => voices;

    public IAudioVoice CreateVoice()
    {
        var v = new Voice(this);
        voices.Add(v);
        return v;
    }

    public void Update(double realTime) => now = realTime;

    private sealed class Voice(SilentAudioBackend backend) : IAudioVoice
    {
        private AudioClip? clip;
        private double startedAt, heldAt;
        private bool selfPaused, globalPaused;

        public float Volume { get; set; } = 1f;
        public float Pan { get; set; }
        public float LowPassHz { get; set; } = AudioOcclusion.ClearHz;
        public bool Loop { get; set; }

        private bool Held => selfPaused || globalPaused;

        /// <summary>
        /// While held, time is measured to where the hold began, so the head stays put.
        /// </summary>
        private double Elapsed => (Held ? heldAt : backend.now) - startedAt;

        public bool IsPlaying => clip != null && !Held && (Loop || Elapsed < clip.length);

        public float Time
        {
            get
            {
                if (clip == null || clip.length <= 0f) return 0f;
                double e = Elapsed;
                // At 5 s elapsed, a 2 s clip reads 1 s looping, otherwise 2 s.
                return (float)(Loop ? e % clip.length : Math.Min(e, clip.length));
            }
        }

        public void Play(AudioClip c, bool loop)
        {
            clip = c;
            Loop = loop;
            startedAt = backend.now;
            selfPaused = false;
            // Restarts the hold here, so the new clip waits at 0.
            if (globalPaused) heldAt = backend.now;
        }

        public void Stop() => clip = null;

        public void Pause()
        {
            if (clip == null || selfPaused) return;
            // Under a backend pause the head already stopped at the earlier heldAt.
            if (!globalPaused) heldAt = backend.now;
            selfPaused = true;
        }

        public void Resume()
        {
            if (!selfPaused) return;
            selfPaused = false;
            // Played at 10, paused at 12, resumed at 15: the start becomes 13, the head still 2 s.
            if (!globalPaused) startedAt += backend.now - heldAt;
        }

        internal void Hold(bool hold, double now)
        {
            if (hold == globalPaused) return;
            globalPaused = hold;
            // Its own pause still holds the head, so heldAt must survive for Resume.
            if (selfPaused) return;
            if (hold) heldAt = now;
            else startedAt += now - heldAt;
        }

        public void Dispose()
        {
            clip = null;
            backend.voices.Remove(this);
        }
    }
}
