/*
 * Checks the layout of the menu panels without drawing them. Each test builds panels from their
 * templates under a stretched canvas, turns button rectangles into canvas-space bounds with
 * `Bounds` and compares them with `Overlap`. One test looks at each panel alone, page by page; the
 * other compares two panels that can replace each other on screen. Panels start hidden, so the
 * searches include inactive objects.
 */
using System.Numerics;
using Hushfall.Content.UI;
using Hushfall.Engine;
using Hushfall.Engine.UI;
using Hushfall.Game;

namespace Hushfall.Game.Tests.ui;

public class PanelLayoutTests
{
    public static TheoryData<string> Panels => new()
    {
        nameof(HomePanel), nameof(IntroPanel), nameof(LosePanel), nameof(WinPanel), nameof(WinFullChapterPanel),
        nameof(PausePanel), nameof(SettingsPanel), nameof(ItemRewardsPanel), nameof(QuitGamePanel),
    };

    /// <summary>
    /// A name added to `Panels` needs its own arm here, because the last arm builds `QuitGamePanel`
    /// for whatever is not matched.
    /// </summary>
    private static UIControl Build(string panel, Transform parent) => panel switch
    {
        nameof(HomePanel) => HomePanel.Build(parent),
        nameof(IntroPanel) => IntroPanel.Build(parent),
        nameof(LosePanel) => LosePanel.Build(parent),
        nameof(WinPanel) => WinPanel.Build(parent),
        nameof(WinFullChapterPanel) => WinFullChapterPanel.Build(parent),
        nameof(PausePanel) => PausePanel.Build(parent),
        nameof(SettingsPanel) => SettingsPanel.Build(parent),
        nameof(ItemRewardsPanel) => ItemRewardsPanel.Build(parent),
        _ => QuitGamePanel.Build(parent),
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void APanelStartsHiddenAndEveryButtonIsOnScreenLabelledAndClearOfTheOthersOnItsPage(string name)
    {
        using var host = new HeadlessHost();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var screen = canvas.AddComponent<RectTransform>();
        // Fills the canvas, so that its corners can serve as the screen's edges.
        screen.Stretch();
        var panel = Build(name, screen.transform);

        Assert.False(panel.gameObject.activeSelf);
        Assert.NotNull(panel.objectMain);
        var bounds = Bounds(screen);
        // Each direct child of the panel counts as a page. Buttons are compared only within a
        // page, so those on different pages may share a place.
        var pages = panel.transform.Children.Select(c => c.gameObject.GetComponentsInChildren<Button>(includeInactive: true));
        foreach (var page in pages)
        {
            var rects = page.Select(b => (b, r: Bounds(b.GetComponent<RectTransform>()!))).ToList();
            foreach (var (button, r) in rects)
            {
                Assert.True(r.min.X >= bounds.min.X && r.min.Y >= bounds.min.Y && r.max.X <= bounds.max.X && r.max.Y <= bounds.max.Y,
                    $"{button.gameObject.Path} leaves the screen");
                // A button needs some text or, failing that, more than one image, such as an icon
                // on top of its background.
                Assert.True(button.GetComponentsInChildren<Text>(true).Any(t => t.text.Length > 0) || button.GetComponentsInChildren<Image>(true).Length > 1,
                    $"{button.gameObject.Path} says nothing");
            }
            // Starting at `i + 1` compares each pair once and no button with itself.
            for (int i = 0; i < rects.Count; i++)
                for (int j = i + 1; j < rects.Count; j++)
                    Assert.False(Overlap(rects[i].r, rects[j].r), $"{rects[i].b.gameObject.Path} overlaps {rects[j].b.gameObject.Path}");
        }
    }

    // The lose panel comes up in place of an open item offer when the player is killed under it:
    // a click meant for the offer must not land on a lose button, least of all the one that goes home.
    [Fact]
    public void NoButtonOfTheLosePanelLiesUnderAButtonOfTheItemOffer()
    {
        using var host = new HeadlessHost();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var screen = canvas.AddComponent<RectTransform>();
        screen.Stretch();
        // Both panels hang under the same screen, so their rectangles share one coordinate space.
        var offer = ButtonRects(ItemRewardsPanel.Build(screen.transform));
        var lose = ButtonRects(LosePanel.Build(screen.transform));

        // With an empty list the loops below would check nothing and pass.
        Assert.NotEmpty(offer);
        Assert.NotEmpty(lose);
        foreach (var (o, or) in offer)
            foreach (var (l, lr) in lose)
                Assert.False(Overlap(or, lr), $"{l.gameObject.Path} {lr} lies under {o.gameObject.Path} {or}");
    }

    private static List<(Button b, (Vector2 min, Vector2 max) r)> ButtonRects(UIControl panel) =>
        panel.GetComponentsInChildren<Button>(includeInactive: true).Select(b => (b, Bounds(b.GetComponent<RectTransform>()!))).ToList();

    private static (Vector2 min, Vector2 max) Bounds(RectTransform rt)
    {
        // Takes the extremes of all four corners, so the result does not depend on the order they
        // come in.
        Span<Vector2> c = stackalloc Vector2[4];
        rt.GetCanvasCorners(c);
        return (Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3])), Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3])));
    }

    /// <summary>
    /// The comparisons are strict, so buttons that only touch do not overlap: spans 0 to 10 and 10
    /// to 20 fail on 10 &lt; 10. Both axes must overlap for a hit.
    /// </summary>
    private static bool Overlap((Vector2 min, Vector2 max) a, (Vector2 min, Vector2 max) b) =>
        a.min.X < b.max.X && b.min.X < a.max.X && a.min.Y < b.max.Y && b.min.Y < a.max.Y;
}
