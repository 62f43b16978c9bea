using System.Collections;
using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game;

/// An object that turns half round every ten seconds and back.
public class SetBonCau : Behaviour
{
    private const float TurnSeconds = 0.5f;
    private static readonly WaitForSeconds Hold = new(10f);
    private static readonly Vector3 Facing = Vector3.Zero;
    private static readonly Vector3 Turned = new(0f, 180f, 0f);

    protected override void OnEnable() => StartCoroutine(IETurn());

    private IEnumerator IETurn()
    {
        while (gameObject.activeInHierarchy)
        {
            transform.TweenLocalRotate(Facing, TurnSeconds);
            yield return Hold;
            transform.TweenLocalRotate(Turned, TurnSeconds);
            yield return Hold;
        }
    }
}
