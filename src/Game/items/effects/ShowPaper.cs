namespace Hushfall.Game;

/// A paper note: used, it opens the HUD's paper note to read again (walking up to it opens the
/// note once, through its volume).
public class ShowPaper : Items
{
    public void Read() => HudNoteVolume.Open(UIManager.ins.gamePlay.paperMap1);
}
