namespace Hushfall.Engine;

/// How the player wants the picture: the desktop host applies it every frame, a headless host
/// keeps it for whoever asks. The window itself changes only when `RequestWindow` is called.
public sealed class DisplaySettings
{
    /// Counts window requests, so a host applies each one once and leaves a resize by hand alone.
    public int WindowRequests { get; private set; }
    public bool Borderless { get; private set; }
    public int WindowWidth { get; private set; }
    public int WindowHeight { get; private set; }

    public bool VSync { get; set; }

    /// Frames per second the player chose, 0 for as fast as the machine can; unset, the game's
    /// `Application.targetFrameRate` holds.
    public int? FrameCap { get; set; }

    /// The 3D view is drawn at this fraction of the window's pixels (0.5 to 1) and scaled up.
    public float RenderScale
    {
        get => renderScale;
        set => renderScale = Math.Clamp(value, 0.5f, 1f);
    }

    /// 1 leaves the picture as drawn; above lifts the darks, below deepens them.
    public float Brightness
    {
        get => brightness;
        set => brightness = Math.Clamp(value, 0.25f, 4f);
    }

    /// Film grain over the view; off for players who keep the screen still.
    public bool FilmGrain { get; set; } = true;

    /// How strongly the screen filters are laid over the view, 0 to 1.
    public float FilterStrength
    {
        get => filterStrength;
        set => filterStrength = Mathf.Clamp01(value);
    }

    private float renderScale = 1f, brightness = 1f, filterStrength = 1f;

    /// A colour level (0 to 1) as `brightness` shows it; the screen pass does the same per pixel.
    public static float Lift(float level, float brightness) => MathF.Pow(Mathf.Clamp01(level), 1f / brightness);

    /// Asks for a window of this size, or borderless full screen (the size then applies on leaving it).
    public void RequestWindow(bool borderless, int width, int height)
    {
        Borderless = borderless;
        WindowWidth = width;
        WindowHeight = height;
        WindowRequests++;
    }
}
