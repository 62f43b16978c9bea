using Hushfall.Engine;
using Hushfall.Engine.UI;

namespace Hushfall.Content.UI;

/// Brings its image up from clear each time it is shown, so a cover falls over the last moment of
/// a scene instead of cutting it off.
public sealed class FadesIn : Behaviour
{
    public Image image = null!;
    public float seconds = 2.5f;

    protected override void OnEnable()
    {
        var full = image.color.WithAlpha(1f);
        image.color = full.WithAlpha(0f);
        Tween.To(() => 0f, a => image.color = full.WithAlpha(a), 1f, seconds).SetTarget(this);
    }

    protected override void OnDisable()
    {
        Tween.Kill(this);
        image.color = image.color.WithAlpha(1f);
    }
}
