using Hushfall.Engine;

namespace Hushfall.Game;

/// The birds' last flight, called by their animation: a hop to their perch with the flock's sound.
public class SetBirdsEnd : Behaviour
{
    private const string FlockSound = "BirdsDie";

    /// Its local position is the perch.
    public Transform posBirdEnd = null!;

    public void MoveBird()
    {
        AudioManager.ins?.PlayOther(FlockSound);
        transform.TweenLocalJump(posBirdEnd.localPosition, 0.2f, 1, 2f).SetEase(Ease.Linear)
            .OnComplete(() => AudioManager.ins?.StopOther(FlockSound));
    }
}
