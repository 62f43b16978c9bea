namespace Hushfall.Content.Autoplay;

/// The chapters the autopilot knows the way through.
public static class Routes
{
    public static IReadOnlyList<RouteBeat>? For(int chapter) => chapter switch
    {
        0 => ChapterOneRoute.Beats,
        1 => ChapterTwoRoute.Beats,
        2 => ChapterThreeRoute.Beats,
        _ => null,
    };
}
