using Hushfall.Engine;
using Hushfall.Engine.UI;

namespace Hushfall.Game;

/// One line of the options screen: a setting stepped through its list of values by a "−" and a
/// "+" button (or, for a switch or a short list, by one button that goes round). Each step is
/// stored and put into effect at once.
public class OptionRow : Behaviour
{
    /// The values in the order the buttons step through them.
    public float[] values = Array.Empty<float>();
    /// The last value steps round to the first (switches and short lists).
    public bool wraps;
    public Func<float> read = null!;
    public Action<float> write = null!;
    public Func<float, string> format = null!;
    public Text valueText = null!;

    protected override void OnEnable() => Show();

    public void Increase() => Step(+1);

    public void Decrease() => Step(-1);

    /// Shows the stored value again (another row or the keyboard may have changed it).
    public void Show() => valueText.text = format(read());

    private void Step(int direction)
    {
        ScreenSteps.Click();
        int next = Neighbour(read(), direction);
        if (next < 0) return;
        write(values[next]);
        OptionsEffects.Apply();
        Show();
    }

    // From the listed value nearest the stored one (the popup's slider stores values in between).
    private int Neighbour(float current, int direction)
    {
        int nearest = 0;
        for (int i = 1; i < values.Length; i++)
            if (MathF.Abs(values[i] - current) < MathF.Abs(values[nearest] - current)) nearest = i;
        int next = nearest + direction;
        if (next >= 0 && next < values.Length) return next;
        return wraps ? (next + values.Length) % values.Length : -1;
    }
}
