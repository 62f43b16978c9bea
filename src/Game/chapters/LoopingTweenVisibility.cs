using Hushfall.Engine;

namespace Hushfall.Game;

/// Holds its object's looping tween still while the object is hidden and lets it go on once shown.
public class LoopingTweenVisibility : Behaviour
{
    private LoopingTween? animation;

    protected override void Awake() => animation = GetComponent<LoopingTween>();

    protected override void OnEnable() => animation?.Loop?.Play();

    protected override void OnDisable() => animation?.Loop?.Pause();
}
