using System.Collections;
using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game;

/// A volume that, when the player walks in, cuts to a camera placed in the chapter for a few
/// seconds: the monster running past, or the player's remark on a dead end.
public class BoxRotationCamera : Behaviour
{
    public GameObject? cam;
    public BoxCollider? boxCollider;
    public RotationCam rotationCam;
    /// The fan this cut-in shows starting up. Optional here only because older volumes predate it.
    public Fan? fan;
    public Animator? animGrumokNew;
    public float time = 3f;

    private readonly CameraCutIn cutIn = new();
    private static readonly WaitForSeconds BeforeRun = new(2.5f);
    private static readonly WaitForSeconds BeforeRemark = new(2.5f);
    private static readonly Vector3 FacingRun = new(0f, 90f, 0f);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PreConsts.TAG_PLAYER)) ChangeCam();
    }

    public void ChangeCam()
    {
        switch (rotationCam)
        {
            case RotationCam.Cam1Map2:
                StartCoroutine(IEChangeCam());
                StartCoroutine(Cam1Map2());
                break;
            case RotationCam.Cam2Map2:
                StartCoroutine(IEChangeCam());
                StartCoroutine(Cam2Map2());
                break;
            case RotationCam.CamOnly:
                StartCoroutine(IEChangeCam());
                break;
        }
    }

    // The chapter stopped mid cut-in (the attempt was lost): its sequence will not finish, so the
    // view and the blend are given back here.
    protected override void OnDisable() => cutIn.Release();

    private IEnumerator IEChangeCam()
    {
        if (boxCollider != null) boxCollider.enabled = false;
        if (fan != null)
        {
            fan.playFan = true;
            fan.SpawnWind();
        }
        yield return cutIn.Run(cam, new WaitForSeconds(time));
    }

    private IEnumerator Cam1Map2()
    {
        yield return new WaitForSeconds(time * 0.25f);
        if (animGrumokNew == null) yield break;
        var figure = animGrumokNew.transform;
        var runner = animGrumokNew;
        figure.TweenLocalRotate(FacingRun, 0.2f).OnComplete(() => runner.SetBool(PreConsts.ANIM_RUN, true));
        yield return BeforeRun;
        var to = figure.localPosition;
        to.X += 0.2f;
        figure.TweenLocalMove(to, 2.5f).OnComplete(() => runner.gameObject.SetActive(false));
    }

    private static IEnumerator Cam2Map2()
    {
        yield return BeforeRemark;
        UIManager.ins.gamePlay.UpdateTextSpeech(SpeechLines.Remark("voiceCharacter10"), null);
        AudioManager.ins?.PlayOtherSoundSpeech("voiceCharacter10");
    }
}
