/*
 * Serves as one half of the alternating pair: the trigger code in CorridorSwitch arms the other
 * switch, calls MoveCorridor here, then turns this object off.
 */
using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game;

/// Brings the corridor section into its second place and takes the player along with it.
public class SwitchMoveCorridor1 : CorridorSwitch
{
    public GameObject? switch2;
    public SwitchMoveCorridor2? switch2Ref;

    private static readonly Vector3 Placement = new(12.4f, 111.6f, -77.9f);

    protected override GameObject? OtherObject => switch2;
    protected override CorridorSwitch? OtherSwitch => switch2Ref;

    protected override void Start()
    {
        base.Start();
        switch2Ref = switch2?.GetComponent<SwitchMoveCorridor2>();
    }

    public override void MoveCorridor()
    {
        if (corridorTr == null) return;
        corridorTr.localPosition = Placement;
        corridorTr.rotation = Quaternion.Identity;
        // Parented after the move, so this jump does not carry the player; SwitchMoveCorridor2
        // moves the corridor before unparenting, so that one does.
        playerTr?.SetParent(corridorTr, true);
    }
}
