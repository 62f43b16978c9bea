using System.Collections;
using Hushfall.Engine;
using Hushfall.Engine.UI;

namespace Hushfall.Game;

/// The intro cut-scene: a lamp-lit first scene, a dark second one, then the stored chapter.
/// Either scene can be skipped. Its pictures are optional: a bare panel still times the run and
/// enters the chapter.
public class TutorialsUI : UIControl
{
    public GameObject? tuto1;
    public GameObject? tuto2;
    public GameObject? txtTuto;
    public GameObject? lampScene1;
    public Light? lightTuto;
    public bool nextScene1;
    public bool nextScene2;

    private const float BlinkPeriod = 0.6f;
    private static readonly WaitForSeconds Scene1Time = new(5f), Scene2Time = new(6.5f), LampOff = new(0.2f);

    // Cached so the repeated blink can be cancelled by identity and nothing is allocated per call.
    private Action blink = null!, startBlinking = null!, showText = null!;

    protected override void Awake()
    {
        blink = NhayNhayLight;
        startBlinking = StartBlinking;
        showText = () => txtTuto?.SetActive(true);
    }

    protected override void OnEnable() => StartCoroutine(IeCutScene());

    protected override void Start()
    {
        // Drawn through the camera so the 3D backdrop shows behind the scenes.
        if (canvas != null) canvas.renderMode = RenderMode.ScreenSpaceCamera;
        UpdatePlayer();
    }

    // A first run through the cut-scene gets the same defaults as one through the home panel.
    public void UpdatePlayer() => UIManager.ins.homeUI.UpdateSettingsSound();

    public void CutScene1()
    {
        if (lightTuto != null) lightTuto.intensity = 1f;
        tuto1?.SetActive(true);
        if (Cover(tuto1) is not { } cover) return;
        Fade(cover, Color.clear, 0.6f).OnComplete(() => Fade(cover, Color.clear, 2.5f).OnComplete(startBlinking));
    }

    public void CuteScene2()
    {
        if (lightTuto != null) lightTuto.intensity = 0.1f;
        CancelInvoke(blink);
        tuto1?.SetActive(false);
        tuto2?.SetActive(true);
        if (Cover(tuto2) is not { } cover) return;
        Fade(cover, Color.black, 0.6f).OnComplete(() =>
            Fade(cover, Color.clear, 0.6f).OnComplete(() =>
                Fade(cover, Color.clear, 1f).OnComplete(showText)));
    }

    public void NextScene1()
    {
        ScreenSteps.Click();
        StopAllCoroutines();
        StartCoroutine(IeScene2());
        // The short run has already started the second scene; starting it again doubles its
        // tweens on the same frame, which is harmless because both chains end in the same place.
        CuteScene2();
    }

    public void NextScene2()
    {
        ScreenSteps.Click();
        StopAllCoroutines();
        EnterChapter();
    }

    public void NhayNhayLight() => StartCoroutine(IeBlinkLamp());

    private IEnumerator IeCutScene()
    {
        CutScene1();
        yield return Scene1Time;
        if (!nextScene1) CuteScene2();
        yield return Scene2Time;
        if (nextScene2) yield break;
        EnterChapter();
    }

    private IEnumerator IeScene2()
    {
        CuteScene2();
        yield return Scene2Time;
        EnterChapter();
    }

    private IEnumerator IeBlinkLamp()
    {
        lampScene1?.SetActive(false);
        yield return LampOff;
        lampScene1?.SetActive(true);
    }

    private void StartBlinking()
    {
        // A skip may already have moved on to the second scene.
        if (tuto1 is not { activeSelf: true }) return;
        NhayNhayLight();
        InvokeRepeating(blink, BlinkPeriod, BlinkPeriod);
    }

    // The HUD comes first so that the menu music started here follows the HUD's switch to the
    // in-game music, and the chapter spawns under a live HUD.
    private void EnterChapter()
    {
        // A fade still running would show the closing line over the next showing of the panel.
        KillFades(tuto1);
        KillFades(tuto2);
        txtTuto?.SetActive(false);
        Prefs.INTRO_SEEN = 1;
        UIManager.ins.ShowUI(MenuUI.GamePlay);
        AudioManager.ins?.PlayBackGround();
        GameController.ins.PlayGame();
        UIManager.ins.gamePlay.UpdateItemFirst(GameController.ins.numLevel);
    }

    private static Image? Cover(GameObject? scene) => scene?.GetComponent<Image>();

    private static void KillFades(GameObject? cover)
    {
        if (cover != null) Tween.Kill(cover);
    }

    private static Tween Fade(Image image, Color to, float duration) =>
        Tween.To(() => image.color, c => image.color = c, to, duration).SetTarget(image.gameObject);
}
