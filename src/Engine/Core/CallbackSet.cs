using System.Collections.Concurrent;
using System.Reflection;

namespace Hushfall.Engine;

/// Which per-frame callbacks a behaviour type overrides, found once per type so that the frame
/// loop only visits behaviours that have something to do.
internal sealed class CallbackSet
{
    private static readonly ConcurrentDictionary<Type, CallbackSet> cache = new();

    public bool Update, LateUpdate, FixedUpdate, ApplicationPause, TriggerStay;

    public static CallbackSet Of(Type type) => cache.GetOrAdd(type, t => new CallbackSet
    {
        Update = Overrides(t, nameof(Behaviour.Update)),
        LateUpdate = Overrides(t, nameof(Behaviour.LateUpdate)),
        FixedUpdate = Overrides(t, nameof(Behaviour.FixedUpdate)),
        ApplicationPause = Overrides(t, nameof(Behaviour.OnApplicationPause)) || Overrides(t, nameof(Behaviour.OnApplicationQuit)),
        TriggerStay = Overrides(t, nameof(Behaviour.OnTriggerStay)),
    });

    private static bool Overrides(Type t, string method)
    {
        var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}
