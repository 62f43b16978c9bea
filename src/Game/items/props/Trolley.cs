using System.Collections;
using Hushfall.Engine;

namespace Hushfall.Game.Props;

/// The cube on the rail (status RELEASE): pushed, it rolls along its path, and the one that hid
/// the recess shows what is inside.
public sealed class Trolley : Items
{
    public PathFollower pathFollower = null!;
    public bool checkText;
    public GameObject updateDrone = null!;

    private static readonly WaitForSeconds Rolling = new(0.5f);

    public override void ReleaseTrolley() => StartCoroutine(IEReleaseTrolley());

    private IEnumerator IEReleaseTrolley()
    {
        Sound("Trolley");
        pathFollower.Play();
        DisableBox();
        yield return Rolling;
        if (checkText) RecessReveal.Show(updateDrone);
    }
}
