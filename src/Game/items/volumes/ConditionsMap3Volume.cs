using Hushfall.Engine;

namespace Hushfall.Game;

/// Where the third chapter begins: opens the chapter's conditions to read.
public class ConditionsMap3Volume : HudNoteVolume
{
    protected override GameObject Note => UIManager.ins.gamePlay.conditionsMap3;
}
