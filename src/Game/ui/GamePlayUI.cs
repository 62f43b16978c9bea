/*
 * Runs the HUD for one level, from its switching on to its switching off. GameController.numLevel
 * must be set before this object is enabled, as ChooseChapter.PlayChapter does, because OnEnable
 * and most updates look up the map entry and its counters through it. In between, game code calls
 * in to report pickups, captions, the ad count-down and scenes, and the methods redraw from the
 * counters in GameController and the toy counts in GameManager, which stay the source of truth.
 * Waits and delayed updates are coroutines on this behaviour. OnDisable then removes the player
 * and drone and switches off the gadgets of the attempt.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Hushfall.Engine;
using Hushfall.Engine.UI;

namespace Hushfall.Game;

/// The in-level HUD: the on-screen controls, the condition rows, the toy row, the flying icon,
/// captions, the ad badge, the suggestion popup, the speed boost and the end cover.
public class GamePlayUI : UIControl
{
    public GameObject selection = null!;
    public List<GameObject> UIGame = new();
    public List<Image> itemFutile = new();
    public List<Sprite> imgItems = new();
    public List<Sprite> imgItemFutile = new();
    public List<Text> txtItemFutile = new();
    public List<Transform> posItemFutile = new();
    public FloatingJoystick floatingJoystick = null!;
    public GameObject btnChangeCamDrone = null!;
    public GameObject btnTeleportDrone = null!;
    public GameObject btnUse = null!;
    public GameObject itemPickUpRight = null!;
    public GameObject paperMap1 = null!;
    public GameObject panelTextConditions = null!;
    public GameObject conditionsMap3 = null!;
    public GameObject uIEndGame = null!;
    public GameObject adsInGame = null!;
    public GameObject popupTutorials = null!;
    public GameObject popupTutorialUse = null!;
    public GameObject panelSpeed = null!;
    public GameObject btnRewardSpeed = null!;
    public GameObject btnJump = null!;
    public GameObject panelNotClick = null!;
    public GameObject panelDrone = null!;
    public Transform flyKey = null!;
    public Transform flyItem = null!;
    public Transform flyUpdateDrone = null!;
    public Image itemPickupUI = null!;
    public Image imgKeyPickupRight = null!;
    public Image itemFly = null!;
    public Image imgItemPickupRight = null!;
    public Text textConditions = null!;
    public Text textItemPickupRight = null!;
    public Text textKeyPickupRight = null!;
    public Text txtAdsInGame = null!;
    public TouchLookArea fixedTouchField = null!;
    public GameObject panelMain = null!;
    public bool tutorialsPaper;
    /// <summary>
    /// True once the suggestion has been dismissed or skipped; Suggest sets it back to false when
    /// it shows the popup again.
    /// </summary>
    public bool clickTutorial;
    /// <summary>
    /// The state the next ActiveGamePlay call gives panelMain. It starts false, so the first call
    /// hides the panel and the second shows it.
    /// </summary>
    public bool checkActive;

    /// Puts the touch buttons and stick away while keys, the pad or the locked mouse are used.
    public TouchControls touchControls = null!;

    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);
    /// <summary>
    /// What StepAsideForScene switched off, kept so that only those objects come back after the
    /// scene.
    /// </summary>
    private readonly List<GameObject> steppedAside = new();
    private static readonly WaitForSeconds TwoSeconds = new(2f);
    private static readonly WaitForSeconds Tenth = new(0.1f);
    private static readonly WaitForSeconds OneSecond = new(1f);
    private static readonly WaitForSeconds CaptionGap = new(5.3f);
    private static readonly WaitForSeconds BoostTime = new(15f);

    /// The interaction ray on `selection`.
    public SelectionManager Selection => selection.GetComponent<SelectionManager>()
        ?? throw new InvalidOperationException($"'{selection.Path}' has no SelectionManager");

    private static GameController GC => GameController.ins;
    /// <summary>
    /// Looked up afresh on each use, so it follows numLevel; that has to be a valid index into the
    /// map array.
    /// </summary>
    private static Map CurrentMap => GameManager.ins.map[GC.numLevel];
    private static TheNumberOfItems[] Counters => GC.theNumberOfItems;

    protected override void OnEnable()
    {
        var audio = AudioManager.ins;
        audio?.StopBackGround();
        audio?.PlayBackGroundIngame();
        // A saved value above 1 is what brings out the two drone buttons; SetActiveButtonDrone
        // tests the same limit.
        bool drone = Prefs.SAVE_DRONECONTROL > 1;
        btnChangeCamDrone.SetActive(drone);
        btnTeleportDrone.SetActive(drone);
        Selection.distanceRaycast = 10f;
        panelNotClick.SetActive(false);
        selection.SetActive(true);
        audio?.StopOtherJumpAndMove("Step");
        floatingJoystick.enabled = true;
        floatingJoystick.ResetAndHide();
        panelSpeed.SetActive(false);
        adsInGame.SetActive(false);
        panelTextConditions.SetActive(false);
        uIEndGame.SetActive(false);
        PlayGame();
        StartCoroutine(CheckCondition());
        if (canvas != null) canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        ShowLight();
        // The else branch does more than hide the popup: HideShowSuggest also marks the tutorial
        // as done and tells the map about its elevator, so later levels need the call too.
        if (Prefs.LEVEL == 0) ShowSuggest();
        else HideShowSuggest();
        LogChapterEvents();
    }

    protected override void OnDisable()
    {
        var gc = GC;
        // GameController can be gone already when the HUD is switched off; there is then nothing
        // of its to clean up.
        if (gc == null) return;
        gc.EndOffer();
        if (gc.CurrentPlayer is { } player) GameObject.Destroy(player.gameObject);
        // The drone may have been destroyed during play while the field still refers to it, hence
        // the second test.
        if (gc.droneMovement != null && !gc.droneMovement.IsDestroyed) GameObject.Destroy(gc.droneMovement.gameObject);
        gc.remoteControl?.SetActive(false);
        // Each bird's flag is cleared together with its object, so the two do not disagree at the
        // next start.
        if (gc.birdPick != null) { gc.birdPick.SetActive(false); gc.checkBirdBild = false; }
        if (gc.birdPlayer != null) { gc.birdPlayer.SetActive(false); gc.checkBirdPlayer = false; }
        gc.droneControl?.SetActive(false);
        if (gc.filterTvLed != null) gc.filterTvLed.enabled = false;
        if (gc.filterTv80 != null) gc.filterTv80.enabled = false;
        floatingJoystick.ResetAndHide();
    }

    protected override void Update()
    {
        // A press anywhere dismisses the first level's suggestion, but only once its button
        // answers, one second after it appeared. The button stays enabled under the hidden popup,
        // so later presses in that level come through here too and reach the map with clickedAway
        // false.
        if (Input.GetMouseButtonDown(0) && Prefs.LEVEL == 0 && PopupButtonEnabled()) HideShowSuggest();
        if (DebugKeys.Down(Key.B))
        {
            btnChangeCamDrone.SetActive(true);
            btnTeleportDrone.SetActive(true);
        }
    }

    public void PlayGame()
    {
        foreach (var o in UIGame) o.SetActive(true);
        var toys = GameManager.ins.dataItemFutile;
        for (int i = 0; i < toys.Length; i++)
        {
            // A toy the player has none of is greyed and its text left alone; one or more writes
            // the count. The image and text lists need an entry for each toy in dataItemFutile.
            if (toys[i].number < 1) itemFutile[i].color = Grey;
            if (toys[i].number > 0) txtItemFutile[i].text = toys[i].number.ToString(CultureInfo.InvariantCulture);
        }
        uIEndGame.SetActive(false);
    }

    public void UpdateItemFirst(int value)
    {
        // The same index picks the counter and its picture, so imgItems has to keep the order of
        // the counters.
        var m = CurrentMap;
        imgItemPickupRight.sprite = imgItems[m.locationItem];
        textItemPickupRight.text = Count(Counters[m.locationItem].number);
        imgKeyPickupRight.sprite = imgItems[0];
        textKeyPickupRight.text = Count(Counters[0].number);
        imgItemPickupRight.SetNativeSize();
        imgKeyPickupRight.SetNativeSize();
    }

    /// <summary>
    /// Item 1 goes to the key's place, the others to the item's. Nothing is passed to run on
    /// landing: the count is changed separately, by UpdateKeyRight or UpdateItemRight, whose
    /// two-second wait matches the length of the flight.
    /// </summary>
    public void ControlItemPickUp(int numItem) =>
        Fly(imgItems[numItem], numItem == 1 ? flyKey : flyItem, 0.7f, null);

    public void UpdateItemRight(int value) => StartCoroutine(AfterTwoSeconds(() => UpdateItem(value)));

    public void UpdateItemRight0s(int value) => StartCoroutine(UpdateItemNowThenSecond(value));

    public void UpdateItem(int value)
    {
        // `value` chooses only the picture. The count belongs to the map's first item while that
        // still has a quantity to reach, and to locationItem2 once it reads 0.
        var m = CurrentMap;
        imgItemPickupRight.sprite = imgItems[value];
        Shake(imgItemPickupRight.transform);
        imgItemPickupRight.SetNativeSize();
        var c = Counters;
        textItemPickupRight.text = Count(c[m.locationItem].quantityToReach > 0 ? c[m.locationItem].number : c[m.locationItem2].number);
    }

    public void UpdateKeyRight() => StartCoroutine(AfterTwoSeconds(() =>
    {
        imgKeyPickupRight.sprite = imgItems[1];
        Shake(textKeyPickupRight.transform);
        imgKeyPickupRight.SetNativeSize();
        textKeyPickupRight.text = Count(Counters[1].number);
    }));

    public void UpdateItemFutile(int number) => ControlItemFutileFly(number);

    /// <summary>
    /// Unlike the other pickups, a toy changes its count and loses its grey in the landing
    /// callback, so the number moves just as the icon arrives.
    /// </summary>
    public void ControlItemFutileFly(int numItem) =>
        Fly(imgItemFutile[numItem], posItemFutile[numItem], 0.3f, () =>
        {
            txtItemFutile[numItem].text = Count(GameManager.ins.dataItemFutile[numItem].number);
            itemFutile[numItem].color = Color.white;
        });

    public void UpdateTextConditionNone()
    {
        // This resets the shared counters in GameController themselves, not just the numbers on
        // screen.
        foreach (var c in Counters) c.number = 0;
        textItemPickupRight.text = "0";
        textKeyPickupRight.text = "0";
    }

    public void UpdateTextSpeech(string content, string? content2) => StartCoroutine(Speech(content, content2));

    public void ShowAdsInGame(bool isShow, float time)
    {
        adsInGame.SetActive(isShow);
        txtAdsInGame.text = CountDownText(time);
    }

    // The count-down ticks once a second in play: its few faces are made once, not every tick.
    private static readonly string[] CountDownFaces = Enumerable.Range(0, 10).Select(s => "00:0" + s).ToArray();

    /// <summary>
    /// Whole seconds from 0 to 9 come from the prepared array, so 4 gives "00:04" without a new
    /// string; the range test comes first and keeps the index valid. A fraction such as 2.5 is
    /// formatted on the spot.
    /// </summary>
    private static string CountDownText(float time) =>
        time >= 0f && time < CountDownFaces.Length && time == MathF.Floor(time)
            ? CountDownFaces[(int)time]
            : "00:0" + time.ToString(CultureInfo.InvariantCulture);

    public void SetActiveButtonDrone()
    {
        if (Prefs.SAVE_DRONECONTROL <= 1) return;
        btnChangeCamDrone.SetActive(true);
        btnTeleportDrone.SetActive(true);
    }

    public void EndGame()
    {
        foreach (var o in UIGame) o.SetActive(false);
        uIEndGame.SetActive(true);
    }

    /// The play controls, the crosshair and its prompt, the counters and the ad count-down go while
    /// a scene plays; what was showing comes back after it, unless the end cover has taken the
    /// screen meanwhile.
    public void StepAsideForScene(bool inScene)
    {
        if (inScene)
        {
            // Only what is showing is listed, so a row that was hidden before the scene, such as
            // itemPickUpRight where condition1 is 0, stays hidden after it. The Contains test
            // keeps a repeated call from listing an object twice.
            foreach (var o in UIGame.Append(itemPickUpRight))
                if (o.activeSelf && !steppedAside.Contains(o))
                {
                    steppedAside.Add(o);
                    o.SetActive(false);
                }
            // Not put on the list, so it does not return with the rest; the next ShowAdsInGame
            // call decides.
            adsInGame.SetActive(false);
            return;
        }
        if (!uIEndGame.activeSelf)
            foreach (var o in steppedAside) o.SetActive(true);
        steppedAside.Clear();
    }

    public void PauseGame()
    {
        AudioManager.ins?.Click();
        PopupManager.ins.ShowPopup(PopupUI.Pause);
    }

    public void RewardsBoost()
    {
        AudioManager.ins?.Click();
        // With checkNotShowAds set the boost starts at once; otherwise it waits for the ad's
        // callback and starts only if the reward was earned.
        if (ManagerAds.ins.checkNotShowAds) StartCoroutine(IeRewardSpeed());
        else ManagerAds.ins.ShowRewarded(earned => { if (earned) StartCoroutine(IeRewardSpeed()); });
    }

    public void Jump() => GC.playerMovement?.Jump();

    public void ChangeDrone()
    {
        AudioManager.ins?.Click();
        GC.ChangeDrone();
        // The remark on the first switch to the drone: caption and voice share one key, and the
        // saved flag keeps later switches silent.
        if (Prefs.SAVE_FIRSTCHECKDRONE == 0)
        {
            UpdateTextSpeech(SpeechLines.Remark("map1VoiceC5"), null);
            AudioManager.ins?.PlayOtherSoundSpeech("map1VoiceC5");
            Prefs.SAVE_FIRSTCHECKDRONE = 1;
        }
        if (panelDrone.activeSelf) panelDrone.SetActive(false);
    }

    public void ChangeLocationDron()
    {
        AudioManager.ins?.Click();
        var map = MapController.ins;
        // Moves the drone to the spawn point the map has selected in locationTeleport. With no
        // drone or no map, the press only clicks and closes the panel.
        if (GC.droneMovement != null && map != null)
            GC.droneMovement.transform.position = map.pointSpawnDrone[map.locationTeleport].position;
        if (panelDrone.activeSelf) panelDrone.SetActive(false);
    }

    public void ActiveGamePlay()
    {
        panelMain.SetActive(checkActive);
        checkActive = !checkActive;
    }

    public void ShowSuggest() => StartCoroutine(Suggest());

    public void HideShowSuggest()
    {
        // Has to be read before the popup is hidden below, or it would always be false. It is true
        // only for the call that really closes a showing suggestion.
        bool clickedAway = !clickTutorial && popupTutorials.activeSelf;
        if (!clickTutorial)
        {
            popupTutorials.SetActive(false);
            clickTutorial = true;
        }
        // The first chapter's elevator comes down once the tutorial is out of the way.
        if (MapController.ins is { IsDestroyed: false } map) map.MoveElevatorMap1(clickedAway);
    }

    public void HideTutorialsMap1() => HideShowSuggest();

    /// A note that waits for its close button is up: the suggestion, the paper, the conditions.
    public bool NoteShowing => popupTutorials.activeSelf || paperMap1.activeSelf || conditionsMap3.activeSelf;
    public void HidePaperMap1() => paperMap1.SetActive(false);
    public void HideConditionsMap3() => conditionsMap3.SetActive(false);
    public void Hide() => gameObject.SetActive(false);

    private IEnumerator Suggest()
    {
        clickTutorial = false;
        popupTutorials.SetActive(true);
        // The button is dead for the first second. Update tests it as well, so a press carried
        // over from the menu cannot close the suggestion before it is seen.
        SetPopupButton(false);
        yield return OneSecond;
        SetPopupButton(true);
    }

    private IEnumerator CheckCondition()
    {
        yield return Tenth;
        // Read after the wait, so the row follows the level that is current by then.
        itemPickUpRight.SetActive(CurrentMap.condition1 > 0);
    }

    /// <summary>
    /// `then` reads the counters when it runs, not when it was queued: two pickups one second apart
    /// both show the latest total.
    /// </summary>
    private IEnumerator AfterTwoSeconds(Action then)
    {
        yield return TwoSeconds;
        then();
    }

    private IEnumerator UpdateItemNowThenSecond(int value)
    {
        UpdateItem(value);
        yield return Tenth;
        var m = CurrentMap;
        // A first item with nothing left to reach hands its place to the second: the picked-up
        // item shows for a tenth of a second, then the second item's picture replaces it.
        // UpdateItem has already written the second item's count.
        if (Counters[m.locationItem].quantityToReach != 0) yield break;
        imgItemPickupRight.sprite = imgItems[m.locationItem2];
        Shake(imgItemPickupRight.transform);
        imgItemPickupRight.SetNativeSize();
    }

    private IEnumerator Speech(string content, string? content2)
    {
        RestartCaption(content);
        if (content2 == null) yield break;
        yield return CaptionGap;
        RestartCaption(content2);
    }

    private IEnumerator IeRewardSpeed()
    {
        panelSpeed.SetActive(true);
        btnRewardSpeed.SetActive(false);
        // Both speeds are worked out from the base speedPlayer, not from the player's present
        // speed, so boosts never multiply: a base of 3 gives 6 for 15 seconds, then 3 again.
        SetPlayerSpeed(GC.speedPlayer * 2f);
        yield return BoostTime;
        SetPlayerSpeed(GC.speedPlayer);
        panelSpeed.SetActive(false);
        btnRewardSpeed.SetActive(true);
    }

    private static void SetPlayerSpeed(float speed)
    {
        if (GC.CurrentPlayer is { } p) p.speed = speed;
    }

    // The panel's show animation restarts only when the panel is switched off and on.
    private void RestartCaption(string text)
    {
        panelTextConditions.SetActive(false);
        textConditions.text = text;
        // With captions off the text is still set but the panel stays hidden; voice lines are
        // played by the callers and do not depend on this.
        if (GameOptions.Captions.On) panelTextConditions.SetActive(true);
    }

    /// <summary>
    /// One shared icon flies for all pickups. It grows from nothing to three times its size in 0.5
    /// s, waits until 1 s, then moves while shrinking to normal size, and at 2 s runs `landed` and
    /// hides. A moveTime of 0.7 arrives at 1.7 s; anything above 1 would be cut off by the hiding.
    /// </summary>
    private void Fly(Sprite sprite, Transform target, float moveTime, Action? landed)
    {
        itemPickupUI.sprite = sprite;
        itemFly.sprite = sprite;
        var fly = itemFly.transform;
        itemFly.gameObject.SetActive(true);
        itemFly.SetNativeSize();
        fly.localScale = Vector3.Zero;
        var rect = itemFly.GetComponent<RectTransform>();
        if (rect != null) rect.anchoredPosition = Vector2.Zero;
        fly.TweenScale(3f, 0.5f);
        // Anchored positions are used as they are, so the target must share the icon's parent and
        // anchors for the two to meet. A target without a RectTransform counts as the zero
        // position.
        var to = target.GetComponent<RectTransform>()?.anchoredPosition ?? Vector2.Zero;
        if (rect != null)
            Tween.To(() => new Vector3(rect.anchoredPosition, 0f), v => rect.anchoredPosition = new Vector2(v.X, v.Y), new Vector3(to, 0f), moveTime)
                .SetDelay(1f).SetEase(Ease.OutExpo).SetTarget(itemFly);
        fly.TweenScale(1f, 1f).SetDelay(1f).OnComplete(() =>
        {
            landed?.Invoke();
            itemFly.gameObject.SetActive(false);
        });
    }

    private static void Shake(Transform t)
    {
        // Rewinding first puts back the resting scale, so a second pickup during a shake does not
        // start from a half-shaken size.
        Tween.Rewind(t);
        t.TweenShakeScale(0.5f, 0.5f, 10, 90f, true);
    }

    /// <summary>
    /// Passing true finds the button under a hidden popup as well; with no button at all the answer
    /// is false and presses do not dismiss anything.
    /// </summary>
    private bool PopupButtonEnabled() => popupTutorials.GetComponentInChildren<Button>(true)?.enabled ?? false;

    private void SetPopupButton(bool on)
    {
        var b = popupTutorials.GetComponentInChildren<Button>(true);
        if (b != null) b.enabled = on;
    }

    private static string Count(int n) => n.ToString(CultureInfo.InvariantCulture);

    private void LogChapterEvents()
    {
        int level = GC.numLevel;
        // LEVEL_START is the index of the next chapter not yet started, so the start event goes
        // out once per chapter, in order. Starting chapter index 0 with LEVEL_START 0 raises it to
        // 1 and logs "001"; a replay no longer matches and logs only the play event.
        if (level == Prefs.LEVEL_START && Prefs.LEVEL_START <= GameManager.ins.map.Length - 1)
        {
            Prefs.LEVEL_START = Prefs.LEVEL_START + 1;
            Analytics.LogEvent(PreConsts.FB_START_LEVEL + "00" + Prefs.LEVEL_START.ToString(CultureInfo.InvariantCulture));
        }
        // Logged on every enable, with the chapter counted from 1. The "00" is a fixed prefix and
        // not padding, so index 9 ends in "0010".
        Analytics.LogEvent(PreConsts.FB_PLAY_LEVEL + "00" + (level + 1).ToString(CultureInfo.InvariantCulture));
    }
}
