using Hushfall.Engine;

namespace Hushfall.Game;

/// The drone the player flies once the remote control and two batteries are found.
public class DroneMovement : Behaviour
{
    public CharacterController controller = null!;
    public SetCamControl setCamControl = null!;
    public GameObject camTarget = null!;
    public bool canMove;
}
