/*
 * Tests how TouchLookArea reports pointer motion for one frame at a time. Make puts the area on a
 * scene, the tests steer the scripted pointer, and each Press, MoveTo or Release runs a frame
 * before TouchDist is read. Motion counts while a press that began inside the area is held, or
 * when the pointer is locked.
 */
using System.Numerics;
using Hushfall.Engine.UI;

namespace Hushfall.Engine.Tests.UI;

public class TouchLookAreaTests
{
    private static (UIScene scene, TouchLookArea look) Make(int screenWidth = 1920, int screenHeight = 1080)
    {
        var scene = new UIScene(screenWidth, screenHeight);
        // The anchors stretch the area over the right half of the canvas, so x 1400 is inside it
        // and x 200 outside.
        var area = scene.Node("Look", scene.Canvas, new Vector2(0.5f, 0f), Vector2.One, Vector2.Zero, Vector2.Zero);
        return (scene, area.gameObject.AddComponent<TouchLookArea>());
    }

    // Window sizes at 1, 1/2 and 2 times the reference: the distance comes out in reference points
    // either way, with y turned to point up.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(960, 540)]
    [InlineData(3840, 2160)]
    public void TouchDistIsThePointerMotionOfTheFrameInReferencePoints(int w, int h)
    {
        var (scene, look) = Make(w, h);
        using var _ = scene;
        var start = new Vector2(1400f, 500f);
        scene.Press(start);
        Assert.True(look.Pressed);
        Assert.Equal(Vector2.Zero, look.TouchDist);

        scene.MoveTo(start + new Vector2(30f, 12f));
        // Moving down by 12 reads as -12. The tolerance allows for rounding in the conversion to
        // window pixels and back.
        Assert.True(Vector2.Distance(new Vector2(30f, -12f), look.TouchDist) < 0.01f);

        // A frame without pointer movement must read zero, so the distance is per frame and does
        // not accumulate.
        scene.Frame();
        Assert.Equal(Vector2.Zero, look.TouchDist);

        scene.Release();
        scene.MoveTo(start);
        Assert.False(look.Pressed);
        Assert.Equal(Vector2.Zero, look.TouchDist);
    }

    [Fact]
    public void APressThatBeganOutsideDoesNotTurn()
    {
        var (scene, look) = Make();
        using var _ = scene;
        scene.Press(new Vector2(200f, 500f));
        scene.MoveTo(new Vector2(1400f, 500f));
        // This move starts and ends inside the area, so only the place where the press began can
        // rule it out.
        scene.MoveTo(new Vector2(1450f, 500f));

        Assert.False(look.Pressed);
        Assert.Equal(Vector2.Zero, look.TouchDist);
    }

    [Fact]
    public void ALockedPointerFeedsTheRawMouseMotion()
    {
        // The window is half the reference size, yet (7, -3) comes out as (7, 3): locked motion
        // has its y turned but is not scaled.
        var (scene, look) = Make(960, 540);
        using var _ = scene;
        scene.Runtime.Input.PointerLocked = true;

        scene.Input.Look(new Vector2(7f, -3f));
        scene.Frame();
        Assert.Equal(new Vector2(7f, 3f), look.TouchDist);

        scene.Frame();
        Assert.Equal(Vector2.Zero, look.TouchDist);
    }

    [Fact]
    public void ResetTouchZeroesTheFramesMotion()
    {
        var (scene, look) = Make();
        using var _ = scene;
        scene.Press(new Vector2(1400f, 500f));
        scene.MoveTo(new Vector2(1440f, 500f));

        // No frame runs after this call, so the zero comes from the reset and not from a still
        // pointer.
        look.ResetTouch();

        Assert.Equal(Vector2.Zero, look.TouchDist);
    }
}
