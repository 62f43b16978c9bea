namespace Hushfall.Engine;

/// The last runtime that asked for a system of type T, with its instance: most frames ask one
/// runtime for the same few systems hundreds of times, and a static field is far cheaper than a
/// dictionary keyed by type. One reference holds both, so a reader never sees one runtime's system
/// under another's name.
internal static class SystemSlot<T> where T : EngineSystem
{
    private sealed record Held(Runtime Owner, T System);

    private static Held? held;

    public static T? For(Runtime runtime)
    {
        var h = held;
        return h != null && ReferenceEquals(h.Owner, runtime) ? h.System : null;
    }

    public static void Keep(Runtime runtime, T system) => held = new Held(runtime, system);

    /// A disposed runtime must not stay reachable from here.
    public static void Forget(Runtime runtime)
    {
        var h = held;
        if (h != null && ReferenceEquals(h.Owner, runtime)) Interlocked.CompareExchange(ref held, null, h);
    }
}
