namespace Hushfall.Engine;

/// Pictures of the world taken by whatever draws it: a request names a view, a texture and what
/// to draw (the scene, or a world of its own such as a still life); the drawing back end renders
/// that view into the texture on its next frame and calls `done`. Headless runs have no one to
/// draw, so requests wait unanswered.
public sealed class ViewSnapshots : EngineSystem
{
    public readonly record struct Request(CameraView View, Texture2D Into, Action? Done, RenderWorld? World);

    private readonly Queue<Request> pending = new();

    public int Pending => pending.Count;

    /// Whether a back end draws the requests (the desktop does; a headless run does not).
    public bool Answered { get; set; }

    /// `world` null draws the scene.
    public void Take(CameraView view, Texture2D into, Action? done = null, RenderWorld? world = null) =>
        pending.Enqueue(new Request(view, into, done, world));

    /// For the back end: the next request, if any.
    public bool TryNext(out Request request) => pending.TryDequeue(out request);
}
