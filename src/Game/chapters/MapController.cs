using System.Collections;
using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game;

/// A chapter's directory: spawn points, respawn groups, drone points, puzzles and pick-ups; runs
/// the chapter-wide scripted events and the restoration after a revive.
public class MapController : Behaviour
{
    public static MapController ins = null!;

    public EnemyController? enemyController;
    public TurtleController? turtleController;

    public MiniGame[] miniGames = Array.Empty<MiniGame>();
    public ItemCondition[] itemCondition = Array.Empty<ItemCondition>();
    public Transform[] pointMoveAI = Array.Empty<Transform>();
    public Transform[] pointSpawnDrone = Array.Empty<Transform>();
    public SpawnAgain[] spawnAgains = Array.Empty<SpawnAgain>();
    public Transform spawnPlayer = null!;
    public Transform? endPlayer;
    public Transform? parentMap;
    public GameObject[] mapActive = Array.Empty<GameObject>();
    public int locationTeleport;
    public int toysMax;
    public Transform posDrone = null!;
    public Transform? elevatorMap1;
    public KangarooMovement? kangarooMovement;
    public GameObject[] imgChangeColorPre = Array.Empty<GameObject>();
    public int countMiniGame;
    public GameObject? grumokOld;
    public Transform? posKangaroo1, posKangaroo2;
    public int checkNumberMiniGame;
    public BirdGreenController? birdGreen;
    public BirdPinkRunController? birdPinkRun;
    public GrumokChaiseMap3? grumokChaise;
    /// The path the player is carried along when the chase restarts after a revive.
    public Transform? pathPlayer;
    /// Where the chapter card's picture looks from, and which way; none: from the player's
    /// start, the openest way.
    public Transform? pictureView;
    /// Designer list of the monsters that come back with a revive; no code reads it.
    public EnemyController[] enemyRevive = Array.Empty<EnemyController>();
    public GameObject[] setActiveTrueObj = Array.Empty<GameObject>();
    public GameObject? objEndGame;
    public GameObject[] removeObj = Array.Empty<GameObject>();
    public GameObject? toys;

    /// The chapter's own rules, set by its template so that the game core never asks which
    /// chapter it is in: the look a new player starts with (pitch, yaw in degrees), ...
    public Vector2 startLook;
    /// ... what a revive restores (one of the ResetMap steps, or nothing), ...
    public Action? resetMap;
    /// ... and whether the drone's camera upgrade shows as the old-TV look here.
    public bool droneUpgradeFilter = true;

    /// What the player has earned in this attempt, so a revive gives back only that: the chick
    /// caught, the green bird mounted. A new chapter object starts without either.
    public bool earnedChick, earnedRide;

    protected override void Awake() => ins = this;

    protected override void Start() => StartCoroutine(SetActiveGrumokMap2());

    // A revive in the middle of the boss fight picks its music up again.
    protected override void OnEnable()
    {
        if (turtleController != null && turtleController.gameObject.activeSelf) BossMusic.Start();
    }

    protected override void OnDisable()
    {
        // The kangaroo lives at the top level, so the chapter's deactivation does not reach it.
        if (HasKangaroo()) kangarooMovement!.gameObject.SetActive(false);
        foreach (var o in removeObj) GameObject.Destroy(o);
    }

    /// The music's jolt as the old monster figure appears.
    public const string FigureStinger = "StingerFigure";

    /// The scripted scare of a chapter that has the old monster figure.
    public IEnumerator SetActiveGrumokMap2()
    {
        if (grumokOld == null) yield break;
        var hud = UIManager.ins.gamePlay;
        yield return new WaitForSeconds(2f);
        AudioManager.ins?.PlayOtherSoundSpeech("voiceCharacter1");
        hud.UpdateTextSpeech(SpeechLines.Remark("voiceCharacter1"), null);
        yield return new WaitForSeconds(7f);
        // The knock is the scare: from the figure's place, softer in gentle mode, the music's jolt with it.
        Scares.Stinger("KnockDoor", grumokOld.transform);
        Scares.Stinger(FigureStinger);
        grumokOld.SetActive(true);
        yield return new WaitForSeconds(0.5f);
        hud.UpdateTextSpeech(SpeechLines.Remark("voiceCharacter5"), null);
        AudioManager.ins?.PlayOtherSoundSpeech("voiceCharacter5");
        yield return new WaitForSeconds(2f);
        AudioManager.ins?.PlayOtherAt("GrumokVoice", grumokOld.transform);
    }

    /// A lamp of the colour puzzle was set: when all of them are, they go green and dead and the
    /// puzzle's leaves part.
    public void ChangeColorMap1(int sttMiniGame)
    {
        var m = miniGames[sttMiniGame];
        foreach (var lamp in m.items)
            if (!lamp.checkMiniGame) return;
        foreach (var lamp in m.items)
        {
            lamp.material?.SetColor("_Color", lamp.colorCompleted);
            lamp.material?.SetColor("_EmissionColor", Color.green);
            lamp.gameObject.tag = PreConsts.TAG_UNTAGGED;
        }
        GameController.ins.showRewards = true;
        AudioManager.ins?.PlayOther("OpenDoor");
        MovePosition(sttMiniGame);
    }

    /// Slides the puzzle's two leaves apart along its axis over 2 s.
    public void MovePosition(int sttMi)
    {
        var m = miniGames[sttMi];
        if (m.rotations == Rotation.NONE) return;
        var offset = Axis(m.rotations) * m.rotation;
        m.moveObj1?.TweenLocalMove(m.moveObj1.localPosition + offset, 2f);
        m.moveObj2?.TweenLocalMove(m.moveObj2.localPosition - offset, 2f);
    }

    /// Swings the puzzle's two leaves open about its axis over 1.5 s.
    public void MoveRotation(int sttMi)
    {
        var m = miniGames[sttMi];
        if (m.rotations == Rotation.NONE) return;
        var angles = Axis(m.rotations) * m.rotation;
        m.moveObj1?.TweenLocalRotate(angles, 1.5f);
        m.moveObj2?.TweenLocalRotate(-angles, 1.5f);
    }

    /// Where the first chapter's elevator car comes to rest, in its parent's space.
    public static readonly Vector3 ElevatorLowered = new(0f, -0.005f, -0.01380548f);
    private const float ElevatorLowerSeconds = 1.5f;

    /// Lowers the first chapter's elevator car: eased down when the tutorial is clicked away, at
    /// once for a player who has finished the chapter before.
    public void MoveElevatorMap1(bool checkClick)
    {
        if (elevatorMap1 == null) return;
        if (checkClick)
        {
            StopElevatorLoop();
            elevatorMap1.TweenLocalMove(ElevatorLowered, ElevatorLowerSeconds).SetEase(Ease.OutExpo);
        }
        if (Prefs.LEVEL != 0)
        {
            StopElevatorLoop();
            Tween.Kill(elevatorMap1);
            elevatorMap1.localPosition = ElevatorLowered;
        }
    }

    private void StopElevatorLoop()
    {
        var car = elevatorMap1!;
        if (car.GetComponent<LoopingTween>() is { } loop) loop.enabled = false;
        if (car.GetComponent<LoopingTweenVisibility>() is { } visibility) visibility.enabled = false;
    }

    private static Vector3 Axis(Rotation r) => r switch
    {
        Rotation.MOVEX => Vector3.UnitX,
        Rotation.MOVEY => Vector3.UnitY,
        _ => Vector3.UnitZ,
    };

    public void ResetMap1()
    {
        switch (GameController.ins.vtSpawnAgain)
        {
            case 0 or 1 or 4:
                Restore();
                break;
            case 2:
                Restore();
                if (HasKangaroo()) PlaceKangaroo(posKangaroo1!);
                break;
            case 3:
                Restore();
                if (HasKangaroo())
                {
                    kangarooMovement!.enabled = true;
                    PlaceKangaroo(posKangaroo2!);
                }
                break;
        }
    }

    // The end volume destroys the kangaroo; a revive after that finds none.
    // The kangaroo leaves the chapter's tree when it wakes; it must not outlive the chapter.
    protected override void OnDestroy()
    {
        if (ins == this) ins = null!;
        if (HasKangaroo()) GameObject.Destroy(kangarooMovement!.gameObject);
    }

    private bool HasKangaroo() => kangarooMovement != null && !kangarooMovement.IsDestroyed;

    private void PlaceKangaroo(Transform at)
    {
        var kangaroo = kangarooMovement!;
        kangaroo.gameObject.SetActive(true);
        kangaroo.cam.SetActive(false);
        kangaroo.transform.position = at.position;
    }

    public void ResetMap2()
    {
        if (GameController.ins.vtSpawnAgain is 0 or 1 or 2) Restore();
    }

    /// Restores the third chapter: before the ride, the chick and the bird where they had been
    /// earned; from the ride's checkpoint on, the chase from its start.
    public void ResetMap3()
    {
        var gc = GameController.ins;
        switch (gc.vtSpawnAgain)
        {
            case 0:
                Restore();
                if (earnedChick) CarryChick(gc);
                break;
            case 1:
                Restore();
                if (earnedChick) CarryChick(gc);
                if (earnedRide) RideBird(gc);
                break;
            case MovePathBirds.RideCheckpoint:
                Restore();
                RestartChase(gc);
                break;
        }
    }

    private static void CarryChick(GameController gc)
    {
        gc.birdPick.SetActive(true);
        gc.checkBirdBild = true;
    }

    private static void RideBird(GameController gc)
    {
        gc.birdPlayer.SetActive(true);
        gc.checkBirdPlayer = true;
        if (gc.CurrentPlayer is { } player) ControlBirds.Ride(player);
    }

    // The pink bird runs again, the chaser is back, and the player is carried from the ride's
    // start until the look comes back at yaw -95.
    private void RestartChase(GameController gc)
    {
        birdPinkRun?.RunPath(null);
        grumokChaise?.gameObject.SetActive(true);
        RideBird(gc);
        if (gc.CurrentPlayer is { } player)
            PathRide.Carry(player, pathPlayer, () =>
            {
                PathRide.Release(player, MovePathBirds.LookAfterRide);
                player.speed = MovePathBirds.RiderSpeed;
            });
        if (AudioManager.ins is { } audio)
        {
            audio.sourceBackGroundIngame.mute = true;
            audio.PlayOther(MovePathBirds.ChaseMusic);
        }
    }

    private void Restore()
    {
        foreach (var o in setActiveTrueObj) o.SetActive(true);
    }
}
