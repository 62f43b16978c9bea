using System.Numerics;
using Hushfall.Engine;
using Hushfall.Engine.UI;
using Hushfall.Game;

namespace Hushfall.Content.UI;

/// The caption panel's own show animation: it pops in each time the HUD switches it on, stays
/// long enough to read its line and at least as long as the voice saying it, then shrinks away and
/// switches itself off.
public sealed class CaptionShowing : Behaviour
{
    private const float PopIn = 0.2f, ShrinkAway = 0.3f;
    private const float HoldBase = 2.5f, HoldPerCharacter = 0.06f;

    public Text line = null!;
    private float elapsed;

    protected override void OnEnable()
    {
        elapsed = 0f;
        Apply(0f);
    }

    protected override void Update()
    {
        elapsed += Time.deltaTime;
        // Read every frame: the HUD writes the line just after switching the panel on.
        float hold = HoldBase + HoldPerCharacter * line.text.Length;
        // A slow speaker's line keeps its caption up until the voice is done.
        if (elapsed > PopIn + hold && AudioManager.ins is { IsSpeaking: true }) elapsed = PopIn + hold;
        if (elapsed < PopIn) Apply(Eases.Evaluate(Ease.OutBack, elapsed / PopIn));
        else if (elapsed < PopIn + hold) Apply(1f);
        else if (elapsed < PopIn + hold + ShrinkAway) Apply(1f - Eases.Evaluate(Ease.InQuad, (elapsed - PopIn - hold) / ShrinkAway));
        else gameObject.SetActive(false);
    }

    private void Apply(float t) => transform.localScale = new Vector3(1f, MathF.Max(t, 0f), 1f);
}
