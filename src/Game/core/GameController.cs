/*
 * Builds each chapter attempt from templates and keeps its live state on one shared instance,
 * `ins`. PlayGame and PlayChapter go through StartAttempt, which replaces the chapter object and
 * spawns the player and drone, and then set mission targets, zero the counters and aim the camera.
 * LoseAttempt only deactivates the chapter, and PlayAgain wakes it with a new player and drone
 * while the counters keep their values. ChangeDrone needs a spawned player and drone, and flips
 * control between them through Switch, which owns `moveDrone`. The offer coroutines run beside all
 * this, one at a time, until EndOffer stops them.
 */
using System.Collections;
using System.Numerics;
using Hushfall.Engine;
using Hushfall.Engine.Diagnostics;

namespace Hushfall.Game;

/// Runs one attempt at a chapter: spawns the chapter, the player and the drone, sets the mission
/// counters, switches between walking and flying, revives, and times the item-reward offers.
public class GameController : Behaviour
{
    public static GameController ins = null!;

    public TheNumberOfItems[] theNumberOfItems = Array.Empty<TheNumberOfItems>();
    public NumberKey[] numberKeys = Array.Empty<NumberKey>();
    public ItemFutile[] itemFutiles = Array.Empty<ItemFutile>();
    public Template playerTemplate = null!;
    public Template droneTemplate = null!;
    public PlayerMovement? playerMovement;
    public DroneMovement? droneMovement;
    public MapController? mapController;
    public GameObject droneControl = null!;
    public GameObject remoteControl = null!;
    public GameObject birdPick = null!;
    public GameObject birdPlayer = null!;
    public CameraRig cameraRig = null!;
    public ScreenFilter filterTvLed = null!;
    public ScreenFilter filterTv80 = null!;
    public float speedPlayer = 15f;
    public float rotationCamPlayer;
    /// <summary>
    /// Counted down in one-second steps, so 2.5 waits three seconds; at 0 or below the timed offer
    /// never appears.
    /// </summary>
    public float timeShowRewards = 30f;
    public int numLevel;
    public int numberMissions;
    public int numberConditions;
    /// <summary>
    /// Index into the chapter's `spawnAgains`, choosing the group of points a revive may use; each
    /// new attempt puts it back to 0.
    /// </summary>
    public int vtSpawnAgain;
    public bool inGame;
    public bool loseGame;
    /// <summary>
    /// While true, a timer that runs out shows no popup.
    /// </summary>
    public bool showRewards;
    public bool moveDrone;
    public bool checkBirdBild;
    public bool checkBirdPlayer;
    /// How many scripted scenes are on (see ScenePlaying).
    public int scenesPlaying;

    /// <summary>
    /// True until the count is back at 0: with two scenes on and one ended, the count is 1 and this
    /// still holds.
    /// </summary>
    public bool InScene => scenesPlaying > 0;

    private static readonly WaitForSeconds OneSecond = new(1f);
    /// <summary>
    /// Null before the first offer and after EndOffer; a timer that has run out by itself leaves
    /// its handle here.
    /// </summary>
    private Coroutine? offerTimer;
    /// <summary>
    /// Given to the player at each spawn, first start and revive alike, so it begins by moving down
    /// at 40 units.
    /// </summary>
    private static readonly Vector3 SpawnVelocity = new(0f, -40f, 0f);

    protected override void Awake() => ins = this;

    protected override void OnDestroy()
    {
        // Clears the reference only if it is still this one, so a controller that has already
        // taken over stays registered.
        if (ins == this) ins = null!;
    }

    /// <summary>
    /// UpdateItemFutile reads `ins.itemFutiles`, so Awake must have run first, and that array needs
    /// at least as many entries as the toy catalogue.
    /// </summary>
    protected override void OnEnable() => GameManager.ins.UpdateItemFutile();

    protected override void Start()
    {
        if (ManagerAds.ins.checkNotShowAds) return;
        ManagerAds.ins.ShowBanner();
        AppOpenAdManager.ins?.ShowAppOpenAds();
    }

    public void PlayGame()
    {
        // Prefs reads a stored level outside the catalogue as 0, so the value can index `map`
        // directly as long as the catalogue has a chapter.
        int level = Prefs.LEVEL;
        StartAttempt(level);
        SetMissions(GameManager.ins.map[level]);
        ResetCounters(clearParameters: true);
        if (Prefs.SAVE_REMOTECONTROL != 0) remoteControl.SetActive(true);
        UIManager.ins.gamePlay.tutorialsPaper = false;
        GameManager.ins.UpdateItemFutile();
        ManagerAds.ins.CheckShowAds(GameManager.ins.map[level].showInter);
        // Only the value 1 is put back to 0; any other stored value stays.
        if (Prefs.SAVE_DRONECONTROL == 1) Prefs.SAVE_DRONECONTROL = 0;
        SetCamPlayer();
    }

    /// <summary>
    /// Plays a given chapter without reading or changing the stored level. Unlike PlayGame it keeps
    /// the slots' `numberPara` values. `idChapter` must be a valid index into the catalogue.
    /// </summary>
    public void PlayChapter(int idChapter)
    {
        StartAttempt(idChapter);
        UpdateLevelChapter(idChapter);
        ResetCounters(clearParameters: false);
        UIManager.ins.gamePlay.tutorialsPaper = false;
        GameManager.ins.UpdateItemFutile();
        ManagerAds.ins.CheckShowAds(GameManager.ins.map[idChapter].showInter);
        SetCamPlayer();
    }

    /// <summary>
    /// Resumes the attempt that LoseAttempt put to sleep. The chapter object must still exist, and
    /// mission counts and targets are left as they were.
    /// </summary>
    public void PlayAgain()
    {
        moveDrone = false;
        inGame = true;
        loseGame = false;
        var map = mapController!;
        map.gameObject.SetActive(true);
        var points = map.spawnAgains[vtSpawnAgain].pointSpawn;
        // Next(n) gives 0 to n - 1, so three points yield index 0, 1 or 2; the group must hold at
        // least one point.
        SpawnPlayer(points[Random.Shared.Next(points.Length)].position);
        SpawnDrone(map.posDrone.position);
        ManagerAds.ins.CheckShowAds(numLevel);
        // Runs last, so its handlers find the chapter active and the new player and drone in
        // place.
        map.resetMap?.Invoke();
    }

    /// The player now, if one is spawned and not yet removed.
    public PlayerMovement? CurrentPlayer => playerMovement != null && !playerMovement.IsDestroyed ? playerMovement : null;

    /// The current player's look control, if there is a player.
    public SetCamControl? CurrentLook => CurrentPlayer?.setCamControl;

    /// Every lose ends the same way: the lose panel (hiding the HUD removes the player and drone),
    /// the attempt over, the chapter deactivated, not destroyed, so a revive can resume it.
    public void LoseAttempt(LoseCause cause = LoseCause.Caught)
    {
        UIManager.ins.loseUI.SetCause(cause);
        UIManager.ins.ShowUI(MenuUI.LoseUI);
        inGame = false;
        if (mapController != null && !mapController.IsDestroyed) mapController.gameObject.SetActive(false);
    }

    /// <summary>
    /// Sets the stored level's targets on their counter slots without respawning anything.
    /// </summary>
    public void UpdateLevel() => SetMissions(GameManager.ins.map[Prefs.LEVEL]);

    public void UpdateLevelChapter(int idChapter) => SetMissions(GameManager.ins.map[idChapter]);

    /// <summary>
    /// Needs both the player and the chapter, so it comes after StartAttempt.
    /// </summary>
    public void SetCamPlayer() => playerMovement!.setCamControl.tempCamTarget = mapController!.startLook;

    public void ChangeDrone()
    {
        var hud = UIManager.ins.gamePlay;
        // `moveDrone` still holds the mode being left; Switch changes it further down.
        if (moveDrone)
        {
            droneControl.SetActive(false);
            // Either filter may have been chosen on the way in, so both go off.
            filterTvLed.enabled = false;
            filterTv80.enabled = false;
            hud.btnTeleportDrone.SetActive(true);
            hud.btnUse.SetActive(true);
            hud.btnJump.SetActive(true);
            hud.btnRewardSpeed.SetActive(true);
            hud.Selection.distanceRaycast = 10f;
            Switch(drone: false);
            if (checkBirdPlayer) birdPlayer.SetActive(true);
        }
        else
        {
            droneControl.SetActive(true);
            // The Tv80 filter needs both the stored upgrade and a chapter that allows it; with
            // just one of them TvLed is used.
            if (Prefs.SAVE_CAMUPDATEDRONE != 0 && mapController!.droneUpgradeFilter) filterTv80.enabled = true;
            else filterTvLed.enabled = true;
            hud.btnTeleportDrone.SetActive(false);
            hud.btnRewardSpeed.SetActive(false);
            hud.btnUse.SetActive(false);
            hud.btnJump.SetActive(false);
            hud.Selection.distanceRaycast = 3f;
            Switch(drone: true);
            if (checkBirdPlayer) birdPlayer.SetActive(false);
        }
    }

    public void TimeShowPoupRewards(int numMiss, int numCon) => StartOffer(IeTimeItemRewards(numMiss, numCon));

    public void TimeShowPoupRewardsBox(int numMiss, int numCon) => StartOffer(IeTimeItemRewardsBox(numMiss, numCon));

    /// The attempt is over (lost, won or left): its pending offer stops and its popup closes, so
    /// nothing is offered over another panel or granted to a chapter that is gone.
    public void EndOffer()
    {
        StopCoroutine(offerTimer);
        // Forgets the stopped timer, so a later StartOffer does not stop it again.
        offerTimer = null;
        if (PopupManager.ins is { IsDestroyed: false } popups) popups.itemRewardsPopup.HideAndDisplay(false);
    }

    // One offer timer at a time.
    private void StartOffer(IEnumerator timer)
    {
        StopCoroutine(offerTimer);
        offerTimer = StartCoroutine(timer);
    }

    private IEnumerator IeTimeItemRewards(int numMiss, int numCon)
    {
        numberMissions = numMiss;
        numberConditions = numCon;
        float t = timeShowRewards;
        while (t > 0f)
        {
            yield return OneSecond;
            t -= 1f;
            // Tested only as the time runs out: from 30, the thirtieth step brings `t` to 0 and
            // looks at `showRewards` once.
            if (t <= 0f && !showRewards) PopupManager.ins.ShowPopup(PopupUI.ItemRewards);
        }
    }

    private IEnumerator IeTimeItemRewardsBox(int numMiss, int numCon)
    {
        numberMissions = numMiss;
        // Drops an earlier block, so only something that sets the flag during the ten seconds can
        // hold this offer back.
        showRewards = false;
        numberConditions = numCon;
        yield return new WaitForSeconds(10f);
        // Something meanwhile may have ended the offers (the mission done, the home panel).
        if (!showRewards) PopupManager.ins.ShowPopup(PopupUI.ItemRewards);
    }

    private void StartAttempt(int chapter)
    {
        moveDrone = false;
        inGame = true;
        loseGame = false;
        // A lost chapter is inactive but not destroyed, so it too has to be removed here before
        // its successor is made.
        if (mapController != null && !mapController.IsDestroyed) GameObject.Destroy(mapController.gameObject);
        numLevel = chapter;
        Prefs.LAST_PLAYED = chapter;
        vtSpawnAgain = 0;
        var chapterObject = GameManager.ins.map[chapter].mapTemplate.Instantiate(Vector3.Zero, Quaternion.Identity);
        // The spawn positions below come from this component, so a template without it stops the
        // attempt here.
        mapController = chapterObject.GetComponent<MapController>()
            ?? throw new InvalidOperationException($"chapter template '{GameManager.ins.map[chapter].mapTemplate.Name}' has no MapController on its root");
        if (Runtime.Current.GetSystem<RenderWorld>().bakesLight) chapterObject.AddComponent<BakedLighting>();
        SpawnPlayer(mapController.spawnPlayer.position);
        SpawnDrone(mapController.posDrone.position);
    }

    private void SpawnPlayer(Vector3 at)
    {
        var player = playerTemplate.Instantiate(at, Quaternion.Identity);
        playerMovement = player.GetComponent<PlayerMovement>()
            ?? throw new InvalidOperationException($"player template '{playerTemplate.Name}' has no PlayerMovement");
        // Copied once per spawn: a later change to `speedPlayer` reaches the next player, not this
        // one.
        playerMovement.speed = speedPlayer;
        playerMovement.velocity = SpawnVelocity;
    }

    private void SpawnDrone(Vector3 at)
    {
        var drone = droneTemplate.Instantiate(at, Quaternion.Identity);
        droneMovement = drone.GetComponent<DroneMovement>()
            ?? throw new InvalidOperationException($"drone template '{droneTemplate.Name}' has no DroneMovement");
    }

    /// <summary>
    /// Points the two counter slots at the chapter's targets. Only the first slot's count is zeroed
    /// here; a new attempt zeroes them all in ResetCounters. If both missions name the same slot,
    /// `condition2` is written last and stands.
    /// </summary>
    private void SetMissions(Map c)
    {
        theNumberOfItems[c.locationItem].number = 0;
        theNumberOfItems[c.locationItem].quantityToReach = c.condition1;
        theNumberOfItems[c.locationItem2].quantityToReach = c.condition2;
    }

    private void ResetCounters(bool clearParameters)
    {
        foreach (var slot in theNumberOfItems) slot.number = 0;
        foreach (var key in numberKeys) key.number = 0;
        if (!clearParameters) return;
        foreach (var slot in theNumberOfItems)
        {
            if (slot.parameter == null) continue;
            foreach (var p in slot.parameter) p.numberPara = 0;
        }
    }

    /// <summary>
    /// Sets every paired switch from one flag, so exactly one of player and drone has its camera
    /// target, movement and look control on.
    /// </summary>
    private void Switch(bool drone)
    {
        bool walking = !drone;
        var player = playerMovement!;
        var flyer = droneMovement!;
        droneControl.SetActive(drone);
        player.camTarget.SetActive(walking);
        player.canMove = walking;
        player.setCamControl.enabled = walking;
        flyer.camTarget.SetActive(drone);
        flyer.canMove = drone;
        flyer.setCamControl.enabled = drone;
        // The drone's own body is hidden while it is flown and shown again on foot.
        flyer.setCamControl.body.gameObject.SetActive(walking);
        remoteControl.SetActive(walking);
        moveDrone = drone;
        if (checkBirdBild) birdPick.SetActive(walking);
    }
}
