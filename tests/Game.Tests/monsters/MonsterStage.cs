using System.Numerics;
using Hushfall.Engine;
using Hushfall.Game.Tests.flow;
using static Hushfall.Content.Kit.LevelKit;

namespace Hushfall.Game.Tests.monsters;

/// The greybox chapter in play with monsters built into it: the room spans x -10..10, z 0..20,
/// the corridor x -4..4 on to z 60. The player stands where a test puts them.
public sealed class MonsterStage : IDisposable
{
    /// Far down the corridor, out of every monster's sight in the room.
    public static readonly Vector3 Away = new(-2f, 0.05f, 50f);

    public GameBoot Game { get; } = new GameBoot().Play();
    public MapController Map => Game.Controller.mapController!;
    public Transform Room => Map.transform;
    public HeadlessHost Host => Game.Host;
    public double Now => Time.timeAsDouble;
    public bool Lost => UIManager.ins.loseUI.gameObject.activeSelf;

    public MonsterStage()
    {
        Host.StepSeconds(0.3); // the grid is baked, the player lands
        PutPlayer(Away);
    }

    public void PutPlayer(Vector3 at)
    {
        var player = Game.Player;
        player.transform.position = at;
        player.velocity = Vector3.Zero;
    }

    /// A monster at `at` with the given state and kind and one segment per list of waypoints.
    public EnemyController Chaser(Vector3 at, MonsterName state, MonsterType kind, params Vector3[][] segments)
    {
        var go = new GameObject("Chaser") { tag = PreConsts.TAG_ENEMY };
        // Built asleep, as a template is: it wakes with every field set.
        go.SetActive(false);
        go.transform.SetParent(Room, false);
        go.transform.position = at;
        var agent = go.AddComponent<NavAgent>();
        agent.maxSpeed = 4f;
        var follower = go.AddComponent<TargetFollower>();
        var anim = go.AddComponent<Animator>();
        var states = new AnimatorController("Chaser");
        foreach (var s in new[] { PreConsts.ANIM_IDLE, PreConsts.ANIM_RUN, PreConsts.ANIM_ATTACK, PreConsts.ANIM_KILL })
            states.AddState(s, 1f, loop: true);
        states.SetDefault(PreConsts.ANIM_IDLE);
        anim.controller = states;
        var shake = go.AddComponent<CameraShake>();
        shake.shake = go.transform;
        var view = Point(go.transform, "Chaser View", new Vector3(0f, 2f, 3f)).gameObject;
        view.SetActive(false);
        var monster = go.AddComponent<EnemyController>();
        monster.targetFollower = follower;
        monster.navAgent = agent;
        monster.anim = anim;
        monster.cameraShake = shake;
        monster.camEnemy = view;
        monster.monsterName = state;
        monster.monsterType = kind;
        monster.pointMoves = [.. segments.Select((points, s) => new PointMove
        {
            point = [.. points.Select((p, i) => Point(Room, $"Waypoint {s}.{i}", p))],
        })];
        go.SetActive(true);
        return monster;
    }

    /// Steps until `done`, failing after `seconds`.
    public void StepUntil(Func<bool> done, double seconds, string what) => Host.StepUntil(done, seconds, what);

    /// Takes the attempt through the lose panel's revive, as the panel does.
    public void Revive()
    {
        UIManager.ins.ShowUI(MenuUI.GamePlay);
        Game.Controller.PlayAgain();
        Host.Step(2);
    }

    public void Dispose() => Game.Dispose();
}
