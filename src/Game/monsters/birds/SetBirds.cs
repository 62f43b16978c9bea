using Hushfall.Engine;

namespace Hushfall.Game;

/// The bird's animation calls this at the moment of its strike.
public class SetBirds : Behaviour
{
    public void AudioBirdsKill() => Scares.Stinger("BirdsKill");
}
