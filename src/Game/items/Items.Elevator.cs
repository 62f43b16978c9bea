using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game;

// The end-of-chapter elevator.
public partial class Items
{
    private const string MoveElevatorSound = "MoveEvelator";
    private const float ElevatorHoldSeconds = 2f;
    private const float ElevatorRideSeconds = 4f;

    /// The player rides the cabin down and the chapter is won. Refused once the attempt is lost.
    public virtual void MoveElevator()
    {
        var gc = GameController.ins;
        if (gc.loseGame) return;
        var map = MapController.ins;
        if (map?.enemyController != null) map.enemyController.isEndGame = true;
        LampGreen();
        var hud = UIManager.ins.gamePlay;
        hud.floatingJoystick.gameObject.SetActive(false);
        var hold = map?.endPlayer ?? transform;
        hold.TweenMove(hold.position, ElevatorHoldSeconds).OnComplete(() =>
        {
            hud.EndGame();
            Sound(MoveElevatorSound);
        });
        // A chapter shows an end scene on the way down when its template has one.
        map?.objEndGame?.SetActive(true);
        var cabin = animMove[0];
        gc.playerMovement?.transform.SetParent(cabin);
        cabin.TweenLocalMove(cabin.localPosition - new Vector3(0f, distanceMove, 0f), ElevatorRideSeconds)
            .SetDelay(ElevatorHoldSeconds)
            .OnComplete(ChapterCompletion.CompleteChapter);
    }
}
