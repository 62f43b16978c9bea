/*
 * Builds the reward bar and the looping animation that moves its pointer. Build lays out one
 * segment per reward code, registers each segment's highlight with the WinUI, then attaches
 * AnimRewards and an Animator whose controller comes from Sweep. While the state plays, its
 * callback places the pointer and its timed events report the segment entered to AnimRewards, so
 * both have to follow the same timing.
 */
using System.Numerics;
using Hushfall.Engine;
using Hushfall.Engine.UI;
using Hushfall.Game;
using static Hushfall.Content.UI.PanelKit;

namespace Hushfall.Content.UI;

/// The win panel's x2 … x5 … x2 bar and the pointer that sweeps across it and back.
internal static class MultiplierBar
{
    public const string SweepState = "Sweep";
    /// <summary>
    /// Time for the whole loop, so each direction takes 1.2 seconds.
    /// </summary>
    public const float SweepSeconds = 2.4f;
    private const float SegmentWidth = 140f, Height = 90f;

    public static AnimRewards Build(RectTransform parent, Vector2 position, WinUI win)
    {
        int count = AnimRewards.SegmentCount;
        float width = SegmentWidth * count;
        var bar = Node("Multiplier Bar", parent, Top, position, new Vector2(width, Height));
        Fill(bar, PanelStyle.Inset);
        for (int i = 0; i < count; i++)
        {
            // Centre of segment i, measured from the bar's middle. With five segments the bar is
            // 700 wide, and the centres run from -280 to 280 in steps of 140.
            float x = -width * 0.5f + SegmentWidth * (i + 0.5f);
            var segment = Node("Segment " + i, bar, Centre, new Vector2(x, 0f), new Vector2(SegmentWidth - 6f, Height - 12f));
            Fill(segment, PanelStyle.Secondary).raycastTarget = false;
            var highlight = Node("Lit", segment, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, Centre);
            Fill(highlight, PanelStyle.Warm).raycastTarget = false;
            highlight.gameObject.SetActive(false);
            // Added in segment order, so a highlight's place in the list follows its segment's
            // number.
            win.rewardsPre.Add(highlight.gameObject);
            // The caption drops the code's sign, while the events in Sweep pass the code on with
            // its sign.
            string caption = "x" + MathF.Abs(AnimRewards.SegmentCode(i)).ToString("0");
            Label(segment, caption, PanelStyle.HeadingSize * 0.7f, PanelStyle.Ink, Centre, Vector2.Zero, new Vector2(SegmentWidth, Height));
        }
        var pointer = Node("Pointer", bar, Top, new Vector2(-width * 0.5f, 4f), new Vector2(56f, 56f), new Vector2(0.5f, 0f));
        var arrow = Fill(pointer, PanelStyle.Ink);
        arrow.sprite = PanelIcons.PointerSprite;
        arrow.raycastTarget = false;

        var rewards = bar.gameObject.AddComponent<AnimRewards>();
        var animator = bar.gameObject.AddComponent<Animator>();
        animator.controller = Sweep(rewards, pointer, width);
        rewards.animator = animator;
        win.animRewards = rewards;
        return rewards;
    }

    /// Out along the bar and back in one loop; each segment is reported as the pointer enters it.
    private static AnimatorController Sweep(AnimRewards rewards, RectTransform pointer, float width)
    {
        float half = SweepSeconds * 0.5f;
        float y = pointer.anchoredPosition.Y;
        var controller = new AnimatorController("multiplier bar");
        var state = controller.AddState(SweepState, SweepSeconds, loop: true, (_, t) =>
        {
            // Rises from 0 to 1 in the first half and falls back in the second: both 0.6 and 1.8
            // seconds give 0.5, the middle of the bar.
            float along = t < half ? t / half : 2f - t / half;
            pointer.anchoredPosition = new Vector2(width * (along - 0.5f), y);
        });
        int count = AnimRewards.SegmentCount;
        for (int k = 0; k < count; k++)
        {
            float code = AnimRewards.SegmentCode(k);
            // On the way out the pointer enters segment k at its left edge; on the way back, at
            // its right edge. With five segments, k = 1 is reported at 0.24 and 1.92 seconds. The
            // last segment gets no second event, since the pointer turns round inside it.
            state.AddEvent(half * k / count, _ => rewards.Rewards(code));
            if (k < count - 1) state.AddEvent(half + half * (count - 1 - k) / count, _ => rewards.Rewards(code));
        }
        controller.SetDefault(SweepState);
        return controller;
    }

}
