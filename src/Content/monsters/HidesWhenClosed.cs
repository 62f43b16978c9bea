using Hushfall.Engine;

namespace Hushfall.Content.Monsters;

/// On a cut-in view: once the view has been shown and closes, `hides` goes too (the chick on the
/// ground, once the look at it is over and it is in the player's hands).
public sealed class HidesWhenClosed : Behaviour
{
    public GameObject hides = null!;

    protected override void OnDisable() => hides.SetActive(false);
}
