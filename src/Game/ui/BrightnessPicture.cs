using Hushfall.Engine;
using Hushfall.Engine.UI;

namespace Hushfall.Game;

/// The brightness test picture: a mark a shade above black, lifted by the brightness option the
/// same way the 3D view is, so "barely visible" here means the darkest corners can just be made out.
public class BrightnessPicture : Behaviour
{
    /// The mark's level before brightness: the darkest shade a room should still show.
    public const float MarkLevel = 0.035f;

    public Image mark = null!;

    protected override void Update()
    {
        float level = DisplaySettings.Lift(MarkLevel, GameOptions.Brightness.Value / 100f);
        mark.color = new Color(level, level, level, 1f);
    }
}
