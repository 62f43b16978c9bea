/*
 * Waits four seconds after a tagged chair enters, then moves the assigned chair along its points
 * over another four. The coroutine asks PolylinePath for a position each frame, passing elapsed
 * time as a fraction.
 */
using System.Collections;
using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game;

/// Pushes a chair that rolls in along a path of local points, a while after it arrives.
public class BoxMoveChair : Behaviour
{
    public Vector3[] posMoveChair = Array.Empty<Vector3>();
    public Transform? chair;

    private const float Delay = 4f;
    private const float Duration = 4f;
    private static readonly WaitForSeconds BeforeRolling = new(Delay);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PreConsts.TAG_CHAIR) && chair != null && posMoveChair.Length > 0) StartCoroutine(IEMoveChair(chair));
    }

    private IEnumerator IEMoveChair(Transform moved)
    {
        yield return BeforeRolling;
        // Built after the wait, so the path starts from wherever the chair has come to rest.
        var path = new PolylinePath(moved.localPosition, posMoveChair);
        for (float t = 0f; t < Duration; t += Time.deltaTime)
        {
            moved.localPosition = path.At(t / Duration);
            yield return null;
        }
        // The loop exits without showing fraction 1, so this lands the chair exactly on the last
        // point.
        moved.localPosition = path.At(1f);
    }
}
