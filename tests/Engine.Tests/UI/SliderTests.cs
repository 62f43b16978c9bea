/*
 * Checks how a slider turns pointer positions into values, what it reports to listeners and how
 * its fill follows. Each test places a slider of the same size and position, so the shared helper
 * can convert a fraction of its width into a point. A drag is a press, one or more moves and a
 * release, and the value is read afterwards.
 */
using System.Numerics;
using Hushfall.Engine.UI;

namespace Hushfall.Engine.Tests.UI;

public class SliderTests
{
    // The slider spans x 100..600 in the reference area.
    private static Vector2 At(float fraction) => new(100f + 500f * fraction, 50f);

    [Theory]
    [InlineData(0.34f, 0.34f, true, 3f)]
    [InlineData(0.34f, 0.86f, true, 9f)]     // 8.6 rounds to 9
    [InlineData(0.25f, 0.25f, false, 2.5f)]
    [InlineData(0.5f, 1.4f, true, 10f)]      // dragged past the end
    [InlineData(0.5f, -0.3f, false, 0f)]
    public void DraggingMapsThePointerToTheValue(float pressAt, float dragTo, bool whole, float expected)
    {
        using var scene = new UIScene();
        var rt = scene.Box("Slider", scene.Canvas, new Vector2(100f, 0f), new Vector2(500f, 100f));
        var slider = rt.gameObject.AddComponent<Slider>();
        slider.maxValue = 10f;
        slider.wholeNumbers = whole;

        scene.Press(At(pressAt));
        scene.MoveTo(At(dragTo));
        scene.Release();

        // The fraction is cut to 0..1, scaled by the maximum and then rounded if whole numbers are
        // on: 0.34 gives 3.4 and so 3, while 1.4 gives 10.
        Assert.Equal(expected, slider.value, 3);
    }

    [Fact]
    public void EachNewDraggedValueIsReportedOnceAndTheFillFollowsEveryChange()
    {
        using var scene = new UIScene();
        var rt = scene.Box("Slider", scene.Canvas, new Vector2(100f, 0f), new Vector2(500f, 100f));
        var fill = scene.Node("Fill", rt, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var slider = rt.gameObject.AddComponent<Slider>();
        slider.maxValue = 10f;
        slider.wholeNumbers = true;
        slider.fillRect = fill;
        var reported = new List<float>();
        slider.onValueChanged.AddListener(reported.Add);

        // The raw values are 2.1, 1.9 and 5.2, which round to 2, 2 and 5. The repeat is not
        // reported, because the comparison is made on rounded values.
        scene.Press(At(0.21f));
        scene.MoveTo(At(0.19f));   // still 2
        scene.MoveTo(At(0.52f));
        scene.Release();

        // Listeners hear nothing of this change, but the fill still moves to 7 / 10 of the 500
        // wide slider, which is 350.
        slider.SetValueWithoutNotify(7f);

        Assert.Equal(new[] { 2f, 5f }, reported);
        Assert.Equal(350f, fill.rect.width, 3);
    }

    [Fact]
    public void ANonInteractableSliderKeepsItsValue()
    {
        using var scene = new UIScene();
        var slider = scene.Box("Slider", scene.Canvas, new Vector2(100f, 0f), new Vector2(500f, 100f)).gameObject.AddComponent<Slider>();
        // Set from code while the slider is still interactable, to give the later drag a value it
        // must leave alone.
        slider.value = 0.5f;
        slider.interactable = false;

        scene.Press(At(0.9f));
        scene.MoveTo(At(0.1f));
        scene.Release();

        Assert.Equal(0.5f, slider.value);
    }
}
