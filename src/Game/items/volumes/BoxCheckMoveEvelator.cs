/*
 * Runs the ride that ends the chapter once the player enters the trigger. The entry handler hides
 * the stick, places the player and turns the box off, then starts two independent timers. One is
 * the cabin's 14-second tween, whose completion calls CompleteChapter, so winning here depends on
 * evelator being set. The other is a coroutine that shows greenMonsters after 2.5 seconds, while
 * the cabin is still sinking.
 */
using System.Collections;
using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game;

/// The end-of-level elevator: the player is placed in the cabin facing the doors, the controls
/// are taken away and the cabin sinks; the chapter is won when it arrives.
public class BoxCheckMoveEvelator : Behaviour
{
    public Transform? evelator;
    public GameObject? greenMonsters;

    private const float Descent = 1.5f;
    private const float RideSeconds = 14f;
    private static readonly Vector2 FacingDoors = new(15f, -90f);
    private static readonly WaitForSeconds BeforeMonsters = new(2.5f);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PreConsts.TAG_PLAYER)) return;
        var hud = UIManager.ins.gamePlay;
        var stick = hud.floatingJoystick;
        stick.ResetAndHide();
        stick.enabled = false;
        var player = GameController.ins.CurrentPlayer;
        if (player != null)
        {
            player.setCamControl.tempCamTarget = FacingDoors;
            var at = player.transform.position;
            // X and Z are fixed world coordinates; only the player's current height is kept.
            player.transform.position = new Vector3(10f, at.Y, -173.5f);
        }
        AudioManager.ins?.StopOther("Step");
        this.DisableOwnBox();
        hud.uIEndGame.SetActive(true);
        if (evelator != null)
        {
            // Relative to where the cabin stands now: a local Y of 4 ends at 2.5.
            var to = evelator.localPosition - new Vector3(0f, Descent, 0f);
            evelator.TweenLocalMove(to, RideSeconds).SetEase(Ease.OutQuad).OnComplete(ChapterCompletion.CompleteChapter);
        }
        StartCoroutine(IEShowMonsters());
    }

    private IEnumerator IEShowMonsters()
    {
        yield return BeforeMonsters;
        greenMonsters?.SetActive(true);
    }
}
