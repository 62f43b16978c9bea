using Hushfall.Engine;

namespace Hushfall.Game;

/// A sound volume as content lays it out: a sound and two lists of objects to switch. It does
/// nothing when the player enters; the fields are kept for content that sets them.
public class BoxAudio : Behaviour
{
    public NameSound nameSound;
    public GameObject[] objActiveTrue = [];
    public GameObject[] objActivefalse = [];
}
