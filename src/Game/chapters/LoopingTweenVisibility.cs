using Hushfall.Engine;

namespace Hushfall.Game;

/// Holds its object's looping tween still while the object is hidden, or so far past the fog that
/// no view shows it, and lets it go on from there once it can be seen.
public class LoopingTweenVisibility : Behaviour
{
    // Room for the object's own size and its swing.
    private const float Reach = 10f;

    private LoopingTween? animation;
    private bool heldFar;

    protected override void Awake() => animation = GetComponent<LoopingTween>();

    protected override void OnEnable()
    {
        // Past the fog it has already held its tween (it looks from nearer in): nothing is left to do there.
        FarSleep.Current.Keep(this, Reach + 5f);
        heldFar = false;
        animation?.Loop?.Play();
    }

    protected override void OnDisable() => animation?.Loop?.Pause();

    protected override void Update()
    {
        if (animation?.Loop is not { IsActive: true } loop) return;
        bool far = RenderWorld.PastFog(transform.position, Reach);
        if (far == heldFar) return;
        heldFar = far;
        if (far) loop.Pause();
        else loop.Play();
    }
}
