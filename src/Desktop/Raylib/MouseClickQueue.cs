using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Hushfall.Engine.Diagnostics;

namespace Hushfall.Desktop.Raylib;

/// Notes every mouse-button press as the window system delivers it, so a click pressed and
/// released between two frames still counts (raylib keeps only the buttons' state at the end of
/// the frame's events, and loses it). It sits in front of raylib's own mouse-button callback in
/// the window library raylib carries inside it and hands every event on. If those functions
/// cannot be found, presses are read from raylib's frame state and one log line says so.
internal static unsafe class MouseClickQueue
{
    private const int Buttons = 3, PressAction = 1;
    private static readonly bool[] pressed = new bool[Buttons];
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> next;

    public static bool Installed { get; private set; }

    /// Call once, after the window is open, on the thread that polls its events.
    public static void Install()
    {
        if (Installed) return;
        try
        {
            var (setCallback, currentContext) = Resolve();
            nint window = ((delegate* unmanaged[Cdecl]<nint>)currentContext)();
            if (window == 0) throw new InvalidOperationException("no current window");
            var setter = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, nint>)setCallback;
            next = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)setter(window, &OnButton);
            Installed = true;
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or DllNotFoundException or EntryPointNotFoundException or UnauthorizedAccessException)
        {
            Log.Write($"input: quick clicks within one frame may be missed ({e.Message})");
        }
    }

    /// Whether `button` was pressed since the last call; clears it.
    public static bool TakePress(int button)
    {
        bool was = pressed[button];
        pressed[button] = false;
        return was;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (action == PressAction && button is >= 0 and < Buttons) pressed[button] = true;
        if (next != null) next(window, button, action, mods);
    }

    // The window library's functions by their place in raylib's full symbol table, checked
    // against two functions raylib does export.
    private static (nint setCallback, nint currentContext) Resolve()
    {
        var lib = NativeLibrary.Load("raylib", typeof(Raylib_cs.Raylib).Assembly, null);
        nint anchorA = NativeLibrary.GetExport(lib, "GetWindowHandle"), anchorB = NativeLibrary.GetExport(lib, "PollInputEvents");
        string path = MappedFile(anchorA) ?? throw new InvalidOperationException("raylib's file is not found");
        var names = new[] { "GetWindowHandle", "PollInputEvents", "glfwSetMouseButtonCallback", "glfwGetCurrentContext" };
        var symbols = ElfSymbols.Find(path, names);
        if (symbols.Count != names.Length) throw new InvalidOperationException("raylib carries no full symbol table");
        nint baseA = anchorA - (nint)symbols["GetWindowHandle"], baseB = anchorB - (nint)symbols["PollInputEvents"];
        if (baseA != baseB) throw new InvalidOperationException("raylib's symbol table does not match the loaded library");
        return (baseA + (nint)symbols["glfwSetMouseButtonCallback"], baseA + (nint)symbols["glfwGetCurrentContext"]);
    }

    // The file mapped at `address`, from the process's memory map.
    private static string? MappedFile(nint address)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 6) continue;
            var range = parts[0].Split('-');
            ulong from = ulong.Parse(range[0], NumberStyles.HexNumber), to = ulong.Parse(range[1], NumberStyles.HexNumber);
            if ((ulong)address >= from && (ulong)address < to) return parts[5].Trim();
        }
        return null;
    }
}
