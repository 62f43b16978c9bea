using System.Numerics;
using Hushfall.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Hushfall.Desktop.Raylib;

/// Post-processing of the 3D view: it goes into a render texture (smaller than the window at a
/// render scale below 1), each enabled screen filter is a full-screen shader pass laid over it at
/// the player's strength, and the last pass lands on the screen, scaled up and with the player's
/// brightness. With no filter the last pass is a plain copy.
public sealed class FilterPass : IDisposable
{
    private sealed class FilterShader
    {
        public readonly Shader Shader;
        public readonly int Resolution, Time, Strength, Brightness;

        public FilterShader(string fragment)
        {
            Shader = LoadShaderFromMemory(null, fragment);
            if (!IsShaderValid(Shader)) throw new InvalidOperationException("a screen filter shader did not compile");
            Resolution = GetShaderLocation(Shader, "resolution");
            Time = GetShaderLocation(Shader, "time");
            Strength = GetShaderLocation(Shader, "strength");
            Brightness = GetShaderLocation(Shader, "brightness");
        }
    }

    private readonly FilterShader led = new(ShaderSources.LedFragment);
    private readonly FilterShader oldTv = new(ShaderSources.OldTvFragment);
    private readonly FilterShader copy = new(ShaderSources.CopyFragment);
    private RenderTexture2D scene, spare;
    private int width, height;

    /// Whether the view needs this pass at all.
    public static bool Needed(int filterCount, DisplaySettings display) =>
        filterCount > 0 || display.RenderScale < 1f || display.Brightness != 1f;

    /// Starts drawing the 3D view off screen at `scale` of the window, (re)making the targets when
    /// that size changed. Returns the size the view is drawn at.
    public (int Width, int Height) Begin(int w, int h, float scale)
    {
        int sw = Math.Max(1, (int)(w * scale)), sh = Math.Max(1, (int)(h * scale));
        if (sw != width || sh != height)
        {
            Release();
            scene = LoadRenderTexture(sw, sh);
            spare = LoadRenderTexture(sw, sh);
            SetTextureFilter(scene.Texture, TextureFilter.Bilinear);
            SetTextureFilter(spare.Texture, TextureFilter.Bilinear);
            width = sw;
            height = sh;
        }
        BeginTextureMode(scene);
        return (sw, sh);
    }

    /// Ends the off-screen view and runs every filter over it; the result lands on a `w`×`h` screen.
    public void End(IReadOnlyList<ScreenFilter> filters, float time, DisplaySettings display, int w, int h)
    {
        EndTextureMode();
        RenderTexture2D source = scene, target = spare;
        for (int i = 0; i < filters.Count - 1; i++)
        {
            BeginTextureMode(target);
            Blit(source, Pick(filters[i].kind), time, display.FilterStrength, 1f, width, height);
            EndTextureMode();
            (source, target) = (target, source);
        }
        var last = filters.Count > 0 ? Pick(filters[^1].kind) : copy;
        Blit(source, last, time, display.FilterStrength, display.Brightness, w, h);
    }

    private FilterShader Pick(ScreenFilterKind kind) => kind == ScreenFilterKind.LedScreen ? led : oldTv;

    private void Blit(RenderTexture2D source, FilterShader filter, float time, float strength, float brightness, int w, int h)
    {
        SetShaderValue(filter.Shader, filter.Resolution, new Vector2(width, height), ShaderUniformDataType.Vec2);
        SetShaderValue(filter.Shader, filter.Time, time, ShaderUniformDataType.Float);
        SetShaderValue(filter.Shader, filter.Strength, strength, ShaderUniformDataType.Float);
        SetShaderValue(filter.Shader, filter.Brightness, brightness, ShaderUniformDataType.Float);
        BeginShaderMode(filter.Shader);
        // Render textures are upside down: a negative source height flips them back.
        DrawTexturePro(source.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, w, h), Vector2.Zero, 0f, Raylib_cs.Color.White);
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
        UnloadShader(copy.Shader);
    }
}
