using System.Collections;

namespace Hushfall.Engine;

/// A running timed sequence. Yielding one from another sequence waits until it ends.
public sealed class Coroutine : YieldInstruction
{
    internal enum Wait { Frame, GameTime, RealTime, FixedStep, Until, While, Child }

    internal readonly Behaviour owner;
    internal readonly IEnumerator routine;
    internal Wait wait;
    internal double deadline;
    internal int yieldFrame;
    internal Func<bool>? condition;
    internal Coroutine? child;
    internal Coroutine? waiter;
    internal Action? invokeAction;
    internal bool fixedStepSeen;

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        this.owner = owner;
        this.routine = routine;
    }

    /// True once the sequence has run to its end or was stopped.
    public bool IsDone { get; internal set; }

    public void Stop()
    {
        if (IsDone) return;
        owner.Runtime().Sequences.Finish(this);
    }

    internal Coroutine MarkInvoke(Action action)
    {
        invokeAction = action;
        return this;
    }
}

internal static class BehaviourRuntime
{
    public static Runtime Runtime(this Behaviour b) => b.gameObject.Runtime;
}
