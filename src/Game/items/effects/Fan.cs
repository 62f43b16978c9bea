using System.Collections;
using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game;

/// A fan that blows in timed gusts across a jump: calm for `timePlay`, wind for `timeStop`.
public class Fan : Behaviour
{
    public FanAddForce? fanAddForce;
    public GameObject? vfxWind;
    public GameObject? boxWind;
    public Transform? rotationObj;
    public float timePlay = 4f;
    public float timeStop = 3f;
    public bool playFan;
    public bool checkText;

    private const int Spins = 4;
    private static readonly Vector3 FullTurn = new(0f, 0f, 360f);

    protected override void OnEnable()
    {
        if (playFan) SpawnWind();
    }

    // The wind effect goes with the fan; the volume keeps whatever state the gust left it in.
    protected override void OnDisable() => vfxWind?.SetActive(false);

    public void SpawnWind() => StartCoroutine(IESpawnWind());

    private IEnumerator IESpawnWind()
    {
        var calm = new WaitForSeconds(timePlay);
        var gust = new WaitForSeconds(timeStop);
        while (gameObject.activeInHierarchy)
        {
            yield return calm;
            if (!checkText)
            {
                checkText = true;
                VolumeSteps.Speak(SpeechLines.Remark("voiceCharacter8"), "voiceCharacter8");
            }
            rotationObj?.TweenLocalRotate(FullTurn, 1f).SetEase(Ease.Linear).SetLoops(Spins);
            Blow(true);
            yield return gust;
            if (fanAddForce != null) fanAddForce.checkSoundFan = false;
            var player = GameController.ins.CurrentPlayer;
            if (player != null) player.checkMoveFan = false;
            Blow(false);
        }
    }

    private void Blow(bool on)
    {
        vfxWind?.SetActive(on);
        boxWind?.SetActive(on);
    }
}
