/*
 * Starts a whole game over a throwaway folder while a LogRecorder collects its log lines, then
 * checks which of them a reader sees outside debug level. One test runs on default settings and
 * expects a single notice for each of three services that are not set up; the other fills in an ad
 * key and an attribution token and expects the services' own messages with the DEBUG prefix only.
 * The recorder is created before the game so that lines written during start-up are caught too.
 */
using Hushfall.Content.Scene;
using Hushfall.Game.Tests.ads;
using Hushfall.Game.Tests.flow;

namespace Hushfall.Game.Tests.analytics;

/// What a player reading the log sees of the services: one calm line for each that is not set up,
/// and the services' own chatter only at debug level.
public sealed class ServiceLogTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("hushfall-services-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void AStartWithNoServicesSetUpSaysOneCalmLineForEachAndNoErrors()
    {
        using var log = new LogRecorder();
        using var game = new GameBoot(environment: new GameEnvironment(new GameSettings(), folder));
        game.ReachHome();
        game.Host.StepSeconds(3);

        var shown = log.Lines.Where(l => !l.StartsWith("DEBUG ", StringComparison.Ordinal)).ToList();
        Assert.DoesNotContain(shown, l => l.StartsWith("WARN ", StringComparison.Ordinal) || l.StartsWith("ERROR ", StringComparison.Ordinal) || l.Contains("Error", StringComparison.Ordinal));
        // Assert.Single fails on two matches as well as on none, so a notice repeated after the
        // home screen breaks the test just as a missing one does.
        Assert.Single(shown, l => l.StartsWith("house ads: no valid app key", StringComparison.Ordinal));
        Assert.Single(shown, l => l.StartsWith("attribution: no valid app token", StringComparison.Ordinal));
        Assert.Single(shown, l => l.StartsWith("remote configuration: no address is set up", StringComparison.Ordinal));
    }

    [Fact]
    public void AdAndTrackerChatterIsAtDebugLevel()
    {
        var settings = GameSettings.Load(Path.Combine(AppContext.BaseDirectory, "no-such-settings.json")) with
        {
            AdAppKeyAndroid = "3f9a1c7e",
            AttributionToken = "k7m2q9x4w1za",
        };
        using var log = new LogRecorder();
        using var game = new GameBoot(environment: new GameEnvironment(settings, folder));
        game.ReachHome();
        game.Host.StepSeconds(3);

        var shown = log.Lines.Where(l => !l.StartsWith("DEBUG ", StringComparison.Ordinal)).ToList();
        // These two checks give the last one its meaning: services that logged nothing at all
        // would pass it too.
        Assert.Contains(log.Lines, l => l.StartsWith("DEBUG quarn-script: I got BannerAdLoadedEvent", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.StartsWith("DEBUG Session tracked successfully!", StringComparison.Ordinal));
        Assert.DoesNotContain(shown, l => l.Contains("quarn", StringComparison.Ordinal) || l.Contains("I got", StringComparison.Ordinal) || l.Contains("tracked", StringComparison.Ordinal));
    }
}
