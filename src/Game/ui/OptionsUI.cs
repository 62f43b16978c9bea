using Hushfall.Engine;
using Hushfall.Engine.UI;

namespace Hushfall.Game;

/// The options screen, over the home panel or the pause popup: one page at a time (controls,
/// display, sound, captions, gameplay), chosen by the tabs along its top.
public class OptionsUI : UIControl
{
    public List<GameObject> pages = new();
    /// The tab of each page, lit while its page shows.
    public List<Image> tabs = new();
    public Color tabColor;
    public Color tabColorSelected;
    public int page;
    /// The controls page's bindings table, which keeps Esc while it waits for a key.
    public KeyBindingsPage keyBindings = null!;

    protected override void OnEnable() => ShowPage(page);

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape) && !keyBindings.WantsEscape) Close();
    }

    public void Open()
    {
        ScreenSteps.Click();
        gameObject.SetActive(true);
    }

    public void Close()
    {
        ScreenSteps.Click();
        gameObject.SetActive(false);
    }

    public void ShowPage(int index)
    {
        page = Math.Clamp(index, 0, pages.Count - 1);
        for (int i = 0; i < pages.Count; i++)
        {
            pages[i].SetActive(i == page);
            tabs[i].color = i == page ? tabColorSelected : tabColor;
        }
    }

    /// A tab's button: plays the click and shows its page.
    public void PressTab(int index)
    {
        ScreenSteps.Click();
        ShowPage(index);
    }
}
