using System.Numerics;
using Hushfall.Game;

namespace Hushfall.Content.Chapters;

/// What each chapter's template tells the game core about itself: how a new player first looks,
/// what a revive restores and how the drone's upgraded camera shows. A new chapter adds its own
/// here and applies it to its map controller.
public static class ChapterRules
{
    /// The first chapter: facing north, the kangaroo put back by checkpoint, and the drone keeps
    /// its LED look even after the upgrade.
    public static void One(MapController map)
    {
        map.startLook = Vector2.Zero;
        map.resetMap = map.ResetMap1;
        map.droneUpgradeFilter = false;
    }

    /// The second chapter: facing north; a revive re-activates what the catch switched off.
    public static void Two(MapController map)
    {
        map.startLook = Vector2.Zero;
        map.resetMap = map.ResetMap2;
    }

    /// The third chapter: facing east; a revive hands back the chick and the bird.
    public static void Three(MapController map)
    {
        map.startLook = new Vector2(0f, 90f);
        map.resetMap = map.ResetMap3;
    }
}
