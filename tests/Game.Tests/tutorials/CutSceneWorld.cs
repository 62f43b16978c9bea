using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Content.Scene;
using Hushfall.Content.UI;
using Hushfall.Engine;
using Hushfall.Game.Tests.flow;

namespace Hushfall.Game.Tests.tutorials;

/// The game scene at its home panel, with the cut-scene panel built from its template in place of
/// the plain one, and every chapter replaced by a bare room that notes, as it is spawned, what
/// the player sees and hears at that moment.
internal sealed class CutSceneWorld : IDisposable
{
    /// What was true when the chapter's template was spawned.
    public readonly record struct ChapterStart(float SinceShown, bool HudShown, bool PanelShown, bool MenuMusic, bool InGameMusic);

    private readonly List<ChapterStart> starts = new();
    private float shownAt;

    public CutSceneWorld(Action<TutorialsUI>? setUp = null)
    {
        Game = new GameBoot();
        Game.ReachHome();
        var screens = UIManager.ins;
        // Checked as the game scene checks its canvas.
        Panel = TutorialsPanel.Build(screens.transform);
        TemplateCheck.Verified(Panel.gameObject);
        setUp?.Invoke(Panel);
        screens.tutorialsUI = Panel;
        var room = new Template("noting room", NotingRoom);
        foreach (var chapter in GameManager.ins.map) chapter.mapTemplate = room;
    }

    public GameBoot Game { get; }
    public TutorialsUI Panel { get; }
    public GameObject FirstScene => Panel.tuto1 ?? throw Unset("tuto1");
    public GameObject SecondScene => Panel.tuto2 ?? throw Unset("tuto2");
    public GameObject Line => Panel.txtTuto ?? throw Unset("txtTuto");
    public GameObject Lamp => Panel.lampScene1 ?? throw Unset("lampScene1");
    public Light SceneLight => Panel.lightTuto ?? throw Unset("lightTuto");
    public IReadOnlyList<ChapterStart> Starts => starts;
    public float SinceShown => Time.time - shownAt;
    public AudioManager Audio => AudioManager.ins!;

    /// Switches to the panel as content does.
    public void Show()
    {
        shownAt = Time.time;
        UIManager.ins.ShowUI(MenuUI.TutorialsUI);
    }

    /// Steps until `seconds` of game time have passed since the panel was shown.
    public void StepTo(float seconds)
    {
        while (SinceShown < seconds) Game.Host.Step();
    }

    /// Taps the skip button of the scene under `cover` and returns when the tap landed.
    public float Skip(GameObject cover)
    {
        Game.TapButton(cover, "Button Skip");
        return SinceShown;
    }

    public static float Alpha(GameObject cover) => cover.GetComponent<Engine.UI.Image>()!.color.a;

    public void Dispose() => Game.Dispose();

    private static InvalidOperationException Unset(string field) => new($"the panel's template left {field} unset");

    private GameObject NotingRoom()
    {
        starts.Add(new ChapterStart(SinceShown, UIManager.ins.gamePlay.gameObject.activeSelf, Panel.gameObject.activeSelf,
            Audio.sourceBackGround.isPlaying, Audio.sourceBackGroundIngame.isPlaying));
        var room = new GameObject("Noting Room");
        var map = room.AddComponent<MapController>();
        LevelKit.Floor(room.transform, -5f, -5f, 5f, 5f);
        map.spawnPlayer = LevelKit.Point(room.transform, "Spawn", new Vector3(0f, 1f, 0f));
        map.posDrone = LevelKit.Point(room.transform, "Drone Spawn", new Vector3(1f, 1f, 0f));
        map.spawnAgains = new[] { new SpawnAgain { pointSpawn = new[] { map.spawnPlayer } } };
        return room;
    }
}
