/*
 * Puts two empty objects under a room and builds a puzzle record that names them as its moving
 * parts, then judges the outcome from their local x alone. Both leaves start at local zero, which
 * is what Shut expects.
 */
using Hushfall.Engine;

namespace Hushfall.Game.Tests.puzzles;

/// The two leaves a puzzle record slides apart along x, by `Opening` each.
internal sealed class PuzzleLeaves
{
    public const float Opening = 1.5f;

    public PuzzleLeaves(Transform room)
    {
        Left = Leaf(room, "Left Leaf");
        Right = Leaf(room, "Right Leaf");
    }

    public Transform Left { get; }
    public Transform Right { get; }
    /// <summary>
    /// Open means Left near +1.5 and Right near -1.5, with a millimetre of slack for stepped
    /// movement.
    /// </summary>
    public bool Opened => Math.Abs(Left.localPosition.X - Opening) < 1e-3f && Math.Abs(Right.localPosition.X + Opening) < 1e-3f;
    public bool Shut => Left.localPosition.X == 0f && Right.localPosition.X == 0f;

    public MiniGame Record(Items[] switches, int codeLength = 0) => new()
    {
        items = switches,
        rotations = Rotation.MOVEX,
        rotation = Opening,
        moveObj1 = Left,
        moveObj2 = Right,
        numberCode = new int[codeLength],
    };

    private static Transform Leaf(Transform room, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(room, false);
        return go.transform;
    }
}
