namespace Hushfall.Game;

/// The options screen's stored options, under keys of our own beside the progress keys. Mouse
/// sensitivity is not among them: it stays the stored look sensitivity, shown here as a multiple of
/// the first run's value.
public static class GameOptions
{
    // Controls
    public static readonly Option InvertY = Option.Switch("Options_InvertY", on: false);
    public static readonly Option PadLookSensitivity = new("Options_PadLookSensitivity", 1f, MinSensitivity, MaxSensitivity);

    // Display
    public const float Windowed = 0f, Borderless = 1f;
    public static readonly Option WindowMode = new("Options_WindowMode", Windowed, Windowed, Borderless, whole: true);
    public static readonly Option WindowWidth = new("Options_WindowWidth", 1280f, 800f, 7680f, whole: true);
    public static readonly Option WindowHeight = new("Options_WindowHeight", 720f, 450f, 4320f, whole: true);
    /// Frames per second; 0 draws as fast as the machine can.
    public static readonly Option FrameCap = new("Options_FrameCap", 60f, 30f, 60f, 120f, 144f, Unlimited);
    public static readonly Option VSync = Option.Switch("Options_VSync", on: false);
    public static readonly Option RenderScale = new("Options_RenderScale", 100f, 50f, 100f, whole: true);
    /// Degrees, vertical; the walking view's own width is the default.
    public static readonly Option FieldOfView = new("Options_FieldOfView", DefaultFieldOfView, 60f, 110f, whole: true);
    /// Percent; 100 leaves the picture as drawn.
    public static readonly Option Brightness = new("Options_Brightness", 100f, 50f, 150f, whole: true);
    public static readonly Option HeadBob = Option.Switch("Options_HeadBob", on: true);
    public static readonly Option CameraShake = Option.Switch("Options_CameraShake", on: true);
    public static readonly Option FilterStrength = new("Options_FilterStrength", 100f, 0f, 100f, whole: true);

    // Sound, in percent
    public static readonly Option MasterVolume = Percent("Options_MasterVolume");
    public static readonly Option MusicVolume = Percent("Options_MusicVolume");
    public static readonly Option EffectsVolume = Percent("Options_EffectsVolume");
    public static readonly Option VoiceVolume = Percent("Options_VoiceVolume");
    public static readonly Option SoundInBackground = Option.Switch("Options_SoundInBackground", on: false);

    // Captions
    public const float Small = 0f, Medium = 1f, Large = 2f;
    public static readonly Option Captions = Option.Switch("Options_Captions", on: true);
    public static readonly Option CaptionSize = new("Options_CaptionSize", Medium, Small, Medium, Large);
    public static readonly Option CaptionPlate = Option.Switch("Options_CaptionPlate", on: true);

    // Gameplay
    public static readonly Option Crosshair = Option.Switch("Options_Crosshair", on: true);
    /// Read by the HUD's key prompts.
    public static readonly Option KeyPrompts = Option.Switch("Options_KeyPrompts", on: true);
    /// Switches the ad layer off: every rewarded feature is granted at once.
    public static readonly Option NoAds = Option.Switch("Options_NoAds", on: false);
    public static readonly Option RunTimer = Option.Switch("Options_RunTimer", on: false);
    /// Every beat stays, but scares soften: no full-screen flash, quieter stingers.
    public static readonly Option GentleMode = Option.Switch("Options_GentleMode", on: false);

    public const float Unlimited = 0f;
    public const float DefaultFieldOfView = 70f;
    public const float MinSensitivity = 0.1f, MaxSensitivity = 10f;

    /// How much quieter a stinger plays in gentle mode.
    public const float GentleStingerVolume = 0.35f;

    /// The look sensitivity as a multiple of the first run's 0.5, from 0.1 to 10.
    public static float MouseSensitivity
    {
        get => Math.Clamp((Prefs.SAVESENDITIVITY + SensitivityOffset) / FirstRunFactor, MinSensitivity, MaxSensitivity);
        set => Prefs.SAVESENDITIVITY = Math.Clamp(value, MinSensitivity, MaxSensitivity) * FirstRunFactor - SensitivityOffset;
    }

    /// The stored look sensitivity that 0.1× and 10× come to.
    public const float LowestStoredSensitivity = MinSensitivity * FirstRunFactor - SensitivityOffset;
    public const float HighestStoredSensitivity = MaxSensitivity * FirstRunFactor - SensitivityOffset;

    // The look turns by (stored + 0.1); the first run stores 0.5.
    private const float SensitivityOffset = 0.1f, FirstRunFactor = 0.6f;

    private static Option Percent(string key) => new(key, 100f, 0f, 100f, whole: true);
}
