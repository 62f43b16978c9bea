using System.Numerics;
using Hushfall.Engine;
using Hushfall.Engine.UI;

namespace Hushfall.Game;

/// Rays from the camera the screen shows: through its centre (the crosshair) or through a pixel.
public static class PointerRay
{
    /// The live camera's eye and look direction; false while no camera is live.
    public static bool FromCentre(out Vector3 origin, out Vector3 direction) => Through(Vector2.Zero, out origin, out direction);

    /// The ray through a window pixel (top-left origin, y down); the 3D view fills the window.
    public static bool FromScreen(Vector2 pixel, out Vector3 origin, out Vector3 direction)
    {
        var box = Runtime.Current.GetSystem<UISystem>().Letterbox;
        var window = Letterbox.ReferenceSize * box.Scale + box.Offset * 2f;
        var fromCentre = new Vector2(pixel.X / window.X * 2f - 1f, 1f - pixel.Y / window.Y * 2f);
        return Through(fromCentre * new Vector2(window.X / window.Y, 1f), out origin, out direction);
    }

    // `offset`: right and up from the centre, in units of half the view's height.
    private static bool Through(Vector2 offset, out Vector3 origin, out Vector3 direction)
    {
        var live = Runtime.Current.GetSystem<CameraRig>().LiveCamera;
        if (live == null)
        {
            origin = direction = default;
            return false;
        }
        var view = live.view;
        float tanY = MathF.Tan(view.fieldOfView * 0.5f * Mathf.Deg2Rad);
        origin = view.position;
        direction = Vector3.Normalize(view.forward + (view.right * offset.X + view.up * offset.Y) * tanY);
        return true;
    }
}
