namespace Hushfall.Game.Tests.captions;

/// The caption panel stays long enough to read its line, longer for a longer line, then goes;
/// a new line while it shows starts its time again.
public class CaptionPanelTests
{
    private const string Short = "WHO THAT ?";
    private const string Long = "THE WIND CAN AFFECT MY JUMPING.NEED TO WAIT FOR THE WIND TO STOP SO THAT I DON'T JUMP IN THE WRONG PLACE.";

    [Theory]
    [InlineData(Short, 3.0, 4.5)]
    [InlineData(Long, 8.5, 10.0)]
    public void ALineStaysReadableThenTheCaptionGoes(string line, double stillShowing, double gone)
    {
        using var w = new CaptionWorld();
        w.Hud.UpdateTextSpeech(line, null);

        w.Game.Host.StepSeconds(stillShowing);
        Assert.Equal(line, w.Caption);
        w.Game.Host.StepSeconds(gone - stillShowing);
        Assert.Equal("", w.Caption);
    }

    [Fact]
    public void ANewLineStartsTheTimeAgain()
    {
        using var w = new CaptionWorld();
        w.Hud.UpdateTextSpeech(Short, null);
        w.Game.Host.StepSeconds(3);

        w.Hud.UpdateTextSpeech("HMM..", null);
        w.Game.Host.StepSeconds(2.5);

        Assert.Equal("HMM..", w.Caption);
    }
}
