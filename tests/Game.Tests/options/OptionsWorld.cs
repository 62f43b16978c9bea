using Hushfall.Engine;
using Hushfall.Engine.Storage;
using Hushfall.Engine.UI;
using Hushfall.Game.Tests.flow;

namespace Hushfall.Game.Tests.options;

/// The game booted to its home panel, with the sound card's volumes on record and, when given, a
/// store in a file so that a second world plays a relaunch. The options screen is worked by taps.
internal sealed class OptionsWorld : IDisposable
{
    public OptionsWorld(KeyValueStore? store = null)
    {
        Game = new GameBoot(store: store, audio: Audio);
        Game.ReachHome();
    }

    public GameBoot Game { get; }
    public RecordingAudio Audio { get; } = new();
    public OptionsUI Screen => PopupManager.ins.optionsUI;
    public HeadlessHost Host => Game.Host;

    public void OpenFromHome() => Game.TapButton(UIManager.ins.homeUI.gameObject, "Button Options");

    public void Tab(string page) => Game.TapButton(Screen.gameObject, "Button " + page);

    /// Taps the back or forward arrow (`arrow` is its caption) on the row labelled `label` of the page showing.
    public void Step(string label, string arrow, int times = 1)
    {
        for (int i = 0; i < times; i++) Game.TapButton(Row(label), "Button " + arrow);
    }

    /// Taps the one button of a switch or a short list.
    public void Cycle(string label) => Game.TapButton(Row(label), "Button ");

    public string Shown(string label) => Row(label).GetComponent<OptionRow>()!.valueText.text;

    /// Taps the binding button of `action` in the column `slot` ("Key", "Other key", "Pad").
    public void Rebind(GameAction action, string slot) =>
        Game.TapButton(Screen.GetComponentsInChildren<Engine.UI.RectTransform>().Single(r => r.gameObject.name == "Binding " + ControlTable.Name(action)).gameObject,
            "Bind " + slot);

    /// One key press, as a player's finger gives it.
    public void Press(Key key)
    {
        Game.Input.Tap(key);
        Host.Step();
    }

    public void Back() => Game.TapButton(Screen.gameObject, "Button Back");

    private GameObject Row(string label) =>
        Screen.GetComponentsInChildren<OptionRow>().SingleOrDefault(r => r.gameObject.name == "Row " + label)?.gameObject
        ?? throw new InvalidOperationException($"no row '{label}' on the page showing");

    public void Dispose() => Game.Dispose();
}
