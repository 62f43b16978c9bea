namespace Hushfall.Engine;

/// Plays sound for audio sources: the sound card in the desktop host, a silent clock elsewhere.
public interface IAudioBackend
{
    IAudioVoice CreateVoice();

    /// All sound held (the application lost focus) or going on again.
    bool Paused { get; set; }

    /// Called once a frame with the real time since start.
    void Update(double realTime);
}

/// One playing stream of one source.
public interface IAudioVoice : IDisposable
{
    /// Starts the clip from its beginning, also when it is already playing.
    void Play(AudioClip clip, bool loop);
    void Stop();
    void Pause();
    void Resume();

    /// The effective volume, 0..1 (the source's mute already folded in).
    float Volume { get; set; }
    /// Stereo balance, −1 all left … 0 centre … 1 all right.
    float Pan { get; set; }
    /// A low pass on the sound at this cutoff (a wall or door between), AudioOcclusion.ClearHz for none.
    float LowPassHz { get; set; }
    bool Loop { get; set; }
    bool IsPlaying { get; }

    /// Seconds into the clip.
    float Time { get; }
}
