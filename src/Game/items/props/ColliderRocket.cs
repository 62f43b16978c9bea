using Hushfall.Engine;

namespace Hushfall.Game.Props;

/// A cube on a rail out of reach: the drone bumps it and it rolls along its path, once.
public class ColliderRocket : Behaviour
{
    public PathFollower pathFollower = null!;
    public GameObject updateDrone = null!;
    public bool checkText;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PreConsts.TAG_DRONE)) return;
        var box = GetComponent<BoxCollider>();
        if (box is { enabled: false }) return;
        if (checkText) RecessReveal.Show(updateDrone);
        AudioManager.ins?.PlayOther("PropImpact");
        AudioManager.ins?.PlayOther("Trolley");
        pathFollower.Play();
        if (box != null) box.enabled = false;
    }
}
