using Hushfall.Content.Autoplay;
using Hushfall.Content.Scene;
using Hushfall.Game.Tests.flow;

namespace Hushfall.Game.Tests.chapterone;

/// The autopilot's route through chapter one, from the home panel to the win panel, through the
/// same inputs a player's keyboard and mouse give: the proof that the chapter's content is wired.
public class ChapterOneRouteTests
{
    // Game seconds; a first-time player takes 10 to 20 minutes.
    private const double RouteTimeout = 20 * 60;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRouteWinsTheChapterAlsoWhenTheKangarooCatchesThePlayerOnce(bool caught)
    {
        using var game = new GameBoot(chapters: Catalogue.ShippedChapters);
        var pilot = Autopilot.Launch(game.Input, 0, caught ? ChapterOneRoute.CaughtOnce : ChapterOneRoute.Beats);

        game.Host.StepUntil(() => pilot.Done, RouteTimeout, "the end of the route");

        Assert.True(pilot.Failure == null, pilot.Failure);
        Assert.True(pilot.Won);
        Assert.Equal(1, Prefs.LEVEL);
    }
}
