namespace Hushfall.Engine.UI;

/// Where text sits in its rectangle: vertical first, then horizontal.
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}
