namespace Hushfall.Engine;

/// A value changing over game time, made by `Tween.To`, `Tween.Delay` or the transform
/// extensions. It steps in the `TweenSystem` until it completes or is killed, and dies quietly
/// when its target's object is destroyed. Options return the tween, so they chain.
public abstract partial class Tween
{
    // Frame times summed in floats land a hair short of a round duration; that still counts.
    private const float EndTolerance = 1e-5f;

    private readonly float duration;
    private Ease ease = Ease.OutQuad;
    private float delay;
    private float delayLeft;
    private int loops = 1;
    private LoopType loopType;
    private Action? onComplete;
    private bool started;
    private bool paused;
    private bool ended;
    private int loopsDone;
    private float loopTime;

    private protected Tween(float duration, object? target)
    {
        if (!(duration >= 0f)) throw new ArgumentOutOfRangeException(nameof(duration), duration, "a tween's duration must be 0 or more");
        this.duration = duration;
        Target = target;
        Tweens.Add(this);
    }

    /// Neither completed nor killed.
    public bool IsActive => !ended;

    /// Active and not paused (a tween waiting out its delay is playing).
    public bool IsPlaying => !ended && !paused;

    /// Seconds played since the delay ended, over all loops.
    public float Elapsed => loopsDone * duration + loopTime;

    internal object? Target { get; private set; }

    /// The end value is an offset from the start value.
    private protected bool IsRelative { get; private set; }

    /// The given value is where the tween starts; it ends at the value the target had.
    private protected bool IsFrom { get; private set; }

    // ---- options ----

    public Tween SetEase(Ease value)
    {
        ease = value;
        return this;
    }

    /// Waits before starting; the start values are read when the wait is over.
    public Tween SetDelay(float seconds)
    {
        if (!(seconds >= 0f)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a delay must be 0 or more");
        delay = seconds;
        if (!started) delayLeft = seconds;
        return this;
    }

    /// Plays `count` times in all; -1 loops forever.
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        if (count == 0 || count < -1) throw new ArgumentOutOfRangeException(nameof(count), count, "loops must be -1 (forever) or 1 or more");
        loops = count;
        loopType = type;
        return this;
    }

    /// Runs once, on the frame the tween ends, after its end value is applied.
    public Tween OnComplete(Action action)
    {
        onComplete = action;
        return this;
    }

    public Tween SetRelative()
    {
        IsRelative = true;
        return this;
    }

    public Tween From()
    {
        IsFrom = true;
        return this;
    }

    /// What `Tween.Kill(target)` and `Tween.Rewind(target)` match, and whose destruction ends the
    /// tween: a GameObject, a Component or a Transform. Getter and setter tweens have none unless given.
    public Tween SetTarget(object value)
    {
        Target = value;
        return this;
    }

    // ---- control ----

    /// Stops for good; with `complete` it first applies the end value and runs OnComplete.
    public void Kill(bool complete = false)
    {
        if (!CheckTarget()) return;
        if (complete) Finish();
        else ended = true;
    }

    public void Complete() => Kill(complete: true);

    /// Back to the start values, paused until Play or Restart; the delay runs again.
    public void Rewind()
    {
        if (!CheckTarget()) return;
        loopsDone = 0;
        loopTime = 0f;
        delayLeft = delay;
        paused = true;
        if (started) Apply(Travel(0f));
    }

    public void Restart()
    {
        Rewind();
        Play();
    }

    public void Pause() => paused = true;

    public void Play() => paused = false;

    // ---- stepping ----

    internal void Step(float deltaTime)
    {
        if (!CheckTarget() || paused) return;
        if (delayLeft > 0f)
        {
            delayLeft -= deltaTime;
            if (delayLeft > EndTolerance) return;
            deltaTime = MathF.Max(0f, -delayLeft);
            delayLeft = 0f;
        }
        Begin();
        loopTime += deltaTime;
        while (loopTime >= duration - EndTolerance)
        {
            if (loops > 0 && loopsDone + 1 >= loops)
            {
                Finish();
                return;
            }
            loopsDone++;
            loopTime = MathF.Max(0f, loopTime - duration);
            if (duration == 0f) break; // an endless zero-length tween goes round once a frame
        }
        Apply(Travel(duration > 0f ? loopTime / duration : 1f));
    }

    /// Reads the start values from the target.
    private protected abstract void Capture();

    /// Sets the target for a travel fraction: 0 at the start and 1 at the end, beyond them when
    /// the ease overshoots, and n more in the n-th loop of an incremental tween.
    private protected abstract void Apply(float travel);

    private void Begin()
    {
        if (started) return;
        started = true;
        Capture();
    }

    private float Travel(float progress)
    {
        bool backward = loopType == LoopType.Yoyo && (loopsDone & 1) == 1;
        float eased = Eases.Evaluate(ease, backward ? 1f - progress : progress);
        return loopType == LoopType.Incremental ? loopsDone + eased : eased;
    }

    private void Finish()
    {
        Begin();
        // An endless tween finishes the loop it is in.
        if (loops > 0) loopsDone = loops - 1;
        loopTime = duration;
        Apply(Travel(1f));
        ended = true;
        onComplete?.Invoke();
    }

    private bool CheckTarget()
    {
        if (!ended && TargetDestroyed()) ended = true;
        return !ended;
    }

    private bool TargetDestroyed() => Target switch
    {
        Transform t => t.gameObject.IsDestroyed,
        Component c => c.IsDestroyed,
        GameObject g => g.IsDestroyed,
        _ => false,
    };
}
