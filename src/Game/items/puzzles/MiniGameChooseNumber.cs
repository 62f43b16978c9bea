using System.Collections;
using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game.Puzzles;

/// A number button the drone hits. Of each group only one button is right; a right press kills
/// the group, a wrong one blinks it red and re-arms it. The eighth right press across the chapter
/// frees the chick and opens the door.
public sealed class MiniGameChooseNumber : Items
{
    public const int RightPressesToOpen = 8;
    private const string RightSound = "OpenDoorNotKey";
    private const string WrongSound = "NotOpenDoorKey";
    private const string OpenSound = "OpenDoor";
    private static readonly WaitForSeconds BlinkStep = new(0.5f);

    /// The buttons of this button's group.
    public MiniGameChooseNumber[] buttonCheck = Array.Empty<MiniGameChooseNumber>();
    public BirdMapThreeController? birdMapThree;
    /// This button is the right one of its group when its `id` equals this.
    public int idcheck;

    public override void GameChooseNumber() => StartCoroutine(IEGameCheckNumber());

    private IEnumerator IEGameCheckNumber()
    {
        if (id != idcheck)
        {
            Sound(WrongSound);
            Group(red: false, GameObject.Untagged);
            for (int blink = 0; blink < 3; blink++)
            {
                yield return BlinkStep;
                Sound(WrongSound);
                bool last = blink == 2;
                Group(red: blink != 1, last ? PreConsts.TAG_ITEMSDRONE : GameObject.Untagged);
            }
            yield break;
        }

        Sound(RightSound);
        Group(red: false, GameObject.Untagged);
        LampGreen();
        var chapter = MapController.ins!;
        chapter.checkNumberMiniGame += 1;
        if (chapter.checkNumberMiniGame != RightPressesToOpen) yield break;
        if (birdMapThree != null) birdMapThree.checkMove = true;
        yield return new WaitForSeconds(delayOpenDoor);
        Sound(OpenSound);
        var door = animMove[0];
        door.TweenLocalMove(door.localPosition + new Vector3(distanceMove, 0f, 0f), timeMove);
    }

    // The whole group's lamps red or black, and its buttons live or dead for the drone's ray.
    private void Group(bool red, string tagAll)
    {
        foreach (var button in buttonCheck)
        {
            if (red) IndicatorLamp.Red(button.changeColorElevator, button.textureRed);
            else IndicatorLamp.Black(button.changeColorElevator, button.textureBlack);
            button.tag = tagAll;
        }
    }
}
