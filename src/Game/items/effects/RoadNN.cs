using System.Collections;
using Hushfall.Engine;

namespace Hushfall.Game;

/// A mesh that blinks on and off at a slightly uneven beat.
public class RoadNN : Behaviour
{
    public MeshRenderer? meshRenderer;

    private const float Shortest = 0.3f, Longest = 0.4f;

    protected override void OnEnable() => NhapNhayMesh();

    /// Starts one more blinking loop beside any already running.
    public void NhapNhayMesh() => StartCoroutine(IEBlink());

    private IEnumerator IEBlink()
    {
        while (gameObject.activeInHierarchy)
        {
            float beat = Shortest + (Longest - Shortest) * Random.Shared.NextSingle();
            // Waited by frames rather than a new wait object each beat.
            for (float t = 0f; t < beat; t += Time.deltaTime) yield return null;
            if (meshRenderer != null) meshRenderer.enabled = true;
            for (float t = 0f; t < beat; t += Time.deltaTime) yield return null;
            if (meshRenderer != null) meshRenderer.enabled = false;
        }
    }
}
