using System.Numerics;
using Hushfall.Content.UI;
using Hushfall.Engine;
using Hushfall.Engine.UI;
using Hushfall.Game;

namespace Hushfall.Game.Tests.ui;

/// The smallest game scene the menu panels run in: the managers they call, every panel built
/// from its template under one canvas, a sound table with real clips so playback can be read,
/// and a recorder for analytics events. Nothing is shown until the first frame, when `UIManager`
/// opens the home panel as the game scene does.
internal sealed class PanelWorld : IDisposable
{
    public const string LoseSound = "LoseScreen", WinSound = "WinScreen", StepSound = "Step";

    public HeadlessHost Host { get; } = new();
    public RecordingAnalytics Events { get; } = new();
    public GameManager Game { get; }
    public GameController Controller { get; }
    public ManagerAds Ads { get; }
    public AudioManager Audio { get; }
    public UIManager UI { get; }
    public PopupManager Popups { get; }
    public HomeUI Home => UI.homeUI;
    public LoseUI Lose => UI.loseUI;
    public WinUI Win => UI.winUI;
    public WinFullChapterUI WinFull => UI.winFullChapterUI;
    public PausePopup Pause => Popups.pausePopup;
    public SettingsPopup Settings => Popups.settingsPopup;
    public ItemRewardsPopup ItemRewards => Popups.itemRewardsPopup;
    public QuitGamePopup Quit { get; }
    public MapController Map { get; }
    /// The HUD's pause button, which the pause popup switches.
    public GameObject PauseButton { get; }

    private readonly IAnalyticsSdk previousSdk = Analytics.Sdk;

    public PanelWorld(bool adsOff = false, Action? beforeStart = null)
    {
        Analytics.Sdk = Events;
        AudioManager.ins = null!;
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var screen = canvas.AddComponent<RectTransform>();
        screen.Stretch();

        Ads = Manager<ManagerAds>("Ads", a => a.checkNotShowAds = adsOff);
        Audio = Manager<AudioManager>("Audio", SoundTable);
        Game = Manager<GameManager>("Game", g =>
        {
            g.dataItemFutile = new[] { new SaveItemFutile { id = 0 }, new SaveItemFutile { id = 1 } };
            g.map = new[] { Chapter(), Chapter(), Chapter() };
        });
        Map = EmptyChapter();
        Controller = Manager<GameController>("Controller", c =>
        {
            c.theNumberOfItems = Enumerable.Range(0, 4).Select(i => new TheNumberOfItems { name = "slot " + i }).ToArray();
            c.itemFutiles = new[] { new ItemFutile(), new ItemFutile() };
            c.mapController = Map;
            c.playerTemplate = new Template("test player", StillPlayer);
            c.droneTemplate = new Template("test drone", () => Still<DroneMovement>("Drone").gameObject);
        });

        var hud = HudTemplate.Build(screen.transform);
        PauseButton = hud.PauseButton;
        var tutorials = new GameObject("Tutorials");
        tutorials.SetActive(false);
        var tutorialsUI = tutorials.AddComponent<TutorialsUI>();

        UI = Manager<UIManager>("UI", u =>
        {
            u.gamePlay = hud.Panel;
            u.tutorialsUI = tutorialsUI;
            u.homeUI = HomePanel.Build(screen.transform);
            u.loseUI = LosePanel.Build(screen.transform);
            u.winUI = WinPanel.Build(screen.transform);
            u.winFullChapterUI = WinFullChapterPanel.Build(screen.transform);
            u.introUI = IntroPanel.Build(screen.transform);
        });
        Popups = Manager<PopupManager>("Popups", p =>
        {
            p.pausePopup = PausePanel.Build(screen.transform);
            p.pausePopup.pauseButton = PauseButton;
            p.settingsPopup = SettingsPanel.Build(screen.transform);
            p.itemRewardsPopup = ItemRewardsPanel.Build(screen.transform);
            p.optionsUI = OptionsPanel.Build(screen.transform);
        });
        Quit = QuitGamePanel.Build(screen.transform);
        beforeStart?.Invoke();
    }

    public AudioSource Source(string sound) => Audio.audioSourceOncePlay[Array.FindIndex(Audio.sounds, s => s.name == sound)];

    public AudioSource Click => Audio.sourceClick;

    /// Presses a button through its click event, as a tap on it does.
    public static void Press(Button button) => button.onClick.Invoke();

    /// The button whose caption reads `caption`, found under `root` (inactive pages included).
    public static Button ButtonLabelled(Component root, string caption) => ButtonLabelled(root.gameObject, caption);

    public static Button ButtonLabelled(GameObject root, string caption) =>
        root.GetComponentsInChildren<Button>(includeInactive: true)
            .Single(b => b.GetComponentsInChildren<Text>(includeInactive: true).Any(t => t.text == caption));

    public void Dispose()
    {
        Analytics.Sdk = previousSdk;
        AudioManager.ins = null!;
        Host.Dispose();
    }

    // Built inactive so that every field is set before Awake and OnEnable run.
    private static T Manager<T>(string name, Action<T> setUp) where T : Behaviour, new()
    {
        var go = new GameObject(name);
        go.SetActive(false);
        var behaviour = go.AddComponent<T>();
        setUp(behaviour);
        go.SetActive(true);
        return behaviour;
    }

    private static Map Chapter() => new()
    {
        locationItem = 0,
        locationItem2 = 2,
        condition1 = 2,
        mapTemplate = new Template("test chapter", EmptyRoom),
    };

    /// A chapter with nothing in it but its spawn points.
    private static GameObject EmptyRoom()
    {
        var room = new GameObject("Chapter");
        var map = room.AddComponent<MapController>();
        map.spawnPlayer = Point(room, "Spawn");
        map.posDrone = Point(room, "Drone Spawn");
        map.spawnAgains = new[] { new SpawnAgain { pointSpawn = new[] { Point(room, "Checkpoint") } } };
        return room;
    }

    private static Transform Point(GameObject parent, string name)
    {
        var point = new GameObject(name);
        point.transform.SetParent(parent.transform, false);
        return point.transform;
    }

    // The panels only need a player and a drone to exist; they stay still.
    private static GameObject StillPlayer()
    {
        var player = Still<PlayerMovement>("Player");
        player.setCamControl = player.gameObject.AddComponent<SetCamControl>();
        player.setCamControl.enabled = false;
        return player.gameObject;
    }

    private static T Still<T>(string name) where T : Behaviour, new()
    {
        var mover = new GameObject(name).AddComponent<T>();
        mover.enabled = false;
        return mover;
    }

    // The chapter's controller stays inactive: the panels only read its lists and destroy it.
    private static MapController EmptyChapter()
    {
        var go = new GameObject("Chapter");
        go.SetActive(false);
        return go.AddComponent<MapController>();
    }

    private static void SoundTable(AudioManager audio)
    {
        var host = audio.gameObject;
        var clip = new AudioClip("tone", new float[48000], 1, 48000);
        AudioSource Source() { var s = host.AddComponent<AudioSource>(); s.clip = clip; return s; }
        audio.sourceBackGround = Source();
        audio.sourceBackGroundIngame = Source();
        audio.sourceClick = Source();
        audio.sounds = new[] { LoseSound, WinSound, StepSound }.Select(n => new Sound(n, clip, false)).ToArray();
        audio.audioSourceOncePlay = audio.sounds.Select(_ => Source()).ToArray();
        audio.settingsMusic = new[] { audio.sourceBackGround, audio.sourceBackGroundIngame };
        audio.settingsSound = audio.audioSourceOncePlay.Append(audio.sourceClick).ToArray();
    }
}

/// Keeps every analytics event name, in order.
internal sealed class RecordingAnalytics : IAnalyticsSdk
{
    public List<string> Names { get; } = new();

    public void LogEvent(string name) => Names.Add(name);

    public void LogEvent(string name, IReadOnlyList<(string name, object value)> parameters) => Names.Add(name);
}
