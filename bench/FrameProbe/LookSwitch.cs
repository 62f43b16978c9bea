using Hushfall.Engine;

namespace Hushfall.FrameProbe;

/// Turns the look of a chapter on and off as a whole: its baked light (off, the lamps light
/// everything live, as before the bake), the shadows under what moves, the rooms' own contrast,
/// and the grade's tint, vignette and grain. Only what it switched off is switched on again.
public sealed class LookSwitch
{
    private bool on = true;
    private Grade grade;
    private readonly List<Behaviour> switchedOff = new();

    public bool On
    {
        get => on;
        set
        {
            if (value == on) return;
            on = value;
            var world = Runtime.Current.GetSystem<RenderWorld>();
            foreach (var bake in GameObject.FindObjectsOfType<BakedLighting>()) bake.Showing = value;
            if (value)
            {
                foreach (var b in switchedOff)
                    if (!b.IsDestroyed) b.enabled = true;
                switchedOff.Clear();
                world.grade = grade;
                return;
            }
            switchedOff.AddRange(GameObject.FindObjectsOfType<BlobShadow>().Where(s => s.enabled));
            switchedOff.AddRange(GameObject.FindObjectsOfType<RoomLook>().Where(l => l.enabled));
            foreach (var b in switchedOff) b.enabled = false;
            grade = world.grade;
            world.grade = Grade.Neutral;
            world.roomContrast = 1f;
        }
    }
}
