namespace Hushfall.Game;

public class ItemRewardsPopup : UIControl
{
}
