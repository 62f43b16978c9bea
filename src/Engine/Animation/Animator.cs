namespace Hushfall.Engine;

/// Runs an AnimatorController on its object: named bool and float parameters, states played by
/// name or reached through transitions, timed events. Enabling it starts from the default state.
public sealed class Animator : Behaviour
{
    // Room for the model's own size around its object.
    private const float ModelReach = 10f;

    private readonly Dictionary<string, bool> bools = new();
    private readonly Dictionary<string, float> floats = new();
    private AnimState? state;
    private float clock;

    private AnimatorController? controllerValue;

    public AnimatorController? controller
    {
        get => controllerValue;
        set
        {
            controllerValue = value;
            state = null;
            if (isActiveAndEnabled) EnterDefault();
        }
    }
    public float speed { get; set; } = 1f;

    /// For a model whose pose is a function of its state and clock alone (a creature's limbs):
    /// while it is far past the fog the states, events and clock go on but no pose is sampled,
    /// and the next frame it can be seen in poses it where it has got to.
    public bool posesOnlyInSight { get; set; }

    public string currentState => state?.name ?? "";

    /// Seconds into the current state's current loop.
    public float stateTime => clock;
    public float normalizedTime => state == null ? 0f : clock / state.length;

    public void SetBool(string parameter, bool value) => bools[parameter] = value;
    public bool GetBool(string parameter) => bools.TryGetValue(parameter, out var v) && v;
    public void SetFloat(string parameter, float value) => floats[parameter] = value;
    public float GetFloat(string parameter) => floats.TryGetValue(parameter, out var v) ? v : 0f;

    /// Switches to the named state from its start.
    public void Play(string stateName)
    {
        var c = controller ?? throw new InvalidOperationException($"'{gameObject.Path}' has an animator without a controller");
        Enter(c.Get(stateName));
    }

    public bool IsInState(string stateName) => state?.name == stateName;

    protected internal override void OnEnable() => EnterDefault();

    private void EnterDefault()
    {
        if (controllerValue?.defaultState is string d) Enter(controllerValue.Get(d));
    }

    protected internal override void Update()
    {
        if (controller == null || state == null) return;
        FollowTransitions();
        Advance(Time.deltaTime * speed);
    }

    private void FollowTransitions()
    {
        var list = controller!.Transitions;
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if ((t.from == null || t.from == state!.name) && t.to != state!.name && t.when(this))
            {
                Enter(controller.Get(t.to));
                return;
            }
        }
    }

    private void Enter(AnimState s)
    {
        state = s;
        clock = 0f;
        FireEvents(s, -1f, 0f);
        s.sample?.Invoke(this, 0f);
    }

    private void Advance(float dt)
    {
        var s = state!;
        float before = clock;
        float after = clock + dt;
        if (after >= s.length)
        {
            if (s.loop)
            {
                FireEvents(s, before, s.length);
                after %= s.length;
                FireEvents(s, -1f, after);
            }
            else
            {
                FireEvents(s, before, s.length);
                clock = s.length;
                s.sample?.Invoke(this, s.length);
                if (state == s && s.next != null) Enter(controller!.Get(s.next));
                return;
            }
        }
        else FireEvents(s, before, after);
        if (state != s) return; // an event switched state
        clock = after;
        if (posesOnlyInSight && RenderWorld.PastFog(transform.position, ModelReach)) return;
        s.sample?.Invoke(this, clock);
    }

    // Events in (from, to]; an event at 0 fires on entering the state.
    private void FireEvents(AnimState s, float from, float to)
    {
        var events = s.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var (time, action) = events[i];
            if (time > from && time <= to && state == s) action(this);
        }
    }
}
