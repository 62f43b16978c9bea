using System.Numerics;
using Hushfall.Content.Chapters;
using Hushfall.Content.Scene;
using Hushfall.Engine;
using Hushfall.Engine.Storage;
using Hushfall.Engine.UI;
using Hushfall.Game;

namespace Hushfall.Game.Tests.flow;

/// The game as a player starts it: both scenes registered on a headless host, scene 0 loaded,
/// and a scripted pointer that presses UI objects where they are drawn. Unless told otherwise
/// every chapter is the greybox, with that chapter's rules: a short walk from spawn to exit past a
/// checkpoint and a pit.
public sealed class GameBoot : IDisposable
{
    public const double BootTimeout = 8;

    public static Template[] Greybox() =>
        [GreyboxChapter.Create("Chapter 1", ChapterRules.One), GreyboxChapter.Create("Chapter 2", ChapterRules.Two), GreyboxChapter.Create("Chapter 3", ChapterRules.Three)];

    public HeadlessHost Host { get; }

    /// `store` is where progress lives (in memory when not given); `audio` reads what reaches the sound card;
    /// `environment` brings the local ad, analytics and configuration services (none when not given).
    /// Unless `firstPlay`, the intro cut-scene counts as seen, so Play goes straight into the chapter.
    public GameBoot(Action? beforeLoad = null, Func<Template[]>? chapters = null, KeyValueStore? store = null, IAudioBackend? audio = null,
        GameEnvironment? environment = null, bool firstPlay = false)
    {
        Host = new HeadlessHost(store: store, audio: audio);
        GameScenes.Register(Host.Runtime, environment, chapters ?? Greybox);
        if (!firstPlay) Prefs.INTRO_SEEN = 1;
        beforeLoad?.Invoke();
        Host.Runtime.Scenes.LoadNow(LoadingScene.Index);
    }

    public ScriptedInput Input => Host.Input;
    public GameController Controller => GameController.ins;
    public GamePlayUI Hud => UIManager.ins.gamePlay;
    public PlayerMovement Player => Controller.playerMovement ?? throw new InvalidOperationException("no player is spawned");

    /// Steps until the game scene is up and shows the home panel.
    public void ReachHome() =>
        Host.StepUntil(() => Host.Runtime.Scenes.ActiveSceneIndex == LoadingManager.GameScene && UIManager.ins.homeUI.gameObject.activeInHierarchy,
            BootTimeout, "the home panel");

    /// From the loading screen through the home panel's play button into the chapter.
    public GameBoot Play()
    {
        ReachHome();
        TapButton(UIManager.ins.homeUI.gameObject, "Button Play");
        return this;
    }

    /// Closes the first run's suggestion as a player does, once its button wakes after a second.
    public void CloseSuggestion()
    {
        Host.StepSeconds(1.1);
        if (Hud.popupTutorials.activeSelf) TapButton(Hud.popupTutorials, "Button Close");
    }

    /// From play to the home panel as a player goes: the pause button, its "Back to home" and the question after it.
    public void LeaveChapterForHome()
    {
        Tap(PopupManager.ins.pausePopup.pauseButton);
        Host.StepSeconds(0.5);
        TapButton(PopupManager.ins.pausePopup.gameObject, "Button Back to home");
        TapButton(PopupManager.ins.pausePopup.confirmHome, "Button Leave");
    }

    /// Presses and releases the pointer over the middle of `target` as drawn.
    public void Tap(GameObject target) => Click(CentreOf(target));

    /// Presses the pointer at a screen point for a frame and lets go.
    public void Click(Vector2 at)
    {
        Input.PointerPress(at);
        Host.Step();
        Input.PointerRelease();
        Host.Step();
    }

    /// Taps the button labelled `name` somewhere under `panel`.
    public void TapButton(GameObject under, string name)
    {
        var button = under.GetComponentsInChildren<Button>().FirstOrDefault(b => b.gameObject.name == name)
            ?? throw new InvalidOperationException($"no visible button '{name}' under {under.Path}");
        Tap(button.gameObject);
    }

    /// Holds the HUD stick pushed towards `direction` (x right, y forward), as a thumb does.
    public void HoldStick(Vector2 direction)
    {
        var area = Hud.floatingJoystick.rectTransform;
        var press = CentreOf(area.gameObject);
        if (!Hud.floatingJoystick.Pressed)
        {
            Input.PointerPress(press);
            Host.Step();
        }
        // Screen pixels run y down; two radii out is full deflection.
        Input.MovePointer(press + new Vector2(direction.X, -direction.Y) * 260f * UI.Letterbox.Scale);
        Host.Step();
    }

    public void ReleaseStick()
    {
        Input.PointerRelease();
        Host.Step();
    }

    public void Dispose() => Host.Dispose();

    private UISystem UI => Host.Runtime.GetSystem<UISystem>();

    private Vector2 CentreOf(GameObject target) =>
        UI.ScreenCentreOf(target.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"{target.Path} is not a UI object"));
}
