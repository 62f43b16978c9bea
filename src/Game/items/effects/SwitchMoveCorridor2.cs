using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game;

/// Puts the corridor section back in its first place and lets the player go.
public class SwitchMoveCorridor2 : CorridorSwitch
{
    public GameObject? switch1;
    public SwitchMoveCorridor1? switch1Ref;

    private static readonly Vector3 Placement = new(78.086f, 204.56f, -50.707f);
    private static readonly Quaternion Turned = Quaternion.Euler(0f, -90f, 0f);

    protected override GameObject? OtherObject => switch1;
    protected override CorridorSwitch? OtherSwitch => switch1Ref;

    protected override void Start()
    {
        base.Start();
        switch1Ref = switch1?.GetComponent<SwitchMoveCorridor1>();
    }

    public override void MoveCorridor()
    {
        if (corridorTr == null) return;
        // The controller would fight the jump of the floor under it.
        if (charCtrl != null) charCtrl.enabled = false;
        corridorTr.localPosition = Placement;
        corridorTr.rotation = Turned;
        if (charCtrl != null) charCtrl.enabled = true;
        playerTr?.SetParent(null);
    }
}
