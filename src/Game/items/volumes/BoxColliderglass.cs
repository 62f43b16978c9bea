using System.Collections;
using Hushfall.Engine;

namespace Hushfall.Game;

/// A glass pane that only the drone can break: the whole pane swaps for its pieces, which fly
/// on in the drone's direction.
public class BoxColliderglass : Items
{
    public GameObject? glassFake, glassReal;
    public Rigidbody[] fragmentsGlass = Array.Empty<Rigidbody>();

    private const float Push = 100f;
    private static readonly WaitForSeconds PiecesLinger = new(3f);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PreConsts.TAG_DRONE)) return;
        Sound("BreakGlass");
        glassFake?.SetActive(false);
        glassReal?.SetActive(true);
        var impulse = other.transform.forward * Push;
        foreach (var piece in fragmentsGlass) piece.AddForce(impulse, ForceMode.Impulse);
        this.DisableOwnBox();
        StartCoroutine(IEClearPieces());
    }

    private IEnumerator IEClearPieces()
    {
        yield return PiecesLinger;
        glassReal?.SetActive(false);
        gameObject.SetActive(false);
    }
}
