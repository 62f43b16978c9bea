using Hushfall.Engine;

namespace Hushfall.Game;

/// Pictures of one mission's item, kept with the item-reward popup.
[Serializable]
public class ImageMisssion
{
    public List<Sprite> spriteMisstion = new();
}
