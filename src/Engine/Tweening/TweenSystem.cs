namespace Hushfall.Engine;

/// Steps every tween on game time, after the timed sequences and before LateUpdate.
public sealed class TweenSystem : EngineSystem
{
    private static readonly Predicate<Tween> HasEnded = static t => !t.IsActive;

    private readonly List<Tween> tweens = new();

    /// Tweens being stepped, paused ones included.
    public int Count => tweens.Count;

    internal void Add(Tween tween) => tweens.Add(tween);

    protected internal override void AfterSequences(float deltaTime)
    {
        // Tweens made by a completion this frame start stepping next frame.
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = tweens[i];
            try { tween.Step(deltaTime); }
            catch (Exception e)
            {
                tween.Kill();
                Runtime.ReportError(null, "a tween", e);
            }
        }
        tweens.RemoveAll(HasEnded);
    }

    internal void KillAll(object target, bool complete)
    {
        for (int i = tweens.Count - 1; i >= 0; i--)
            if (ReferenceEquals(tweens[i].Target, target)) tweens[i].Kill(complete);
    }

    internal void RewindAll(object target)
    {
        for (int i = tweens.Count - 1; i >= 0; i--)
            if (ReferenceEquals(tweens[i].Target, target)) tweens[i].Rewind();
    }
}
