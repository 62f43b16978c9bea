using Hushfall.Content.Art;
using Hushfall.Engine;
using Raylib_cs;
using EngineTexture = Hushfall.Engine.Texture2D;

namespace Hushfall.Desktop.Raylib;

/// Blob shadows as soft dark patches laid flat on the ground, drawn after the solid geometry. A
/// shadow the view does not see (past the fog, or in a room it does not reach) is not asked where
/// it lies, so it casts no rays.
public sealed class ShadowDecals
{
    private readonly TextureCache textures;
    private readonly EngineTexture blob = ProceduralTextures.SoftGlow();

    public ShadowDecals(TextureCache textures) => this.textures = textures;

    /// Shadows drawn in the last frame.
    public int Drawn { get; private set; }

    public void Draw(IReadOnlyList<BlobShadow> shadows, VisibleSet visible)
    {
        Drawn = 0;
        if (shadows.Count == 0) return;
        uint texture = textures.Get(blob).Id;
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        for (int i = 0; i < shadows.Count; i++)
        {
            var s = shadows[i];
            if (!visible.Sees(s.bounds) || s.opacity <= 0f) continue;
            Drawn++;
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
