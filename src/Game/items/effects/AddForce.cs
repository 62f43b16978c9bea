using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game;

/// A loose prop that gets knocked away when the player or the drone bumps into it.
public class AddForce : Behaviour
{
    public bool player;
    public bool drone;
    public Rigidbody? rb;
    public float force = 5f;

    protected override void Start() => rb = GetComponent<Rigidbody>();

    protected override void OnCollisionEnter(Collision collision)
    {
        if (rb == null) return;
        if (player && collision.gameObject.CompareTag(PreConsts.TAG_PLAYER))
        {
            VolumeSteps.Sound("ColliderItem");
            rb.AddForce(Vector3.UnitZ * force, ForceMode.VelocityChange);
        }
        else if (drone && collision.gameObject.CompareTag(PreConsts.TAG_DRONE))
        {
            VolumeSteps.Sound("ColliderItem");
            // Away from the player, not the drone: the prop flies off from where the pilot stands.
            var from = GameController.ins.CurrentPlayer?.transform.position ?? collision.transform.position;
            rb.AddForce((transform.position - from) * force, ForceMode.Impulse);
        }
    }
}
