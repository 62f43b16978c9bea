using Hushfall.Engine;

namespace Hushfall.Game;

/// One chapter of the catalogue: its two missions (counter slot and target each) and its template.
[Serializable]
public class Map
{
    public string name = "";
    public string nameCondition1 = "";
    public int condition1;
    public int locationItem;
    public string nameCondition2 = "";
    public int condition2;
    public int locationItem2;
    public Template mapTemplate = null!;
    public float showInter;
}

/// One collectible toy kind and how many of it are held (in memory; from content at each launch).
[Serializable]
public class SaveItemFutile
{
    public int id;
    public int number;
}
