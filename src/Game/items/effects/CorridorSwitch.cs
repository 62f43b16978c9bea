using Hushfall.Engine;

namespace Hushfall.Game;

/// One of a pair of switches that relocate a corridor section around the player. Passing one
/// moves the corridor, turns this switch off and arms the other, so the pair alternates.
public abstract class CorridorSwitch : Behaviour
{
    public GameObject? corridor, player;
    public Transform? corridorTr, playerTr;
    public CharacterController? charCtrl;

    public bool isTriggered { get; set; }

    protected abstract GameObject? OtherObject { get; }
    protected abstract CorridorSwitch? OtherSwitch { get; }

    public abstract void MoveCorridor();

    protected override void Start()
    {
        corridorTr = corridor?.transform;
        playerTr = player?.transform;
        charCtrl = player?.GetComponent<CharacterController>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // The player's object by name: these switches predate the tags.
        if (other.gameObject.name != "player" || isTriggered) return;
        isTriggered = true;
        OtherObject?.SetActive(true);
        if (OtherSwitch != null) OtherSwitch.isTriggered = false;
        MoveCorridor();
        gameObject.SetActive(false);
    }
}
