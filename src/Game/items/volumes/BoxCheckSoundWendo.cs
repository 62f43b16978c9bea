using System.Collections;
using Hushfall.Engine;

namespace Hushfall.Game;

/// A music box greets the drone and a lamp stutters on.
public class BoxCheckSoundWendo : Behaviour
{
    public GameObject? lamp;

    private const int Steps = 7;
    private static readonly WaitForSeconds Flicker = new(0.2f);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PreConsts.TAG_DRONE)) return;
        VolumeSteps.Sound("HelloWendo");
        this.DisableOwnBox();
        StartCoroutine(IEFlicker());
    }

    // On, off, on ... an odd number of steps, so it ends lit.
    private IEnumerator IEFlicker()
    {
        for (int step = 0; step < Steps; step++)
        {
            yield return Flicker;
            bool on = step % 2 == 0;
            if (on) VolumeSteps.Sound("LightOn");
            lamp?.SetActive(on);
        }
    }
}
