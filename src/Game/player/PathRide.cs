using System.Numerics;
using Hushfall.Engine;
using Hushfall.Engine.UI;

namespace Hushfall.Game;

/// Carrying the player along a waypoint path with the view held still and the stick taken, and
/// handing both back at its end: the bird ride, its restart after a revive, the final ride.
public static class PathRide
{
    /// Carries `player` along `path` (the follower keeps its own path when none is given) and
    /// calls `atEnd` once when the last point is reached.
    public static void Carry(PlayerMovement player, Transform? path, Action atEnd)
    {
        var look = player.setCamControl;
        look.moveCamPath = true;
        look.camTarget.localRotation = Quaternion.Identity;
        MonsterSteps.FreezeJoystick();
        // Carried, not falling: a fall still owed from the spawn would pull it through the floor.
        player.velocity = Vector3.Zero;
        var follower = player.pathFollower!;
        if (path != null) follower.path = path;
        // The body turns along the path, and the held view with it.
        follower.orientToPath = true;
        Follow(follower, atEnd);
    }

    /// The view back to the player, looking at (pitch, yaw), and the stick on again.
    public static void Release(PlayerMovement player, Vector2 look)
    {
        player.setCamControl.moveCamPath = false;
        player.setCamControl.tempCamTarget = look;
        UIManager.ins.gamePlay.floatingJoystick.enabled = true;
    }

    /// Starts `follower` from its first point and calls `atEnd` once, when it ends this time.
    public static void Follow(PathFollower follower, Action atEnd)
    {
        void Ended()
        {
            follower.OnPathEnd -= Ended;
            atEnd();
        }
        follower.OnPathEnd += Ended;
        follower.Play();
    }

    /// The HUD's drone button pressable or not, as cut-ins and rides leave it.
    public static void DroneButton(bool on)
    {
        var button = UIManager.ins.gamePlay.btnChangeCamDrone.GetComponent<Button>();
        if (button != null) button.enabled = on;
    }
}
