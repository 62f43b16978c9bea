using Hushfall.Engine;

namespace Hushfall.Game;

/// Marks where the figure's walk ends; it notices the figure and does nothing with it.
public class BoxGrumokEnd : Behaviour
{
    /// True once the figure has walked in.
    public bool reached;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PreConsts.TAG_GRUMOK)) reached = true;
    }
}
