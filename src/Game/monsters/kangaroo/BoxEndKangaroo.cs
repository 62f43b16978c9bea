/*
 * Ends the mirroring when the player enters: a coroutine parks the kangaroo, borrows the view
 * through the `KangarooCutIn` helpers, then destroys it.
 */
using System.Collections;
using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game;

/// The far side of the kangaroo's room: the kangaroo is parked, shown once more and removed.
public class BoxEndKangaroo : KangarooCutIn
{
    public KangarooMovement kangarooMovement = null!;
    public GameObject cam = null!;
    public Transform posEndKangaroo = null!;

    private static readonly WaitForSeconds Shown = new(2f);
    private static readonly WaitForSeconds BeforeRemoval = new(0.5f);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PreConsts.TAG_PLAYER)) EndKangaroo();
    }

    public void EndKangaroo() => StartCoroutine(IEEndKangaroo());

    private IEnumerator IEEndKangaroo()
    {
        GameController.ins.vtSpawnAgain++;
        var kangaroo = kangarooMovement;
        kangaroo.transform.position = posEndKangaroo.position;
        kangaroo.body.transform.rotation = Quaternion.Identity;
        kangaroo.anim.SetBool(PreConsts.ANIM_RUN, false);
        // Without this, `Update` could walk it off the parked spot and set the run bool again.
        kangaroo.enabled = false;
        var box = GetComponent<BoxCollider>();
        if (box != null) box.enabled = false;
        MonsterSteps.StopStepSound();
        TakeView(cam);
        StartBlending();
        yield return Shown;
        GiveViewBack(cam);
        // Lasts as long as the blend itself, so the default blend time drops to 0 only once the
        // view is back.
        yield return BlendBack;
        StopBlending();
        yield return BeforeRemoval;
        // Comes 3 s after entry: 2 shown, 0.5 blending, 0.5 more.
        GameObject.Destroy(kangaroo.gameObject);
    }
}
