using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game;

/// Every object the player or the drone can use. Designers say on each object what it is and what
/// using it does; the interaction ray reads that and enters one of the operations below. The base
/// opens doors, slides and turns objects, reveals objects and rides the end-of-chapter elevator;
/// subclasses fill in their own kinds.
public partial class Items : Behaviour
{
    public TypeItem typeItem;
    public TypeButton typeButton;
    public StatusItem statusItem;
    public MovePosition movePosition;
    public GameItem gameItem;
    public CheckAnalytics checkAnalytics;
    public SpeechItem speechItem;

    public GameObject? setAciveObj;
    public GameObject[] setActiveCondition = Array.Empty<GameObject>();
    public GameObject[] setActiveConditionTrue = Array.Empty<GameObject>();
    /// Waypoint paths (their children are the points) for the bird rides.
    public Transform? pathObj, pathPlayer;
    /// The chasing monsters the ray freezes when an elevator button is pressed.
    public EnemyController[] controlEnemy = Array.Empty<EnemyController>();

    /// The indicator lamp: its second material shows black, green or red.
    public MeshRenderer? changeColorElevator;
    public Texture2D? textureBlack, textureGreen, textureRed;
    public Material? material;
    public Transform[] animMove = Array.Empty<Transform>();
    public BoxCollider? boxCollider;
    public GameObject? arrowTutorials, arrowTutorialsKey;
    public GameObject? objToys, adsObjToys;
    public Animator? animatorDoor;

    public float distanceMove = 3.284f;
    public float timeMove = 1.5f;
    public float delayOpenDoor = 1f;
    public float delaySoundOpenDoor = 0.5f;
    /// Set once the thing has opened; the door buttons and the rewarded door then ignore the player.
    public bool canPickUp;
    /// Key identifier, toy kind, crayon colour, puzzle button value or cannon index, by kind.
    public int id;

    public Color[] color = Array.Empty<Color>();
    public Color colorCompleted = Color.white;
    public int sttMiniGame;
    public bool checkMiniGame;
    public bool tutorialMap1;
    public bool haveKey;
    public bool keyScareSkrell;

    // Designer fields that no code reads.
    public Transform[] animMoveObjClose = Array.Empty<Transform>();
    public Material? defaultMaterial, greenMaterial;
    public Transform? posInsert;
    public GameObject? map;
    public GameObject? setTextCondition;
    public GameObject? buttonArrow;

    protected override void Start() => material = GetComponent<MeshRenderer>()?.sharedMaterial;

    // Overridable operations, in the order the ray and the subclasses know them. The doors, slides
    // and the elevator live in the Items.*.cs files beside this one.

    public virtual void FlickerButton() { }
    public virtual void PickUpPencils() { }
    public virtual void ReleasePencils() { }
    public virtual void ActiveCheckQuantityPencils() { }
    public virtual void MoveEvelatorChangeAreaMap1() { }
    public virtual void SetActiveButton() { }
    public virtual void KeyCardEndGameMap1() { }
    public virtual void MiniGameChooseTrueColor() { }
    public virtual void ReleaseRocket() { }
    public virtual void UpdateAccessoryDrone() { }
    public virtual void PickRocket() { }
    public virtual void ReleaseTrolley() { }
    public virtual void KeyCardEndGameMap2() { }
    public virtual void GameChooseNumber() { }
    public virtual void CheckAnalyticsMoveAnim() { }
    public virtual void ReleaseEggsBirds() { }
    public virtual void MovePathWithBirds() { }
    public virtual void CtrolBirds() { }
    public virtual void PickChildBirds() { }
    public virtual void CheckAnalyticsPickUp() { }
    public virtual void SpeechItemMap() { }
    public virtual void MiniGame1Map1() { }

    // Indicator lamp in this item's own textures.
    protected void LampGreen() => IndicatorLamp.Green(changeColorElevator, textureGreen);
    protected void LampRed() => IndicatorLamp.Red(changeColorElevator, textureRed);

    /// A carried prop taken from the floor: counted in its slot and flown to the HUD's item row.
    protected TheNumberOfItems PickIntoSlot()
    {
        Sound("PickKey");
        gameObject.SetActive(false);
        int s = (int)typeItem;
        var slot = GameController.ins.theNumberOfItems[s];
        slot.number += 1;
        var hud = UIManager.ins.gamePlay;
        hud.ControlItemPickUp(s);
        hud.UpdateItemRight(s);
        return slot;
    }

    /// One unit of this receptacle's slot handed over, and the receptacle closed while it is on
    /// its way; refused with a buzz when the player holds none.
    protected bool TakeFromSlot(out TheNumberOfItems slot)
    {
        int s = (int)typeItem;
        slot = GameController.ins.theNumberOfItems[s];
        if (slot.number <= 0)
        {
            Sound("NotOpenDoorKey");
            return false;
        }
        slot.number -= 1;
        UIManager.ins.gamePlay.UpdateItemRight(s);
        DisableBox();
        return true;
    }

    private const float PlacedScale = 10f;
    private static readonly Vector3 MouthOffset = new(0.25f, 0f, 0f);

    /// One unit of the slot put into this receptacle: a prop now, not a pick-up, lying in its
    /// mouth, out of the ray's way.
    protected GameObject PlaceUnit(TheNumberOfItems slot, Quaternion turn)
    {
        var unit = slot.itemTemplate!.Instantiate(transform.position + MouthOffset, turn, transform.parent);
        var sphere = unit.GetComponent<SphereCollider>();
        if (sphere != null) sphere.enabled = false;
        unit.transform.localScale *= PlacedScale;
        unit.tag = GameObject.Untagged;
        return unit;
    }

    protected void DisableBox()
    {
        if (boxCollider != null) boxCollider.enabled = false;
    }

    /// Heard from this item: a door across the room sounds from across the room.
    protected void Sound(string name) => AudioManager.ins?.PlayOtherAt(name, transform);
    protected static void StopSound(string name) => AudioManager.ins?.StopOther(name);

    protected static void SetAll(GameObject[] objects, bool active)
    {
        foreach (var o in objects) o.SetActive(active);
    }

    /// `distanceMove` along the item's slide axis; false for MOVEOBJ, ROTATIONY and NONE.
    protected bool AxisOffset(out Vector3 offset)
    {
        offset = movePosition switch
        {
            MovePosition.MOVEX => new Vector3(distanceMove, 0f, 0f),
            MovePosition.MOVEY => new Vector3(0f, distanceMove, 0f),
            MovePosition.MOVEZ => new Vector3(0f, 0f, distanceMove),
            _ => Vector3.Zero,
        };
        return movePosition is MovePosition.MOVEX or MovePosition.MOVEY or MovePosition.MOVEZ;
    }
}
