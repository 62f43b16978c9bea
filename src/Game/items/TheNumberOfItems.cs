using Hushfall.Engine;

namespace Hushfall.Game;

/// One item slot (indexed by TypeItem): what the player holds and what is still owed.
[Serializable]
public class TheNumberOfItems
{
    public string name = "";
    public int number;
    public int quantityToReach;
    public bool conditionCompleted;
    public Template? itemTemplate;
    public Parameter[]? parameter;
}

/// One variant of an item, e.g. one crayon colour.
[Serializable]
public class Parameter
{
    public int idPara;
    public int numberPara;
    public Color color = Color.white;
}

/// Keys held of one key identifier.
[Serializable]
public class NumberKey
{
    public string name = "";
    public int number;
}

/// The in-attempt copy of one toy kind's count.
[Serializable]
public class ItemFutile
{
    public string name = "";
    public int number;
}
