using System.Numerics;
using Hushfall.Engine.Diagnostics;

namespace Hushfall.Engine;

/// One running game: its objects, clocks, back ends and the frame loop. Game code reaches the
/// current one through the static helpers (`Time`, `Input`, `GameObject.Instantiate`, ...).
public sealed class Runtime : IDisposable
{
    private const int UpdateSlot = 0, LateSlot = 1, FixedSlot = 2, PauseSlot = 3;
    private const int MaxFixedStepsPerFrame = 64;

    private static Runtime? current;

    private readonly BehaviourList updates = new(UpdateSlot);
    private readonly BehaviourList lateUpdates = new(LateSlot);
    private readonly BehaviourList fixedUpdates = new(FixedSlot);
    private readonly BehaviourList pauseListeners = new(PauseSlot);
    private readonly List<Behaviour> startQueue = new();
    private readonly List<GameObject> destroyQueue = new();
    private readonly List<Component> componentDestroyQueue = new();
    private readonly List<PreparedBuild> prepared = new();
    private readonly List<EngineSystem> systems = new();
    private readonly Dictionary<Type, EngineSystem> systemsByType = new();
    private readonly List<Action<Runtime>> forgetSlots = new();
    private readonly Action<Exception> reportMainThreadError;
    // Where objects being made go: the running build's batch, or a prepared template's while one of its steps runs.
    private BuildBatch batch = new();

    public Runtime(RuntimeBackends backends)
    {
        Backends = backends;
        current = this;
        Sequences = new SequenceScheduler(this);
        Scenes = new SceneLoader(this);
        Input = new InputState();
        reportMainThreadError = e => ReportError(null, "main-thread work", e);
    }

    public static Runtime Current => current ?? throw new InvalidOperationException("no runtime is running");
    public static bool HasCurrent => current != null;

    public RuntimeBackends Backends { get; }
    public Clock Clock { get; } = new();
    public SequenceScheduler Sequences { get; }
    public SceneLoader Scenes { get; }
    public InputState Input { get; }
    public Storage.KeyValueStore Store => Backends.Store;
    public MainThreadQueue MainThread { get; } = new();
    internal List<GameObject> Roots { get; } = new();
    public IReadOnlyList<GameObject> RootObjects => Roots;

    public int TargetFrameRate { get; set; }
    public DisplaySettings Display { get; } = new();
    /// Sound goes on while the window is in the background.
    public bool SoundInBackground { get; set; }
    public bool QuitRequested { get; set; }
    public bool IsPaused { get; private set; }

    /// Where behaviour exceptions go; the default logs them. Test hosts make them fail the test.
    public Action<BehaviourError> OnError { get; set; } = e => Log.Error(e.ToString());

    internal bool IsBuilding => batch.Depth > 0;

    /// The most of a frame that building ahead (a prepared scene or template) may take past its
    /// first step. None (the default): nothing is built ahead, and scenes and templates are built
    /// whole when loaded or instantiated.
    public float? prepareSliceMilliseconds { get; set; }

    /// Raised once a build ahead (a prepared scene or template, or a still life built in steps)
    /// has run all its steps, with everything it made, still asleep: a host can ready their GPU
    /// copies before they wake or a snapshot draws them.
    public event Action<IReadOnlyList<GameObject>>? BuiltAhead;

    internal void ReportBuiltAhead(IReadOnlyList<GameObject> made) => BuiltAhead?.Invoke(made);

    /// The engine service of type T, made on first use.
    public T GetSystem<T>() where T : EngineSystem, new()
    {
        if (SystemSlot<T>.For(this) is { } kept) return kept;
        if (!systemsByType.TryGetValue(typeof(T), out var s))
        {
            s = new T { Runtime = this };
            systemsByType[typeof(T)] = s;
            systems.Add(s);
            forgetSlots.Add(SystemSlot<T>.Forget);
        }
        SystemSlot<T>.Keep(this, (T)s);
        return (T)s;
    }

    public bool TryGetSystem<T>(out T system) where T : EngineSystem
    {
        bool found = systemsByType.TryGetValue(typeof(T), out var s);
        system = (T)s!;
        return found;
    }

    /// One frame of `realDelta` seconds: input, Starts, Updates, sequences, systems, LateUpdates,
    /// fixed steps, then the end-of-frame removals and scene load. Drawing is the host's.
    public void Frame(float realDelta)
    {
        current = this;
        Clock.Advance(realDelta);
        Input.BeginFrame();
        Backends.Input.Poll(Input);
        Input.EndPoll();
        MainThread.Drain(reportMainThreadError);

        RunStarts();
        RunList(updates, UpdateSlot);
        Sequences.Step();
        RunSystems(SystemPhase.AfterSequences);
        RunList(lateUpdates, LateSlot);
        RunFixedSteps();
        RunSystems(SystemPhase.LateFrame);
        Backends.Audio.Update(Clock.RealTime);
        Backends.Store.Tick(Clock.RealTime);

        EndOfFrame();
    }

    private void RunFixedSteps()
    {
        int steps = 0;
        double dt = Clock.FixedDelta;
        while (Clock.FixedAccumulator >= dt - 1e-7 && steps < MaxFixedStepsPerFrame)
        {
            Clock.FixedAccumulator -= dt;
            steps++;
            Clock.InFixedStep = true;
            RunList(fixedUpdates, FixedSlot);
            RunSystems(SystemPhase.FixedStep);
            Clock.InFixedStep = false;
            Sequences.AfterFixedStep();
        }
        if (steps == MaxFixedStepsPerFrame) Clock.FixedAccumulator = 0;
    }

    private void RunStarts()
    {
        // Behaviours enabled by a Start also start this frame.
        for (int i = 0; i < startQueue.Count; i++)
        {
            var b = startQueue[i];
            b.startQueued = false;
            if (b.started || !b.live) continue;
            b.started = true;
            try { b.Start(); }
            catch (Exception e) { ReportError(b, nameof(Behaviour.Start), e); }
        }
        startQueue.Clear();
    }

    private void RunList(BehaviourList list, int slot)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var b = list[i];
            if (b == null || !b.started) continue;
            try
            {
                switch (slot)
                {
                    case UpdateSlot: b.Update(); break;
                    case LateSlot: b.LateUpdate(); break;
                    default: b.FixedUpdate(); break;
                }
            }
            catch (Exception e) { ReportError(b, slot == UpdateSlot ? "Update" : slot == LateSlot ? "LateUpdate" : "FixedUpdate", e); }
        }
        list.Compact();
    }

    /// Tells every live behaviour that the application lost or regained focus.
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        if (paused) Backends.Store.Save();
        int count = pauseListeners.Count;
        for (int i = 0; i < count; i++)
        {
            var b = pauseListeners[i];
            if (b == null) continue;
            try { b.OnApplicationPause(paused); }
            catch (Exception e) { ReportError(b, nameof(Behaviour.OnApplicationPause), e); }
        }
        pauseListeners.Compact();
    }

    /// Tells every live behaviour that the program is closing.
    public void NotifyQuit()
    {
        int count = pauseListeners.Count;
        for (int i = 0; i < count; i++)
        {
            var b = pauseListeners[i];
            if (b == null) continue;
            try { b.OnApplicationQuit(); }
            catch (Exception e) { ReportError(b, nameof(Behaviour.OnApplicationQuit), e); }
        }
    }

    // ---- building, activation and removal ----

    internal GameObject Instantiate(Template template, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        // An instance built ahead is taken when nothing else is being built (it would wake apart from the rest).
        var ahead = IsBuilding ? null : TakePrepared(template);
        var outer = batch;
        GameObject root;
        if (ahead != null) batch = ahead.Batch;
        else BeginBuild();
        try
        {
            if (ahead != null) while (ahead.Step()) { }
            root = (ahead != null ? ahead.Root : template.Build()) ?? throw new InvalidOperationException($"template '{template.Name}' built nothing");
            if (parent != null) root.transform.SetParent(parent, false);
            if (position.HasValue) root.transform.position = position.Value;
            if (rotation.HasValue) root.transform.rotation = rotation.Value;
        }
        finally
        {
            EndBuild();
            batch = outer;
        }
        return root;
    }

    /// Starts building an instance of `template` in the coming frames, a slice of each, in a batch
    /// of its own: nothing in it wakes, collides, sounds or is drawn until an Instantiate of the
    /// template takes it (and finishes what is left). What anything else makes meanwhile wakes as
    /// usual. Does nothing without a slice or while one is already prepared; a failed step is
    /// reported and the instance dropped, so the Instantiate builds anew.
    public void Prepare(Template template)
    {
        if (prepareSliceMilliseconds is null || IsPrepared(template)) return;
        prepared.Add(new PreparedBuild(template));
    }

    /// Whether an instance of `template` is being built ahead (or is built and waiting).
    public bool IsPrepared(Template template) => prepared.Exists(p => p.Template == template);

    private PreparedBuild? TakePrepared(Template template)
    {
        int i = prepared.FindIndex(p => p.Template == template);
        if (i < 0) return null;
        var p = prepared[i];
        prepared.RemoveAt(i);
        return p;
    }

    private void ContinuePrepared()
    {
        if (prepared.Count == 0) return;
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        for (int i = 0; i < prepared.Count; i++)
        {
            var p = prepared[i];
            try
            {
                if (p.Done) continue;
                using (Into(p.Batch))
                    while (p.Step() && System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds < prepareSliceMilliseconds) { }
            }
            catch (Exception e)
            {
                prepared.RemoveAt(i--);
                DropPrepared(p);
                ReportError(null, $"preparing '{p.Template.Name}'", e);
                continue;
            }
            if (p.Done) ReportBuiltAhead(p.Batch.Built);
            if (System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds >= prepareSliceMilliseconds) return;
        }
    }

    /// Sends what is made to `into` until the scope is disposed.
    internal BatchScope Into(BuildBatch into)
    {
        var outer = batch;
        batch = into;
        return new BatchScope(this, outer);
    }

    internal readonly struct BatchScope(Runtime runtime, BuildBatch outer) : IDisposable
    {
        public void Dispose() => runtime.batch = outer;
    }

    /// Throws away every instance built ahead, unwoken (a scene is changing).
    internal void DropPrepared()
    {
        foreach (var p in prepared) DropPrepared(p);
        prepared.Clear();
    }

    private void DropPrepared(PreparedBuild p) => Drop(p.Batch);

    /// Destroys what a build of its own has made so far, unwoken.
    internal void Drop(BuildBatch batch)
    {
        foreach (var go in batch.Built)
        {
            var parent = go.transform.parent;
            if (parent == null || !parent.gameObject.building) DestroyNow(go);
        }
        batch.Built.Clear();
        batch.Depth = 0;
    }

    /// Objects made between Begin and End get their Awake and OnEnable only at the End, so a
    /// builder can set every designer value first.
    public void BeginBuild() => batch.Depth++;

    public void EndBuild()
    {
        if (--batch.Depth > 0) return;
        var built = batch.Built;
        // The batch roots are those whose parent is not being built with them: still flagged, so
        // finding them is one look per object, not a search of the batch.
        var roots = new List<GameObject>();
        foreach (var go in built)
        {
            var p = go.transform.parent;
            if (p == null || !p.gameObject.building) roots.Add(go);
        }
        foreach (var go in built) go.building = false;
        built.Clear();
        foreach (var go in roots)
        {
            if (go.IsDestroyed) continue;
            var p = go.transform.parent;
            bool active = go.activeSelf && (p == null || p.gameObject.activeInTree);
            if (active) Activate(go);
        }
    }

    internal void NoteBuilt(GameObject go) => batch.Built.Add(go);

    internal void Propagate(GameObject go, bool active)
    {
        if (active) Activate(go);
        else Deactivate(go);
    }

    private void Activate(GameObject go)
    {
        go.activeInTree = true;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            AwakeAndEnable(comps[i]);
            if (!go.activeInTree) return; // a callback switched it off again
        }
        using var children = new ChildSnapshot(go.transform);
        for (int i = 0; i < children.Count && go.activeInTree; i++)
        {
            var child = children.StillUnder(go.transform, i);
            if (child != null && child.activeSelf && !child.activeInTree && !child.IsDestroyed) Activate(child);
        }
    }

    private void Deactivate(GameObject go)
    {
        go.activeInTree = false;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.awoken || c.destroyed) continue;
            if (c is Behaviour b) b.StopAllCoroutines();
            c.ActivationChanged(false);
        }
        using var children = new ChildSnapshot(go.transform);
        for (int i = 0; i < children.Count; i++)
        {
            var child = children.StillUnder(go.transform, i);
            if (child != null && child.activeInTree) Deactivate(child);
        }
    }

    internal void AwakeAndEnable(Component c)
    {
        if (c.destroyed) return;
        if (!c.awoken)
        {
            c.awoken = true;
            try { c.AwakeInternal(); }
            catch (Exception e) { ReportError(c, "Awake", e); }
        }
        if (c.gameObject.activeInTree && !c.destroyed) c.ActivationChanged(true);
    }

    internal void EnableBehaviour(Behaviour b)
    {
        if (b.live) return;
        b.live = true;
        if (!b.dormant) JoinUpdates(b);
        if (b.callbacks.ApplicationPause) pauseListeners.Add(b);
        try { b.OnEnable(); }
        catch (Exception e) { ReportError(b, nameof(Behaviour.OnEnable), e); }
        if (b.live && !b.started && !b.startQueued)
        {
            b.startQueued = true;
            startQueue.Add(b);
        }
    }

    private void JoinUpdates(Behaviour b)
    {
        if (b.callbacks.Update) updates.Add(b);
        if (b.callbacks.LateUpdate) lateUpdates.Add(b);
        if (b.callbacks.FixedUpdate) fixedUpdates.Add(b);
    }

    private void LeaveUpdates(Behaviour b)
    {
        updates.Remove(b);
        lateUpdates.Remove(b);
        fixedUpdates.Remove(b);
    }

    /// Takes a live behaviour out of the update lists or puts it back, without OnDisable or
    /// OnEnable; one enabled while dormant joins them only when it wakes.
    internal void SetDormant(Behaviour b, bool dormant)
    {
        if (b.dormant == dormant) return;
        b.dormant = dormant;
        if (!b.live) return;
        if (dormant) LeaveUpdates(b);
        else JoinUpdates(b);
    }

    internal void DisableBehaviour(Behaviour b)
    {
        if (!b.live) return;
        b.live = false;
        LeaveUpdates(b);
        pauseListeners.Remove(b);
        try { b.OnDisable(); }
        catch (Exception e) { ReportError(b, nameof(Behaviour.OnDisable), e); }
    }

    internal void QueueDestroy(GameObject go)
    {
        if (go.destroyQueued || go.IsDestroyed) return;
        go.destroyQueued = true;
        destroyQueue.Add(go);
    }

    internal void QueueDestroy(Component c)
    {
        if (c.destroyed || componentDestroyQueue.Contains(c)) return;
        componentDestroyQueue.Add(c);
    }

    private void EndOfFrame()
    {
        // Removals can queue more removals (OnDestroy destroying others).
        while (componentDestroyQueue.Count > 0 || destroyQueue.Count > 0)
        {
            for (int i = 0; i < componentDestroyQueue.Count; i++) DestroyComponentNow(componentDestroyQueue[i]);
            componentDestroyQueue.Clear();
            for (int i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
            destroyQueue.Clear();
        }
        ContinuePrepared();
        Scenes.ContinuePreparing();
        Scenes.ApplyPendingLoad();
    }

    internal void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        if (go.activeInTree && !go.building) Deactivate(go);
        DestroyTree(go);
        if (go.transform.parent != null) go.transform.SetParent(null, false);
        Roots.Remove(go);
    }

    private void DestroyTree(GameObject go)
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++) FinishComponent(comps[i]);
        using var children = new ChildSnapshot(go.transform);
        for (int i = 0; i < children.Count; i++) DestroyTree(children[i]);
        go.MarkDestroyed();
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.destroyed) return;
        if (c is Behaviour b)
        {
            b.StopAllCoroutines();
            DisableBehaviour(b);
        }
        else c.ActivationChanged(false);
        FinishComponent(c);
        c.gameObject.RemoveComponent(c);
    }

    private void FinishComponent(Component c)
    {
        if (c.destroyed) return;
        c.destroyed = true;
        if (!c.awoken) return;
        try
        {
            if (c is Behaviour b) b.OnDestroy();
            c.DestroyInternal();
        }
        catch (Exception e) { ReportError(c, nameof(Behaviour.OnDestroy), e); }
    }

    internal void ReportError(Component? where, string phase, Exception e)
    {
        OnError(new BehaviourError(where?.ToString() ?? "engine", phase, e));
    }

    private enum SystemPhase { AfterSequences, FixedStep, LateFrame }

    private void RunSystems(SystemPhase phase)
    {
        for (int i = 0; i < systems.Count; i++)
        {
            var s = systems[i];
            try
            {
                switch (phase)
                {
                    case SystemPhase.AfterSequences: s.AfterSequences(Clock.Delta); break;
                    case SystemPhase.FixedStep: s.FixedStep(Clock.FixedDelta); break;
                    default: s.LateFrame(); break;
                }
            }
            catch (Exception e) { OnError(new BehaviourError(s.GetType().Name, phase.ToString(), e)); }
        }
    }

    public void Dispose()
    {
        foreach (var s in systems) s.Shutdown();
        foreach (var root in Roots.ToArray()) DestroyNow(root);
        Backends.Store.Save();
        if (current == this) current = null;
        foreach (var forget in forgetSlots) forget(this);
    }
}

/// A behaviour's callback threw: where, in which callback, and what.
public sealed record BehaviourError(string Where, string Phase, Exception Exception)
{
    public override string ToString() => $"{Where}: {Phase} threw {Exception.GetType().Name}: {Exception.Message}\n{Exception.StackTrace}";
}
