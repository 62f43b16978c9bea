/*
 * Checks the crayon count behind a key-gated press. The coroutine plays the whole sweep, then
 * reads the count and hands over to Pass or Fail. The tag is cleared before the sweep; Fail
 * restores it, while Pass leaves it cleared.
 */
using System.Collections;
using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game;

// The crayon scanner: a light sweeps its stops, then says whether every crayon was placed.
public partial class ButtonDoor
{
    private const float LongSweepSeconds = 2f;
    private const float ShortSweepSeconds = 1f;
    private const float SweepPauseSeconds = 0.5f;

    public override void ActiveCheckQuantityPencils() => StartCoroutine(IEActiveCheckQuantityPencils());

    private IEnumerator IEActiveCheckQuantityPencils()
    {
        var slot = (int)typeItem;
        // Without the key nothing has changed yet, so the press can simply be repeated.
        if (!HoldsKey()) yield break;
        if (!checkScanner)
        {
            Speak("map1VoiceC8");
            checkScanner = true;
        }
        ShowReadout(0);
        Sound(OpenDoorKeySound);
        tag = GameObject.Untagged;
        LampGreen();

        var lamp = lampCheckPencils!;
        lamp.SetActive(true);
        lamp.transform.localPosition = posMoveLamp[0].localPosition;
        // One leg fewer than there are stops: 4 stops give long, short, long, with waits of 2.5,
        // 1.5 and 2.5 seconds. Each wait outlasts its tween, so the lamp rests before moving on.
        for (int k = 0; k <= posMoveLamp.Length - 2; k++)
        {
            bool isLong = k % 2 == 0;
            float time = isLong ? LongSweepSeconds : ShortSweepSeconds;
            Sound(isLong ? "ScannerLong" : "ScannerShort");
            lamp.transform.TweenLocalMove(posMoveLamp[k + 1].localPosition, time).SetEase(Ease.Linear);
            yield return new WaitForSeconds(time + SweepPauseSeconds);
        }
        lamp.SetActive(false);

        // Read after the sweep, so a count that changes meanwhile still decides the result.
        if (GameController.ins.theNumberOfItems[slot].quantityToReach <= 0) Pass();
        else Fail();
    }

    private void Pass()
    {
        Speak("map1VoiceC9");
        Sound("CorrectCheckLamp");
        ShowReadout(2);
        var reward = animMove[0];
        var start = reward.localPosition;
        var pushed = start + new Vector3(0f, 0f, 0.1f);
        // The reward moves 0.1 along Z, then sinks 0.085 along Y. Its body stays as it was until
        // both tweens end, because physics would otherwise compete with them for the position.
        reward.TweenLocalMove(pushed, 0.8f).SetEase(Ease.InQuad).OnComplete(() =>
            reward.TweenLocalMove(pushed - new Vector3(0f, 0.085f, 0f), 0.3f).SetEase(Ease.Linear).OnComplete(() =>
            {
                Sound("DropItem");
                var body = reward.GetComponent<Rigidbody>();
                if (body != null) body.isKinematic = false;
            }));
    }

    // A miss re-arms the scanner so it can be pressed again.
    private void Fail()
    {
        Speak("map1VoiceC10");
        Sound("WrongCheckLamp");
        ShowReadout(1);
        LampRed();
        tag = PreConsts.TAG_ITEMS;
    }

    /// <summary>
    /// Clears every read-out first, so just the one at `index` stays lit.
    /// </summary>
    private void ShowReadout(int index)
    {
        SetAll(lampCheckText, false);
        lampCheckText[index].SetActive(true);
    }

    private static void Speak(string voice) => VolumeSteps.Speak(SpeechLines.Remark(voice), voice);
}
