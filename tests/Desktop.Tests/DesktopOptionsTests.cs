namespace Hushfall.Desktop.Tests;

public class DesktopOptionsTests
{
    [Fact]
    public void TheAutoplayFlagsAreRead()
    {
        var o = DesktopOptions.Parse(["--autoplay", "0", "--autoplay-speed", "2.5", "--screenshot-every", "30", "shots"]);
        Assert.Equal(0, o.Autoplay);
        Assert.Equal(2.5f, o.AutoplaySpeed);
        Assert.Equal((30, "shots"), o.ScreenshotEvery);
    }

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
        var e = Assert.Throws<DesktopOptions.BadArguments>(() => DesktopOptions.Parse(args.Split(' ')));
        Assert.StartsWith(message, e.Message);
    }
}
