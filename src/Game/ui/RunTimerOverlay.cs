using System.Globalization;
using System.Text;
using Hushfall.Engine;
using Hushfall.Engine.UI;

namespace Hushfall.Game;

/// The run timer on the HUD while its option is on: the run's time, its latest splits and the
/// chapter's best. Texts are rebuilt only when what they show changes (a tenth of a second, a split).
public class RunTimerOverlay : Behaviour
{
    public GameObject panel = null!;
    public Text clock = null!;
    public Text splitList = null!;

    private const int SplitsShown = 5;
    private static readonly string[] Names = { "Checkpoint", "Mission", "End" };
    private readonly StringBuilder lines = new();
    private int shownTenths = -1, shownSplits = -1;
    private RunClock run = null!;

    // The clock starts with the HUD, shown or not.
    protected override void Awake() => run = RunClock.Current;

    protected override void LateUpdate()
    {
        bool on = GameOptions.RunTimer.On;
        if (panel.activeSelf != on) panel.SetActive(on);
        if (!on) return;
        int tenths = (int)(run.Elapsed * 10f);
        if (tenths != shownTenths)
        {
            shownTenths = tenths;
            clock.text = Format(run.Elapsed);
        }
        if (run.SplitCount != shownSplits) ShowSplits();
    }

    private void ShowSplits()
    {
        shownSplits = run.SplitCount;
        lines.Clear();
        for (int i = Math.Max(0, run.SplitCount - SplitsShown); i < run.SplitCount; i++)
            lines.Append(Names[(int)run.BeatOf(i)]).Append("  ").Append(Format(run.Split(i))).Append('\n');
        if (run.ChapterIndex >= 0 && run.Best(run.ChapterIndex) is > 0f and var best) lines.Append("Best ").Append(Format(best));
        splitList.text = lines.ToString();
    }

    /// m:ss.t
    public static string Format(float seconds)
    {
        int tenths = (int)(seconds * 10f);
        return string.Create(CultureInfo.InvariantCulture, $"{tenths / 600}:{tenths / 10 % 60:00}.{tenths % 10}");
    }
}
