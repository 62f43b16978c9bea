namespace Hushfall.Engine;

/// Something a timed sequence can yield. The wait objects hold no progress, so one instance may be
/// yielded again and again (cache them in fields on hot paths).
public abstract class YieldInstruction { }

/// Waits `seconds` of game time: frozen while the time scale is 0.
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float seconds { get; } = seconds;
}

/// Waits `seconds` of real time, whatever the time scale.
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    public float seconds { get; } = seconds;
}

/// Resumes right after the next fixed step.
public sealed class WaitForFixedUpdate : YieldInstruction
{
    public static readonly WaitForFixedUpdate Instance = new();
}

/// Resumes on the first frame at which the condition holds.
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    public Func<bool> condition { get; } = condition;
}

/// Resumes on the first frame at which the condition no longer holds.
public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    public Func<bool> condition { get; } = condition;
}
