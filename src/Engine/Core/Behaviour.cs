using System.Collections;

namespace Hushfall.Engine;

/// A component with an enabled flag and the engine's lifecycle callbacks.
public abstract class Behaviour : Component
{
    private bool enabledFlag = true;
    internal bool live;            // OnEnable has run and OnDisable has not
    internal bool started;
    internal bool startQueued;
    internal bool dormant;         // out of the update lists while far (FarSleep)
    internal bool farSleepKept;
    internal readonly CallbackSet callbacks;
    internal readonly int[] slots = { -1, -1, -1, -1 };
    internal List<Coroutine>? coroutines;

    protected Behaviour() => callbacks = CallbackSet.Of(GetType());

    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            if (!awoken || !gameObject.activeInHierarchy || IsDestroyed) return;
            if (value) Runtime.Current.EnableBehaviour(this);
            else Runtime.Current.DisableBehaviour(this);
        }
    }

    /// Enabled and on an object that is active in the hierarchy.
    public bool isActiveAndEnabled => live;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }

    /// Starts a timed sequence; it runs up to its first wait before this call returns.
    public Coroutine StartCoroutine(IEnumerator routine) => Runtime.Current.Sequences.Start(this, routine);

    public void StopCoroutine(Coroutine? routine) => routine?.Stop();

    public void StopAllCoroutines()
    {
        // Stopping a sequence also stops the nested one it waits on, so the list shrinks unevenly.
        while (coroutines is { Count: > 0 }) coroutines[^1].Stop();
    }

    /// Calls `action` once after `delay` game seconds.
    public Coroutine Invoke(Action action, float delay) => StartCoroutine(SequenceScheduler.InvokeAfter(action, delay, -1f)).MarkInvoke(action);

    /// Calls `action` after `delay`, then every `period` game seconds until cancelled.
    public Coroutine InvokeRepeating(Action action, float delay, float period)
    {
        if (period <= 0f) throw new ArgumentOutOfRangeException(nameof(period), "a repeating call needs a period above 0");
        return StartCoroutine(SequenceScheduler.InvokeAfter(action, delay, period)).MarkInvoke(action);
    }

    public void CancelInvoke() => CancelInvokeWhere(null);
    public void CancelInvoke(Action action) => CancelInvokeWhere(action);

    public bool IsInvoking() => coroutines?.Exists(c => c.invokeAction != null) ?? false;

    private void CancelInvokeWhere(Action? action)
    {
        if (coroutines == null) return;
        for (int i = coroutines.Count - 1; i >= 0; i--)
        {
            var c = coroutines[i];
            if (c.invokeAction != null && (action == null || c.invokeAction == action)) c.Stop();
        }
    }

    internal override void AwakeInternal() => Awake();

    internal override void ActivationChanged(bool active)
    {
        if (!enabledFlag) return;
        if (active) Runtime.Current.EnableBehaviour(this);
        else Runtime.Current.DisableBehaviour(this);
    }
}
