namespace Hushfall.Engine;

/// The keys (or buttons) that push one input axis to +1 and to -1, three of each (two keys and a pad
/// button, as bound). The game rebinds
/// them; `Input.GetAxis` reads them.
public sealed class AxisKeys
{
    public const int Slots = 3;

    private readonly InputBinding[] plus = new InputBinding[Slots], minus = new InputBinding[Slots];

    public AxisKeys(Key plusA, Key plusB, Key minusA, Key minusB)
    {
        plus[0] = InputBinding.Of(plusA);
        plus[1] = InputBinding.Of(plusB);
        minus[0] = InputBinding.Of(minusA);
        minus[1] = InputBinding.Of(minusB);
    }

    public void Set(bool positive, int slot, InputBinding binding) => (positive ? plus : minus)[slot] = binding;

    public InputBinding Get(bool positive, int slot) => (positive ? plus : minus)[slot];

    /// -1, 0 or +1 from what is held.
    public float Read(InputState s) => (AnyHeld(plus, s) ? 1f : 0f) - (AnyHeld(minus, s) ? 1f : 0f);

    private static bool AnyHeld(InputBinding[] bindings, InputState s)
    {
        foreach (var b in bindings) if (b.Held(s)) return true;
        return false;
    }
}
