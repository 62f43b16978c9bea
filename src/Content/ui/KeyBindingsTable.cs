/*
 * Builds the key bindings part of the controls page and wires it to one KeyBindingsPage component.
 * Build adds that component first, then the reset button, the column headers and a row per action,
 * and last the status line and the hidden swap question. Rows and component agree on a flat
 * numbering of binding places, action by action and slot by slot, so the order in which rows are
 * built matters.
 */
using System.Numerics;
using Hushfall.Engine;
using Hushfall.Engine.UI;
using Hushfall.Game;
using static Hushfall.Content.UI.PanelKit;

namespace Hushfall.Content.UI;

/// The bindings table of the options screen's controls page: half the actions in each column, a
/// button per binding place, a reset button, a status line under the table and the swap question.
internal static class KeyBindingsTable
{
    private const float HeaderHeight = 36f, RowHeight = 50f, RowPitch = 56f;
    private const float BindingWidth = 140f, Gap = 8f, TextSize = 26f;
    private static readonly string[] SlotNames = { "Key", "Other key", "Pad" };

    public static KeyBindingsPage Build(RectTransform page, RectTransform left, RectTransform right, float top)
    {
        // The component comes before the widgets because the button handlers below are its own
        // methods and the rows add their texts to it.
        var table = page.gameObject.AddComponent<KeyBindingsPage>();
        MakeButton(right, "Reset keys to defaults", null, new Vector2(1f, 1f), new Vector2(0f, -OptionsPanel.RowPitch),
            new Vector2(OptionsPanel.ColumnWidth, OptionsPanel.RowHeight), Look.Secondary, table.ResetToDefaults);

        // Rounds up, so an odd count puts the extra action on the left: 7 actions give 4 and 3.
        // Below, a % half restarts the rows at the top of the right column, where action 4 gets
        // row 0.
        int half = (ControlTable.Actions.Length + 1) / 2;
        for (int a = 0; a < ControlTable.Actions.Length; a++)
        {
            var column = a < half ? left : right;
            if (a == 0 || a == half) Header(column, top);
            ActionRow(table, column, a, top + HeaderHeight + (a % half) * RowPitch);
        }

        // With its pivot at its upper left corner, the label hangs down from 10 units below the
        // page's bottom edge.
        table.status = Label(page, "", TextSize, PanelStyle.Warm, Vector2.Zero, new Vector2(0f, -10f), new Vector2(700f, 90f), TextAnchor.UpperLeft);
        table.status.GetComponent<RectTransform>()!.pivot = new Vector2(0f, 1f);
        SwapPrompt(table, page);
        return table;
    }

    private static void Header(RectTransform column, float top)
    {
        // Captions use the same SlotRight offsets as the buttons under them, 296, 148 and 0 units
        // in from the right, so the two stay in line.
        for (int s = 0; s < SlotNames.Length; s++)
            Label(column, SlotNames[s], TextSize, PanelStyle.Faint, new Vector2(1f, 1f), new Vector2(-SlotRight(s), -top), new Vector2(BindingWidth, HeaderHeight))
                .GetComponent<RectTransform>()!.pivot = new Vector2(1f, 1f);
    }

    private static void ActionRow(KeyBindingsPage table, RectTransform column, int action, float y)
    {
        var row = Node("Binding " + ControlTable.Name(ControlTable.Actions[action]), column, new Vector2(0f, 1f), new Vector2(0f, -y),
            new Vector2(OptionsPanel.ColumnWidth, RowHeight), new Vector2(0f, 1f));
        Fill(row, PanelStyle.Inset).raycastTarget = false;
        float labelWidth = OptionsPanel.ColumnWidth - SlotRight(SlotNames.Length - 1) - BindingWidth - 2f * Gap;
        Label(row, ControlTable.Name(ControlTable.Actions[action]), TextSize, PanelStyle.Ink, new Vector2(0f, 0.5f), new Vector2(14f, 0f),
            new Vector2(labelWidth, RowHeight), TextAnchor.MiddleLeft).GetComponent<RectTransform>()!.pivot = new Vector2(0f, 0.5f);
        for (int s = 0; s < SlotNames.Length; s++)
        {
            // Flat number of the binding place: action 2, slot 1 gives 2 * 3 + 1 = 7. The text
            // added below lands at the same position in bindingTexts, as long as rows are built in
            // action order. The local also gives each handler its own number instead of the shared
            // loop variable.
            int index = action * SlotNames.Length + s;
            var button = MakeButton(row, "", null, new Vector2(1f, 0.5f), new Vector2(-SlotRight(s), 0f), new Vector2(BindingWidth, RowHeight),
                Look.Secondary, () => table.Capture(index));
            button.gameObject.name = "Bind " + SlotNames[s];
            table.bindingTexts.Add(Label(button, "", TextSize, PanelStyle.Ink, Centre, Vector2.Zero, new Vector2(BindingWidth - 8f, RowHeight)));
            // The one place that equals FixedPlace keeps its button but can't be pressed. Slots
            // has to run in the same order as SlotNames.
            button.interactable = new BindingPlace(ControlTable.Actions[action], ControlTable.Slots[s]) != ControlTable.FixedPlace;
        }
    }

    // How far a slot's button sits from the row's right end.
    private static float SlotRight(int slot) => (SlotNames.Length - 1 - slot) * (BindingWidth + Gap);

    private static void SwapPrompt(KeyBindingsPage table, RectTransform page)
    {
        var prompt = FullScreen("Swap Prompt", page);
        Shade(prompt, PanelStyle.Backdrop);
        var card = Card(prompt, "Question", new Vector2(1000f, 300f));
        table.swapQuestion = Label(card, "", PanelStyle.BodySize, PanelStyle.Ink, Top, new Vector2(0f, -30f), new Vector2(920f, 120f));
        var size = new Vector2(400f, 90f);
        MakeButton(card, "Swap", null, Bottom, new Vector2(-220f, 40f), size, Look.Primary, table.Swap);
        MakeButton(card, "Keep as it is", null, Bottom, new Vector2(220f, 40f), size, Look.Secondary, table.KeepAsItIs);
        table.swapPrompt = prompt.gameObject;
        prompt.gameObject.SetActive(false);
    }
}
