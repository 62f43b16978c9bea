using Hushfall.Engine;

namespace Hushfall.Game;

/// Puts the stored options into effect: at start (before any other behaviour's Start, so the
/// banner already knows whether ads are off) and again whenever the options screen changes one.
public class OptionsEffects : Behaviour
{
    // The ad layer outlives the scene: what its build said is remembered beside it.
    private static ManagerAds? adsSeen;
    private static bool adsOffByBuild;

    protected override void Awake() => Apply();

    /// Everything but the window, which changes only when the player asks (see `ApplyWindow`).
    public static void Apply()
    {
        var runtime = Runtime.Current;
        var mixer = runtime.GetSystem<AudioMixer>();
        mixer.masterVolume = Fraction(GameOptions.MasterVolume);
        mixer.SetVolume(AudioChannel.Music, Fraction(GameOptions.MusicVolume));
        mixer.SetVolume(AudioChannel.Effects, Fraction(GameOptions.EffectsVolume));
        mixer.SetVolume(AudioChannel.Voice, Fraction(GameOptions.VoiceVolume));
        runtime.SoundInBackground = GameOptions.SoundInBackground.On;

        var display = runtime.Display;
        display.FrameCap = GameOptions.FrameCap.WholeValue;
        display.VSync = GameOptions.VSync.On;
        display.RenderScale = Fraction(GameOptions.RenderScale);
        display.Brightness = Fraction(GameOptions.Brightness);
        display.FilterStrength = Fraction(GameOptions.FilterStrength);
        display.FilmGrain = GameOptions.CameraShake.On;

        ApplyAds();
    }

    /// Resizes the window or goes borderless as stored.
    public static void ApplyWindow() =>
        Runtime.Current.Display.RequestWindow(GameOptions.WindowMode.Value == GameOptions.Borderless,
            GameOptions.WindowWidth.WholeValue, GameOptions.WindowHeight.WholeValue);

    // The build's own setting stays: the option can only add "no ads".
    private static void ApplyAds()
    {
        var ads = ManagerAds.ins;
        if (ads == null || ads.IsDestroyed) return;
        if (ads != adsSeen)
        {
            adsSeen = ads;
            adsOffByBuild = ads.checkNotShowAds;
        }
        bool off = adsOffByBuild || GameOptions.NoAds.On;
        if (off && !ads.checkNotShowAds) ads.mediation?.DestroyBanner();
        ads.checkNotShowAds = off;
    }

    private static float Fraction(Option percent) => percent.Value / 100f;
}
