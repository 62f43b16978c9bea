namespace Hushfall.Game;

/// The analytics checkpoint a designer labels an item with. The hooks that would report it
/// stay empty, so no event carries it yet.
public enum CheckAnalytics
{
    NONE = 0,
    KEYTUTORIALS = 1,
    CLICKDOORCARD1MAP1 = 2,
    CLICKDOORCARD2MAP1 = 3,
    CLICKDOORCARD3MAP1 = 4,
    CLICKCOLORCARD1MAP1 = 5,
    CLICKDOORBUTTON1MAP1 = 6,
    CLICKHANDMAP1 = 7,
    CLICKREMOTECONTROLMAP1 = 8,
    CLICKARROW1MAP1 = 9,
    CLICKARROW2MAP1 = 10,
    CLICKARROW3MAP1 = 11,
    CLICKDOORCARD1MAP2 = 12,
    CLICKDOORCARD2MAP2 = 13,
    CLICKBUTTONOPENLIGHT1MAP2 = 14,
    CLICKBUTTONOPENLIGHT2MAP2 = 15,
    CLICKBUTTONOPENLIGHT3MAP2 = 16,
}
