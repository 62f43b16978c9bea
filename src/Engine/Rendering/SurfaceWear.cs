using System.Numerics;

namespace Hushfall.Engine;

/// How the years have marked a chapter's fixed surfaces, put into its light bake: grime that
/// darkens and stains them and unevenness that turns their faces a little, both changing slowly
/// across a room so no stretch of wall or floor looks like the next. On the chapter's root.
public abstract class SurfaceWear : Behaviour
{
    /// What is left of a surface's colour at `position` facing `normal` (1 clean); `openness` is 1
    /// in the open and falls towards corners and seams, where dirt gathers.
    public abstract Color Tint(Vector3 position, Vector3 normal, float openness);

    /// The direction the surface really faces there: `normal` turned a little.
    public abstract Vector3 Bend(Vector3 position, Vector3 normal);
}
