namespace Hushfall.Engine;

/// What the game asks of the program around it.
public static class Application
{
    /// Frames per second the host aims for; 0 or less means the host's default.
    public static int targetFrameRate
    {
        get => Runtime.Current.TargetFrameRate;
        set => Runtime.Current.TargetFrameRate = value;
    }

    public static bool isFocused => !Runtime.Current.IsPaused;

    public static void Quit() => Runtime.Current.QuitRequested = true;
}
