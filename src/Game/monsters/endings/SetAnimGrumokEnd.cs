using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game;

/// The closing scene's handlers, called by its animation: the two figures' and the octopus's
/// animation steps, the ogrun's walk, the grumok carried on its chest and thrown to the ground.
public class SetAnimGrumokEnd : Behaviour
{
    /// Where the thrown grumok ends up belonging.
    public Transform parentMap = null!;
    public Transform grumok = null!, ogrun = null!;
    public Animator animGrumok = null!, animOgrun = null!, animOctopus = null!;
    /// A point on the ogrun's chest, and the chest that carries the grumok.
    public Transform posNgucOgrun = null!, ngucOgrun = null!;
    /// Where the grumok lies on the ground, in `parentMap`'s space.
    public Transform posGrumokNamDat = null!;
    /// The ogrun's walk target.
    public Transform posMove1 = null!;
    /// Set once the ogrun's walk has started.
    public bool moveOgrun;

    private static readonly Vector3 CarriedAt = new(0.05f, 0f, 0.01f);
    private static readonly Vector3 CarriedTurn = new(180f, 35f, 90f);
    private static readonly Vector3 LyingTurn = new(-90f, 0f, 180f);
    private const float WalkSeconds = 8f, ThrowSeconds = 0.5f;

    public void PlayAnim2Grumok() => animGrumok.SetBool(PreConsts.ANIM_Anim2Grumok, true);
    public void PlayAnim3Grumok() => animGrumok.SetBool(PreConsts.ANIM_Anim3Grumok, true);
    public void PlayAnim4Grumok() => animGrumok.SetBool(PreConsts.ANIM_Anim4Grumok, true);
    public void PlayAnim6Grumok() => animGrumok.SetBool(PreConsts.ANIM_Anim6Grumok, true);
    public void PlayAnim7Grumok() => animGrumok.SetBool(PreConsts.ANIM_Anim7Grumok, true);

    /// Picked up: a small hop onto the chest, then held there, turned to lie across it.
    public void PlayAnim5Grumok()
    {
        animGrumok.SetBool(PreConsts.ANIM_Anim5Grumok, true);
        grumok.TweenLocalJump(posNgucOgrun.localPosition, 0.005f, 1, 0.4f).SetEase(Ease.Linear).OnComplete(() =>
        {
            grumok.SetParent(ngucOgrun);
            grumok.TweenLocalJump(posNgucOgrun.localPosition, 0f, 1, 0.1f).SetEase(Ease.Linear).OnComplete(() =>
            {
                grumok.localPosition = CarriedAt;
                grumok.localRotation = Quaternion.Euler(CarriedTurn);
                PlayAnim6Grumok();
            });
        });
    }

    public void PlayAnim2Jellyfish() => animOctopus.SetBool(PreConsts.ANIM_Anim2Jellyfish, true);
    public void PlayAnim3Jellyfish() => animOctopus.SetBool(PreConsts.ANIM_Anim3Jellyfish, true);

    public void PlayAnim2Ogrun() => animOgrun.SetBool(PreConsts.ANIM_Anim2Ogrun, true);
    public void PlayAnim3Ogrun() => animOgrun.SetBool(PreConsts.ANIM_Anim3Ogrun, true);
    public void PlayAnim4Ogrun() => animOgrun.SetBool(PreConsts.ANIM_Anim4Ogrun, true);
    public void PlayAnim5Ogrun() => animOgrun.SetBool(PreConsts.ANIM_Anim5Ogrun, true);
    public void PlayAnim6Ogrun() => animOgrun.SetBool(PreConsts.ANIM_Anim6Ogrun, true);

    public void AudioEndGrumok() => AudioManager.ins?.PlayOther("GrumokEndMap3");

    /// The ogrun's walk, once.
    public void MoveOgrun()
    {
        if (moveOgrun) return;
        animOgrun.enabled = true;
        ogrun.TweenLocalMove(posMove1.localPosition, WalkSeconds).SetEase(Ease.Linear);
        moveOgrun = true;
    }

    /// Thrown down: the tweens start, then the grumok belongs to the map and they go on there.
    public void AnimNemGrumok()
    {
        grumok.TweenLocalMove(posGrumokNamDat.localPosition, ThrowSeconds);
        grumok.TweenLocalRotate(LyingTurn, ThrowSeconds);
        grumok.SetParent(parentMap);
    }
}
