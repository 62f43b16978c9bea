/*
 * Draws flat quads through rlgl, spanned by the view's right and up vectors so that they face the
 * camera. DrawParticles and DrawSprites work out each item's half extents, texture window and
 * colour, and pass them to Quad, which emits four corners through Vertex. Nothing here sets
 * matrices, blending or depth state, so the quads are drawn under whatever the caller has set up.
 */
using System.Numerics;
using Hushfall.Engine;
using Hushfall.Content.Art;
using Raylib_cs;
using EngineTexture = Hushfall.Engine.Texture2D;

namespace Hushfall.Desktop.Raylib;

/// Camera-facing quads: particles (a soft round dot) and sprite billboards.
public sealed class Billboards
{
    private readonly TextureCache textures;
    private readonly EngineTexture softDot = ProceduralTextures.SoftGlow();

    public Billboards(TextureCache textures) => this.textures = textures;

    public void DrawParticles(IReadOnlyList<ParticleEmitter> emitters, in CameraView view)
    {
        var right = view.right;
        var up = view.up;
        var dot = textures.Get(softDot);
        for (int e = 0; e < emitters.Count; e++)
        {
            var emitter = emitters[e];
            var particles = emitter.Particles;
            if (particles.IsEmpty) continue;
            float half = emitter.startSize * 0.5f;
            var c = emitter.startColor;
            for (int i = 0; i < particles.Length; i++)
            {
                ref readonly var p = ref particles[i];
                // Particles fade as they age: a start alpha of 0.8 with Remaining at 0.5 is drawn
                // at 0.4.
                Quad(dot.Id, p.position, right * half, up * half, 0, 0, 1, 1, c.WithAlpha(c.a * p.Remaining));
            }
        }
    }

    public void DrawSprites(IReadOnlyList<SpriteBillboard> sprites, in CameraView view)
    {
        for (int i = 0; i < sprites.Count; i++)
        {
            var b = sprites[i];
            var sprite = b.sprite;
            if (sprite == null) continue;
            var tex = textures.Get(sprite.texture);
            float halfH = b.size * 0.5f;
            // The billboard's size is its height, and the width follows the sprite's aspect: size
            // 2 with a 64×128 sprite gives halfH 1 and halfW 0.5.
            float halfW = halfH * sprite.width / sprite.height;
            // The sprite's pixel rectangle becomes a 0 to 1 window of its texture, with the casts
            // keeping the divisions in floats: X 32 and width 64 in a 256 wide texture give u0
            // 0.125 and u1 0.375.
            float u0 = (float)sprite.X / sprite.texture.width, v0 = (float)sprite.Y / sprite.texture.height;
            float u1 = u0 + (float)sprite.width / sprite.texture.width, v1 = v0 + (float)sprite.height / sprite.texture.height;
            Quad(tex.Id, b.transform.position, view.right * halfW, view.up * halfH, u0, v0, u1, v1, b.color);
        }
    }

    private static void Quad(uint texture, Vector3 centre, Vector3 halfRight, Vector3 halfUp, float u0, float v0, float u1, float v1, Engine.Color colour)
    {
        var c = LitShader.ToBytes(colour);
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        // The corners run counter-clockwise as the camera sees them, from the top left, which is
        // the front side under raylib's default culling; reversing the order would get them
        // culled.
        Vertex(centre - halfRight + halfUp, u0, v0);
        Vertex(centre - halfRight - halfUp, u0, v1);
        Vertex(centre + halfRight - halfUp, u1, v1);
        Vertex(centre + halfRight + halfUp, u1, v0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector3 p, float u, float v)
    {
        // rlgl stores the current texture coordinate with a vertex when its position arrives, so
        // the coordinate has to be set first.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
