using System.Numerics;
using Hushfall.Engine;
using Hushfall.Engine.UI;

namespace Hushfall.Game;

/// The drone's camera upgrade: once picked, the drone sees through the old-TV look for good in the
/// chapters that offer it. Its `typeItem` picks the icon that flies to the HUD.
public class UpdateDrone : Items
{
    /// The ray has already played the pick sound and said the line.
    public override void UpdateAccessoryDrone() => PcikItemUpdateDrone((int)typeItem);

    public void PcikItemUpdateDrone(int numItem)
    {
        Prefs.SAVE_CAMUPDATEDRONE = 1;
        FlyIcon(UIManager.ins.gamePlay, numItem);
        gameObject.SetActive(false);
    }

    // The icon grows in the middle of the screen, then shrinks into the drone button's corner.
    private static void FlyIcon(GamePlayUI hud, int numItem)
    {
        var icon = hud.itemFly;
        var sprite = hud.imgItems[numItem];
        hud.itemPickupUI.sprite = sprite;
        icon.sprite = sprite;
        icon.gameObject.SetActive(true);
        icon.SetNativeSize();
        var fly = icon.transform;
        fly.localScale = Vector3.Zero;
        var rect = icon.GetComponent<RectTransform>();
        if (rect != null) rect.anchoredPosition = Vector2.Zero;
        fly.TweenScale(2f, 0.5f);
        var to = hud.flyUpdateDrone.GetComponent<RectTransform>()?.anchoredPosition ?? Vector2.Zero;
        if (rect != null)
            Tween.To(() => new Vector3(rect.anchoredPosition, 0f), p => rect.anchoredPosition = new Vector2(p.X, p.Y), new Vector3(to, 0f), 0.7f)
                .SetDelay(1f).SetEase(Ease.OutExpo).SetTarget(icon);
        fly.TweenScale(1.2f, 1f).SetDelay(1f).OnComplete(() => icon.gameObject.SetActive(false));
    }
}
