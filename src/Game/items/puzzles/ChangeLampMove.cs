using System.Collections;
using Hushfall.Engine;

namespace Hushfall.Game.Puzzles;

/// A lamp that blinks between two colours, short on the first and long on the second, for as long
/// as it is active.
public sealed class ChangeLampMove : Behaviour
{
    private static readonly WaitForSeconds FirstWait = new(0.3f);
    private static readonly WaitForSeconds SecondWait = new(0.7f);

    public MeshRenderer? meshRenderer;
    public Light? lightLamp;
    public Color[] color = Array.Empty<Color>();

    private Coroutine? blinking;

    protected override void OnEnable() => ChangeLamp();

    /// Restarts the blinking from its first wait.
    public void ChangeLamp()
    {
        StopCoroutine(blinking);
        blinking = StartCoroutine(IEChangeLamp());
    }

    private IEnumerator IEChangeLamp()
    {
        while (gameObject.activeInHierarchy)
        {
            yield return FirstWait;
            Show(color[0]);
            yield return SecondWait;
            Show(color[1]);
        }
    }

    private void Show(Color c)
    {
        if (meshRenderer != null) meshRenderer.sharedMaterial.color = c;
        if (lightLamp != null) lightLamp.color = c;
    }
}
