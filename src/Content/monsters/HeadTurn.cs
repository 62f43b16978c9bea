using System.Numerics;
using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.Content.Monsters;

/// Turns a creature's head towards the player when the player is in front of it and near, on top
/// of whatever its animation does with the head this frame; eases back when they are not.
public sealed class HeadTurn : Behaviour
{
    public Transform head = null!;
    public float range = 18f;
    /// Farthest the head turns from straight ahead, degrees.
    public float maxYaw = 70f;
    public float degreesPerSecond = 160f;

    private float yaw;

    protected override void LateUpdate()
    {
        float wanted = 0f;
        if (GameController.ins.CurrentPlayer is { } player)
        {
            var to = player.transform.position - head.position;
            var local = Vector3.Transform(to with { Y = 0f }, Quaternion.Inverse(transform.rotation));
            float angle = MathF.Atan2(local.X, local.Z) * Mathf.Rad2Deg;
            if (to.Length() < range && MathF.Abs(angle) < 110f) wanted = Mathf.Clamp(angle, -maxYaw, maxYaw);
        }
        yaw = Mathf.MoveTowards(yaw, wanted, degreesPerSecond * Time.deltaTime);
        head.localRotation = Quaternion.Euler(0f, yaw, 0f);
    }
}
