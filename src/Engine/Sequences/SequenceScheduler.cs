/*
 * Drives iterators by recording what each one yields and resuming it when that wait is over. Start
 * runs a sequence to its first yield at once; after that Step polls frame, time and condition
 * waits, AfterFixedStep resumes fixed-step waits, and Finish resumes the parent of a child that
 * ran to its end. All of them go through Advance, which moves the iterator and stores the next
 * wait. An ended sequence is only marked done and stays in the running list until the Sweep that
 * closes each pass, so indexes hold while user code starts or stops sequences.
 */
using System.Collections;

namespace Hushfall.Engine;

/// Runs timed sequences: C# iterators that yield waits.
public sealed class SequenceScheduler
{
    // Frame times are floats: 25 frames of 0.02 s add up to a hair under 0.5 s.
    private const double DeadlineTolerance = 1e-5;

    private readonly Runtime runtime;
    private readonly List<Coroutine> running = new();

    internal SequenceScheduler(Runtime runtime) => this.runtime = runtime;

    public int RunningCount
    {
        get
        {
            int n = 0;
            // Ended sequences remain listed until the next Sweep, so the list's own count could be
            // too high.
            foreach (var c in running) if (!c.IsDone) n++;
            return n;
        }
    }

    internal Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        if (owner.IsDestroyed || !owner.gameObject.activeInHierarchy)
        {
            Diagnostics.Log.Warn($"a sequence cannot start on inactive '{owner.gameObject.Path}' ({owner.GetType().Name})");
            co.IsDone = true;
            return co;
        }
        (owner.coroutines ??= new List<Coroutine>()).Add(co);
        running.Add(co);
        // The first stretch runs inside this call, so a routine that never yields is already done
        // when the caller receives it.
        Advance(co);
        return co;
    }

    /// Resumes every sequence whose wait is over; runs once per frame after the Updates.
    internal void Step()
    {
        // Sequences started during the pass are appended beyond this count. They have already run
        // to their first yield, so they wait for a later pass.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var co = running[i];
            if (!co.IsDone && Ready(co)) Advance(co);
        }
        Sweep();
    }

    /// Resumes the sequences that wait for a fixed step; runs after each fixed step.
    internal void AfterFixedStep()
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var co = running[i];
            // The frame check in Ready is not applied here: a sequence that yields
            // WaitForFixedUpdate repeatedly resumes after each fixed step, even when several fall
            // in one frame.
            if (!co.IsDone && co.wait == Coroutine.Wait.FixedStep) Advance(co);
        }
        Sweep();
    }

    /// Ends a sequence. Only one that ran to its end lets a sequence waiting on it go on; a stopped
    /// one leaves its waiter where it is (its owner is usually being stopped too).
    internal void Finish(Coroutine co, bool ranToEnd = false)
    {
        if (co.IsDone) return;
        // Marked first, so a nested Finish of the same sequence returns at once.
        co.IsDone = true;
        co.owner.coroutines?.Remove(co);
        // Stopping a parent stops the child it waits on, and so on down the chain.
        if (co.child != null) Finish(co.child);
        var waiter = co.waiter;
        co.waiter = null;
        // The waiter resumes within this call, so a parent goes on in the same frame in which its
        // child ends.
        if (ranToEnd && waiter != null && !waiter.IsDone && waiter.child == co) Advance(waiter);
    }

    private bool Ready(Coroutine co)
    {
        // Step never resumes a sequence in the frame in which it yielded: one that yields in frame
        // 7 is ready in frame 8 at the earliest, even if its condition already holds.
        if (co.yieldFrame >= runtime.Clock.FrameCount) return false;
        switch (co.wait)
        {
            case Coroutine.Wait.Frame: return true;
            case Coroutine.Wait.GameTime: return runtime.Clock.GameTime >= co.deadline - DeadlineTolerance;
            case Coroutine.Wait.RealTime: return runtime.Clock.RealTime >= co.deadline - DeadlineTolerance;
            case Coroutine.Wait.Until: return Check(co, co.condition!, true);
            case Coroutine.Wait.While: return Check(co, co.condition!, false);
            default: return false; // fixed steps and children resume elsewhere
        }
    }

    /// <summary>
    /// A condition that throws ends its sequence as stopped, so the error is reported once and not
    /// on every frame.
    /// </summary>
    private bool Check(Coroutine co, Func<bool> condition, bool want)
    {
        try { return condition() == want; }
        catch (Exception e)
        {
            runtime.ReportError(co.owner, "a sequence's condition", e);
            Finish(co);
            return false;
        }
    }

    private void Advance(Coroutine co)
    {
        bool more;
        try { more = co.routine.MoveNext(); }
        catch (Exception e)
        {
            runtime.ReportError(co.owner, "a timed sequence", e);
            Finish(co);
            return;
        }
        // Finish has already run for it, so reading Current could start a nested iterator on
        // behalf of an ended sequence.
        if (co.IsDone) return; // stopped itself, or its object went inactive
        if (!more) { Finish(co, ranToEnd: true); return; }

        co.yieldFrame = runtime.Clock.FrameCount;
        co.child = null;
        switch (co.routine.Current)
        {
            case null:
                co.wait = Coroutine.Wait.Frame;
                break;
            case WaitForSeconds w:
                co.wait = Coroutine.Wait.GameTime;
                // Counted from the current clock, not the previous deadline, so overshoot adds up:
                // waits of 0.1 s with 0.03 s frames resume every 0.12 s.
                co.deadline = runtime.Clock.GameTime + w.seconds;
                break;
            case WaitForSecondsRealtime w:
                co.wait = Coroutine.Wait.RealTime;
                co.deadline = runtime.Clock.RealTime + w.seconds;
                break;
            case WaitForFixedUpdate:
                co.wait = Coroutine.Wait.FixedStep;
                break;
            case WaitUntil w:
                co.wait = Coroutine.Wait.Until;
                co.condition = w.condition;
                break;
            case WaitWhile w:
                co.wait = Coroutine.Wait.While;
                co.condition = w.condition;
                break;
            case Coroutine other:
                WaitOn(co, other);
                break;
            case IEnumerator nested:
                // Start runs the nested iterator to its first yield, so it may come back already
                // done; WaitOn handles that.
                WaitOn(co, Start(co.owner, nested));
                break;
            default:
                co.wait = Coroutine.Wait.Frame; // anything else counts as one frame
                break;
        }
    }

    private void WaitOn(Coroutine co, Coroutine other)
    {
        // An ended sequence will not pass through Finish again to wake a waiter, so waiting on it
        // costs one frame instead of lasting forever.
        if (other.IsDone)
        {
            co.wait = Coroutine.Wait.Frame;
            return;
        }
        co.wait = Coroutine.Wait.Child;
        co.child = other;
        other.waiter = co;
    }

    private void Sweep() => running.RemoveAll(static c => c.IsDone);

    /// <summary>
    /// A negative period runs the action once; 0 repeats it every frame. Without a delay it still
    /// yields first, which keeps the action from running inside Start. At most one call happens per
    /// frame, so periods shorter than a frame are not caught up.
    /// </summary>
    internal static IEnumerator InvokeAfter(Action action, float delay, float period)
    {
        if (delay > 0f) yield return new WaitForSeconds(delay);
        else yield return null;
        if (period < 0f)
        {
            action();
            yield break;
        }
        var every = new WaitForSeconds(period);
        while (true)
        {
            action();
            yield return every;
        }
    }
}
