using Hushfall.Engine;

namespace Hushfall.Game;

/// The pick-ups of one mission laid out in a chapter.
[Serializable]
public class ItemCondition
{
    public GameObject[] itemObjects = Array.Empty<GameObject>();
}
