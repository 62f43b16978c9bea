using System.Numerics;

namespace Hushfall.Engine;

/// Moves an agent's object by a ground-plane step: through its CharacterController when it has an
/// enabled one (so it is stopped by doors and pushed by lifts like the player), otherwise directly,
/// keeping it on the grid's floor height. Turns it to face the way it goes, about Y only.
internal static class NavMotion
{
    public static void Apply(Transform transform, NavGrid grid, Vector3 step, float turnSpeedDegrees, float dt)
    {
        Vector3 position = transform.position;
        Vector3 target = position + step;
        float rise = grid.SampleHeight(target, out float floor) ? floor - position.Y : 0f;
        var controller = transform.gameObject.GetComponent<CharacterController>();
        if (controller is { isActiveAndEnabled: true }) controller.Move(new Vector3(step.X, rise, step.Z));
        else transform.position = new Vector3(target.X, position.Y + rise, target.Z);
        Face(transform, step, turnSpeedDegrees * dt);
    }

    public static void Face(Transform transform, Vector3 direction, float maxDegrees)
    {
        if (direction.X * direction.X + direction.Z * direction.Z < 1e-10f) return;
        float yaw = transform.eulerAngles.Y;
        float wanted = MathF.Atan2(direction.X, direction.Z) * Mathf.Rad2Deg;
        float turned = yaw + Math.Clamp(Mathf.DeltaAngle(yaw, wanted), -maxDegrees, maxDegrees);
        transform.rotation = Rotation.Euler(0f, turned, 0f);
    }
}
