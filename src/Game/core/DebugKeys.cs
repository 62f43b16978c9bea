using Hushfall.Engine;

namespace Hushfall.Game;

/// The designers' debug keys. Every desktop player has a keyboard, so they act only when the game
/// was started with --debug-keys; otherwise a stray K could push the stored chapter past the last.
public static class DebugKeys
{
    public static bool Enabled { get; set; }

    public static bool Down(Key key) => Enabled && Input.GetKeyDown(key);
}
