using System.Numerics;
using Hushfall.Engine;
using Hushfall.Game.Tests.flow;

namespace Hushfall.Game.Tests.items;

/// A chapter in play, on a headless host, to build kit pieces into and use them as the ray does.
/// Times are game seconds since `Press`.
public sealed class ItemsStage : IDisposable
{
    private double pressedAt;

    public ItemsStage(int chapter = 0)
    {
        Game = new GameBoot();
        Game.ReachHome();
        UIManager.ins.ShowUI(MenuUI.GamePlay);
        Controller.PlayChapter(chapter);
        Host.Step();
    }

    public GameBoot Game { get; }
    public HeadlessHost Host => Game.Host;
    public GameController Controller => GameController.ins;
    public MapController Chapter => Controller.mapController!;
    /// Where test pieces go: inside the chapter, so they live and die with it.
    public Transform Room => Chapter.transform;
    public AudioManager Audio => AudioManager.ins!;
    public bool Won => UIManager.ins.winUI.gameObject.activeSelf || UIManager.ins.winFullChapterUI.gameObject.activeSelf;

    /// Lets freshly built pieces run their start step, then does `use` and starts the clock.
    public void Press(Action use)
    {
        Host.Step();
        use();
        pressedAt = Host.Runtime.Clock.GameTime;
    }

    /// Steps until `seconds` have passed since the press.
    public void RunTo(double seconds)
    {
        double end = pressedAt + seconds;
        while (Host.Runtime.Clock.GameTime < end) Host.Step();
    }

    public void HoldKey(int id) => Controller.numberKeys[id].number = 1;

    public void Dispose() => Game.Dispose();

    /// The glow of an indicator lamp (the renderer's second material).
    public static Color Lamp(Items item) => item.changeColorElevator!.materials[IndicatorLamp.MaterialIndex].emissionColor;

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, was {actual}");
}
