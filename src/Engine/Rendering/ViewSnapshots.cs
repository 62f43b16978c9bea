namespace Hushfall.Engine;

/// Pictures of the world taken by whatever draws it: a request names a view and a texture; the
/// drawing back end renders that view into the texture on its next frame and calls `done`.
/// Headless runs have no one to draw, so requests wait unanswered.
public sealed class ViewSnapshots : EngineSystem
{
    public readonly record struct Request(CameraView View, Texture2D Into, Action? Done);

    private readonly Queue<Request> pending = new();

    public int Pending => pending.Count;

    public void Take(CameraView view, Texture2D into, Action? done = null) => pending.Enqueue(new Request(view, into, done));

    /// For the back end: the next request, if any.
    public bool TryNext(out Request request) => pending.TryDequeue(out request);
}
