namespace Hushfall.Engine;

/// The shared definition of an animation state machine, built by content: named states with a
/// length, a sampling function that poses the object (procedural animation), timed events, and
/// transitions guarded by the animator's parameters.
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimState> states = new();
    private readonly List<AnimTransition> transitions = new();

    public AnimatorController(string name) => this.name = name;

    public string name { get; }
    public string? defaultState { get; private set; }
    public IReadOnlyList<AnimTransition> Transitions => transitions;

    /// Adds a state; the first one added is the default state unless another is named.
    public AnimState AddState(string stateName, float length, bool loop, Action<Animator, float>? sample = null)
    {
        if (length <= 0f) throw new ArgumentOutOfRangeException(nameof(length), $"state '{stateName}' of '{name}' needs a length above 0");
        if (states.ContainsKey(stateName)) throw new ArgumentException($"'{name}' already has a state '{stateName}'", nameof(stateName));
        var s = new AnimState(stateName, length, loop, sample);
        states.Add(stateName, s);
        defaultState ??= stateName;
        return s;
    }

    public void SetDefault(string stateName) => defaultState = Get(stateName).name;

    /// From `from` (or from any state when null) to `to` whenever `when` holds.
    public void AddTransition(string? from, string to, Func<Animator, bool> when)
    {
        if (from != null) Get(from);
        Get(to);
        transitions.Add(new AnimTransition(from, to, when));
    }

    public bool HasState(string stateName) => states.ContainsKey(stateName);

    public AnimState Get(string stateName) =>
        states.TryGetValue(stateName, out var s) ? s : throw new KeyNotFoundException($"'{name}' has no state '{stateName}'");
}

public sealed class AnimState(string name, float length, bool loop, Action<Animator, float>? sample)
{
    private readonly List<(float time, Action<Animator> action)> events = new();

    public string name { get; } = name;
    public float length { get; } = length;
    public bool loop { get; } = loop;
    public Action<Animator, float>? sample { get; } = sample;

    /// Where a non-looping state goes when it ends; null holds its last pose.
    public string? next { get; set; }

    public IReadOnlyList<(float time, Action<Animator> action)> Events => events;

    /// Calls `action` when the state's clock passes `time` seconds (every loop for a looping state).
    public AnimState AddEvent(float time, Action<Animator> action)
    {
        if (time < 0f || time > length) throw new ArgumentOutOfRangeException(nameof(time), $"event at {time} s is outside state '{name}' ({length} s)");
        events.Add((time, action));
        events.Sort(static (a, b) => a.time.CompareTo(b.time));
        return this;
    }
}

public sealed record AnimTransition(string? from, string to, Func<Animator, bool> when);
