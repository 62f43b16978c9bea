/*
 * Covers the two kinds of card reader that end a chapter: used with the card, used twice, and used
 * without it. Reader builds the piece with a panel to slide, Use picks the method for its kind,
 * and the stage's clock, started by Press, gives the times at which the sequence is sampled.
 */
using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.items;

public class ChapterEndTests
{
    private const int Card = 3;

    private static ButtonDoor Reader(ItemsStage stage, TypeButton kind)
    {
        var reader = KitReaders.ChapterEndReader(stage.Room, new Vector3(6f, 1.2f, 19.7f), 180f, kind, Card,
            new Vector3(0f, 3f, 10f), new Vector3(0f, 4f, 5f), new Vector3(6f, 1.2f, 19.7f), revealed: null);
        reader.animMove = KitDoors.Leaves(stage.Room, "Reader Slide", new Vector3(4f, 0f, 19.5f), 0f, 1f, 1f, 1);
        return reader;
    }

    /// <summary>
    /// Any kind but KeyCardEndGameMap1 gets the second method, so a further kind needs its own
    /// branch here.
    /// </summary>
    private static Action Use(ButtonDoor reader) =>
        reader.typeButton == TypeButton.KeyCardEndGameMap1 ? reader.KeyCardEndGameMap1 : reader.KeyCardEndGameMap2;

    [Theory]
    [InlineData(TypeButton.KeyCardEndGameMap1, 18.0)]
    [InlineData(TypeButton.KeyCardEndGameMap2, 20.0)]
    public void ReaderCompletesTheChapterAfterItsCutIn(TypeButton kind, double completesAt)
    {
        using var stage = new ItemsStage();
        var reader = Reader(stage, kind);
        stage.HoldKey(Card);
        var look = stage.Controller.playerMovement!.setCamControl.camTarget.gameObject;

        stage.Press(Use(reader));
        Assert.True(reader.camEnd[0].activeSelf);
        Assert.Equal(0.5f, CameraRig.defaultBlendTime);
        Assert.False(look.activeSelf);
        // Samples 0.1 s either side pin the end: for 18.0 the chapter is not won at 17.9 and is
        // won at 18.1.
        stage.RunTo(completesAt - 0.1);
        Assert.False(stage.Won);
        Assert.False(look.activeSelf);
        stage.RunTo(completesAt + 0.1);

        Assert.True(stage.Won);
        // The blend time is static and outlives the reader, so the 0.5 seen during the cut-in must
        // be back at 0 once the chapter is won.
        Assert.Equal(0f, CameraRig.defaultBlendTime);
        Assert.Equal(1, stage.Controller.numberKeys[Card].number);   // the card is shown, not spent
    }

    // A second press while the sequence plays would replay the cut-in and slide the panel twice.
    [Theory]
    [InlineData(TypeButton.KeyCardEndGameMap1)]
    [InlineData(TypeButton.KeyCardEndGameMap2)]
    public void ReaderRefusesASecondPressWhileItsSequencePlays(TypeButton kind)
    {
        using var stage = new ItemsStage();
        var reader = Reader(stage, kind);
        stage.HoldKey(Card);
        var slide = reader.animMove[0];
        var closed = slide.localPosition;

        stage.Press(Use(reader));
        // At 14 s both kinds are still short of their ends at 18 and 20, so the second use falls
        // inside the sequence.
        stage.RunTo(14.0);
        bool firstCameraShown = reader.camEnd[0].activeSelf;
        // Called directly because Press would restart the stage's clock.
        Use(reader)();
        stage.Host.Step();

        Assert.Equal(firstCameraShown, reader.camEnd[0].activeSelf);
        if (kind == TypeButton.KeyCardEndGameMap2) ItemsStage.Near(closed + new Vector3(reader.distanceMove, 0f, 0f), slide.localPosition);
    }

    [Theory]
    [InlineData(TypeButton.KeyCardEndGameMap1)]
    [InlineData(TypeButton.KeyCardEndGameMap2)]
    public void ReaderWithoutTheCardRefuses(TypeButton kind)
    {
        using var stage = new ItemsStage();
        var reader = Reader(stage, kind);

        stage.Press(Use(reader));
        Assert.True(stage.Audio.IsPlaying("NotOpenDoorKey"));
        // Past the later of the two ends, 20 s, so a sequence that had started anyway would have
        // won by now.
        stage.RunTo(21.0);

        Assert.False(reader.camEnd[0].activeSelf);
        Assert.False(stage.Won);
    }
}
