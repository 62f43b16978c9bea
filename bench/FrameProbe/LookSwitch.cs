using Hushfall.Engine;

namespace Hushfall.FrameProbe;

/// Turns the look of a chapter on and off as a whole: its baked light.
public sealed class LookSwitch
{
    private bool on = true;

    public bool On
    {
        get => on;
        set
        {
            on = value;
            foreach (var bake in GameObject.FindObjectsOfType<BakedLighting>()) bake.Showing = value;
        }
    }
}
