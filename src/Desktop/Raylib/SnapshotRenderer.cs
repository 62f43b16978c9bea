using Hushfall.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Hushfall.Desktop.Raylib;

/// Answers one snapshot request a frame: the scene drawn from the request's view into a render
/// texture of the picture's size, read back into the picture's pixels (upright). A world of its
/// own has no rooms: what its view sees is culled by the view and the fog alone.
public sealed class SnapshotRenderer
{
    private readonly SceneRenderer scene;

    public SnapshotRenderer(SceneRenderer scene) => this.scene = scene;

    public unsafe void Serve(Runtime runtime)
    {
        // What it would draw may still be on its way to the GPU, a slice a frame.
        if (scene.Ahead.Pending > 0) return;
        var snapshots = runtime.GetSystem<ViewSnapshots>();
        if (!snapshots.TryNext(out var request)) return;
        var into = request.Into;
        var target = LoadRenderTexture(into.width, into.height);
        BeginTextureMode(target);
        bool byRooms = scene.CullByRooms;
        scene.CullByRooms = request.World == null && byRooms;
        // Drawn once, so every copy may take a draw of its own and the lamps nearest it: an
        // instanced draw lights all its copies with the lamps nearest their union, and a world
        // that is not baked left the stains under a chapter's lamps black.
        int threshold = scene.InstanceThreshold;
        scene.InstanceThreshold = int.MaxValue;
        // The frame's own grade is set again before the frame is drawn.
        if (request.World is { } own) scene.Grade = own.GradeFor(runtime.Display);
        scene.DrawView(request.World ?? runtime.GetSystem<RenderWorld>(), runtime.GetSystem<RoomGraph>(), request.View, into.width, into.height);
        scene.CullByRooms = byRooms;
        scene.InstanceThreshold = threshold;
        EndTextureMode();
        var image = LoadImageFromTexture(target.Texture);
        ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var pixels = new ReadOnlySpan<byte>(image.Data, into.width * into.height * 4);
        int row = into.width * 4;
        // Render textures come back bottom row first.
        for (int y = 0; y < into.height; y++)
            pixels.Slice((into.height - 1 - y) * row, row).CopyTo(into.Pixels.AsSpan(y * row, row));
        for (int i = 3; i < into.Pixels.Length; i += 4) into.Pixels[i] = 255;
        into.Apply();
        UnloadImage(image);
        UnloadRenderTexture(target);
        request.Done?.Invoke();
    }
}
