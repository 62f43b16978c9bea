using Hushfall.Engine;

namespace Hushfall.Game.Puzzles;

/// A lamp switch of the colour puzzle (each press shows its next colour) or a key of the code
/// keypad (see the keypad half beside this file). Both are `GAMECONDITION` items; `gameItem` says which.
public sealed partial class MiniGameChangeColor : Items
{
    public int count;
    public int maxCount;
    /// The colour index this switch must show for the puzzle to open.
    public int colorEnemy;

    // Designer field that no code reads.
    public Material[] materialCode = Array.Empty<Material>();

    public override void MiniGame1Map1()
    {
        AudioManager.ins?.Click();
        count += 1;
        if (count >= maxCount) count = 0;
        checkMiniGame = count == colorEnemy;
        var shown = color[count];
        material?.SetColor(Material.ColorProperty, shown);
        material?.SetColor(Material.EmissionColorProperty, shown);
    }
}
