using System.Collections;
using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game;

// The key-card readers that end the first and the second chapter with a cut-in. A reader refuses
// further presses while its sequence plays: a chapter ends once.
public partial class ButtonDoor
{
    private const float CutInBlendSeconds = 0.5f;
    private Coroutine? endSequence;

    public override void KeyCardEndGameMap1() => StartEndSequence(IEKeyCardEndGameMap1);

    public override void KeyCardEndGameMap2() => StartEndSequence(IEKeyCardEndGameMap2);

    private void StartEndSequence(Func<IEnumerator> sequence)
    {
        if (endSequence is { IsDone: false }) return;
        if (!HoldsKey()) return;
        endSequence = StartCoroutine(sequence());
    }

    private IEnumerator IEKeyCardEndGameMap1()
    {
        Sound(OpenDoorKeySound);
        LampGreen();
        BeginCutIn();
        yield return new WaitForSeconds(1f);
        setAciveObj?.GetComponent<Animator>()?.SetBool(PreConsts.ANIM_OPENEYES, true);
        Scares.Stinger("JellyfishOpenEyes");
        yield return new WaitForSeconds(1f);
        Sound("JellyfishTalk");
        yield return new WaitForSeconds(11f);
        camEnd[0].SetActive(false);
        camEnd[1].SetActive(true);
        UIManager.ins.gamePlay.uIEndGame.SetActive(true);
        yield return new WaitForSeconds(5f);
        EndCutInAndComplete();
    }

    private IEnumerator IEKeyCardEndGameMap2()
    {
        Sound("JellyfishTalk2");
        Sound(OpenDoorKeySound);
        LampGreen();
        var slide = animMove[0];
        slide.TweenLocalMove(slide.localPosition + new Vector3(distanceMove, 0f, 0f), timeMove).OnComplete(RaiseRevealed);
        BeginCutIn();
        yield return new WaitForSeconds(15f);
        UIManager.ins.gamePlay.uIEndGame.SetActive(true);
        yield return new WaitForSeconds(5f);
        EndCutInAndComplete();
    }

    // What the second reader's slide uncovers rises into view and comes alive.
    private void RaiseRevealed()
    {
        if (setAciveObj == null) return;
        var revealed = setAciveObj;
        revealed.SetActive(true);
        var t = revealed.transform;
        t.TweenLocalMove(t.localPosition + new Vector3(0f, 0.8f, 0f), 2.5f).SetEase(Ease.OutCubic).OnComplete(() =>
        {
            var animator = revealed.GetComponent<Animator>();
            if (animator != null) animator.enabled = true;
        });
    }

    private void BeginCutIn()
    {
        camEnd[0].SetActive(true);
        CameraRig.defaultBlendTime = CutInBlendSeconds;
        CurrentCamControl()?.SetCamTargetFalse();
    }

    private static void EndCutInAndComplete()
    {
        CurrentCamControl()?.SetCamTargetTrue();
        CameraRig.defaultBlendTime = 0f;
        ChapterCompletion.CompleteChapter();
    }

    // The player may have been replaced by a revive during the cut-in; always ask for the current one.
    private static SetCamControl? CurrentCamControl()
    {
        var player = GameController.ins.playerMovement;
        return player == null || player.IsDestroyed ? null : player.setCamControl;
    }
}
