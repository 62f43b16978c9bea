using Hushfall.Engine;

namespace Hushfall.Game;

/// Ground where the green bird must not be sent to a fixed spot while it is inside.
public class BoxCheckTargetBirdGreen : Behaviour
{
    public BirdGreenController birdGreen = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PreConsts.TAG_ENEMY)) birdGreen.notGround = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(PreConsts.TAG_ENEMY)) birdGreen.notGround = false;
    }
}
