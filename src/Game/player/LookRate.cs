using Hushfall.Engine;

namespace Hushfall.Game;

/// How far the view turns for pointer motion. A mouse or finger delta is already a distance, so
/// it turns the view the same whatever the frame rate: at the rate a drag had at 60 frames a
/// second, which is what the stored sensitivity was tuned for. The right stick is a rate and is
/// scaled by the frame time as before.
public static class LookRate
{
    private const float TunedFrameTime = 1f / 60f;

    /// The right stick at full tilt, in pixels of drag per second.
    public const float StickPixelsPerSecond = 12f * 60f;

    /// Degrees one pixel of pointer motion turns the view.
    public static float DegreesPerPixel(float sensitivityCam) => TunedFrameTime * (Prefs.SAVESENDITIVITY + 0.1f) * sensitivityCam;

    /// A locked mouse reports counts, and the hand movement that takes a cursor across the screen
    /// is far more counts than a finger's drag across it: at a finger's rate that sweep spun the
    /// view one and a half turns. A count turns the view a quarter as far as a pixel of drag.
    public const float MouseCountShare = 0.25f;

    /// What this frame's pointer motion counts for: a finger's pixels, or a locked mouse's counts.
    public static float PointerShare => Runtime.Current.Input.PointerLocked ? MouseCountShare : 1f;
}
