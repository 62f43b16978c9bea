using System.Collections;
using System.Numerics;
using Hushfall.Content.Ads;
using Hushfall.Content.Kit;
using Hushfall.Content.Monsters;
using Hushfall.Content.Player;
using Hushfall.Content.UI;
using Hushfall.Engine;
using Hushfall.Engine.UI;
using Hushfall.Game;
using static Hushfall.Content.UI.PanelKit;

namespace Hushfall.Content.Scene;

/// Scene 1: the backdrop light and camera, the long-lived managers with their catalogues, and
/// the canvas with every panel and popup. Each root is checked for unset designer fields.
public static class GameScene
{
    // A building at night, but one a player can find their way through: rooms run 20 to 60 m.
    private static readonly Color NightAmbient = new(0.1f, 0.105f, 0.13f);
    private const float NightFog = 0.035f;

    public static void Build(GameEnvironment? environment, Func<Template[]>? chapters = null)
    {
        foreach (var _ in BuildInSteps(environment, chapters)) { }
    }

    /// The same, a step at a time: each yield is where a build spread over frames may pause.
    public static IEnumerable BuildInSteps(GameEnvironment? environment, Func<Template[]>? chapters = null)
    {
        // Nearly every piece wears the kit's textures or icons: taken before they are made, the
        // main thread would wait on them.
        yield return LoadingWork.Pictures;
        ChapterPictures.Folder = environment?.DataFolder;
        var world = Runtime.Current.GetSystem<RenderWorld>();
        world.ambientColor = NightAmbient;
        world.fogDensity = NightFog;
        var light = BackdropLight.Build();
        var camera = MainCamera();
        yield return null;
        var backdrop = HomeBackdrop.Build(camera);
        yield return null;
        var audio = AudioTemplate.Build();
        var ads = Ads(environment);
        // Before the controller: its start asks whether ads are off.
        var options = new GameObject("Options");
        options.AddComponent<OptionsEffects>();
        // Roots wake in the order they are made: the controller's enable step reads the manager.
        var manager = Manager((chapters ?? Catalogue.ShippedChapters)());
        yield return null;
        var controller = Controller();
        yield return null;
        var canvas = new GameObject("Canvas");
        foreach (var step in Screens(canvas, light, controller, ads)) yield return step;
        foreach (var root in new[] { light.gameObject, camera, backdrop, audio.gameObject, ads, options, manager.gameObject, controller.gameObject, canvas })
        {
            TemplateCheck.Verified(root);
            yield return null;
        }
    }

    private static GameObject MainCamera()
    {
        var go = new GameObject("Main Camera");
        go.transform.position = new Vector3(0f, 3f, -8f);
        go.transform.LookAt(new Vector3(0f, 2f, 0f));
        go.AddComponent<Camera>();
        return go;
    }

    private static GameObject Ads(GameEnvironment? environment)
    {
        var go = new GameObject("Ads");
        if (environment != null)
        {
            AdLayer.Install(go, environment.Settings, environment.DataFolder);
            return go;
        }
        // Offline: no network behind the ad layer, and rewards are granted without a video.
        go.AddComponent<ManagerAds>().checkNotShowAds = true;
        go.AddComponent<AppOpenAdManager>();
        return go;
    }

    private static GameManager Manager(Template[] chapters)
    {
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        manager.map = Catalogue.Chapters(chapters);
        manager.dataItemFutile = Catalogue.Toys();
        return manager;
    }

    private static GameController Controller()
    {
        var go = new GameObject("GameController");
        var controller = go.AddComponent<GameController>();
        controller.theNumberOfItems = Catalogue.Counters();
        controller.numberKeys = Catalogue.Keys();
        controller.itemFutiles = Catalogue.ToyCounts();
        controller.playerTemplate = PlayerTemplate.Create();
        controller.droneTemplate = DroneTemplate.Create();
        controller.remoteControl = Held(go, "Remote Control", new Color(0.2f, 0.2f, 0.22f));
        controller.birdPick = BirdTemplates.HeldChick(go.transform);
        controller.birdPlayer = BirdTemplates.RiddenBird(go.transform);
        controller.cameraRig = Runtime.Current.GetSystem<CameraRig>();
        controller.filterTvLed = Filter(go, ScreenFilterKind.LedScreen);
        controller.filterTv80 = Filter(go, ScreenFilterKind.OldTv);
        controller.speedPlayer = 15f;
        return controller;
    }

    // A stand-in model, hidden until the game shows it.
    private static GameObject Held(GameObject parent, string name, Color colour)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.localScale = new Vector3(0.3f);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = Primitives.Cube;
        renderer.sharedMaterial = KitSurfaces.Paint(colour);
        go.SetActive(false);
        return go;
    }

    private static ScreenFilter Filter(GameObject parent, ScreenFilterKind kind)
    {
        var filter = parent.AddComponent<ScreenFilter>();
        filter.kind = kind;
        filter.enabled = false;
        return filter;
    }

    // A panel a step.
    private static IEnumerable Screens(GameObject go, Light light, GameController controller, GameObject ads)
    {
        var canvas = go.AddComponent<Canvas>();
        var screens = go.AddComponent<UIManager>();
        var at = go.transform;
        var hud = HudTemplate.Build(at);
        screens.gamePlay = hud.Panel;
        controller.droneControl = hud.DroneControls;
        yield return null;
        screens.homeUI = HomePanel.Build(at);
        yield return null;
        screens.loseUI = LosePanel.Build(at);
        screens.winUI = WinPanel.Build(at);
        screens.winFullChapterUI = WinFullChapterPanel.Build(at);
        yield return null;
        screens.introUI = IntroPanel.Build(at);
        screens.tutorialsUI = TutorialsPanel.Build(at);
        yield return null;

        // Popups come last so they draw over whichever panel is showing.
        var layer = FullScreen("Popups", canvas).transform;
        var popups = layer.gameObject.AddComponent<PopupManager>();
        popups.pausePopup = PausePanel.Build(layer);
        popups.pausePopup.pauseButton = hud.PauseButton;
        popups.itemRewardsPopup = ItemRewardsPanel.Build(layer);
        yield return null;
        popups.settingsPopup = SettingsPanel.Build(layer);
        var quit = QuitGamePanel.Build(layer);
        screens.homeUI.quitGamePopup = quit;
        yield return null;
        popups.optionsUI = OptionsPanel.Build(layer);
        yield return null;
        MenuKeysWiring.Build(go, screens, popups, quit, ads);

        foreach (var panel in go.GetComponentsInChildren<UIControl>(includeInactive: true)) BackdropLight.Apply(panel, light);
    }
}
