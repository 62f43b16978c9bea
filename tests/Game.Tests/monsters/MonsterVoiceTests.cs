/*
 * Stands a monster to the listener's right behind a wall, then takes the wall away, and compares
 * its source's pan, low-pass and volume in both states. The places are worked out from the
 * camera's view, so the host is stepped once before that is read.
 */
using System.Numerics;
using Hushfall.Content.Scene;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.monsters;

/// A monster's own loop carries: heard from its side before it is in sight, muffled through what
/// stands between.
public class MonsterVoiceTests
{
    [Fact]
    public void AMonsterBehindAWallIsHeardMuffledFromItsSideAndClearOnceTheWallIsGone()
    {
        using var stage = new MonsterStage();
        stage.Host.Step();
        var view = stage.Host.Runtime.GetSystem<CameraRig>().View;
        // Down the long walk, a little to the listener's right.
        var at = (view.position + 3f * view.right - 6f * Vector3.UnitZ) with { Y = 0f };
        var monster = stage.Chaser(at, MonsterName.STANDSTILL, MonsterType.REDMONSTER, [at]);
        var steps = Voice(monster.gameObject);
        var toMonster = monster.transform.position + Vector3.UnitY - view.position;
        var wall = new GameObject("Wall");
        // The wall stands halfway and is turned to face the monster, so its thin side lies along
        // the line of sight and its 6 by 6 face covers it.
        wall.transform.position = view.position + toMonster / 2f;
        wall.transform.LookAt(monster.transform.position + Vector3.UnitY);
        wall.AddComponent<BoxCollider>().size = new(6f, 6f, 0.3f);
        stage.Host.StepSeconds(0.5);

        // The ray must meet this wall first; otherwise something else in the chapter could be
        // doing the muffling.
        Assert.True(Physics.Raycast(view.position, toMonster, out var hit, toMonster.Length()) && hit.collider.gameObject == wall, "the wall hides it");
        Assert.True(steps.isPlaying);
        var side = SpatialAudio.Heard(monster.transform.position - view.position, view.right, steps.minDistance, steps.maxDistance).pan;
        Assert.True(side > 0.15f, $"it stands on the right (pan {side})");
        Assert.Equal(side, steps.stereoPan, 2);
        Assert.Equal(AudioOcclusion.MuffledHz, steps.lowPassHz, 1f);
        float muffled = steps.outputVolume;
        Assert.True(muffled > 0.03f, $"behind the wall it is not heard (volume {muffled})");

        wall.SetActive(false);
        stage.Host.StepSeconds(0.5);

        Assert.Equal(AudioOcclusion.ClearHz, steps.lowPassHz);
        // The wall multiplies the volume by WallGain, so dividing the muffled volume by it gives
        // the clear one. Neither monster nor listener has moved, so the pan stays.
        Assert.Equal(muffled / AudioOcclusion.WallGain, steps.outputVolume, 2);
        Assert.Equal(side, steps.stereoPan, 2);
    }

    private static AudioSource Voice(GameObject monster)
    {
        // Switched off while the parts are added, so MonsterVoice wakes with its source already
        // set.
        monster.SetActive(false);
        var source = monster.AddComponent<AudioSource>();
        source.clip = AudioTemplate.Effect("ChaserSteps");
        monster.AddComponent<MonsterVoice>().source = source;
        monster.SetActive(true);
        return source;
    }
}
