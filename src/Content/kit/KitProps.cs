using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Content.Kit;

/// Climbable and decorative pieces: stairs, ledges along walls and wall vents.
public static class KitProps
{
    private const float LedgeThickness = 0.3f;

    /// `steps` steps of `rise` × `run` climbing along +z from the ground point `from`, `width` wide.
    public static void Stairs(Transform parent, Vector3 from, int steps, float rise, float run, float width)
    {
        for (int i = 0; i < steps; i++)
        {
            float height = rise * (i + 1);
            LevelKit.Block(parent, $"Step {i}", from + new Vector3(0f, height / 2f, run * (i + 0.5f)),
                new Vector3(width, height, run), KitSurfaces.Concrete(new Vector2(width, run)));
        }
    }

    /// A ledge slab over the rectangle (x0, z0)–(x1, z1) with its top at `y`.
    public static GameObject Ledge(Transform parent, float x0, float z0, float x1, float z1, float y)
    {
        var area = new Vector2(x1 - x0, z1 - z0);
        return LevelKit.Block(parent, "Ledge", new Vector3((x0 + x1) / 2f, y - LedgeThickness / 2f, (z0 + z1) / 2f),
            new Vector3(area.X, LedgeThickness, area.Y), KitSurfaces.Concrete(area));
    }

    /// A wall vent: a metal frame with slats, facing `yaw`, that the drone can be sent through.
    public static GameObject Vent(Transform parent, Vector3 at, float yaw, float width, float height)
    {
        var vent = LevelKit.Child(parent, "Vent", at);
        vent.transform.localRotation = Engine.Rotation.Euler(0f, yaw, 0f);
        var t = vent.transform;
        const float bar = 0.06f;
        LevelKit.Block(t, "Vent Top", new Vector3(0f, height / 2f, 0f), new Vector3(width, bar, bar), KitSurfaces.Metal(), solid: false);
        LevelKit.Block(t, "Vent Bottom", new Vector3(0f, -height / 2f, 0f), new Vector3(width, bar, bar), KitSurfaces.Metal(), solid: false);
        for (int i = 1; i < 4; i++)
            LevelKit.Block(t, $"Vent Slat {i}", new Vector3(0f, -height / 2f + height * i / 4f, 0f), new Vector3(width, bar / 2f, bar), KitSurfaces.Metal(), solid: false);
        return vent;
    }
}
