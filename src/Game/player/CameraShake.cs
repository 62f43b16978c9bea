using Hushfall.Engine;
using Hushfall.Engine.Diagnostics;

namespace Hushfall.Game;

/// Shakes a transform's rotation, e.g. the view when a monster's ending hits.
public class CameraShake : Behaviour
{
    public Transform shake = null!;
    public float timeShake = 3f;
    public float vibration = 20f;

    private const int Vibrato = 10;
    private const float Randomness = 90f;

    protected override void Update()
    {
        if (!DebugKeys.Down(Key.T)) return;
        ShakeCamera();
        Log.Write("shake");
    }

    /// Does nothing while the player has switched camera shake off.
    public void ShakeCamera()
    {
        if (!GameOptions.CameraShake.On) return;
        shake.TweenShakeRotation(timeShake, vibration, Vibrato, Randomness, fadeOut: true).SetEase(Ease.InOutSine);
    }
}
