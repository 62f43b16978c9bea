using Hushfall.Engine;

namespace Hushfall.Game;

/// The one way a chapter is won, shared by elevators, key-card readers and end volumes.
public static class ChapterCompletion
{
    /// Shows the win panel (or the last-chapter one), ends the attempt, removes the chapter and
    /// advances the stored progress. Replaying an earlier chapter never moves the progress.
    public static void CompleteChapter()
    {
        var gc = GameController.ins;
        int chapters = GameManager.ins.map.Length;
        bool last = gc.numLevel + 1 == chapters;
        RunClock.Current.Finish();
        UIManager.ins.ShowUI(last ? MenuUI.WinFullChapterUI : MenuUI.WinUI);
        gc.inGame = false;
        if (gc.mapController != null && !gc.mapController.IsDestroyed) GameObject.Destroy(gc.mapController.gameObject);
        int stored = Prefs.LEVEL;
        if (stored + 1 == chapters && stored == gc.numLevel) Prefs.LEVEL_END = 1;
        if (gc.numLevel == stored && stored < chapters - 1) Prefs.LEVEL = stored + 1;
    }
}
