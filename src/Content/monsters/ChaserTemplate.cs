using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Content.Scene;
using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.Content.Monsters;

/// A monster as a chapter places it: its body, its walk over the navigation grid, its patrol
/// segments, the view its catch cuts to, its sound that carries, and the body volumes notice.
public static class ChaserTemplate
{
    /// The chaser of the service corridors: tall, stooped, long-armed, red eyes.
    public static readonly BipedLook Chaser = new("Chaser", 3.1f, new Color(0.42f, 0.16f, 0.13f), new Color(1f, 0.25f, 0.08f), 0.95f, 22f, 0.2f);
    /// The skrell in its niche: starved to its bones, pale, its eyes cold.
    public static readonly BipedLook Skrell = new("Skrell", 2.5f, new Color(0.55f, 0.58f, 0.55f), new Color(0.3f, 0.95f, 1f), 1.2f, 35f, 0.17f, Bulk: 0.7f, Gaunt: true);

    /// Builds a monster under `parent` at `at`; it walks its `segments` (lists of waypoints).
    public static EnemyController Build(Transform parent, BipedLook look, Vector3 at, MonsterName state, MonsterType kind,
        float speed, string voice, params Transform[][] segments)
    {
        var root = LevelKit.Child(parent, look.Name, at);
        root.tag = PreConsts.TAG_ENEMY;
        var agent = root.AddComponent<NavAgent>();
        agent.maxSpeed = speed;
        agent.angularSpeed = 360f;
        var follower = root.AddComponent<TargetFollower>();
        BipedModel.Build(root, look, out var animator);
        ModelParts.CastsShadow(root, 0.55f * look.Bulk, look.Height);

        // What volumes notice: a body tagged as the monster, child of the monster.
        var body = LevelKit.Child(root.transform, "Enemy Body", new Vector3(0f, look.Height / 2f, 0f));
        body.tag = PreConsts.TAG_ENEMY;
        // Not floor to the walkable grid's bake: under a high roof its top would be a cell of its own.
        body.layer = LayerMask.IgnoreRaycast;
        body.AddComponent<BoxCollider>().size = new Vector3(0.8f, look.Height, 0.8f);
        body.AddComponent<Rigidbody>().isKinematic = true;

        // The catch: the view from in front of its face, shaken.
        float eye = look.Height * 0.85f;
        var view = LevelKit.CutInCamera(root.transform, $"{look.Name} View", new Vector3(0.4f, eye, 2.2f), new Vector3(0f, eye, 0f));
        var shake = root.AddComponent<CameraShake>();
        shake.shake = view.transform;
        shake.timeShake = 1.2f;

        var source = root.AddComponent<AudioSource>();
        source.clip = AudioTemplate.Effect(voice);
        var carries = root.AddComponent<MonsterVoice>();
        carries.source = source;

        var monster = root.AddComponent<EnemyController>();
        monster.targetFollower = follower;
        monster.navAgent = agent;
        monster.anim = animator;
        monster.camEnemy = view;
        monster.eyeHeight = eye;
        monster.cameraShake = shake;
        monster.monsterName = state;
        monster.monsterType = kind;
        monster.pointMoves = [.. segments.Select(s => new PointMove { point = s })];
        return monster;
    }
}
