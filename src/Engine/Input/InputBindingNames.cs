/*
 * Turns a binding into the text a prompt shows for it. The tables are filled once from the enums,
 * and `Of` indexes them by the binding's code, checking `IsValid` first so that a bad code gives
 * "-" instead of an index out of range.
 */
namespace Hushfall.Engine;

/// The names prompts print for keys, mouse buttons and pad buttons. Pad buttons are named by the
/// glyph most pads print at that position. Built once, so a prompt costs no allocation.
internal static class InputBindingNames
{
    /// <summary>
    /// `Enum.GetValues` sorts by value and `Key` counts up from 0 without gaps, so index equals
    /// code; a gap in the enum would shift the names after it.
    /// </summary>
    private static readonly string[] Keys = Array.ConvertAll(Enum.GetValues<Key>(), KeyName);
    private static readonly string[] PadGlyphs = Array.ConvertAll(Enum.GetValues<PadButton>(), PadName);
    /// <summary>
    /// Needs one name for each of `InputState.PointerButtons`, the limit `IsValid` checks.
    /// </summary>
    private static readonly string[] MouseButtons = { "Left click", "Right click", "Middle click" };

    public static string Of(InputBinding b) => b.IsValid ? b.Device switch
    {
        InputDevice.Keyboard => Keys[b.Code],
        InputDevice.Mouse => MouseButtons[b.Code],
        InputDevice.Pad => PadGlyphs[b.Code],
        _ => "-",
    } : "-";

    /// <summary>
    /// Digits rely on Alpha0 to Alpha9 being consecutive: Alpha7 - Alpha0 is 7, giving "7".
    /// </summary>
    private static string KeyName(Key key) => key switch
    {
        Key.None => "-",
        >= Key.Alpha0 and <= Key.Alpha9 => ((char)('0' + (key - Key.Alpha0))).ToString(),
        Key.Escape => "Esc",
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.LeftAlt => "Left Alt",
        Key.RightAlt => "Right Alt",
        _ => key.ToString(),
    };

    /// <summary>
    /// The last arm catches DpadRight, so a button added to the enum needs its own arm or it prints
    /// as "D-pad right".
    /// </summary>
    private static string PadName(PadButton button) => button switch
    {
        PadButton.South => "A",
        PadButton.East => "B",
        PadButton.West => "X",
        PadButton.North => "Y",
        PadButton.LeftShoulder => "LB",
        PadButton.RightShoulder => "RB",
        PadButton.Start => "Menu",
        PadButton.Select => "View",
        PadButton.DpadUp => "D-pad up",
        PadButton.DpadDown => "D-pad down",
        PadButton.DpadLeft => "D-pad left",
        _ => "D-pad right",
    };
}
