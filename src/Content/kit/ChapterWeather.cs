using Hushfall.Engine;

namespace Hushfall.Content.Kit;

/// A chapter's own sky over the scene-wide look: while the chapter is on, the ambient light and
/// the fog are its weather, which its scenes can turn; when it goes, the scene's look comes back.
public sealed class ChapterWeather : Behaviour
{
    /// Ambient light, fog colour and fog density.
    public sealed record Sky(Color Ambient, Color Fog, float Density);

    public Sky start = null!;

    private Sky? saved;
    private Sky now = null!;

    private static RenderWorld World => Runtime.Current.GetSystem<RenderWorld>();

    protected override void OnEnable()
    {
        var w = World;
        saved ??= new Sky(w.ambientColor, w.fogColor, w.fogDensity);
        Apply(now ??= start);
    }

    protected override void OnDisable()
    {
        Tween.Kill(transform);
        if (saved != null) Apply(saved);
    }

    /// Turns the weather to `to` over `seconds`.
    public void Turn(Sky to, float seconds)
    {
        var from = now;
        now = to;
        Tween.To(() => 0f, t => Apply(Color.Lerp(from.Ambient, to.Ambient, t), Color.Lerp(from.Fog, to.Fog, t),
            from.Density + (to.Density - from.Density) * t), 1f, seconds).SetTarget(transform);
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
