using Hushfall.Engine;

namespace Hushfall.Game.Props;

/// Breaks the glass it runs into: the pane stops blocking and its animator plays the shatter.
public sealed class Sensor : Behaviour
{
    private const string BrokenGlassSound = "BrokenGlass";

    protected override void OnCollisionEnter(Collision collision)
    {
        var glass = collision.gameObject;
        if (!glass.CompareTag(PreConsts.TAG_GLASSES)) return;
        AudioManager.ins?.PlayOther(BrokenGlassSound);
        var box = glass.GetComponent<BoxCollider>();
        if (box != null) box.enabled = false;
        var animator = glass.GetComponent<Animator>();
        if (animator != null) animator.enabled = true;
    }
}
