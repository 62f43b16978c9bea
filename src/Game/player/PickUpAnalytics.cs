using Hushfall.Engine.Diagnostics;

namespace Hushfall.Game;

/// The tutorial funnel: each first-time pick-up is reported once per install; a stored flag, named
/// as its event, remembers that it was.
public static class PickUpAnalytics
{
    private readonly record struct Flag(string name, Func<int> get, Action<int> set);

    private static readonly Flag[] Toys =
    [
        new(PreConsts.FB_PICKUP_TOY1_MAP1, () => Prefs.FB_PICKUP_TOY1_MAP1, v => Prefs.FB_PICKUP_TOY1_MAP1 = v),
        new(PreConsts.FB_PICKUP_TOY2_MAP1, () => Prefs.FB_PICKUP_TOY2_MAP1, v => Prefs.FB_PICKUP_TOY2_MAP1 = v),
        new(PreConsts.FB_PICKUP_TOY3_MAP1, () => Prefs.FB_PICKUP_TOY3_MAP1, v => Prefs.FB_PICKUP_TOY3_MAP1 = v),
        new(PreConsts.FB_PICKUP_TOY4_MAP1, () => Prefs.FB_PICKUP_TOY4_MAP1, v => Prefs.FB_PICKUP_TOY4_MAP1 = v),
        new(PreConsts.FB_PICKUP_TOY5_MAP1, () => Prefs.FB_PICKUP_TOY5_MAP1, v => Prefs.FB_PICKUP_TOY5_MAP1 = v),
    ];

    private static readonly Flag KeyInTutorial =
        new(PreConsts.FB_CLICK_KEY_TUTORIALS, () => Prefs.FB_CLICK_KEY_TUTORIALS, v => Prefs.FB_CLICK_KEY_TUTORIALS = v);

    /// Toy kinds 0 to 4 are in the funnel; others are not.
    public static void FirstToy(int kind)
    {
        if (kind >= 0 && kind < Toys.Length) Once(Toys[kind]);
    }

    public static void FirstKeyInTutorial() => Once(KeyInTutorial);

    private static void Once(in Flag flag)
    {
        if (flag.get() != 0) return;
        Analytics.LogEvent(flag.name);
        Log.Write(flag.name);
        flag.set(1);
    }
}
