using System.Collections;
using System.Numerics;
using Hushfall.Content.Ads;
using Hushfall.Engine;
using Hushfall.Engine.Diagnostics;
using Hushfall.Engine.UI;
using Hushfall.Game;

namespace Hushfall.Content.Autoplay;

/// Plays a chapter's route through the player's own inputs: it presses the menus where they are
/// drawn, turns the view with the mouse, walks with the walking keys, uses with E, switches to
/// the drone with Tab and flies it with the same keys. It sees what a player sees (where things
/// stand, what the crosshair is on) and never moves anything itself.
public sealed partial class Autopilot : Behaviour
{
    /// Longest any one move may take before the route counts as stuck.
    public const double MoveTimeout = 45;

    public ScriptedInput input = null!;
    public int chapter;
    public IReadOnlyList<RouteBeat> route = [];

    /// The beat being played, for the report when the route sticks.
    public string Beat { get; private set; } = "the home panel";
    public string? Failure { get; private set; }
    public bool Won { get; private set; }
    public bool Done => Won || Failure != null;
    /// Game seconds from the chapter's start to the win panel.
    public double PlayedSeconds { get; private set; }


    /// Starts a pilot that outlives the scene change from the loading screen to the game.
    public static Autopilot Launch(ScriptedInput input, int chapter, IReadOnlyList<RouteBeat> route)
    {
        var go = new GameObject("Autopilot");
        GameObject.DontDestroyOnLoad(go);
        var pilot = go.AddComponent<Autopilot>();
        pilot.input = input;
        pilot.chapter = chapter;
        pilot.route = route;
        return pilot;
    }

    private HouseAdOverlay? ads;

    protected override void Start() => StartCoroutine(Play());

    private IEnumerator Play()
    {
        yield return Until(() => Runtime.Current.Scenes.ActiveSceneIndex == LoadingManager.GameScene && UIManager.ins.homeUI.gameObject.activeInHierarchy,
            "the home panel");
        ads = GameObject.FindObjectOfType<HouseAdOverlay>(includeInactive: true);
        yield return OpenChapter();
        double started = Time.timeAsDouble;
        foreach (var beat in route)
        {
            if (Failure != null) yield break;
            Beat = beat.Name;
            Log.Write($"autoplay: {beat.Name}");
            yield return beat.Play(this);
        }
        if (Failure != null) yield break;
        Beat = "the win panel";
        yield return Until(() => UIManager.ins.winUI.gameObject.activeSelf || UIManager.ins.winFullChapterUI.gameObject.activeSelf, "the win panel");
        PlayedSeconds = Time.timeAsDouble - started;
        if (Failure == null) Won = true;
        input.ReleaseAll();
    }

    // From the home panel through the chapter list. A chapter past the stored progress is opened
    // as a player who has played the ones before it finds it: unlocked.
    private IEnumerator OpenChapter()
    {
        var home = UIManager.ins.homeUI;
        if (Prefs.LEVEL < chapter) Prefs.LEVEL = chapter;
        yield return Press(home.gameObject, "Button Chapters");
        yield return Press(home.chooseChapter[chapter].gameObject);
        yield return Until(() => GameController.ins.inGame && GameController.ins.CurrentPlayer != null, "the chapter's start");
        // The first frames bake the walkable grid and settle the player on the floor.
        yield return Seconds(0.3f);
    }

    private void Fail(string what)
    {
        if (Failure != null) return;
        Failure = $"stuck at {Beat}: {what}";
        input.ReleaseAll();
        Log.Warn($"autoplay: {Failure}");
    }

    /// Waits until `done`, failing the route after `timeout` seconds of game time.
    public IEnumerator Until(Func<bool> done, string what, double timeout = MoveTimeout)
    {
        double deadline = Time.timeAsDouble + timeout;
        while (Failure == null && !done())
        {
            if (Time.timeAsDouble > deadline)
            {
                Fail($"gave up waiting for {what}");
                yield break;
            }
            yield return Interruption();
        }
    }

    public IEnumerator Seconds(float seconds)
    {
        double end = Time.timeAsDouble + seconds;
        while (Failure == null && Time.timeAsDouble < end) yield return Interruption();
    }

    // An ad or an item offer stops the game until it is answered: the pilot waits for the ad's
    // close button, as a player must, and presses it, and declines the offer.
    private bool AdCovering => ads != null && ads.IsCovering;

    private static bool Offered => PopupManager.ins?.itemRewardsPopup.gameObject.activeSelf == true;

    private IEnumerator? Interruption() =>
        AdCovering ? CloseAd() : Offered ? Press(PopupManager.ins.itemRewardsPopup.gameObject, "Button No thanks") : null;

    private IEnumerator CloseAd()
    {
        var close = ads!.card.activeSelf ? ads.cardClose : ads.videoClose;
        bool closable = close.gameObject.activeInHierarchy && (ads.card.activeSelf || ads.videoCloseLabel.text == HouseAdOverlay.CloseCaption);
        if (closable) yield return Close(close.gameObject);
        else yield return null;
    }

    /// Presses and lets go of the pointer over a UI object, where it is drawn.
    public IEnumerator Press(GameObject target)
    {
        if (Failure != null) yield break;
        if (!target.activeInHierarchy)
        {
            Fail($"{target.Path} is not showing");
            yield break;
        }
        var rect = target.GetComponent<RectTransform>();
        if (rect == null)
        {
            Fail($"{target.Path} is not a UI object");
            yield break;
        }
        input.PointerPress(UI.ScreenCentreOf(rect));
        yield return null;
        input.PointerRelease();
        // The release is read next frame, and the UI answers it after the sequences have run.
        yield return null;
        yield return null;
    }

    /// Closes a note or an ad card as a player does: with E while the view is locked (the card
    /// keeps the pointer), else by pressing its close button.
    public IEnumerator Close(GameObject closeButton)
    {
        if (!Runtime.Current.Input.PointerLocked)
        {
            yield return Press(closeButton);
            yield break;
        }
        input.Tap(Key.E);
        yield return null;
        yield return null;
    }

    /// Presses the button named `name` somewhere under `panel`.
    public IEnumerator Press(GameObject panel, string name)
    {
        var button = panel.GetComponentsInChildren<Button>().FirstOrDefault(b => b.gameObject.name == name);
        if (button == null)
        {
            Fail($"no button '{name}' shows under {panel.Path}");
            return Nothing();
        }
        return Press(button.gameObject);
    }

    /// A key pressed for one frame.
    public IEnumerator Tap(Key key)
    {
        if (Failure != null) yield break;
        input.Tap(key);
        yield return null;
        yield return null;
    }

    private static IEnumerator Nothing() { yield break; }

    private UISystem UI => Runtime.Current.GetSystem<UISystem>();
}
