using System.Numerics;

namespace Hushfall.Engine;

/// The six planes of a camera view, normals pointing inwards, for culling by bounds.
public readonly struct Frustum
{
    private readonly Plane p0, p1, p2, p3, p4, p5;

    public Frustum(in CameraView view, float aspect) : this(view, aspect, ScreenRect.Full) { }

    /// The part of the view that falls inside `rect` of the screen (a doorway seen from afar).
    public Frustum(in CameraView view, float aspect, in ScreenRect rect)
    {
        var f = view.forward;
        var r = view.right;
        var u = view.up;
        var eye = view.position;
        float tanY = MathF.Tan(view.fieldOfView * 0.5f * Mathf.Deg2Rad);
        float tanX = tanY * aspect;
        p0 = Through(eye + f * view.near, f);
        p1 = Through(eye + f * view.far, -f);
        // Side planes through the eye and the rectangle's edges, each normal tilted in from its side.
        p2 = Through(eye, Vector3.Normalize(r - f * (rect.XMin * tanX)));
        p3 = Through(eye, Vector3.Normalize(-r + f * (rect.XMax * tanX)));
        p4 = Through(eye, Vector3.Normalize(u - f * (rect.YMin * tanY)));
        p5 = Through(eye, Vector3.Normalize(-u + f * (rect.YMax * tanY)));
    }

    private static Plane Through(Vector3 point, Vector3 inward) => new(inward, -Vector3.Dot(inward, point));

    /// False only when the box is wholly outside one plane (a box near a corner may pass).
    public bool Intersects(in Bounds b) =>
        Inside(p0, b) && Inside(p1, b) && Inside(p2, b) && Inside(p3, b) && Inside(p4, b) && Inside(p5, b);

    private static bool Inside(in Plane p, in Bounds b)
    {
        var n = p.Normal;
        float reach = MathF.Abs(n.X) * b.extents.X + MathF.Abs(n.Y) * b.extents.Y + MathF.Abs(n.Z) * b.extents.Z;
        return Vector3.Dot(n, b.center) + p.D >= -reach;
    }
}
