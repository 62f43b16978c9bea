using Hushfall.Engine;

namespace Hushfall.Game;

/// The short closing scene's handlers, called by its animation: the figures' animation steps.
public class SetAnimEndGame : Behaviour
{
    public Animator grumok = null!, ogrun = null!;

    public void PlayAnim1Grumok() => grumok.SetBool(PreConsts.ANIM_Anim1Grumok, true);
    public void PlayAnim2Grumok() => grumok.SetBool(PreConsts.ANIM_Anim2Grumok, true);
    public void PlayAnim3Grumok() => grumok.SetBool(PreConsts.ANIM_Anim3Grumok, true);
    public void PlayAnim4Grumok() => grumok.SetBool(PreConsts.ANIM_Anim4Grumok, true);
    public void PlayAnim5Grumok() => grumok.SetBool(PreConsts.ANIM_Anim5Grumok, true);
    public void PlayAnim6Grumok() => grumok.SetBool(PreConsts.ANIM_Anim6Grumok, true);
    public void PlayAnim7Grumok() => grumok.SetBool(PreConsts.ANIM_Anim7Grumok, true);

    /// `PlayAnim5Grumok` after `time` seconds.
    public void DelayAnim(float time) => Invoke(PlayAnim5Grumok, time);

    public void OgrunRun() => ogrun.SetBool(PreConsts.ANIM_Anim4Grumok, true);

    /// The ogrun's entrance needs nothing from code; the animation keeps its event.
    public void OgrunXuathien() { }
}
