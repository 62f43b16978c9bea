namespace Hushfall.Engine;

/// How the finished picture is graded: a tint and saturation for the chapter's colour, contrast
/// around a dark mid-tone, a vignette that closes the corners in, and film grain.
public readonly record struct Grade(Color tint, float saturation, float contrast, float vignette, float grain)
{
    public static readonly Grade Neutral = new(Color.white, 1f, 1f, 0f, 0f);

    /// What the player's comfort options leave of it: no grain when they have turned camera
    /// shake off (a screen that never stops moving), and less vignette the more they lift the
    /// brightness (they want to see into the corners).
    public Grade For(DisplaySettings display) => this with
    {
        grain = display.FilmGrain ? grain : 0f,
        vignette = vignette / MathF.Max(1f, display.Brightness),
    };
}

/// Gives the picture its chapter's grade while this object is live; the neutral grade after.
public sealed class ColourGrade : Behaviour, ILendsLook
{
    private Grade gradeValue = Grade.Neutral;

    public Grade grade
    {
        get => gradeValue;
        set
        {
            gradeValue = value;
            if (isActiveAndEnabled) RenderWorld.Current.grade = value;
        }
    }

    protected internal override void OnEnable() => RenderWorld.Current.grade = grade;

    public void LendLook(RenderWorld world, System.Numerics.Vector3 eye) => world.grade = grade;

    protected internal override void OnDisable()
    {
        var world = RenderWorld.Current;
        if (world.grade == grade) world.grade = Grade.Neutral;
    }
}
