using Hushfall.Engine;

namespace Hushfall.Content.Scene;

/// The object layers: the level kit stays on Default, which is all the ground probe looks at, so
/// neither the player's own capsule nor the drone counts as ground.
public static class GameLayers
{
    public const int Player = 8;
    public const int Drone = 9;
    public const int Ground = 1 << LayerMask.Default;

    public static void Name()
    {
        LayerMask.SetLayerName(Player, "Player");
        LayerMask.SetLayerName(Drone, "Drone");
    }
}
