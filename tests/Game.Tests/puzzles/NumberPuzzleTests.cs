/*
 * Checks groups of drone buttons in which one value is right: what a press does to its group, and
 * what the eighth right press sets off. Buttons reach one another through buttonCheck, so a press
 * on one changes the lamps and tags of all three. Right presses add up in the chapter's
 * checkNumberMiniGame, which belongs to the chapter and not to the group. Tests build a Group,
 * press a button directly and then follow sounds, lamps, tags and the door along the stage clock.
 */
using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Content.Monsters;
using Hushfall.Engine;
using Hushfall.Game.Puzzles;
using Hushfall.Game.Tests.items;

namespace Hushfall.Game.Tests.puzzles;

public class NumberPuzzleTests
{
    private const int RightValue = 4;

    /// A group of three drone buttons worth 3, 4 and 5, of which 4 is right; the group's first
    /// button carries the door and the chick.
    private sealed class Group : IDisposable
    {
        public readonly ItemsStage Stage = new();
        public readonly MiniGameChooseNumber[] Buttons;
        public readonly Transform Door;
        public readonly BirdMapThreeController Bird;

        public Group()
        {
            Door = LevelKit.Point(Stage.Room, "Door", new Vector3(0f, 0f, 9f));
            var area = birds.BirdStage.Area(Stage.Room, new Vector3(5f, 0f, 12f), new Vector3(2f, 0.1f, 2f));
            Bird = BirdTemplates.Chick(Stage.Room, new Vector3(5f, 0f, 12f), area).Chick;
            Buttons = new[] { 3, RightValue, 5 }.Select(Button).ToArray();
            // Runs after all the buttons exist, because each one needs the complete array. The
            // door and the chick go to all three, so whichever button is right can set them off.
            foreach (var b in Buttons)
            {
                b.buttonCheck = Buttons;
                b.animMove = [Door];
                b.birdMapThree = Bird;
            }
        }

        public MiniGameChooseNumber Right => Buttons[1];
        public MiniGameChooseNumber Wrong => Buttons[0];
        public AudioManager Audio => Stage.Audio;

        private MiniGameChooseNumber Button(int value, int i)
        {
            var go = new GameObject($"Number {value}") { tag = PreConsts.TAG_ITEMSDRONE };
            go.transform.SetParent(Stage.Room, false);
            go.transform.localPosition = new Vector3(i, 1f, 6f);
            var lamp = go.AddComponent<MeshRenderer>();
            lamp.materials = [ItemSurfaces.ButtonPlate(), ItemSurfaces.Lens(ItemSurfaces.LensRed, Color.red)];
            var button = go.AddComponent<MiniGameChooseNumber>();
            button.id = value;
            // A button is right when its id equals idcheck. All three share the same idcheck, so
            // of 3, 4 and 5 only the second qualifies.
            button.idcheck = RightValue;
            button.changeColorElevator = lamp;
            button.textureBlack = ItemSurfaces.LensBlack;
            button.textureGreen = ItemSurfaces.LensGreen;
            button.textureRed = ItemSurfaces.LensRed;
            return button;
        }

        public void Dispose() => Stage.Dispose();
    }

    [Fact]
    public void TheRightButtonKillsItsGroupAndCountsOnce()
    {
        using var g = new Group();
        g.Stage.Press(g.Right.GameChooseNumber);

        Assert.True(g.Audio.IsPlaying("OpenDoorNotKey"));
        Assert.Equal(1, g.Stage.Chapter.checkNumberMiniGame);
        Assert.All(g.Buttons, b => Assert.Equal(PreConsts.TAG_UNTAGGED, b.tag));
        Assert.Equal(Color.green, ItemsStage.Lamp(g.Right));
        Assert.Equal(Color.black, ItemsStage.Lamp(g.Wrong));
        Assert.Equal(Color.black, ItemsStage.Lamp(g.Buttons[2]));
        // Well past the 1.5 s at which a wrong press would re-arm the group, so the buttons really
        // are out of play.
        g.Stage.RunTo(3);
        Assert.Equal(Color.green, ItemsStage.Lamp(g.Right));
        Assert.All(g.Buttons, b => Assert.Equal(PreConsts.TAG_UNTAGGED, b.tag));
    }

    /// <summary>
    /// The lamps go black at the press, red at 0.5 s, black at 1.0 s and red at 1.5 s. The tag
    /// returns only with that last change, so the red at 0.55 s does not yet mean the buttons can
    /// be used.
    /// </summary>
    public static TheoryData<double, string, string> Blinks => new()
    {
        { 0.0, "black", PreConsts.TAG_UNTAGGED },
        { 0.45, "black", PreConsts.TAG_UNTAGGED },
        { 0.55, "red", PreConsts.TAG_UNTAGGED },
        { 1.05, "black", PreConsts.TAG_UNTAGGED },
        { 1.45, "black", PreConsts.TAG_UNTAGGED },
        { 1.55, "red", PreConsts.TAG_ITEMSDRONE },
    };

    [Theory]
    [MemberData(nameof(Blinks))]
    public void AWrongButtonBlinksTheGroupAndReArmsItAfterOneAndAHalfSeconds(double at, string glow, string tag)
    {
        using var g = new Group();
        g.Stage.Press(g.Wrong.GameChooseNumber);
        g.Stage.RunTo(at);

        var expected = glow == "red" ? Color.red : Color.black;
        // The right button is included: a wrong press locks the whole group, not just the button
        // pressed.
        Assert.All(g.Buttons, b =>
        {
            Assert.Equal(expected, ItemsStage.Lamp(b));
            Assert.Equal(tag, b.tag);
        });
        Assert.Equal(0, g.Stage.Chapter.checkNumberMiniGame);
    }

    [Fact]
    public void AWrongButtonBuzzesOnceAndAgainAtEachBlink()
    {
        using var g = new Group();
        g.Stage.Press(g.Wrong.GameChooseNumber);
        Assert.True(g.Audio.IsPlaying("NotOpenDoorKey"));
        foreach (var blink in new[] { 0.5, 1.0, 1.5 })
        {
            // The window around each blink is narrow, from 0.45 to 0.52 s for the first, so a buzz
            // that comes late is missed and fails the test.
            g.Stage.RunTo(blink - 0.05);
            g.Audio.StopOther("NotOpenDoorKey");
            g.Stage.RunTo(blink + 0.02);
            Assert.True(g.Audio.IsPlaying("NotOpenDoorKey"), $"no buzz at {blink} s");
        }
    }

    [Theory]
    [InlineData(5, false)] // the seventh right press
    [InlineData(6, false)]
    [InlineData(7, true)]  // the eighth
    public void OnlyTheEighthRightPressFreesTheChickAndOpensTheDoor(int before, bool opens)
    {
        using var g = new Group();
        var right = g.Right;
        right.delayOpenDoor = 1f;
        right.timeMove = 1.5f;
        right.distanceMove = 2f;
        // Seeds the counter in place of playing earlier groups: 7 plus this press makes 8, which
        // opens the door, while 5 and 6 end at 6 and 7 and do not.
        g.Stage.Chapter.checkNumberMiniGame = before;
        g.Stage.Press(right.GameChooseNumber);

        Assert.Equal(before + 1, g.Stage.Chapter.checkNumberMiniGame);
        // The chick is freed in the press itself, before any time passes, whereas the door first
        // waits out its delay.
        Assert.Equal(opens, g.Bird.checkMove);
        g.Stage.RunTo(0.95);
        Assert.Equal(0f, g.Door.localPosition.X);
        Assert.False(g.Audio.IsPlaying("OpenDoor"));

        g.Stage.RunTo(1.05);
        Assert.Equal(opens, g.Audio.IsPlaying("OpenDoor"));
        // A delay of 1 s and a move of 1.5 s end at 2.5 s, so by 2.6 s the door has covered its
        // full distance of 2 along x.
        g.Stage.RunTo(2.6);
        Assert.Equal(opens ? 2f : 0f, g.Door.localPosition.X, 3);
    }
}
