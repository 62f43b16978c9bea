using Hushfall.Content.Art;
using Hushfall.Engine;
using Raylib_cs;
using EngineTexture = Hushfall.Engine.Texture2D;

namespace Hushfall.Desktop.Raylib;

/// Blob shadows as soft dark patches laid flat on the ground, drawn after the solid geometry. A
/// shadow out of the view (or past the fog) is not asked where it lies, so it casts no rays.
public sealed class ShadowDecals
{
    private readonly TextureCache textures;
    private readonly EngineTexture blob = ProceduralTextures.SoftGlow();

    public ShadowDecals(TextureCache textures) => this.textures = textures;

    public void Draw(IReadOnlyList<BlobShadow> shadows, in Frustum view)
    {
        if (shadows.Count == 0) return;
        uint texture = textures.Get(blob).Id;
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        for (int i = 0; i < shadows.Count; i++)
        {
            var s = shadows[i];
            if (!view.Intersects(s.bounds) || s.opacity <= 0f) continue;
            Rlgl.Color4ub(0, 0, 0, (byte)(Math.Clamp(s.opacity, 0f, 1f) * 255f));
            var (c, a, b) = (s.centre, s.halfAlong, s.halfAcross);
            Corner(c - a - b, 0f, 0f);
            Corner(c - a + b, 0f, 1f);
            Corner(c + a + b, 1f, 1f);
            Corner(c + a - b, 1f, 0f);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(System.Numerics.Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
