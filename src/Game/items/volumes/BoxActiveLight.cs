/*
 * Switches three groups of lights on in turn, 1.5 seconds apart, after a spoken remark. The
 * player's entry turns the trigger box off before starting the sequence, so walking back in does
 * not replay it. SetActiveLightMap1 starts the same coroutine directly and leaves the box as it
 * is.
 */
using System.Collections;
using Hushfall.Engine;

namespace Hushfall.Game;

/// The lights of a room come on in three waves as the player walks in.
public class BoxActiveLight : Behaviour
{
    public GameObject[] light1 = Array.Empty<GameObject>();
    public GameObject[] light2 = Array.Empty<GameObject>();
    public GameObject[] light3 = Array.Empty<GameObject>();

    private static readonly WaitForSeconds BetweenWaves = new(1.5f);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PreConsts.TAG_PLAYER)) return;
        this.DisableOwnBox();
        SetActiveLightMap1();
    }

    public void SetActiveLightMap1() => StartCoroutine(IELightsOn());

    private IEnumerator IELightsOn()
    {
        VolumeSteps.Speak(SpeechLines.Remark("map1VoiceC14"), "map1VoiceC14");
        Wave(light1);
        yield return BetweenWaves;
        Wave(light2);
        yield return BetweenWaves;
        Wave(light3);
    }

    private static void Wave(GameObject[] lights)
    {
        // Plays once per wave, even when the wave's array is empty.
        VolumeSteps.Sound("LightOn");
        VolumeSteps.SetAll(lights, true);
    }
}
