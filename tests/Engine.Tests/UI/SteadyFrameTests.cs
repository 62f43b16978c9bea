/*
 * Checks that UI frames with a pointer held on a joystick, changing widgets and drawing allocate
 * no managed memory beyond what a bare scene does. AllocatedOver is run twice, first on a scene
 * with only a canvas, then on one filled with widgets that is also drawn each step. The two byte
 * counts must be equal, so whatever the runtime itself allocates cancels out.
 */
using System.Numerics;
using Hushfall.Engine.UI;

namespace Hushfall.Engine.Tests.UI;

public class SteadyFrameTests
{
    // Measures like the recording painter but keeps nothing, so only the toolkit's own
    // allocations show.
    private sealed class DiscardingPainter : IUIPainter
    {
        /// <summary>
        /// Counts draw calls in a plain int, which proves afterwards that drawing really took place
        /// without allocating anything itself.
        /// </summary>
        public int Calls;
        public void Begin(Letterbox letterbox) { }
        public void End() { }
        public void DrawRect(in UIBox box, Sprite? sprite, Color tint, in ImageFill fill) => Calls++;
        public void DrawText(in UIBox box, Vector2 fromTopLeft, string text, int start, int length, float fontSize, Color color) => Calls++;
        public float MeasureText(string text, int start, int length, float fontSize) => length * fontSize * 0.5f;
    }

    private static long AllocatedOver(Action<int> step)
    {
        // Sixty unmeasured steps come first, so one-time allocations such as buffers growing stay
        // out of the count. The index then runs on from 60 to 179 without restarting.
        for (int i = 0; i < 60; i++) step(i);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 60; i < 180; i++) step(i);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    // The runtime's own frame is the baseline: the UI must add nothing to it.
    [Fact]
    public void FramesWithAHeldDragAndDrawingAllocateNothingBeyondTheRuntimesFrame()
    {
        long baseline;
        using (var bare = new UIScene(1280, 720))
            baseline = AllocatedOver(i =>
            {
                bare.Input.MovePointer(new Vector2(300f + i % 50, 400f));
                bare.Frame();
            });

        using var scene = new UIScene(1280, 720);
        scene.Button("Button", scene.Canvas, new Vector2(1000f, 0f), new Vector2(200f, 100f));
        var label = scene.Box("Label", scene.Canvas, new Vector2(0f, 900f), new Vector2(600f, 100f)).gameObject.AddComponent<Text>();
        label.text = "<color=#FFCC00>Mara:</color> it is quiet up there, too quiet";
        var fill = scene.Box("Dial", scene.Canvas, new Vector2(1200f, 0f), new Vector2(100f, 100f)).gameObject.AddComponent<Image>();
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Radial360;
        var area = scene.Box("Stick", scene.Canvas, Vector2.Zero, new Vector2(800f, 800f));
        var background = scene.Node("Background", area, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(200f));
        background.gameObject.AddComponent<Image>().raycastTarget = false;
        var stick = area.gameObject.AddComponent<FloatingJoystick>();
        stick.background = background;
        scene.Node("Look", scene.Canvas, new Vector2(0.5f, 0f), Vector2.One, Vector2.Zero, Vector2.Zero).gameObject.AddComponent<TouchLookArea>();
        var painter = new DiscardingPainter();

        void Step(int i)
        {
            // The pointer moves between x 300 and 349, so the drag has motion to handle.
            scene.Input.MovePointer(scene.ScreenOf(new Vector2(300f + i % 50, 400f)));
            fill.fillAmount = i % 100 / 100f;
            // The label has 37 characters without its tags, so values from 0 to 39 cover empty,
            // partial and complete text.
            label.maxVisibleCharacters = i % 40;
            scene.Frame();
            _ = stick.Horizontal;
            scene.UI.Draw(painter, 1280, 720);
        }

        // Pressing before the measurement keeps that frame's cost out, and with no release the
        // drag lasts through every step.
        scene.Press(new Vector2(300f, 400f));
        long allocated = AllocatedOver(Step);

        // Without these two checks, a press that missed the stick or a draw that did nothing could
        // pass as allocation-free.
        Assert.True(stick.Pressed);
        Assert.True(painter.Calls > 0);
        Assert.Equal(baseline, allocated);
    }
}
