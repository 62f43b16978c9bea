using Hushfall.Engine;

namespace Hushfall.Game;

/// Around the first chapter's paper note: opens the note to read.
public class PaperNoteVolume : HudNoteVolume
{
    protected override GameObject Note => UIManager.ins.gamePlay.paperMap1;
}
