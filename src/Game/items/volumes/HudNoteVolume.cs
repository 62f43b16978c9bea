using Hushfall.Engine;

namespace Hushfall.Game;

/// The first time the player stands in it, the HUD opens one of its notes to read (closed by the
/// note's own button).
public abstract class HudNoteVolume : Behaviour
{
    /// The HUD's note this volume opens.
    protected abstract GameObject Note { get; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PreConsts.TAG_PLAYER)) return;
        Open(Note);
        this.DisableOwnBox();
    }

    /// Opens a HUD note with the paper's rustle.
    public static void Open(GameObject note)
    {
        VolumeSteps.Sound("OpenPaper");
        note.SetActive(true);
    }
}
