using System.Numerics;

namespace Hushfall.Engine;

/// A world box kept as an offset from its object, so it goes where the object goes: a chapter
/// built in one place and set down in another keeps its rooms on its rooms.
public struct AreaOnObject
{
    private Vector3 offset, size;

    public readonly Bounds In(Transform at) => new(at.position + offset, size);

    /// `area` is in world space as the object stands now.
    public void Set(Transform at, Bounds area)
    {
        offset = area.center - at.position;
        size = area.size;
    }
}
