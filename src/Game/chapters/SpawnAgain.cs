using Hushfall.Engine;

namespace Hushfall.Game;

/// One respawn group: a revive picks one of its points at random.
[Serializable]
public class SpawnAgain
{
    public Transform[] pointSpawn = Array.Empty<Transform>();
}
