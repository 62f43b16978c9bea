using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Desktop.Raylib;

/// The one place the left-handed world meets right-handed OpenGL: the view matrix mirrors Z, and
/// because a mirror turns clockwise triangles anticlockwise, the 3D pass culls GL's front faces
/// (see FrontFacesAreClockwise). Matrices come out in raylib's layout (translation in M14..M34).
public static class ViewMatrices
{
    private const int CullFront = 0, CullBack = 1;

    /// World to GL eye space: our camera looks along +Z, GL's along -Z.
    public static Matrix4x4 View(in CameraView view)
    {
        var cameraToWorld = Matrix4x4.CreateFromQuaternion(view.rotation) * Matrix4x4.CreateTranslation(view.position);
        Matrix4x4.Invert(cameraToWorld, out var worldToCamera);
        return Matrix4x4.Transpose(worldToCamera * Matrix4x4.CreateScale(1f, 1f, -1f));
    }

    /// A GL perspective projection (depth -1..1).
    public static Matrix4x4 Projection(in CameraView view, float aspect)
    {
        float f = 1f / MathF.Tan(view.fieldOfView * 0.5f * Mathf.Deg2Rad);
        float n = view.near, z = view.far;
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (z + n) / (n - z), 2f * z * n / (n - z),
            0, 0, -1, 0);
    }

    /// An object's world matrix in raylib's layout.
    public static Matrix4x4 Model(in Matrix4x4 localToWorld) => Matrix4x4.Transpose(localToWorld);

    /// Our front faces wind clockwise on screen; after the mirror GL sees them as back faces.
    public static void FrontFacesAreClockwise() => Raylib_cs.Rlgl.SetCullFace(CullFront);

    /// Back to raylib's own convention for 2D and UI drawing.
    public static void RestoreCulling() => Raylib_cs.Rlgl.SetCullFace(CullBack);
}
