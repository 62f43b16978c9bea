using Hushfall.Engine;

namespace Hushfall.Game;

/// Axis along which a puzzle's leaves open.
public enum Rotation
{
    MOVEX = 0,
    MOVEY = 1,
    MOVEZ = 2,
    NONE = 3,
}

/// One puzzle of a chapter: its switches and the two leaves it opens.
[Serializable]
public class MiniGame
{
    public Items[] items = Array.Empty<Items>();
    public Rotation rotations = Rotation.NONE;
    public Transform? moveObj1, moveObj2;
    public float rotation;
    public GameObject? camConditions;
    public int[] numberCode = Array.Empty<int>();
    public GameObject? objActive;
}
