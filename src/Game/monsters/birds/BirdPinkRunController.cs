using Hushfall.Engine;

namespace Hushfall.Game;

/// The pink bird of the ride: it runs its waypoint path once it is told to.
public class BirdPinkRunController : Behaviour
{
    public PathFollower pathFollower = null!;
    public Animator anim = null!;

    /// Runs from the first point of `path` (or of its own path) and stops running at the last.
    public void RunPath(Transform? path)
    {
        anim.SetBool(PreConsts.ANIM_RUN, true);
        if (path != null) pathFollower.path = path;
        PathRide.Follow(pathFollower, () => anim.SetBool(PreConsts.ANIM_RUN, false));
    }
}
