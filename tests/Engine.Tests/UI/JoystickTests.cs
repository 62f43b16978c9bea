/*
 * Checks the floating joystick: how drags, walking keys and a gamepad stick become its two axes,
 * and when its background shows. The nested helper builds a scene with a touch area, a background
 * and a knob, and records the pressed and released events in order. Pointer tests press first,
 * since the press point becomes the centre from which drags are measured. Key and pad tests set
 * the input and then run frames, because keys ramp up over time.
 */
using System.Numerics;
using Hushfall.Engine.UI;

namespace Hushfall.Engine.Tests.UI;

public class JoystickTests
{
    /// <summary>
    /// The background is made twice this size, so a drag of 100 points reaches its rim and gives a
    /// full axis.
    /// </summary>
    private const float Radius = 100f;
    private static readonly Vector2 PressPoint = new(300f, 400f);

    /// <summary>
    /// Owns the scene, so disposing the stick disposes the runtime with it.
    /// </summary>
    private sealed class Stick : IDisposable
    {
        public readonly UIScene Scene;
        public readonly FloatingJoystick Joystick;
        public readonly RectTransform Background, Knob;
        public readonly List<string> Events = new();

        public Stick(int screenWidth = 1920, int screenHeight = 1080)
        {
            Scene = new UIScene(screenWidth, screenHeight);
            var area = Scene.Box("Area", Scene.Canvas, Vector2.Zero, new Vector2(800f, 800f));
            Background = Scene.Node("Background", area, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(2f * Radius));
            Knob = Scene.Node("Knob", Background, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(40f));
            Joystick = area.gameObject.AddComponent<FloatingJoystick>();
            // Assigned before the first frame runs. That frame, at the end of the constructor,
            // leaves the background hidden until something presses the stick.
            Joystick.background = Background;
            Joystick.OnPressed.AddListener(() => Events.Add("pressed"));
            Joystick.OnReleased.AddListener(() => Events.Add("released"));
            Scene.Frame();
        }

        public void Dispose() => Scene.Dispose();
    }

    // Offsets are in reference points, y down, so a negative y drags up.
    [Theory]
    [InlineData(50f, 0f, 0.5f, 0f)]
    [InlineData(0f, -50f, 0f, 0.5f)]
    [InlineData(-25f, 25f, -0.25f, -0.25f)]
    [InlineData(300f, 0f, 1f, 0f)]
    [InlineData(300f, 300f, 0.7071f, -0.7071f)]
    public void DraggingFromThePressSetsTheAxes(float dx, float dy, float horizontal, float vertical)
    {
        using var stick = new Stick();
        stick.Scene.Press(PressPoint);
        // Drags are divided by the radius and cut to length 1, with y flipped: (-25, 25) gives
        // (-0.25, -0.25), and (300, 300) gives (0.7071, -0.7071). The knob sits at the axes times
        // the radius.
        stick.Scene.MoveTo(PressPoint + new Vector2(dx, dy));

        Assert.Equal(horizontal, stick.Joystick.Horizontal, 3);
        Assert.Equal(vertical, stick.Joystick.Vertical, 3);
        Assert.True(Vector2.Distance(new Vector2(horizontal, vertical) * Radius, stick.Knob.anchoredPosition) < 0.05f);
    }

    [Fact]
    public void TheBackgroundAppearsUnderThePressAndHidesOnRelease()
    {
        // A window two thirds of the reference size. The drag of 50 reference points must still
        // read as 0.5, although it is only about 33 pixels on screen.
        using var stick = new Stick(1280, 720);
        Assert.False(stick.Background.gameObject.activeSelf);

        stick.Scene.Press(PressPoint);
        Assert.True(stick.Background.gameObject.activeSelf);
        Assert.True(Vector2.Distance(PressPoint, stick.Background.Box.Origin) < 0.01f);
        stick.Scene.MoveTo(PressPoint + new Vector2(Radius * 0.5f, 0f));
        Assert.Equal(0.5f, stick.Joystick.Horizontal, 3);

        stick.Scene.Release();
        Assert.Equal(Vector2.Zero, stick.Joystick.Direction);
        Assert.False(stick.Background.gameObject.activeSelf);
        Assert.Equal(new[] { "pressed", "released" }, stick.Events);
    }

    [Fact]
    public void ResetInputZeroesTheAxesUntilThePointerMovesAgain()
    {
        using var stick = new Stick();
        stick.Scene.Press(PressPoint);
        stick.Scene.MoveTo(PressPoint + new Vector2(80f, 0f));

        stick.Joystick.ResetInput();
        // The pointer is still down 80 points to the right. A frame without movement must not
        // bring the old axes back.
        stick.Scene.Frame();

        Assert.Equal(Vector2.Zero, stick.Joystick.Direction);
        Assert.Equal(Vector2.Zero, stick.Knob.anchoredPosition);
        stick.Scene.MoveTo(PressPoint + new Vector2(0f, -20f));
        // Measured from the original press point, so 20 / 100 = 0.2. The reset does not move the
        // centre.
        Assert.Equal(0.2f, stick.Joystick.Vertical, 3);
    }

    [Fact]
    public void WalkingKeysDriveTheStickWhenNoPressHoldsItAndAPressWins()
    {
        using var stick = new Stick();
        stick.Scene.Input.Hold(Key.W);
        stick.Scene.Input.Hold(Key.D);
        // Ten frames are enough for the ramp to fill. Two keys together still give length 1, so
        // each axis reads 0.7071, and the pair raises one pressed event.
        stick.Scene.Frames(10);
        Assert.Equal(0.7071f, stick.Joystick.Horizontal, 3);
        Assert.Equal(0.7071f, stick.Joystick.Vertical, 3);
        Assert.Equal(new[] { "pressed" }, stick.Events);

        stick.Scene.Press(PressPoint);
        // W and D are still held here, yet the drag alone decides the axes.
        stick.Scene.MoveTo(PressPoint + new Vector2(-50f, 0f));
        Assert.Equal(-0.5f, stick.Joystick.Horizontal, 3);

        stick.Scene.Release();
        stick.Scene.Input.ReleaseAll();
        // Letting go of keys takes effect gradually, at a third of full reach per frame, so a few
        // frames are needed before the axes are zero.
        stick.Scene.Frames(4);
        Assert.Equal(Vector2.Zero, stick.Joystick.Direction);
        Assert.Equal("released", stick.Events[^1]);

        stick.Joystick.followKeys = false;
        stick.Scene.Input.Hold(Key.A);
        stick.Scene.Frame();
        Assert.Equal(0f, stick.Joystick.Horizontal);
    }

    [Fact]
    public void AWalkingKeyPushesTheStickUpInAboutAFifthOfASecondAndLetsItBackFaster()
    {
        using var stick = new Stick();
        var reach = new List<float>();
        stick.Scene.Input.Hold(Key.W);
        for (int i = 0; i < 12; i++)
        {
            stick.Scene.Frame();
            reach.Add(stick.Joystick.Vertical);
        }
        // 60 frames a second: a ninth of the way each frame, full after 0.15 s.
        Assert.Equal(1f / 9f, reach[0], 3);
        Assert.Equal(5f / 9f, reach[4], 3);
        Assert.Equal(1f, reach[8], 3);
        // Compared exactly, since the ramp must stop at 1 and not creep past it or hover just
        // below.
        Assert.Equal(1f, reach[11]);

        // The way back takes a third per frame: 2/3 after one frame and 0 after three, or 0.05 s
        // against 0.15 s on the way up.
        stick.Scene.Input.Release(Key.W);
        stick.Scene.Frame();
        Assert.Equal(2f / 3f, stick.Joystick.Vertical, 3);
        stick.Scene.Frames(2);
        Assert.Equal(0f, stick.Joystick.Vertical);
    }

    [Fact]
    public void ThePadsStickGoesStraightThroughWithoutTheRamp()
    {
        using var stick = new Stick();
        // A single frame gives the full 0.8, where a held key would have reached only a ninth.
        stick.Scene.Input.Sticks(new Vector2(0f, 0.8f), Vector2.Zero);
        stick.Scene.Frame();
        Assert.Equal(0.8f, stick.Joystick.Vertical, 3);
    }
}
