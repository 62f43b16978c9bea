using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.Content.Kit;

/// A chapter's own sky over the scene-wide look: while the chapter is on, the ambient light and
/// the fog are its weather, which its scenes can turn, and strike with lightning; when it goes,
/// the scene's look comes back.
public sealed class ChapterWeather : Behaviour, ILendsLook
{
    /// Ambient light, fog colour and fog density.
    public sealed record Sky(Color Ambient, Color Fog, float Density);

    private const float FlashSeconds = 0.7f;
    private static readonly Color Lightning = new(0.85f, 0.88f, 1f), LightningFog = new(0.5f, 0.52f, 0.62f);

    public Sky start = null!;

    private Sky? saved;
    // Where the last turn is heading, and what shows on the way there before any lightning.
    private Sky now = null!;
    private Color ambient, fog;
    private float density, flash;

    private static RenderWorld World => Runtime.Current.GetSystem<RenderWorld>();

    protected override void OnEnable()
    {
        var w = World;
        saved ??= new Sky(w.ambientColor, w.fogColor, w.fogDensity);
        flash = 0f;
        now ??= start;
        Show(now.Ambient, now.Fog, now.Density);
    }

    protected override void OnDisable()
    {
        Tween.Kill(transform);
        if (saved != null) Apply(saved);
    }

    public void LendLook(RenderWorld world, System.Numerics.Vector3 eye)
    {
        world.ambientColor = start.Ambient;
        world.fogColor = start.Fog;
        world.fogDensity = start.Density;
    }

    /// Turns the weather to `to` over `seconds`.
    public void Turn(Sky to, float seconds)
    {
        var from = now;
        now = to;
        Tween.To(() => 0f, t => Show(Color.Lerp(from.Ambient, to.Ambient, t), Color.Lerp(from.Fog, to.Fog, t),
            from.Density + (to.Density - from.Density) * t), 1f, seconds).SetTarget(transform);
    }

    /// Lightning: the sky lights up and dies away over the turn under way, and the thunder follows.
    public void Strike()
    {
        Tween.To(() => 1f, v =>
        {
            flash = v * v;
            Show(ambient, fog, density);
        }, 0f, FlashSeconds).SetTarget(transform);
        AudioManager.ins?.PlayOther("Thunder");
    }

    private void Show(Color ambientNow, Color fogNow, float densityNow)
    {
        (ambient, fog, density) = (ambientNow, fogNow, densityNow);
        Apply(Color.Lerp(ambient, Lightning, flash), Color.Lerp(fog, LightningFog, flash), density);
    }

    private static void Apply(Sky s) => Apply(s.Ambient, s.Fog, s.Density);

    private static void Apply(Color ambient, Color fog, float density)
    {
        var w = World;
        w.ambientColor = ambient;
        w.fogColor = fog;
        w.fogDensity = density;
    }
}
