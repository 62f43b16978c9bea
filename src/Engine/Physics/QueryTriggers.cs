namespace Hushfall.Engine;

/// Whether a query reports trigger colliders.
public enum QueryTriggers
{
    Ignore,
    Collide,
}
