using System.Collections;
using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game;

/// The bird chick: still until the number puzzle frees it, then roaming between random points of
/// its area, resting at each, and fleeing to a new point whenever it sees the player first along
/// one of the four axes. A flight is one dash: it is not turned again while it lasts, and it ends
/// in a whole rest, so the chick can be read and caught where it stops.
public class BirdMapThreeController : Behaviour
{
    public const float SightRange = 15f, EyeHeight = 1f, ReachedDistance = 1f;

    /// Moved to where the chick goes next.
    public Transform targetBird = null!;
    public NavAgent navAgent = null!;
    public TargetFollower targetFollower = null!;
    /// Its world bounding box is the area the chick roams.
    public MeshRenderer locationMove = null!;
    public int layerMask = Physics.DefaultRaycastLayers;
    public Animator anim = null!;
    public bool waitMove;
    /// Set by the number puzzle; the chick is inert until then.
    public bool checkMove;

    private static readonly WaitForSeconds Rest = new(4f);
    private static readonly Vector3[] Axes = [Vector3.UnitZ, -Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitX];

    private Coroutine? rest;
    private bool fleeing;

    protected override void OnEnable()
    {
        targetBird.position = transform.position;
        targetFollower.target = targetBird;
        // A rest cut short by the chapter's deactivation must not leave it resting for good.
        waitMove = false;
        fleeing = false;
    }

    protected override void Update()
    {
        if (!checkMove) return;
        if (!waitMove && Vector3.Distance(transform.position, targetBird.position) < ReachedDistance)
        {
            anim.SetBool(PreConsts.ANIM_RUN, false);
            fleeing = false;
            rest = StartCoroutine(IERest());
        }
        if (!fleeing && SeesPlayer()) Flee();
    }

    // The first thing hit along any of the four axes decides.
    private bool SeesPlayer()
    {
        var eye = transform.position + new Vector3(0f, EyeHeight, 0f);
        foreach (var axis in Axes)
        {
            if (!Physics.Raycast(eye, axis, out var hit, SightRange, layerMask, QueryTriggers.Ignore)) continue;
            return hit.transform.CompareTag(PreConsts.TAG_PLAYER);
        }
        return false;
    }

    // The rest it was in is over; the next one starts where the dash ends.
    private void Flee()
    {
        StopCoroutine(rest);
        waitMove = false;
        fleeing = true;
        PickPoint();
    }

    private IEnumerator IERest()
    {
        waitMove = true;
        yield return Rest;
        PickPoint();
        waitMove = false;
    }

    /// Off to a point drawn uniformly from the roaming area's box.
    public void PickPoint()
    {
        anim.SetBool(PreConsts.ANIM_RUN, true);
        var area = locationMove.bounds;
        var r = Random.Shared;
        targetBird.position = area.center + new Vector3(Spread(r, area.extents.X), Spread(r, area.extents.Y), Spread(r, area.extents.Z));
        targetFollower.target = targetBird;
    }

    private static float Spread(Random r, float extent) => (float)(r.NextDouble() * 2.0 - 1.0) * extent;
}
