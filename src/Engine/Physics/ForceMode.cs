namespace Hushfall.Engine;

/// How Rigidbody.AddForce reads its vector.
public enum ForceMode
{
    /// Newtons, acting over a fixed step (mass matters).
    Force,
    /// m/s², acting over a fixed step (mass ignored).
    Acceleration,
    /// N·s, at once (mass matters).
    Impulse,
    /// m/s, at once (mass ignored).
    VelocityChange,
}
