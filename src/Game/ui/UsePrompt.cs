using Hushfall.Engine;
using Hushfall.Engine.UI;

namespace Hushfall.Game;

/// Marks what the use button would use: the thing under the crosshair glows, and a line beside
/// the crosshair names the bound key and what it does ("E  pick up the key"; the pad's glyph
/// while the pad was used last; not at all with the key prompts option off). While the drone flies
/// with one of its own things ahead, the line says how it uses them. The line is rebuilt only
/// when something it says changes.
public class UsePrompt : Behaviour
{
    public SelectionManager ray = null!;
    /// The prompt's plate, shown while there is something to say; `label` is on it.
    public GameObject line = null!;
    public Text label = null!;

    /// How much the marked thing glows (see `MeshRenderer.glow`).
    public float highlightGlow = 0.6f;

    private Transform? marked;
    private MeshRenderer[] renderers = [];
    private string? key;
    private InputDevice device;
    private int version = -1;
    private bool promptsOn;
    private Transform? droneHint;

    protected override void LateUpdate()
    {
        var target = GameController.ins.inGame && ray.usePlayerBtn.activeSelf ? ray._selection : null;
        if (target != null && target.gameObject.IsDestroyed) target = null;
        if (target != marked) Mark(target);
        for (int i = 0; i < renderers.Length; i++) renderers[i].glow = highlightGlow;
        var hint = target == null && GameController.ins.inGame ? ray.DroneThingAhead() : null;
        var bindings = InputBindings.Current;
        if (hint != droneHint || bindings.Version != version || Input.lastDevice != device || promptsOn != GameOptions.KeyPrompts.On)
        {
            droneHint = hint;
            Refresh();
        }
    }

    protected override void OnDisable() => Mark(null);

    private void Mark(Transform? target)
    {
        for (int i = 0; i < renderers.Length; i++) renderers[i].glow = 0f;
        marked = target;
        renderers = target != null ? target.gameObject.GetComponentsInChildren<MeshRenderer>() : [];
        Refresh();
    }

    private void Refresh()
    {
        var bindings = InputBindings.Current;
        version = bindings.Version;
        device = Input.lastDevice;
        key = bindings.Label(GameAction.Use, device);
        promptsOn = GameOptions.KeyPrompts.On;
        var item = (marked ?? droneHint)?.GetComponent<Items>();
        line.SetActive(item != null && promptsOn);
        if (item == null) return;
        if (marked == null)
        {
            label.text = UseWords.ByDrone(item);
            return;
        }
        string glyph = device == InputDevice.Pad && key.Length > 0 ? $"({key})" : key;
        label.text = glyph.Length > 0 ? $"{glyph}  {UseWords.For(item)}" : UseWords.For(item);
    }
}
