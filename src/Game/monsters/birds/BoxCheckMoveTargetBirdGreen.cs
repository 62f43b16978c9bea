using Hushfall.Engine;

namespace Hushfall.Game;

/// A hiding place: while the player stands in it the green bird goes to its fixed spot instead,
/// unless the bird is somewhere no spot may claim it; leaving sends it after the player again.
public class BoxCheckMoveTargetBirdGreen : Behaviour
{
    public BirdGreenController birdGreen = null!;
    /// Which of the bird's `targetNotFollow` spots.
    public int idCheck;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PreConsts.TAG_PLAYER) || birdGreen.notGround) return;
        birdGreen.targetFollower.target = birdGreen.targetNotFollow[idCheck].transform;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(PreConsts.TAG_PLAYER)) return;
        birdGreen.animator.SetBool(PreConsts.ANIM_RUN, true);
        birdGreen.FollowPlayer();
    }
}
