using System.Diagnostics;
using System.Text.Unicode;
using Hushfall.Desktop.Raylib;
using Hushfall.Engine;
using Hushfall.Engine.Diagnostics;
using Hushfall.Engine.Storage;
using Hushfall.Engine.UI;
using Hushfall.Game;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Hushfall.Desktop;

/// The window and the frame loop: real input and sound in, the engine's frame, then the 3D view
/// (through the screen filters when any is on) and the UI out.
public sealed class DesktopHost : IDisposable
{
    private const int MinWidth = 800, MinHeight = 450;
    private const int DefaultFrameRate = 60;

    private readonly DesktopOptions options;
    private readonly KeyValueStore store;
    private readonly IAudioBackend audio;
    // Rasterised on a worker while the window opens and the first scene builds.
    private readonly UIFont uiFont = new();
    private readonly TextureCache textures = new();
    private readonly MeshCache meshes = new();
    private readonly LitShader shader;
    private readonly WorldText worldText;
    private readonly FilterPass filters;
    private readonly SceneRenderer scene;
    private readonly SnapshotRenderer snapshots;
    private readonly RaylibUIPainter painter;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly IDisposable? folderLock;
    private readonly QuitSignals signals;
    private int appliedFrameRate = -1;
    private int appliedWindowRequests;
    private bool appliedVSync;
    private bool focused = true;
    private double smoothedFrameTime;
    private float speedCarry;
    private bool screenshotFailed;

    /// <exception cref="LaunchRefused">The data folder is unusable or in use, or a screenshot path cannot be written; no window was opened.</exception>
    public DesktopHost(DesktopOptions options)
    {
        this.options = options;
        ScreenshotFolders.Prepare(options);
        var warnings = new List<string>();
        DataFolder.Choice data;
        try
        {
            data = DataFolder.Resolve(options.DataDir, Environment.GetEnvironmentVariable);
            // Before the log opens: a second game must not rotate the first one's live log.
            folderLock = DataFolder.Lock(data.Path, warnings.Add);
        }
        catch (DataFolder.UnusableException e)
        {
            throw new LaunchRefused(e.Message);
        }
        signals = new QuitSignals();
        DataDir = data.Path;
        Log.Open(DataDir);
        Log.Write($"Data folder: {DataDir}");
        foreach (string warning in data.Warnings.Concat(warnings)) Log.Warn(warning);
        store = KeyValueStore.InFolder(DataDir);

        var (borderless, width, height) = StartingWindow(options, store);
        OpenWindow(borderless, width, height);

        audio = RaylibAudio.Open();
        // An autoplayed run takes its input from the route, not the keyboard and mouse.
        IInputBackend input = options.Autoplay != null ? Scripted = new ScriptedInput() : new RaylibInput();
        Runtime = new Runtime(new RuntimeBackends { Input = input, Audio = audio, Store = store });
        Runtime.GetSystem<RenderWorld>().bakesLight = true;
        Runtime.GetSystem<ViewSnapshots>().Answered = true;
        PhysicsWorld.WarmUp();
        // A chapter's walkable grid is probed a slice a frame, so its start does not stall.
        Runtime.GetSystem<NavigationSystem>().bakeSliceMilliseconds = 6f;
        // And its dressing merged a few rooms a frame.
        Runtime.GetSystem<StaticMergeQueue>().sliceMilliseconds = 6f;
        // And what is built ahead (the game scene behind the loading bar, the chapter Play starts) a few steps a frame.
        Runtime.prepareSliceMilliseconds = 6f;
        // From the first frame of the loading screen, before the game puts its options into effect.
        Runtime.Display.FrameCap = GameOptions.FrameCap.WholeValueIn(store);
        shader = new LitShader();
        worldText = new WorldText(uiFont);
        filters = new FilterPass();
        scene = new SceneRenderer(textures, meshes, shader, worldText, new Billboards(textures));
        snapshots = new SnapshotRenderer(scene);
        Runtime.GetSystem<RenderWorld>().MeshReleased += meshes.Release;
        Runtime.BuiltAhead += scene.Ahead.Add;
        painter = new RaylibUIPainter(textures, uiFont);
        // Their first use cost the first frame tens of milliseconds; before the loop the window
        // shows nothing yet.
        painter.WarmUp();
        _ = InputBindings.Current;
    }

    public Runtime Runtime { get; }

    // Opened small and hidden, then sized: a size past the screen is cut down to the screen before
    // anyone sees it, and no framebuffer of the size asked for is ever made.
    private static void OpenWindow(bool borderless, int width, int height)
    {
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitWindow(MinWidth, MinHeight, "Hushfall");
        int monitor = GetCurrentMonitor();
        int screenWidth = GetMonitorWidth(monitor), screenHeight = GetMonitorHeight(monitor);
        if (screenWidth > 0 && screenHeight > 0 && (width > screenWidth || height > screenHeight))
        {
            Log.Warn($"a {width}x{height} window is larger than the screen; it opens at {Math.Min(width, screenWidth)}x{Math.Min(height, screenHeight)}");
            width = Math.Min(width, screenWidth);
            height = Math.Min(height, screenHeight);
        }
        SetWindowSize(width, height);
        if (screenWidth > 0 && screenHeight > 0)
        {
            var origin = GetMonitorPosition(monitor);
            SetWindowPosition((int)origin.X + (screenWidth - width) / 2, (int)origin.Y + (screenHeight - height) / 2);
        }
        ClearWindowState(ConfigFlags.HiddenWindow);
        SetWindowMinSize(MinWidth, MinHeight);
        SetExitKey(KeyboardKey.Null);
        if (borderless) ToggleBorderlessWindowed();
    }

    /// The input an autopilot writes, when the run is autoplayed.
    public ScriptedInput? Scripted { get; }

    /// Asked after every frame: an exit status ends the run with it.
    public Func<int?>? ExitWhen { get; set; }

    /// Where settings, progress, logs and the analytics file live.
    public string DataDir { get; }
    public KeyValueStore Store => store;
    public LitShader Shader => shader;
    public MeshCache Meshes => meshes;
    public TextureCache Textures => textures;
    public SceneRenderer Scene => scene;

    /// Called after every frame with its measured length in seconds.
    public Action<double>? FrameTimed { get; set; }

    /// Where the last frame's time went, in seconds: for the frame probe's report of long frames.
    public readonly record struct FrameParts(double Logic, double Draw, double Present);
    public FrameParts LastFrame { get; private set; }

    /// Builds the first scene inside the running game.
    public void Load(Action build) => build();

    /// Runs until the window closes, the game quits or --frames runs out. Returns the exit status.
    public int Run()
    {
        long last = clock.ElapsedTicks;
        int status = 0;
        for (int frame = 1; ; frame++)
        {
            if (WindowShouldClose()) break;
            if (InputBindings.Current.Pressed(GameAction.FullScreen)) ToggleBorderlessWindowed();
            FollowFocus();
            ApplyDisplay();

            long now = clock.ElapsedTicks;
            double dt = Seconds(now - last);
            last = now;
            // Faster than life means more frames of the same length, not longer ones: the game
            // plays as it does at its own speed.
            speedCarry += options.AutoplaySpeed;
            for (; speedCarry >= 1f; speedCarry--) Runtime.Frame((float)dt);
            ApplyFrameCap();

            long logicEnd = clock.ElapsedTicks;
            BeginDrawing();
            snapshots.Serve(Runtime);
            DrawFrame();
            if (options.FpsOverlay) DrawFrameTime(dt);
            int? exit = ExitWhen?.Invoke();
            bool finished = Runtime.QuitRequested || frame == options.Frames || exit != null || signals.Received != null;
            if (finished && options.Screenshot != null) Capture(options.Screenshot);
            // The last frame too, whatever its number: it is the one that shows how the run ended.
            if (options.ScreenshotEvery is { } every && (frame % every.Frames == 0 || finished))
                Capture(Path.Combine(every.Folder, $"frame-{frame:D6}.png"));
            long drawEnd = clock.ElapsedTicks;
            EndDrawing();
            LastFrame = new FrameParts(Seconds(logicEnd - now), Seconds(drawEnd - logicEnd), Seconds(clock.ElapsedTicks - drawEnd));
            FrameTimed?.Invoke(dt);
            if (!finished) continue;
            status = exit ?? 0;
            if (signals.Received is { } signal) Log.Write($"{signal}: saving and quitting");
            break;
        }
        Runtime.NotifyQuit();
        store.Save();
        return status;
    }

    /// One frame's picture: the 3D view (by `drawView` in place of the scene renderer when given,
    /// for the frame probe's bare loop), through the screen filters when any is on, then the UI.
    public void DrawFrame(Action<int, int>? drawView = null)
    {
        int w = GetScreenWidth(), h = GetScreenHeight();
        var world = Runtime.GetSystem<RenderWorld>();
        var display = Runtime.Display;
        scene.Grade = world.GradeFor(display);
        if (FilterPass.Needed(world.Filters.Count, display))
        {
            var (vw, vh) = filters.Begin(w, h, display.RenderScale);
            DrawView(drawView, vw, vh);
            filters.End(world.Filters, (float)Runtime.Clock.RealTime, display, w, h);
        }
        else DrawView(drawView, w, h);
        Runtime.GetSystem<UISystem>().Draw(painter, w, h);
    }

    private void DrawView(Action<int, int>? drawView, int w, int h)
    {
        if (drawView != null) drawView(w, h);
        else scene.Draw(Runtime.GetSystem<RenderWorld>(), Runtime.GetSystem<RoomGraph>(), Runtime.GetSystem<CameraRig>(), w, h);
    }

    private static double Seconds(long ticks) => ticks / (double)Stopwatch.Frequency;

    private void FollowFocus()
    {
        bool now = IsWindowFocused() && !IsWindowMinimized();
        if (now == focused) return;
        focused = now;
        Runtime.SetPaused(!now);
        audio.Paused = !now && !Runtime.SoundInBackground;
    }

    // The command line wins over the stored options for this run.
    private static (bool Borderless, int Width, int Height) StartingWindow(DesktopOptions options, KeyValueStore store) =>
        options.WindowFromFlags
            ? (options.Fullscreen, options.Width, options.Height)
            : (GameOptions.WindowMode.Read(store) == GameOptions.Borderless, GameOptions.WindowWidth.WholeValueIn(store), GameOptions.WindowHeight.WholeValueIn(store));

    private void ApplyDisplay()
    {
        var display = Runtime.Display;
        if (display.VSync != appliedVSync)
        {
            appliedVSync = display.VSync;
            if (appliedVSync) SetWindowState(ConfigFlags.VSyncHint);
            else ClearWindowState(ConfigFlags.VSyncHint);
        }
        if (display.WindowRequests == appliedWindowRequests) return;
        appliedWindowRequests = display.WindowRequests;
        if (display.Borderless != IsWindowState(ConfigFlags.BorderlessWindowMode)) ToggleBorderlessWindowed();
        if (!display.Borderless) SetWindowSize(Math.Max(MinWidth, display.WindowWidth), Math.Max(MinHeight, display.WindowHeight));
    }

    private void ApplyFrameCap()
    {
        int target = options.NoFrameCap ? 0 : Runtime.Display.FrameCap ?? (Runtime.TargetFrameRate > 0 ? Runtime.TargetFrameRate : DefaultFrameRate);
        if (target == appliedFrameRate) return;
        appliedFrameRate = target;
        SetTargetFPS(target);
    }

    private unsafe void DrawFrameTime(double dt)
    {
        smoothedFrameTime = smoothedFrameTime == 0 ? dt : smoothedFrameTime * 0.95 + dt * 0.05;
        Span<byte> text = stackalloc byte[48];
        Utf8.TryWrite(text, $"{smoothedFrameTime * 1000:0.00} ms  {1 / smoothedFrameTime:0} fps  {scene.DrawCalls} draws\0", out int _);
        DrawRectangle(8, 8, 330, 28, new Raylib_cs.Color(0, 0, 0, 170));
        fixed (byte* p = text) DrawText((sbyte*)p, 16, 13, 20, Raylib_cs.Color.RayWhite);
    }

    /// Writes what has been drawn of this frame so far; call it before the frame ends. False if it could not be written.
    public static bool SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        bool written = ExportImage(image, path);
        UnloadImage(image);
        return written;
    }

    // The folders were made at start; one that goes away later costs the pictures, not the run.
    private void Capture(string path)
    {
        if (SaveScreenshot(path) || screenshotFailed) return;
        screenshotFailed = true;
        Log.Error($"could not write the screenshot {path}; later ones that fail are not reported");
    }

    public void Dispose()
    {
        Runtime.Dispose();
        uiFont.Dispose();
        filters.Dispose();
        shader.Dispose();
        meshes.Dispose();
        textures.Dispose();
        (audio as IDisposable)?.Dispose();
        CloseWindow();
        signals.Dispose();
        Log.Close();
        folderLock?.Dispose();
    }
}
