using System.Collections;
using Hushfall.Content.Scene;
using Hushfall.Engine;

namespace Hushfall.Content.Kit;

/// Bakes the walkable grid over a chapter once its colliders are in place, spread over frames
/// where the host asks for it. The box is relative to this object; keep its top under the
/// ceilings, or their upper faces count as floor.
public sealed class NavigationBake : Behaviour
{
    public Bounds area;
    public float cellSize = 0.5f;
    // The kit's monsters are the player's size.
    public float agentRadius = 0.8f;
    public float agentHeight = 3.4f;
    public float maxStep = 0.6f;

    // Switched off before it was done (a loss straight after the start), it bakes again once back.
    private bool unfinished;

    protected override void Start()
    {
        unfinished = true;
        StartCoroutine(Bake());
    }

    protected override void OnEnable()
    {
        if (unfinished) StartCoroutine(Bake());
    }

    private IEnumerator Bake()
    {
        yield return NavigationSystem.Current.BakeOverFrames(new Bounds(transform.position + area.center, area.size), cellSize, agentRadius, agentHeight, maxStep, GameLayers.Ground);
        unfinished = false;
    }
}
