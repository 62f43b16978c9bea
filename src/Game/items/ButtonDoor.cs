using Hushfall.Engine;

namespace Hushfall.Game;

/// A chapter's switches: door buttons, key-card readers, levers, the elevator call button, the
/// crayon scanner, the drone lift and the readers that end a chapter. `typeButton` says which.
public partial class ButtonDoor : Items
{
    private const string NotOpenDoorKeySound = "NotOpenDoorKey";
    private const string OpenDoorKeySound = "OpenDoorKey";

    public Color[] colorButtonDoorKey = Array.Empty<Color>();
    public Material? materialButtonDoorKey;
    public ButtonDoor[] changeColorObjs = Array.Empty<ButtonDoor>();
    public ButtonDoor? changColorObj;
    public ButtonDoor[] canPickButton2 = Array.Empty<ButtonDoor>();
    public ButtonDoor? canPickButton1;
    public bool doorKey;
    public bool buttonMap2;
    public Transform[] posMoveLamp = Array.Empty<Transform>();
    public GameObject? lampCheckPencils;
    /// Scanner read-outs: [0] scanning, [1] failed, [2] passed.
    public GameObject[] lampCheckText = Array.Empty<GameObject>();
    public Transform[] posMoveEvelator = Array.Empty<Transform>();
    /// Cut-in cameras of the chapter-end readers, [0] then [1].
    public GameObject[] camEnd = Array.Empty<GameObject>();
    public int numberMove;
    public bool checkScanner;

    // Designer fields that no code reads.
    public bool checkSpawnPlayer, checkMoveEvelator, activeMoveEvelator;

    protected override void Start()
    {
        var mesh = GetComponent<MeshRenderer>();
        if (doorKey && mesh != null)
        {
            materialButtonDoorKey = mesh.materials[0];
            var c = colorButtonDoorKey[id];
            materialButtonDoorKey.color = c;
            materialButtonDoorKey.SetColor(Material.EmissionColorProperty, c);
        }
        if (buttonMap2 && mesh != null) material = mesh.materials[IndicatorLamp.MaterialIndex];
        FlickerButton();
    }

    /// Slides the object, then passes the turn on: the linked lamps change and the linked door
    /// buttons are locked or freed.
    public override void MoveObj()
    {
        base.MoveObj();
        if (changColorObj != null) IndicatorLamp.Green(changColorObj.changeColorElevator, textureGreen);
        foreach (var b in changeColorObjs) IndicatorLamp.Red(b.changeColorElevator, textureRed);
        if (canPickButton1 != null) canPickButton1.canPickUp = true;
        foreach (var b in canPickButton2) b.canPickUp = false;
    }

    /// Hands the drone's use over to the button in `setAciveObj`.
    public override void SetActiveButton()
    {
        tag = GameObject.Untagged;
        SetAll(setActiveConditionTrue, true);
        if (setAciveObj != null)
        {
            setAciveObj.tag = PreConsts.TAG_ITEMSDRONE;
            IndicatorLamp.RedTinted(setAciveObj.GetComponent<Items>()?.changeColorElevator, textureRed);
        }
        LampGreen();
    }

    /// True when a key of this button's `id` is held; otherwise the refusal sound plays.
    private bool HoldsKey()
    {
        if (GameController.ins.numberKeys[id].number > 0) return true;
        Sound(NotOpenDoorKeySound);
        return false;
    }

}
