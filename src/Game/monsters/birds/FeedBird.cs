namespace Hushfall.Game;

/// A bird feeder: a plain usable thing whose hatch opens as any door of the base does.
public class FeedBird : Items
{
}
