/*
 * Plays the engine's clips through raylib, or hands back the silent backend when no device is
 * ready. A voice's Play asks the backend for the clip's loaded sound and plays an alias of it.
 * Update must keep being called: it moves the clock that playback positions are measured on and
 * restarts loops that ran out. The backend's pause is passed to the voices, which keep it apart
 * from their own.
 */
using Hushfall.Engine;
using Hushfall.Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Hushfall.Desktop.Raylib;

/// Sound through raylib's mixer. Each clip is loaded once; each voice plays its own alias of it.
/// Looping voices are restarted by Update when they run out.
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> clips = new(ReferenceEqualityComparer.Instance);
    private readonly List<Voice> voices = new();
    /// <summary>
    /// Time given to the last Update; it stands still in between, so voices started between two
    /// updates share a start time.
    /// </summary>
    private double now;
    private bool paused;

    private RaylibAudio() { }

    /// The sound card, or the engine's silent back end when there is none.
    public static IAudioBackend Open()
    {
        InitAudioDevice();
        if (IsAudioDeviceReady()) return new RaylibAudio();
        Log.Warn("No sound device: playing silently.");
        return new SilentAudioBackend();
    }

    public IAudioVoice CreateVoice()
    {
        var v = new Voice(this);
        voices.Add(v);
        return v;
    }

    public bool Paused
    {
        get => paused;
        set
        {
            if (paused == value) return;
            paused = value;
            foreach (var v in voices) v.Hold(value);
        }
    }

    public void Update(double realTime)
    {
        now = realTime;
        foreach (var v in voices) v.KeepLooping();
    }

    private unsafe Sound SoundFor(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var sound)) return sound;
        // Pinned just for this block: LoadSoundFromWave converts the samples into a buffer of its
        // own.
        fixed (float* data = clip.Data)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.samples,
                SampleRate = (uint)clip.frequency,
                SampleSize = 32,
                Channels = (uint)clip.channels,
                Data = data,
            };
            sound = LoadSoundFromWave(wave);
        }
        clips.Add(clip, sound);
        return sound;
    }

    public void Dispose()
    {
        // Voice.Dispose removes the voice from this list, so the loop walks a copy. Aliases share
        // their sound's sample data and must go before UnloadSound.
        foreach (var v in voices.ToArray()) v.Dispose();
        foreach (var s in clips.Values) UnloadSound(s);
        clips.Clear();
        CloseAudioDevice();
    }

    private sealed class Voice(RaylibAudio backend) : IAudioVoice
    {
        private AudioClip? clip;
        private Sound alias;
        private bool hasAlias, selfPaused, globalPaused;
        /// <summary>
        /// startedAt is the clock time at which the position was 0, heldAt when the current hold
        /// began. Ending a hold moves startedAt on by its length: started at 10, held at 12 and
        /// released at 15 gives 13, so at 16 Time is 3.
        /// </summary>
        private double startedAt, heldAt;
        private float volume = 1f, pan, lowPass = AudioOcclusion.ClearHz;
        private readonly LowPassProcessor muffle = new();

        public bool Loop { get; set; }

        public float LowPassHz
        {
            get => lowPass;
            set => muffle.CutoffHz = lowPass = value;
        }

        public float Pan
        {
            get => pan;
            set
            {
                pan = Math.Clamp(value, -1f, 1f);
                if (hasAlias) SetSoundPan(alias, RaylibPan(pan));
            }
        }

        // raylib's mixer gives the left channel `pan` and the right 1 − pan: 1 is all left.
        private static float RaylibPan(float pan) => (1f - pan) / 2f;

        public float Volume
        {
            get => volume;
            set
            {
                volume = Math.Clamp(value, 0f, 1f);
                if (hasAlias) SetSoundVolume(alias, volume);
            }
        }

        private bool Held => selfPaused || globalPaused;

        /// <summary>
        /// A loop still counts as playing between running out and the Update that restarts it.
        /// </summary>
        public bool IsPlaying => clip != null && !Held && (Loop || IsSoundPlaying(alias));

        public float Time
        {
            get
            {
                if (clip == null || clip.length <= 0f) return 0f;
                // A held voice measures to heldAt, which freezes its position. With a 2-second
                // clip and 5 seconds elapsed, a loop reads 1 and a one-shot 2.
                double e = (Held ? heldAt : backend.now) - startedAt;
                return (float)(Loop ? e % clip.length : Math.Min(e, clip.length));
            }
        }

        public void Play(AudioClip c, bool loop)
        {
            if (clip != c)
            {
                // A new alias has raylib's default settings, so filter, volume and pan are applied
                // again. Stop clears clip, so replaying the same clip after it comes here too.
                ReleaseAlias();
                alias = LoadSoundAlias(backend.SoundFor(c));
                hasAlias = true;
                muffle.Attach(alias);
                SetSoundVolume(alias, volume);
                SetSoundPan(alias, RaylibPan(pan));
            }
            clip = c;
            Loop = loop;
            selfPaused = false;
            startedAt = backend.now;
            PlaySound(alias);
            // Started, then paused at once, so that lifting the backend's pause has a sound to
            // resume from position 0.
            if (globalPaused)
            {
                heldAt = backend.now;
                PauseSound(alias);
            }
        }

        public void Stop()
        {
            if (hasAlias) StopSound(alias);
            clip = null;
        }

        public void Pause()
        {
            if (clip == null || selfPaused) return;
            // Under the backend's pause heldAt is already set; overwriting it would count part of
            // the silence as played.
            if (!globalPaused)
            {
                heldAt = backend.now;
                PauseSound(alias);
            }
            selfPaused = true;
        }

        public void Resume()
        {
            if (!selfPaused) return;
            selfPaused = false;
            // The sound stays held; Hold(false) later shifts startedAt, still measuring from
            // heldAt.
            if (globalPaused) return;
            startedAt += backend.now - heldAt;
            ResumeSound(alias);
        }

        internal void Hold(bool hold)
        {
            if (hold == globalPaused) return;
            globalPaused = hold;
            if (selfPaused || clip == null) return;
            if (hold)
            {
                heldAt = backend.now;
                PauseSound(alias);
            }
            else
            {
                startedAt += backend.now - heldAt;
                ResumeSound(alias);
            }
        }

        internal void KeepLooping()
        {
            // Held is tested because a paused sound also reads as not playing and would be started
            // over.
            if (clip == null || !Loop || Held || IsSoundPlaying(alias)) return;
            startedAt = backend.now;
            PlaySound(alias);
        }

        private void ReleaseAlias()
        {
            if (!hasAlias) return;
            StopSound(alias);
            muffle.Detach(alias);
            UnloadSoundAlias(alias);
            hasAlias = false;
        }

        public void Dispose()
        {
            ReleaseAlias();
            clip = null;
            backend.voices.Remove(this);
        }
    }
}
