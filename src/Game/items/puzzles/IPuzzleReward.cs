namespace Hushfall.Game.Puzzles;

/// Something held still until a puzzle is solved: the third chapter's bird chick, which the number
/// puzzle sets moving.
public interface IPuzzleReward
{
    bool checkMove { get; set; }
}
