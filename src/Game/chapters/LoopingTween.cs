using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game;

/// A designer's tween on its own object: the local position goes out by `offset` and back, over
/// and over, from the first frame until the behaviour is switched off.
public class LoopingTween : Behaviour
{
    public Vector3 offset;
    public float duration = 1f;
    public Ease ease = Ease.InOutSine;

    /// The running loop; none before the first frame or once switched off.
    public Tween? Loop { get; private set; }

    protected override void Start() =>
        Loop = transform.TweenLocalMove(transform.localPosition + offset, duration).SetEase(ease).SetLoops(-1, LoopType.Yoyo);

    // Hiding the object is the visibility manager's business; switching this off ends the loop.
    protected override void OnDisable()
    {
        if (enabled) return;
        Loop?.Kill();
        Loop = null;
    }
}
