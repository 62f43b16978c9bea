using System.Collections;
using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game;

/// An object that turns half round every ten seconds and back.
public class SetBonCau : Behaviour
{
    private const float TurnSeconds = 0.5f;
    private const float PeriodSeconds = 10f;
    // Turned by its own steps rather than a tween: a tween every ten seconds was garbage in play.
    private static readonly WaitForSeconds Hold = new(PeriodSeconds - TurnSeconds);
    private static readonly Vector3 Facing = Vector3.Zero;
    private static readonly Vector3 Turned = new(0f, 180f, 0f);

    protected override void OnEnable() => StartCoroutine(IETurn());

    private IEnumerator IETurn()
    {
        var to = Facing;
        while (gameObject.activeInHierarchy)
        {
            var from = transform.localEulerAngles;
            for (float t = 0f; t < TurnSeconds;)
            {
                t += Time.deltaTime;
                transform.localEulerAngles = Vector3.Lerp(from, to, Eases.Evaluate(Ease.OutQuad, t / TurnSeconds));
                yield return null;
            }
            yield return Hold;
            to = to == Facing ? Turned : Facing;
        }
    }
}
