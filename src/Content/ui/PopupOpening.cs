using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Content.UI;

/// Grows a popup's body into place each time the popup opens. It steps on real time, because
/// the pause popup stops game time while it is open; it also undoes the closing animations,
/// which leave the body scaled to nothing or moved off screen.
public sealed class PopupOpening : Behaviour
{
    private const float Duration = 0.25f, StartScale = 0.7f;

    public Transform body = null!;
    private float elapsed;

    protected override void OnEnable()
    {
        Tween.Kill(body);
        body.localPosition = Vector3.Zero;
        elapsed = 0f;
        Apply(0f);
    }

    protected override void Update()
    {
        if (elapsed >= Duration) return;
        elapsed = MathF.Min(elapsed + Time.unscaledDeltaTime, Duration);
        Apply(elapsed / Duration);
    }

    private void Apply(float t) =>
        body.localScale = new Vector3(StartScale + (1f - StartScale) * Eases.Evaluate(Ease.OutBack, t));
}
