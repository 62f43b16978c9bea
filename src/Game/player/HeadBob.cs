using Hushfall.Engine;

namespace Hushfall.Game;

/// The view dips a little with each step while the player walks on the ground, and settles when
/// they stop; the head bob option switches it off. Whoever else places the view (riding a bird)
/// sets its resting height, and the dip goes on from there.
public class HeadBob : Behaviour
{
    public PlayerMovement walker = null!;
    public Transform view = null!;
    public float amplitude = 0.1f;
    /// Dips per second at full walking speed.
    public float stepsPerSecond = 2.2f;

    private const float Settle = 8f;
    private float phase, strength, rest, written = float.NaN;

    protected override void LateUpdate()
    {
        float dt = Time.deltaTime;
        var move = walker.move;
        float walking = walker.canMove && walker.isGrounded && GameOptions.HeadBob.On
            ? MathF.Min(1f, MathF.Sqrt(move.X * move.X + move.Z * move.Z))
            : 0f;
        strength += (walking - strength) * MathF.Min(1f, Settle * dt);
        phase = (phase + dt * stepsPerSecond * walking) % 1f;
        float dip = MathF.Abs(MathF.Sin(phase * MathF.PI)) * amplitude * strength;
        var at = view.localPosition;
        if (at.Y != written) rest = at.Y;
        at.Y = rest - dip;
        view.localPosition = at;
        written = at.Y;
    }
}
