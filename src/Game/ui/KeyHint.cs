using Hushfall.Engine;
using Hushfall.Engine.UI;

namespace Hushfall.Game;

/// A hint that names controls, with the keys as they are bound now: `format` holds the hint's own
/// words with {0}, {1}, ... where the keys of `actions` go, the pad's glyphs while the pad was
/// used last. Rewritten only when a binding or the device changes.
public class KeyHint : Behaviour
{
    public Text label = null!;
    public string format = "";
    public GameAction[] actions = [];

    private int version = -1;
    private InputDevice device;
    private object[] keys = [];

    protected override void OnEnable() => Refresh();

    protected override void LateUpdate()
    {
        if (InputBindings.Current.Version != version || Input.lastDevice != device) Refresh();
    }

    private void Refresh()
    {
        var bindings = InputBindings.Current;
        version = bindings.Version;
        device = Input.lastDevice;
        if (keys.Length != actions.Length) keys = new object[actions.Length];
        for (int i = 0; i < actions.Length; i++) keys[i] = KeyName(actions[i], device);
        label.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, keys);
    }

    /// How a hint names the key of `action` on `device`.
    public static string KeyName(GameAction action, InputDevice device)
    {
        string key = InputBindings.Current.Label(action, device);
        return key.Length == 0 ? "unbound" : key.ToUpperInvariant();
    }
}
