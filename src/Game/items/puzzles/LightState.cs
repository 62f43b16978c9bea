/*
 * Supplies LEDNode's lightState, which starts at IDLE, not at zero.
 */
namespace Hushfall.Game.Puzzles;

public enum LightState
{
    INCR = 0,
    DECR = 1,
    IDLE = 2,
}
