using Hushfall.Engine;

namespace Hushfall.FrameProbe;

/// Turns the look of a chapter on and off: its baked light (off, the lamps light everything live,
/// as before the bake), the shadows under what moves, the rooms' own fog and contrast, and the
/// grade's tint, vignette and grain; all of it, or only the parts named, to find what one costs.
/// Only what it switched off is switched on again.
public sealed class LookSwitch(LookSwitch.Part parts = LookSwitch.Part.All)
{
    [Flags]
    public enum Part
    {
        Baked = 1,
        Shadows = 2,
        Rooms = 4,
        Grade = 8,
        All = Baked | Shadows | Rooms | Grade,
    }

    private bool on = true;
    private Grade grade;
    private readonly List<Behaviour> switchedOff = new();

    /// "baked,shadows" and the like; null or empty is the whole look.
    public static Part Parse(string? names) => string.IsNullOrEmpty(names)
        ? Part.All
        : names.Split(',').Aggregate((Part)0, (all, name) => all | Enum.Parse<Part>(name, ignoreCase: true));

    public bool On
    {
        get => on;
        set
        {
            if (value == on) return;
            on = value;
            var world = Runtime.Current.GetSystem<RenderWorld>();
            if (parts.HasFlag(Part.Baked))
                foreach (var bake in GameObject.FindObjectsOfType<BakedLighting>()) bake.Showing = value;
            if (value)
            {
                foreach (var b in switchedOff)
                    if (!b.IsDestroyed) b.enabled = true;
                switchedOff.Clear();
                if (parts.HasFlag(Part.Grade)) world.grade = grade;
                return;
            }
            if (parts.HasFlag(Part.Shadows)) switchedOff.AddRange(GameObject.FindObjectsOfType<BlobShadow>().Where(s => s.enabled));
            if (parts.HasFlag(Part.Rooms)) switchedOff.AddRange(GameObject.FindObjectsOfType<RoomLook>().Where(l => l.enabled));
            foreach (var b in switchedOff) b.enabled = false;
            if (parts.HasFlag(Part.Grade))
            {
                grade = world.grade;
                world.grade = Grade.Neutral;
            }
            if (parts.HasFlag(Part.Rooms)) world.roomContrast = 1f;
        }
    }
}
