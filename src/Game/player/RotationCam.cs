namespace Hushfall.Game;

/// Which scripted cut-in a camera volume runs.
public enum RotationCam
{
    NONE = 0,
    Cam1Map2 = 1,
    Cam2Map2 = 2,
    /// The cut-in alone: the camera and the fan, no scripted moment.
    CamOnly = 3,
}
