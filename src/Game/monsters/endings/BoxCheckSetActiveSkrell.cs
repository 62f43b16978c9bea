using Hushfall.Engine;

namespace Hushfall.Game;

/// Walking in starts the skrell model's scene, once.
public class BoxCheckSetActiveSkrell : Behaviour
{
    public Animator animator = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PreConsts.TAG_PLAYER)) return;
        gameObject.SetActive(false);
        animator.enabled = true;
    }
}
