using System.Collections;
using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game;

/// The wake-up volume: a cut-in shows the kangaroo where it now stands, then it starts mirroring.
/// A relay volume only arms the next one.
public class BoxActiveKangaroo : KangarooCutIn
{
    public Transform posKangaroo = null!;
    public KangarooMovement kangarooMovement = null!;
    public GameObject? activeBoxKangaroo;
    public GameObject cam = null!;
    public bool checkActive;

    /// The music's jolt as the cut-in shows it awake.
    public const string WakeStinger = "StingerWake";

    private static readonly WaitForSeconds Shown = new(3f);
    private static readonly Quaternion FacingBack = Quaternion.Euler(0f, 180f, 0f);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PreConsts.TAG_PLAYER)) return;
        if (checkActive)
        {
            activeBoxKangaroo?.SetActive(true);
            gameObject.SetActive(false);
        }
        else StartCoroutine(IEChangeCam());
    }

    private IEnumerator IEChangeCam()
    {
        GameController.ins.vtSpawnAgain++;
        var box = GetComponent<BoxCollider>();
        if (box != null) box.enabled = false;
        var kangaroo = kangarooMovement.transform;
        kangaroo.position = posKangaroo.position;
        kangaroo.rotation = FacingBack;
        TakeView(cam);
        Scares.Stinger(WakeStinger);
        StartBlending();
        yield return Shown;
        GiveViewBack(cam);
        kangarooMovement.canMove = true;
        yield return BlendBack;
        StopBlending();
    }
}
