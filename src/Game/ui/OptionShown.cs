using Hushfall.Engine;
using Hushfall.Engine.UI;

namespace Hushfall.Game;

/// Shows a graphic only while an on/off option is on (the crosshair, for one).
public class OptionShown : Behaviour
{
    public Graphic graphic = null!;
    public Option option = null!;

    protected override void LateUpdate()
    {
        bool on = option.On;
        if (graphic.enabled != on) graphic.enabled = on;
    }
}
