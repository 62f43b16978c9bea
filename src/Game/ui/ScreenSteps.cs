using System.Globalization;
using Hushfall.Engine.UI;

namespace Hushfall.Game;

/// Steps that several panels take when they are shown.
internal static class ScreenSteps
{
    /// Turns the backdrop light to the panel's preset and draws the panel over everything.
    public static void ShowOverlay(UIControl panel)
    {
        panel.ShowLight();
        if (panel.canvas != null) panel.canvas.renderMode = RenderMode.ScreenSpaceOverlay;
    }

    /// Events such as "WIN_LEVEL_00" carry the chapter number counted from 1.
    public static void LogChapterEvent(string prefix) =>
        Analytics.LogEvent(prefix + (GameController.ins.numLevel + 1).ToString(CultureInfo.InvariantCulture));

    public static void Click() => AudioManager.ins?.Click();
}
