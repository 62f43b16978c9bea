using Hushfall.Engine;
using Hushfall.Engine.UI;

namespace Hushfall.Game;

/// Offers the item the current mission still lacks in exchange for a rewarded video.
public class ItemRewardsPopup : UIControl
{
    public List<ImageMisssion> imageMisssions = new();
    public Image? imageConstant;
    public Image? imageChange;
    public List<GameObject> imgMissions = new();
    public Sprite? spriteChangeColorMap1;
    public int numConditions;
    public int numMissions;

    // Mission 3 is the first chapter's lamp colour puzzle; 0 and 2 are counter missions: 2 the
    // crayons, 0 the chapter's own mission item (its counter 0 counts nothing).
    private const int ChapterItemMission = 0, CrayonMission = 2, ColourPuzzleMission = 3;
    private readonly Action<bool> onRewarded;
    private float resumeScale = 1f;

    public ItemRewardsPopup() => onRewarded = earned => { if (earned) ShowRewardsItem(); };

    // The offer comes while monsters hunt: the game stands still under it, as under the pause popup.
    protected override void OnEnable()
    {
        resumeScale = Time.timeScale;
        Time.timeScale = 0f;
        UpdateImageItemRewards();
    }

    protected override void OnDisable() => Time.timeScale = resumeScale;

    protected override void Update()
    {
        if (DebugKeys.Down(Key.M)) RewardsItem();
    }

    public void UpdateImageItemRewards()
    {
        var gc = GameController.ins;
        numMissions = gc.numberMissions;
        foreach (var picture in imgMissions) picture.SetActive(false);
        imgMissions[numMissions].SetActive(true);
        numConditions = gc.numberConditions;
    }

    public void RewardsItem()
    {
        ScreenSteps.Click();
        if (ManagerAds.ins.checkNotShowAds) ShowRewardsItem();
        else ManagerAds.ins.ShowRewarded(onRewarded);
    }

    public void ShowRewardsItem()
    {
        var gc = GameController.ins;
        switch (numMissions)
        {
            case ChapterItemMission:
                GrantCounterItem(gc, GameManager.ins.map[gc.numLevel].locationItem);
                break;
            case CrayonMission:
                GrantCounterItem(gc, CrayonMission);
                break;
            case ColourPuzzleMission:
                var lamps = gc.mapController!.imgChangeColorPre;
                lamps[0].SetActive(false);
                lamps[1].SetActive(true);
                gc.showRewards = true;
                HideAndDisplay(false);
                break;
        }
    }

    public void NoThanks()
    {
        ScreenSteps.Click();
        var gc = GameController.ins;
        gc.TimeShowPoupRewards(gc.numberMissions, gc.numberConditions);
        HideAndDisplay(false);
    }

    public void HideAndDisplay(bool stage) => gameObject.SetActive(stage);

    // The granted item also disappears from the chapter, so the player cannot collect it twice.
    private void GrantCounterItem(GameController gc, int slot)
    {
        var counter = gc.theNumberOfItems[slot];
        counter.number += 1;
        if (counter.number >= counter.quantityToReach) gc.showRewards = true;
        UIManager.ins.gamePlay.UpdateItemRight0s(slot);
        var pickUp = FirstActive(gc.mapController!.itemCondition[numConditions].itemObjects);
        if (pickUp == null) return;
        pickUp.SetActive(false);
        gc.TimeShowPoupRewards(numMissions, numConditions);
        HideAndDisplay(false);
    }

    private static GameObject? FirstActive(GameObject[] objects)
    {
        foreach (var o in objects)
            if (o.activeSelf) return o;
        return null;
    }
}
