/*
 * Tests a trigger volume that makes a bird monster fast when something passes through it. Speedway
 * sets up two standing chasers, one assigned to the volume and one held by the map, and Pass sends
 * a crate through. Which chaser speeds up depends on how long the volume has existed: its own at
 * first, the map's after a second. Once used, the volume switches itself off.
 */
using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;
using Hushfall.Game.Tests.monsters;

namespace Hushfall.Game.Tests.birds;

public class RunSpeedBirdsTests
{
    private static readonly Vector3 VolumeAt = new(6f, 2f, 6f);

    private sealed class Speedway : IDisposable
    {
        public readonly MonsterStage S = new();
        public readonly EnemyController Designed, Chapters;
        public readonly RunSpeedBirds Volume;

        public Speedway()
        {
            Designed = S.Chaser(new Vector3(-6f, 0f, 3f), MonsterName.STANDSTILL, MonsterType.BIRDS);
            Chapters = S.Chaser(new Vector3(-6f, 0f, 16f), MonsterName.STANDSTILL, MonsterType.BIRDS);
            S.Map.enemyController = Chapters;
            var go = LevelKit.Point(S.Room, "Speed-up", VolumeAt).gameObject;
            // Kept inactive while it is assembled, so the volume first becomes active with its
            // collider and enemyController already set.
            go.SetActive(false);
            go.layer = LayerMask.IgnoreRaycast;
            var box = go.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = new Vector3(2f, 4f, 2f);
            Volume = go.AddComponent<RunSpeedBirds>();
            Volume.enemyController = Designed;
            go.SetActive(true);
        }

        /// Something with a body, untagged, passes through the volume.
        public void Pass()
        {
            var body = LevelKit.Point(S.Room, "Crate", VolumeAt).gameObject;
            body.AddComponent<BoxCollider>().size = new Vector3(0.5f, 0.5f, 0.5f);
            // Kinematic, so the crate stays inside the volume instead of falling during the 0.1
            // seconds.
            body.AddComponent<Rigidbody>().isKinematic = true;
            S.Host.StepSeconds(0.1);
            GameObject.Destroy(body);
            S.Host.Step();
        }

        public void Dispose() => S.Dispose();
    }

    [Theory]
    [InlineData(0.5, false)]
    [InlineData(1.5, true)]
    public void AnyBodySpeedsUpTheDesignedMonsterFirstAndTheChaptersOneAfterASecond(double after, bool chapters)
    {
        using var w = new Speedway();
        w.S.Host.StepSeconds(after);
        w.Pass();

        var fast = chapters ? w.Chapters : w.Designed;
        var slow = chapters ? w.Designed : w.Chapters;
        Assert.Equal(RunSpeedBirds.FastSpeed, fast.navAgent.maxSpeed);
        Assert.True(fast.anim.GetBool(PreConsts.ANIM_RUNSPEED));
        Assert.NotEqual(RunSpeedBirds.FastSpeed, slow.navAgent.maxSpeed);
        Assert.False(w.Volume.gameObject.activeSelf);
    }

    [Fact]
    public void TheVolumeActsOnceAndNotWhileItsMonsterIsAway()
    {
        using var w = new Speedway();
        w.S.Host.StepSeconds(1.5);
        // After 1.5 seconds the volume's monster is the map's one, so this is the one that has to
        // be away.
        w.Chapters.gameObject.SetActive(false);
        w.Pass();
        Assert.True(w.Volume.gameObject.activeSelf);

        w.Chapters.gameObject.SetActive(true);
        w.Pass();
        Assert.Equal(RunSpeedBirds.FastSpeed, w.Chapters.navAgent.maxSpeed);
        // Any value other than FastSpeed serves as a marker: a second firing would overwrite the
        // 4.
        w.Chapters.navAgent.maxSpeed = 4f;
        w.Pass();
        Assert.Equal(4f, w.Chapters.navAgent.maxSpeed);
    }
}
