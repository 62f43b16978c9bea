using System.Numerics;
using Hushfall.Engine.UI;

namespace Hushfall.Engine.Tests.UI;

/// A headless runtime with one canvas, a window of the given size and a scripted pointer that is
/// steered in reference-area points (top left origin, y down).
internal sealed class UIScene : IDisposable
{
    public ScriptedInput Input { get; } = new();
    public Runtime Runtime { get; }
    public Canvas Canvas { get; }

    public UIScene(int screenWidth = 1920, int screenHeight = 1080)
    {
        Runtime = new Runtime(RuntimeBackends.Headless(Input));
        Runtime.OnError = e => throw new InvalidOperationException(e.ToString(), e.Exception);
        UI.SetScreenSize(screenWidth, screenHeight);
        Canvas = new GameObject("Canvas").AddComponent<Canvas>();
    }

    public UISystem UI => Runtime.GetSystem<UISystem>();

    /// A child rectangle; anchored position and size are in canvas units (y up), as game code sets them.
    public RectTransform Node(string name, Component parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, Vector2? pivot = null) =>
        RectTransform.Create(name, parent, anchorMin, anchorMax, position, size, pivot ?? new Vector2(0.5f));

    /// A rectangle whose top left is at `topLeft` in reference points, anchored to the canvas's top left.
    public RectTransform Box(string name, Component parent, Vector2 topLeft, Vector2 size) =>
        Node(name, parent, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(topLeft.X, -topLeft.Y), size, new Vector2(0f, 1f));

    public Button Button(string name, Component parent, Vector2 topLeft, Vector2 size, List<string>? clicks = null)
    {
        var rt = Box(name, parent, topLeft, size);
        rt.gameObject.AddComponent<Image>();
        var button = rt.gameObject.AddComponent<Button>();
        if (clicks != null) button.onClick.AddListener(() => clicks.Add(name));
        return button;
    }

    public void Frame() => Runtime.Frame(1f / 60f);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    public Vector2 ScreenOf(Vector2 reference) => UI.Letterbox.ReferenceToScreen(reference);

    public void Press(Vector2 reference)
    {
        Input.PointerPress(ScreenOf(reference));
        Frame();
    }

    public void MoveTo(Vector2 reference)
    {
        Input.MovePointer(ScreenOf(reference));
        Frame();
    }

    public void Release()
    {
        Input.PointerRelease();
        Frame();
    }

    public void Click(Vector2 reference)
    {
        Press(reference);
        Release();
    }

    public RecordingPainter Draw(int screenWidth = 1920, int screenHeight = 1080)
    {
        var painter = new RecordingPainter();
        UI.Draw(painter, screenWidth, screenHeight);
        return painter;
    }

    public void Dispose() => Runtime.Dispose();
}
