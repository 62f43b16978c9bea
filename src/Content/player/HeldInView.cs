using System.Numerics;
using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.Content.Player;

/// Keeps a carried thing with the current player each frame: in front of the view, turning with
/// it (a chick in the hands), or under the body, turning only with its heading (the bird ridden).
public sealed class HeldInView : Behaviour
{
    /// Where it sits, in the view's axes, or the body's with `underBody`.
    public Vector3 offset;
    public Vector3 turn;
    public bool underBody;

    protected override void LateUpdate()
    {
        if (GameController.ins.CurrentPlayer is not { } player) return;
        var view = player.camTarget.transform;
        var heading = underBody ? Quaternion.Euler(0f, view.eulerAngles.Y, 0f) : view.rotation;
        var anchor = underBody ? player.transform.position : view.position;
        transform.position = anchor + Vector3.Transform(offset, heading);
        transform.rotation = heading * Quaternion.Euler(turn);
    }
}
