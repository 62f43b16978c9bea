namespace Hushfall.Engine.UI;

/// Listeners run in the order they were added. A listener that throws is reported and the rest
/// still run. Invoking does not allocate once the listener set has settled.
public sealed class UIEvent
{
    private readonly ListenerList<Action> listeners = new();

    public void AddListener(Action listener) => listeners.Add(listener);
    public void RemoveListener(Action listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        foreach (var listener in listeners.Snapshot())
        {
            try { listener(); }
            catch (Exception e) { Runtime.Current.ReportError(null, "UI event", e); }
        }
    }
}

/// A UI event that passes a value, such as a slider's new value.
public sealed class UIEvent<T>
{
    private readonly ListenerList<Action<T>> listeners = new();

    public void AddListener(Action<T> listener) => listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var listener in listeners.Snapshot())
        {
            try { listener(value); }
            catch (Exception e) { Runtime.Current.ReportError(null, "UI event", e); }
        }
    }
}

/// The listeners and a copy that stays fixed while they run, so a listener may add or remove others.
internal sealed class ListenerList<TDelegate> where TDelegate : Delegate
{
    private readonly List<TDelegate> items = new();
    private TDelegate[]? snapshot;

    public void Add(TDelegate listener)
    {
        items.Add(listener);
        snapshot = null;
    }

    public void Remove(TDelegate listener)
    {
        if (items.Remove(listener)) snapshot = null;
    }

    public void Clear()
    {
        items.Clear();
        snapshot = null;
    }

    public TDelegate[] Snapshot() => snapshot ??= items.ToArray();
}
