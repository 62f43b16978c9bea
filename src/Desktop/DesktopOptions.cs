/*
 * Turns the argument list into one immutable options record that the rest of the run reads. Parse
 * walks the list once, replacing the record with a changed copy for each flag; flags that take
 * values share an index with the helpers, which move it past what they consume. Any failure leaves
 * as BadArguments, so a caller gets a complete record or none.
 */
using System.Globalization;
using Hushfall.Engine;

namespace Hushfall.Desktop;

/// The command line, parsed strictly: an unknown flag or a bad value is an error, not a guess.
public sealed record DesktopOptions
{
    public const string Usage = """
        usage: Hushfall [options]
          --demo                 open the rendering demo scene instead of the game
          --sandbox              open the test rooms with one of every item kind
          --filter led|tv        demo only: lay a screen filter over the view
          --debug-keys           let the designers' debug keys act (they change progress)
          --fullscreen           start in borderless full screen (F11 toggles)
          --windowed WxH         window size in pixels, e.g. 1280x720
          --no-frame-cap         draw as fast as possible (for frame-time probes)
          --frames N             quit after N frames
          --screenshot FILE      write the last frame to FILE (PNG)
          --fps-overlay          show the frame time
          --data-dir PATH        where settings and logs live
          --autoplay N           play chapter N (from 0) by its route, then exit: 0 on the
                                 win panel, 1 with the beat where the route stuck
          --autoplay-speed K     run the game K times faster (with --autoplay), e.g. 4
          --screenshot-every N DIR  write a screenshot every N frames into DIR
        """;

    public bool Demo { get; init; }
    public bool DebugKeys { get; init; }
    public bool Sandbox { get; init; }
    public ScreenFilterKind? Filter { get; init; }
    public bool Fullscreen { get; init; }
    /// The window's size or mode came from the command line, over the stored options.
    public bool WindowFromFlags { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool NoFrameCap { get; init; }
    /// <summary>
    /// Null means no limit: the frame loop compares its counter with this, and a number never
    /// equals null.
    /// </summary>
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public bool FpsOverlay { get; init; }
    public string? DataDir { get; init; }
    public int? Autoplay { get; init; }
    /// <summary>
    /// Added to a running carry each drawn frame, and whole units of it become game frames: 2.5
    /// gives 2, then 3, then 2 again, while 0.5 gives one game frame every second drawn frame.
    /// </summary>
    public float AutoplaySpeed { get; init; } = 1f;
    public (int Frames, string Folder)? ScreenshotEvery { get; init; }

    private const float MaxAutoplaySpeed = 16f;
    /// Larger than any screen; the window is then cut down to the screen it opens on.
    public const int MaxWindowSide = 16384;

    /// <summary>
    /// The message is shown to the user as it stands, followed by the usage text, so it should name
    /// the flag and what it accepts.
    /// </summary>
    public sealed class BadArguments(string message) : Exception(message);

    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var o = new DesktopOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string flag = args[i];
            // A repeated flag overwrites its earlier value, so the last one wins. Flags are
            // matched exactly, including case.
            o = flag switch
            {
                "--demo" => o with { Demo = true },
                "--debug-keys" => o with { DebugKeys = true },
                "--sandbox" => o with { Sandbox = true },
                "--fullscreen" => o with { Fullscreen = true, WindowFromFlags = true },
                "--no-frame-cap" => o with { NoFrameCap = true },
                "--fps-overlay" => o with { FpsOverlay = true },
                "--filter" => o with { Filter = ParseFilter(Value(args, ref i)) },
                "--windowed" => ParseSize(o, Value(args, ref i)),
                "--frames" => o with { Frames = ParseFrames(Value(args, ref i)) },
                "--screenshot" => o with { Screenshot = NonEmpty(Value(args, ref i), "--screenshot needs a file name") },
                "--data-dir" => o with { DataDir = Value(args, ref i) },
                "--autoplay" => o with { Autoplay = ParseChapter(Value(args, ref i)) },
                "--autoplay-speed" => o with { AutoplaySpeed = ParseSpeed(Value(args, ref i)) },
                "--screenshot-every" => o with { ScreenshotEvery = ParseEvery(args, ref i) },
                _ => throw new BadArguments($"unknown option '{flag}'"),
            };
        }
        // Checked after the loop so the two flags may come in either order. An explicit speed of 1
        // equals the default and passes without --autoplay.
        if (o.AutoplaySpeed != 1f && o.Autoplay == null) throw new BadArguments("--autoplay-speed needs --autoplay");
        return o;
    }

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        string flag = args[i];
        // A following flag is not taken as the value, so "--frames --demo" fails here. A single
        // dash gets through: "-5" is returned and left to the number parsers to refuse.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) throw new BadArguments($"{flag} needs a value");
        // Moves the caller's index onto the value, so the loop's own increment lands on the next
        // flag.
        return args[++i];
    }

    private static ScreenFilterKind ParseFilter(string v) => v switch
    {
        "led" => ScreenFilterKind.LedScreen,
        "tv" => ScreenFilterKind.OldTv,
        _ => throw new BadArguments($"--filter takes led or tv, not '{v}'"),
    };

    private static DesktopOptions ParseSize(DesktopOptions o, string v)
    {
        var parts = v.Split('x');
        // "1280x720" splits into two parts and passes; "1280", "1280x" and "1x2x3" all fail, as
        // does a capital X.
        if (parts.Length == 2 && TryPositive(parts[0], out int w) && TryPositive(parts[1], out int h) && w <= MaxWindowSide && h <= MaxWindowSide)
            return o with { Width = w, Height = h, WindowFromFlags = true };
        throw new BadArguments($"--windowed takes WIDTHxHEIGHT up to {MaxWindowSide}x{MaxWindowSide}, e.g. 1280x720, not '{v}'");
    }

    private static int ParseFrames(string v) =>
        TryPositive(v, out int n) ? n : throw new BadArguments($"--frames takes a whole number above 0, not '{v}'");

    /// <summary>
    /// Zero is allowed here, unlike in TryPositive. Whether the chapter has a route is checked
    /// later, when autoplay starts.
    /// </summary>
    private static int ParseChapter(string v) =>
        int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : throw new BadArguments($"--autoplay takes a chapter number from 0, not '{v}'");

    /// <summary>
    /// The invariant culture makes "2.5" read the same on every machine; signs, exponents and a
    /// decimal comma are refused.
    /// </summary>
    private static float ParseSpeed(string v) =>
        float.TryParse(v, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float k) && k > 0f && k <= MaxAutoplaySpeed
            ? k
            : throw new BadArguments($"--autoplay-speed takes a number above 0 and up to {MaxAutoplaySpeed}, not '{v}'");

    private static (int Frames, string Folder) ParseEvery(IReadOnlyList<string> args, ref int i)
    {
        string v = Value(args, ref i);
        if (!TryPositive(v, out int n)) throw new BadArguments($"--screenshot-every takes a whole number of frames above 0, not '{v}'");
        // Tested here rather than through Value, because the index now stands on the number and
        // Value would name that as the flag.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new BadArguments("--screenshot-every needs a folder after the number of frames");
        // Two values are consumed: with the flag at index 4, the index ends at 6 and the loop
        // continues at 7.
        return (n, NonEmpty(args[++i], "--screenshot-every needs a folder after the number of frames"));
    }

    private static string NonEmpty(string v, string whenEmpty) => string.IsNullOrWhiteSpace(v) ? throw new BadArguments(whenEmpty) : v;

    /// <summary>
    /// Only bare digits pass: signs, spaces and separators are refused, and a number too large for
    /// an int returns false instead of throwing.
    /// </summary>
    private static bool TryPositive(string s, out int n) =>
        int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out n) && n > 0;
}
