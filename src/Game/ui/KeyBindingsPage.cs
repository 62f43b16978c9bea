using Hushfall.Engine;
using Hushfall.Engine.UI;

namespace Hushfall.Game;

/// The key bindings table of the controls page: one button per action and place (two keyboard or
/// mouse places and a pad button) showing what is bound. Pressing one waits for the next key,
/// mouse button or pad button; a binding another action holds asks whether to swap the two; Esc
/// gives up waiting.
public class KeyBindingsPage : Behaviour
{
    /// One caption per binding place, in `ControlTable` order: every slot of the first action, then the next.
    public List<Text> bindingTexts = new();
    public GameObject swapPrompt = null!;
    public Text swapQuestion = null!;
    /// Says what is being waited for, or why a binding was refused.
    public Text status = null!;

    public const string Waiting = "Press a key…";
    private const string Unbound = "—";
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly PadButton[] PadButtons = Enum.GetValues<PadButton>();
    private const int MouseButtons = 3;

    private BindingPlace? capturing;
    private BindingPlace pendingPlace;
    private InputBinding pendingBinding;
    private int capturedFrom = -1, escapeFrame = -1, shownVersion = -1;

    /// Esc belongs to this page while it waits for a key or asks about a swap.
    public bool WantsEscape => capturing != null || swapPrompt.activeSelf || escapeFrame == Time.frameCount;

    protected override void OnEnable()
    {
        capturing = null;
        swapPrompt.SetActive(false);
        status.text = "";
        Show();
    }

    protected override void Update()
    {
        if (shownVersion != InputBindings.Current.Version) Show();
        if (capturing is not { } place || Time.frameCount == capturedFrom) return;
        if (Input.GetKeyDown(Key.Escape))
        {
            escapeFrame = Time.frameCount;
            capturing = null;
            status.text = "";
            Show();
            return;
        }
        if (Pressed() is { } binding) Offer(place, binding);
    }

    /// A binding button: waits for the next press for that place.
    public void Capture(int index)
    {
        ScreenSteps.Click();
        swapPrompt.SetActive(false);
        Show();
        capturing = PlaceOf(index);
        capturedFrom = Time.frameCount;
        bindingTexts[index].text = Waiting;
        status.text = "Press what you want for " + ControlTable.Name(PlaceOf(index).Action) + " (Esc: keep it as it is).";
    }

    /// The swap prompt's yes: the new binding goes here and this place's old one to its holder.
    public void Swap()
    {
        ScreenSteps.Click();
        InputBindings.Current.Swap(pendingPlace.Action, pendingPlace.Slot, pendingBinding);
        swapPrompt.SetActive(false);
        status.text = "";
    }

    /// The swap prompt's no: nothing changes.
    public void KeepAsItIs()
    {
        ScreenSteps.Click();
        swapPrompt.SetActive(false);
        status.text = "";
    }

    public void ResetToDefaults()
    {
        ScreenSteps.Click();
        capturing = null;
        swapPrompt.SetActive(false);
        InputBindings.Current.ResetToDefaults();
        status.text = "Every key is back to how it came.";
    }

    private void Offer(BindingPlace place, InputBinding binding)
    {
        capturing = null;
        var bindings = InputBindings.Current;
        switch (bindings.Bind(place.Action, place.Slot, binding, out var holder))
        {
            case BindResult.Bound:
                status.text = "";
                break;
            case BindResult.Conflict:
                pendingPlace = place;
                pendingBinding = binding;
                swapQuestion.text = $"{binding.DisplayName} is already {ControlTable.Name(holder.Action)}. Swap the two?";
                swapPrompt.SetActive(true);
                status.text = "";
                break;
            default:
                status.text = $"{binding.DisplayName} can't be used for that.";
                break;
        }
        Show();
    }

    // The first key, mouse button or pad button that went down this frame.
    private static InputBinding? Pressed()
    {
        foreach (var key in Keys)
            if (Input.GetKeyDown(key)) return InputBinding.Of(key);
        for (int b = 0; b < MouseButtons; b++)
            if (Input.GetMouseButtonDown(b)) return InputBinding.Mouse(b);
        foreach (var button in PadButtons)
            if (Input.GetPadButtonDown(button)) return InputBinding.Of(button);
        return null;
    }

    private void Show()
    {
        var bindings = InputBindings.Current;
        shownVersion = bindings.Version;
        for (int i = 0; i < bindingTexts.Count; i++)
        {
            var place = PlaceOf(i);
            if (capturing == place) continue;
            var binding = bindings.Get(place.Action, place.Slot);
            bindingTexts[i].text = binding.IsNone ? Unbound : binding.DisplayName;
        }
    }

    private static BindingPlace PlaceOf(int index) =>
        new(ControlTable.Actions[index / ControlTable.Slots.Length], ControlTable.Slots[index % ControlTable.Slots.Length]);
}
