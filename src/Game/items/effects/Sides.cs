using Hushfall.Engine;

namespace Hushfall.Game;

/// Marks a particle effect on a level's side pieces so others can reach it.
public class Sides : Behaviour
{
    public ParticleEmitter? particleSystem;

    protected override void Awake() => particleSystem = GetComponent<ParticleEmitter>();
}
