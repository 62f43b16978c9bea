/*
 * Fetches the interstitial interval from a LoopbackServer and checks when it is applied and when
 * the old one stays. ConfigWorld puts a ManagerAds and a ConfigRemote on one object, with a real
 * HttpRemoteConfig behind them. Two clocks are at work: StepSeconds moves game time past the
 * two-second delay before the fetch, then StepUntilLogged steps frames while the reply arrives in
 * real time. Most tests wait for either closing line of the fetch and then look at timeShowAds and
 * the warnings.
 */
using System.Diagnostics;
using Hushfall.Engine;
using Hushfall.Game.Tests.ads;

namespace Hushfall.Game.Tests.analytics;

/// The interstitial interval from a real HTTP server on loopback: applied when it is a whole
/// number from 1 to 3600, otherwise kept with one warning.
public class ConfigRemoteTests
{
    /// <summary>
    /// Differs from the 30 that good replies carry and from the 60 used offline, so the final value
    /// tells which path was taken.
    /// </summary>
    private const float Preset = 45f;
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(0.5);

    /// An ad manager with `Preset` as its interval and the remote configuration at `url`.
    private sealed class ConfigWorld : IDisposable
    {
        public HeadlessHost Host { get; } = new();
        public LogRecorder Log { get; } = new();
        public ManagerAds Ads { get; }
        private readonly HttpRemoteConfig remote;

        /// <summary>
        /// Host and Log are created by their initialisers before this body runs, so the recorder
        /// also catches lines logged while the objects are added.
        /// </summary>
        public ConfigWorld(string url)
        {
            remote = new HttpRemoteConfig(url, Timeout);
            var go = new GameObject("Managers");
            Ads = go.Add(new ManagerAds { timeShowAds = Preset });
            go.Add(new ConfigRemote { remoteConfig = remote });
        }

        /// Steps frames while real time passes until `line` is logged; returns the longest frame.
        public TimeSpan StepUntilLogged(Func<string, bool> line, TimeSpan within)
        {
            // The limit is in real time, because the reply comes over a socket and not from game
            // time. The log is checked before each step, so a line already there returns at once
            // with zero.
            var clock = Stopwatch.StartNew();
            var longest = TimeSpan.Zero;
            while (!Log.Lines.Any(line))
            {
                if (clock.Elapsed > within) throw new TimeoutException("the expected line was never logged");
                var frame = Stopwatch.StartNew();
                Host.Step();
                if (frame.Elapsed > longest) longest = frame.Elapsed;
                // Lets the network get on between frames. It lies outside the measured part, so it
                // does not lengthen the reported frame.
                Thread.Sleep(1);
            }
            return longest;
        }

        public void Dispose()
        {
            Log.Dispose();
            Host.Dispose();
            remote.Dispose();
        }
    }

    /// <summary>
    /// Accepts both ways a fetch can end, so a wait does not run into its limit when the fetch
    /// fails; the tests check afterwards which result they got.
    /// </summary>
    private static bool Done(string line) => line is "DEBUG Fetch completed successfully!" or "DEBUG Fetch encountered an error.";

    [Fact]
    public void AGoodValueIsAppliedTwoSecondsAfterStart()
    {
        using var server = new LoopbackServer(200, """{"Time_Show_Ads": 30}""");
        using var world = new ConfigWorld(server.Url);

        // At 1.9 seconds nothing has been fetched and at 2.1 it has begun, which pins the delay to
        // about two seconds.
        world.Host.StepSeconds(1.9);
        Assert.False(world.Log.Has("DEBUG Fetching data..."));
        world.Host.StepSeconds(0.2);
        Assert.True(world.Log.Has("DEBUG Fetching data..."));
        world.StepUntilLogged(Done, TimeSpan.FromSeconds(10));

        Assert.Equal(30f, world.Ads.timeShowAds);
        Assert.True(world.Log.Has("Time_Show_Ads: 30"));
        Assert.Empty(world.Log.Warnings);
    }

    /// <summary>
    /// 0 and 3601 lie just outside the range on either side, 12.5 is not whole, and the
    /// twenty-digit number is too large for a 64-bit integer. The last rows are a body that is not
    /// JSON, JSON that is not an object, and a good value sent with an error status.
    /// </summary>
    [Theory]
    [InlineData(200, "{}")]
    [InlineData(200, """{"Time_Show_Ads": 0}""")]
    [InlineData(200, """{"Time_Show_Ads": -5}""")]
    [InlineData(200, """{"Time_Show_Ads": "soon"}""")]
    [InlineData(200, """{"Time_Show_Ads": 12.5}""")]
    [InlineData(200, """{"Time_Show_Ads": 3601}""")]
    [InlineData(200, """{"Time_Show_Ads": 99999999999999999999}""")]
    [InlineData(200, "Time_Show_Ads=30")]
    [InlineData(200, "[30]")]
    [InlineData(500, """{"Time_Show_Ads": 30}""")]
    public void ABadValueOrReplyKeepsTheIntervalAndWarnsOnce(int status, string body)
    {
        using var server = new LoopbackServer(status, body);
        using var world = new ConfigWorld(server.Url);

        world.Host.StepSeconds(2.1);
        world.StepUntilLogged(Done, TimeSpan.FromSeconds(10));

        Assert.Equal(Preset, world.Ads.timeShowAds);
        Assert.Single(world.Log.Warnings);
    }

    /// <summary>
    /// {url} becomes the server's own address, so that redirect leads back to itself until the
    /// limit of three is passed. The 70,000 digits exceed 64 KB, which is 65,536 bytes. Names
    /// ending in .invalid are reserved and never resolve, so that row cannot reach a real host.
    /// </summary>
    public static TheoryData<int, string, string, string> MisbehavingServers => new()
    {
        // status, head lines, body, what the one warning says
        { 302, "Location: file:///etc/hostname", "", "redirected away from 127.0.0.1" },
        { 302, "Location: http://config.example.invalid/config", "", "redirected away from 127.0.0.1" },
        { 302, "Location: {url}", "", "redirected more than 3 times" },
        { 302, "X-Nothing: here", "", "redirected without saying where to" },
        { 200, "Content-Type: application/json", "{\"Time_Show_Ads\": \"" + new string('9', 70_000) + "\"}", "longer than 64 KB" },
        // A lone surrogate escape is JSON, but no string: the parser throws something other than a JSON error.
        { 200, "Content-Type: application/json", "{\"Time_Show_Ads\": \"\\udc00\"}", "the fetch failed" },
    };

    [Theory]
    [MemberData(nameof(MisbehavingServers))]
    public void AMisbehavingServerFailsTheFetchWithOneClearLine(int status, string head, string body, string says)
    {
        using var server = new LoopbackServer(status, body, head: head);
        using var world = new ConfigWorld(server.Url);

        world.Host.StepSeconds(2.1);
        world.StepUntilLogged(Done, TimeSpan.FromSeconds(10));

        Assert.Equal(Preset, world.Ads.timeShowAds);
        // Single returns the only warning, so one check covers both the count and the wording.
        Assert.Contains(says, Assert.Single(world.Log.Warnings));
        Assert.True(world.Log.Has("DEBUG Fetch encountered an error."));
    }

    [Fact]
    public void ACharsetTheServerGetsWrongDoesNotStopAGoodValue()
    {
        // The charset does not exist, so the body has to be decoded without depending on the name
        // in the header.
        using var server = new LoopbackServer(200, """{"Time_Show_Ads": 30}""", head: "Content-Type: application/json; charset=no-such-charset");
        using var world = new ConfigWorld(server.Url);

        world.Host.StepSeconds(2.1);
        world.StepUntilLogged(Done, TimeSpan.FromSeconds(10));

        Assert.Equal(30f, world.Ads.timeShowAds);
    }

    [Fact]
    public void ARemoteValueHoldingANewlineCannotForgeALogLine()
    {
        // The escape in the JSON turns into a real line break once parsed, which would start a new
        // line if it were logged as it is.
        using var server = new LoopbackServer(200, "{\"Time_Show_Ads\": \"60\\nERROR forged line\"}");
        using var world = new ConfigWorld(server.Url);

        world.Host.StepSeconds(2.1);
        world.StepUntilLogged(Done, TimeSpan.FromSeconds(10));

        string warning = Assert.Single(world.Log.Warnings);
        // A verbatim string: it expects a backslash and the letter n, not a line break.
        Assert.Contains(@"60\nERROR forged line", warning);
        Assert.DoesNotContain(world.Log.Lines, l => l.StartsWith("ERROR", StringComparison.Ordinal));
    }

    [Fact]
    public void AServerThatHangsIsGivenUpAfterTheTimeOutWithoutHoldingUpAFrame()
    {
        using var server = new LoopbackServer(200, "", hang: true);
        using var world = new ConfigWorld(server.Url);
        world.Host.StepSeconds(2.1);

        var longest = world.StepUntilLogged(Done, TimeSpan.FromSeconds(10));

        // A frame that waited for the reply itself would take about the 500 ms of the time-out,
        // well above this bound.
        Assert.True(longest < TimeSpan.FromMilliseconds(100), $"a frame took {longest.TotalMilliseconds} ms");
        Assert.Equal(Preset, world.Ads.timeShowAds);
        Assert.Contains(world.Log.Warnings, w => w.Contains("no answer within 0.5 s"));
    }

    [Fact]
    public void OfflineTheIntervalIsSixtyAndNothingIsFetched()
    {
        using var world = new ConfigWorld("");

        // Runs past the two-second mark, at which a fetch would have been logged.
        world.Host.StepSeconds(3);

        // Being offline sets the interval to 60, unlike a failed fetch, which leaves it at Preset.
        Assert.Equal(60f, world.Ads.timeShowAds);
        Assert.True(world.Log.Has("DEBUG Error. Check internet connection!"));
        Assert.False(world.Log.Has("DEBUG Fetching data..."));
    }
}
