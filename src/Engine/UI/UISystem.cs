using System.Numerics;

namespace Hushfall.Engine.UI;

/// Keeps the canvases, routes the pointer to them once a frame and draws them.
/// Input is read on the first UI query of a frame, or after the timed sequences if nothing asked,
/// so Update code sees this frame's joystick and clicks.
public sealed class UISystem : EngineSystem
{
    private readonly List<Canvas> canvases = new();
    private readonly List<TouchLookArea> lookAreas = new();
    private readonly PointerRouter router = new();
    private int processedFrame = -1;

    public Letterbox Letterbox { get; private set; } = Letterbox.For((int)Letterbox.ReferenceWidth, (int)Letterbox.ReferenceHeight);

    public bool PointerOverUI { get { ProcessInput(); return router.PointerOverUI; } }

    /// A press began on the UI this frame, so the 3D view should ignore it.
    public bool PressConsumedThisFrame { get { ProcessInput(); return router.PressConsumedThisFrame; } }

    /// The window size; Draw sets it each frame, headless runs set it themselves.
    public void SetScreenSize(int width, int height) => Letterbox = Letterbox.For(width, height);

    /// Where the middle of `rect` is drawn, in screen pixels from the top left: where a finger or
    /// the pointer presses it.
    public Vector2 ScreenCentreOf(RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetCanvasCorners(corners);
        var centre = (corners[0] + corners[2]) * 0.5f;
        // Canvas points run y up, reference points y down.
        return Letterbox.ReferenceToScreen(new Vector2(centre.X, Letterbox.ReferenceHeight - centre.Y));
    }

    public void ProcessInput()
    {
        int frame = Runtime.Clock.FrameCount;
        if (processedFrame == frame) return;
        processedFrame = frame;
        SortCanvases();
        router.Process(Runtime.Input, Letterbox, canvases, lookAreas);
    }

    /// Draws every canvas over whatever the host drew before.
    public void Draw(IUIPainter painter, int screenWidth, int screenHeight)
    {
        SetScreenSize(screenWidth, screenHeight);
        SortCanvases();
        painter.Begin(Letterbox);
        for (int i = 0; i < canvases.Count; i++)
            if (!canvases[i].IsNested) DrawTree(painter, canvases[i].gameObject);
        painter.End();
    }

    protected internal override void AfterSequences(float deltaTime) => ProcessInput();

    internal void Register(Canvas canvas) { if (!canvases.Contains(canvas)) canvases.Add(canvas); }
    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);
    internal void Register(TouchLookArea area) { if (!lookAreas.Contains(area)) lookAreas.Add(area); }
    internal void Unregister(TouchLookArea area) => lookAreas.Remove(area);

    private static void DrawTree(IUIPainter painter, GameObject node)
    {
        if (!node.activeInHierarchy) return;
        var rt = node.GetComponent<RectTransform>();
        if (rt != null)
        {
            var components = node.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Graphic g && g.isActiveAndEnabled) g.Paint(painter, rt.Box);
        }
        var children = node.transform.Children;
        for (int i = 0; i < children.Count; i++) DrawTree(painter, children[i].gameObject);
    }

    // Stable, so canvases with the same order keep the order they were enabled in.
    private void SortCanvases()
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && canvases[j].sortingOrder > c.sortingOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }
}
