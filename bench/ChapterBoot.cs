using Hushfall.Content.Scene;
using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.Bench;

/// The shipped game booted headless to the home panel, then a chapter started from it.
public static class ChapterBoot
{
    /// At the home panel, the intro already seen.
    public static HeadlessHost AtHome()
    {
        var host = new HeadlessHost();
        GameScenes.Register(host.Runtime);
        host.Runtime.Scenes.LoadNow(LoadingScene.Index);
        host.StepUntil(() => host.Runtime.Scenes.ActiveSceneIndex == LoadingManager.GameScene && UIManager.ins.homeUI.gameObject.activeInHierarchy,
            10, "the home panel");
        // Straight into the chapter: a fresh install's first Play shows the intro instead.
        Prefs.INTRO_SEEN = 1;
        return host;
    }

    /// Chapter one started from the Play button.
    public static HeadlessHost IntoChapterOne()
    {
        var host = AtHome();
        UIManager.ins.homeUI.PlayGame();
        host.StepSeconds(2);
        return host;
    }
}
