/*
 * Checks how the desktop program's command line is parsed: good values land in the options, and
 * bad ones raise BadArguments with a message saying what is wrong. Refusals are compared by the
 * start of the message only, so its ending can change freely but its opening words are fixed here.
 * Edge values sit in one table whose second column is the expected message, or null when the
 * arguments must be accepted.
 */
namespace Hushfall.Desktop.Tests;

public class DesktopOptionsTests
{
    [Fact]
    public void TheAutoplayFlagsAreRead()
    {
        // --screenshot-every takes two arguments, the interval and then the folder, which is why
        // \"shots\" follows 30 without a flag of its own.
        var o = DesktopOptions.Parse(["--autoplay", "0", "--autoplay-speed", "2.5", "--screenshot-every", "30", "shots"]);
        Assert.Equal(0, o.Autoplay);
        Assert.Equal(2.5f, o.AutoplaySpeed);
        Assert.Equal((30, "shots"), o.ScreenshotEvery);
    }

    /// <summary>
    /// Besides malformed values this covers rules between arguments: a speed is refused without
    /// --autoplay, and an interval without a folder. A speed of 17 is refused although the quoted
    /// prefix mentions only the lower bound.
    /// </summary>
    [Theory]
    [InlineData("--autoplay -1", "--autoplay takes a chapter number")]
    [InlineData("--autoplay one", "--autoplay takes a chapter number")]
    [InlineData("--autoplay 0 --autoplay-speed 0", "--autoplay-speed takes a number above 0")]
    [InlineData("--autoplay 0 --autoplay-speed 17", "--autoplay-speed takes a number above 0")]
    [InlineData("--autoplay-speed 2", "--autoplay-speed needs --autoplay")]
    [InlineData("--screenshot-every 0 shots", "--screenshot-every takes a whole number")]
    [InlineData("--screenshot-every 10", "--screenshot-every needs a folder")]
    public void ABadAutoplayValueIsRefusedWithWhatIsWrong(string args, string message)
    {
        // Splitting on spaces turns a row into separate arguments, so these rows cannot hold a
        // value that contains a space; the EdgeValues rows are arrays and can.
        var e = Assert.Throws<DesktopOptions.BadArguments>(() => DesktopOptions.Parse(args.Split(' ')));
        Assert.StartsWith(message, e.Message);
    }

    /// Every flag that takes a value, given none, an empty one, a negative, a huge and a malformed
    /// one: refused with what is wrong (the prefix), or taken as it stands (null).
    public static TheoryData<string[], string?> EdgeValues => new()
    {
        { ["--frames"], "--frames needs a value" },
        { ["--frames", ""], "--frames takes a whole number above 0" },
        { ["--frames", "-1"], "--frames takes a whole number above 0" },
        { ["--frames", "0"], "--frames takes a whole number above 0" },
        { ["--frames", "99999999999"], "--frames takes a whole number above 0" },
        { ["--frames", "1e3"], "--frames takes a whole number above 0" },
        { ["--windowed"], "--windowed needs a value" },
        { ["--windowed", ""], "--windowed takes WIDTHxHEIGHT" },
        { ["--windowed", "-1280x720"], "--windowed takes WIDTHxHEIGHT" },
        { ["--windowed", "0x720"], "--windowed takes WIDTHxHEIGHT" },
        { ["--windowed", "99999x99999"], "--windowed takes WIDTHxHEIGHT up to 16384x16384" },
        { ["--windowed", "2147483647x2147483647"], "--windowed takes WIDTHxHEIGHT up to 16384x16384" },
        { ["--windowed", "1280x720x3"], "--windowed takes WIDTHxHEIGHT" },
        { ["--windowed", "1280*720"], "--windowed takes WIDTHxHEIGHT" },
        { ["--windowed", "16384x16384"], null },
        { ["--screenshot"], "--screenshot needs a value" },
        { ["--screenshot", ""], "--screenshot needs a file name" },
        { ["--screenshot", "  "], "--screenshot needs a file name" },
        { ["--screenshot", "-1"], null },
        { ["--screenshot-every"], "--screenshot-every needs a value" },
        { ["--screenshot-every", "", "shots"], "--screenshot-every takes a whole number" },
        { ["--screenshot-every", "-5", "shots"], "--screenshot-every takes a whole number" },
        { ["--screenshot-every", "99999999999", "shots"], "--screenshot-every takes a whole number" },
        { ["--screenshot-every", "5", ""], "--screenshot-every needs a folder" },
        { ["--screenshot-every", "5", "--frames", "9"], "--screenshot-every needs a folder" },
        { ["--data-dir"], "--data-dir needs a value" },
        // An empty data folder is a broken launcher script: the next source is used, with a warning.
        { ["--data-dir", ""], null },
        { ["--filter"], "--filter needs a value" },
        { ["--filter", ""], "--filter takes led or tv" },
        { ["--filter", "LED"], "--filter takes led or tv" },
        { ["--autoplay"], "--autoplay needs a value" },
        { ["--autoplay", ""], "--autoplay takes a chapter number" },
        { ["--autoplay", "99999999999"], "--autoplay takes a chapter number" },
        { ["--autoplay", "0", "--autoplay-speed"], "--autoplay-speed needs a value" },
        { ["--autoplay", "0", "--autoplay-speed", ""], "--autoplay-speed takes a number above 0" },
        { ["--autoplay", "0", "--autoplay-speed", "-2"], "--autoplay-speed takes a number above 0" },
        { ["--autoplay", "0", "--autoplay-speed", "1e9"], "--autoplay-speed takes a number above 0" },
        { ["--autoplay", "0", "--autoplay-speed", "NaN"], "--autoplay-speed takes a number above 0" },
        { ["--fullscreen", "yes"], "unknown option 'yes'" },
        { ["-frames", "10"], "unknown option '-frames'" },
        { [""], "unknown option ''" },
    };

    /// <summary>
    /// What counts as a value depends on the flag: \"-1\" is a usable file name for --screenshot
    /// but not a number for --frames, and --screenshot-every will not take the following --frames
    /// as its folder. The window limit is inclusive, so 16384x16384 passes. Filter names are
    /// matched by case, so LED is refused.
    /// </summary>
    [Theory]
    [MemberData(nameof(EdgeValues))]
    public void EveryFlagTakesOnlyWhatItCanUse(string[] args, string? refused)
    {
        if (refused == null)
        {
            // Accepted arguments only have to parse; an exception here fails the test, and the
            // resulting options are not inspected.
            DesktopOptions.Parse(args);
            return;
        }
        // Assert.Throws wants exactly this type, so a FormatException or OverflowException
        // escaping from number parsing, as for 99999999999, would fail the test.
        var e = Assert.Throws<DesktopOptions.BadArguments>(() => DesktopOptions.Parse(args));
        Assert.StartsWith(refused, e.Message);
    }

    [Fact]
    public void TheLastOfARepeatedFlagWins()
    {
        // Repeats are not an error: the later value replaces the earlier one, for a number (10,
        // then 20) as for text (a, then b).
        var o = DesktopOptions.Parse(["--frames", "10", "--frames", "20", "--data-dir", "a", "--data-dir", "b"]);
        Assert.Equal(20, o.Frames);
        Assert.Equal("b", o.DataDir);
    }
}
