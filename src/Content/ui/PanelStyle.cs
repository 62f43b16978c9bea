/*
 * Holds the palette and text sizes that the panel builders share, so a change here reaches every
 * panel that uses the value. Fills and inks go in pairs: PanelKit.MakeButton puts WarmInk on Warm,
 * and Ink on Danger and Secondary.
 */
using Hushfall.Engine;

namespace Hushfall.Content.UI;

/// The colours of the menu panels: deep blue-grey bodies, one warm highlight, pale ink.
internal static class PanelStyle
{
    public static readonly Color Backdrop = new(0.02f, 0.03f, 0.05f, 0.82f);
    public static readonly Color Body = new(0.08f, 0.1f, 0.14f, 0.96f);
    public static readonly Color BodyEdge = new(0.2f, 0.25f, 0.33f, 1f);
    public static readonly Color Inset = new(0.12f, 0.15f, 0.2f, 1f);
    public static readonly Color Warm = Color.FromBytes(0xE8, 0xA3, 0x3D);
    public static readonly Color WarmInk = Color.FromBytes(0x1A, 0x12, 0x08);
    public static readonly Color Secondary = new(0.17f, 0.21f, 0.28f, 1f);
    public static readonly Color Danger = Color.FromBytes(0xA8, 0x2E, 0x2E);
    public static readonly Color Ink = new(0.92f, 0.9f, 0.86f, 1f);
    public static readonly Color Faint = new(0.62f, 0.66f, 0.72f, 1f);
    public static readonly Color Blood = Color.FromBytes(0xC2, 0x32, 0x2A);

    /// <summary>
    /// The sizes are constants because PanelKit.Title uses this one as a default argument, which
    /// must be known at compile time.
    /// </summary>
    public const float TitleSize = 96f;
    public const float HeadingSize = 60f;
    public const float BodySize = 36f;
    public const float ButtonSize = 40f;
}
