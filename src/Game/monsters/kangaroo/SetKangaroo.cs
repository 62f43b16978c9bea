using Hushfall.Engine;

namespace Hushfall.Game;

/// The sounds the kangaroo's animations call at their moments: a footfall, the blow.
public class SetKangaroo : Behaviour
{
    public void AudioAttackKangaroo() => Scares.Stinger("KangarooAttack", transform);

    public void AudioStepKangaroo() => AudioManager.ins?.PlayOtherAt("KangarooStep", transform);
}
