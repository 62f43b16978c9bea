using Hushfall.Engine;

namespace Hushfall.Game;

/// The fan's wind volume: while the player is in it, the walk is pushed (see PlayerMovement).
public class FanAddForce : Behaviour
{
    /// Set while "WinBlow" plays for this stay; a new gust or a new entry plays it again.
    public bool checkSoundFan;

    private const string WindSound = "WinBlow";

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag(PreConsts.TAG_PLAYER)) return;
        var player = GameController.ins.CurrentPlayer;
        if (player != null) player.checkMoveFan = true;
        if (checkSoundFan) return;
        checkSoundFan = true;
        VolumeSteps.Sound(WindSound);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(PreConsts.TAG_PLAYER)) return;
        AudioManager.ins?.StopOther(WindSound);
        var player = GameController.ins.CurrentPlayer;
        if (player != null) player.checkMoveFan = false;
        checkSoundFan = false;
    }
}
