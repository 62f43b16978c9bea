using System.Numerics;
using Hushfall.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Hushfall.Desktop.Raylib;

/// Screen filters as post-processing: the 3D view goes into a render texture, each enabled filter
/// is a full-screen shader pass, the last one onto the screen.
public sealed class FilterPass : IDisposable
{
    private sealed class FilterShader
    {
        public readonly Shader Shader;
        public readonly int Resolution, Time;

        public FilterShader(string fragment)
        {
            Shader = LoadShaderFromMemory(null, fragment);
            if (!IsShaderValid(Shader)) throw new InvalidOperationException("a screen filter shader did not compile");
            Resolution = GetShaderLocation(Shader, "resolution");
            Time = GetShaderLocation(Shader, "time");
        }
    }

    private readonly FilterShader led = new(ShaderSources.LedFragment);
    private readonly FilterShader oldTv = new(ShaderSources.OldTvFragment);
    private RenderTexture2D scene, spare;
    private int width, height;

    /// Starts drawing the 3D view off screen, (re)making the targets when the window size changed.
    public void Begin(int w, int h)
    {
        if (w != width || h != height)
        {
            Release();
            scene = LoadRenderTexture(w, h);
            spare = LoadRenderTexture(w, h);
            width = w;
            height = h;
        }
        BeginTextureMode(scene);
    }

    /// Ends the off-screen view and runs every filter over it; the result lands on the screen.
    public void End(IReadOnlyList<ScreenFilter> filters, float time)
    {
        EndTextureMode();
        RenderTexture2D source = scene, target = spare;
        for (int i = 0; i < filters.Count - 1; i++)
        {
            BeginTextureMode(target);
            Blit(source, Pick(filters[i].kind), time);
            EndTextureMode();
            (source, target) = (target, source);
        }
        Blit(source, Pick(filters[^1].kind), time);
    }

    private FilterShader Pick(ScreenFilterKind kind) => kind == ScreenFilterKind.LedScreen ? led : oldTv;

    private void Blit(RenderTexture2D source, FilterShader filter, float time)
    {
        SetShaderValue(filter.Shader, filter.Resolution, new Vector2(width, height), ShaderUniformDataType.Vec2);
        SetShaderValue(filter.Shader, filter.Time, time, ShaderUniformDataType.Float);
        BeginShaderMode(filter.Shader);
        // Render textures are upside down: a negative source height flips them back.
        DrawTextureRec(source.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, Raylib_cs.Color.White);
        EndShaderMode();
    }

    private void Release()
    {
        if (width == 0) return;
        UnloadRenderTexture(scene);
        UnloadRenderTexture(spare);
    }

    public void Dispose()
    {
        Release();
        UnloadShader(led.Shader);
        UnloadShader(oldTv.Shader);
    }
}
