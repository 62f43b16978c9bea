using Hushfall.Engine;
using Hushfall.Engine.UI;

namespace Hushfall.Game;

/// Skips a cut-scene from the keyboard or the pad: holding Space, Enter or E (the pad's south
/// button) fills a ring, and a full ring presses the skip button of the scene that is showing.
/// Letting go empties it, so a tap skips nothing.
public class HoldToSkip : Behaviour
{
    /// Each scene's skip button, in the order the scenes play; the one showing is pressed.
    public Button[] skips = [];
    /// A radially filled image that shows how far the hold has got.
    public Image ring = null!;
    public float holdSeconds = 1f;

    private const float LongestFrame = 0.1f;
    private float held;

    protected override void OnEnable() => Fill(0f);

    protected override void Update()
    {
        bool holding = Input.GetKey(Key.Space) || Input.GetKey(Key.Enter) || Input.GetKey(Key.E) || Input.GetPadButton(PadButton.South);
        // A long frame (the chapter loading behind the second scene) counts as a short one.
        Fill(holding ? held + MathF.Min(Time.unscaledDeltaTime, LongestFrame) / holdSeconds : 0f);
        if (held < 1f) return;
        Fill(0f);
        foreach (var skip in skips)
            if (skip.IsInteractable)
            {
                skip.onClick.Invoke();
                return;
            }
    }

    private void Fill(float amount)
    {
        held = Math.Min(amount, 1f);
        ring.fillAmount = held;
        ring.enabled = held > 0f;
    }
}
