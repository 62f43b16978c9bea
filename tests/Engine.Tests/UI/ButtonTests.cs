/*
 * Checks what counts as a click on a button and which tint its image shows meanwhile. Each test
 * builds its own UI scene with a single button, feeds it pointer steps and then reads the list of
 * clicks or the first painted rectangle. The button covers 0 to 200 across and 0 to 100 down,
 * which the two shared points rely on.
 */
using System.Numerics;
using Hushfall.Engine.UI;

namespace Hushfall.Engine.Tests.UI;

public class ButtonTests
{
    private static readonly Vector2 Inside = new(50f, 50f), Outside = new(500f, 500f);

    public enum Off { ComponentDisabled, NotInteractable }

    [Theory]
    [InlineData(Off.ComponentDisabled)]
    [InlineData(Off.NotInteractable)]
    public void ASwitchedOffButtonIgnoresPresses(Off how)
    {
        using var scene = new UIScene();
        var clicks = new List<string>();
        var button = scene.Button("Button", scene.Canvas, Vector2.Zero, new Vector2(200f, 100f), clicks);
        if (how == Off.ComponentDisabled) button.enabled = false;
        else button.interactable = false;

        scene.Press(Inside);
        // Drawn while the pointer is still down, so the disabled tint has to win over the pressed
        // one.
        var held = scene.Draw();
        scene.Release();

        Assert.Empty(clicks);
        Assert.Equal(button.disabledColor, held.Rects[0].Tint);
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]   // dragged off before letting go
    [InlineData(false, true, 0)]   // pressed elsewhere, released over it
    public void AClickIsAPressAndAReleaseOnTheButton(bool pressInside, bool releaseInside, int expectedClicks)
    {
        using var scene = new UIScene();
        var clicks = new List<string>();
        scene.Button("Button", scene.Canvas, Vector2.Zero, new Vector2(200f, 100f), clicks);

        scene.Press(pressInside ? Inside : Outside);
        // The pointer moves before it is let go, so press and release can land on different sides
        // of the button's edge. A click needs both inside.
        scene.MoveTo(releaseInside ? Inside : Outside);
        scene.Release();

        Assert.Equal(expectedClicks, clicks.Count);
    }

    [Fact]
    public void AClickPressedAndReleasedBetweenTwoFramesStillClicks()
    {
        using var scene = new UIScene();
        var clicks = new List<string>();
        scene.Button("Button", scene.Canvas, Vector2.Zero, new Vector2(200f, 100f), clicks);

        // Press and release both arrive before the next frame, so the pointer is already up when
        // that frame ends. A button that looked only at the held state would miss this click.
        scene.Input.QuickClick(scene.ScreenOf(Inside));
        scene.Frame();

        Assert.Single(clicks);
        Assert.False(scene.Runtime.Input.Pointer(0));
    }

    [Fact]
    public void ListenersRunInOrderAndTheImageShowsThePressedTintWhileHeld()
    {
        using var scene = new UIScene();
        var order = new List<string>();
        var button = scene.Button("Button", scene.Canvas, Vector2.Zero, new Vector2(200f, 100f));
        button.onClick.AddListener(() => order.Add("first"));
        button.onClick.AddListener(() => order.Add("second"));

        scene.Press(Inside);
        // The button's image is the only thing painted, so index 0 is its rectangle. The tint is
        // read once during the hold and once after it.
        Assert.Equal(button.pressedColor, scene.Draw().Rects[0].Tint);
        scene.Release();

        Assert.Equal(button.normalColor, scene.Draw().Rects[0].Tint);
        Assert.Equal(new[] { "first", "second" }, order);
    }
}
