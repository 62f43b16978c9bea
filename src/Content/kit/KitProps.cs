using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Content.Kit;

/// Climbable and decorative pieces: stairs, ledges along walls, wall vents and a chair on castors.
public static class KitProps
{
    private const float LedgeThickness = 0.3f;
    /// Low enough for the player to step onto.
    public const float SeatHeight = 0.5f;
    private const float SeatWidth = 1.6f, SeatThickness = 0.15f, BackHeight = 1f;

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

    /// A wide chair on castors standing on the ground point `at`, its back towards local +z after
    /// `yaw`: a kinematic body whose seat is the collider on its root, so whatever it rides into
    /// meets the chair itself.
    public static Transform RollingChair(Transform parent, Vector3 at, float yaw)
    {
        var chair = LevelKit.Child(parent, "Rolling Chair", at);
        chair.transform.localRotation = Engine.Rotation.Euler(0f, yaw, 0f);
        chair.AddComponent<Rigidbody>().isKinematic = true;
        var seat = chair.AddComponent<BoxCollider>();
        seat.center = new Vector3(0f, SeatHeight - SeatThickness / 2f, 0f);
        seat.size = new Vector3(SeatWidth, SeatThickness, SeatWidth);
        var t = chair.transform;
        var cloth = KitSurfaces.Paint(new Color(0.25f, 0.12f, 0.1f));
        Moving(t, "Chair Seat", Primitives.Cube, seat.center, seat.size, cloth);
        Moving(t, "Chair Back", Primitives.Cube, new Vector3(0f, SeatHeight + BackHeight / 2f, (SeatWidth - SeatThickness) / 2f),
            new Vector3(SeatWidth, BackHeight, SeatThickness), cloth);
        Moving(t, "Chair Post", Primitives.Cylinder, new Vector3(0f, SeatHeight / 2f, 0f), new Vector3(0.15f, SeatHeight - SeatThickness, 0.15f), KitSurfaces.Metal());
        for (int i = 0; i < 4; i++)
        {
            float angle = MathF.PI / 2f * i + MathF.PI / 4f;
            const float reach = SeatWidth * 0.45f;
            var castor = new Vector3(MathF.Cos(angle) * reach, 0.06f, MathF.Sin(angle) * reach);
            Moving(t, $"Chair Castor {i}", Primitives.Sphere, castor, new Vector3(0.12f), KitSurfaces.Metal());
        }
        return t;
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

    // Parts of something that moves: drawn, never merged into the static batch, no collider.
    private static void Moving(Transform parent, string name, Mesh mesh, Vector3 centre, Vector3 size, Material material) =>
        LevelKit.Shape(parent, name, mesh, centre, size, material).GetComponent<MeshRenderer>()!.isStatic = false;
}
