using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;
using Hushfall.Game.Tests.flow;

namespace Hushfall.Game.Tests.kangaroo;

/// The real game in its first chapter with the kangaroo's room laid beside it, registered with the
/// chapter as a chapter would: its respawn groups follow the chapter's two, and the checkpoint
/// before the room has been reached.
public sealed class KangarooStage : IDisposable
{
    public static readonly Vector3 Origin = new(40f, 0f, 0f);
    public const int CheckpointBefore = 1;
    private const double Timeout = 10;

    public GameBoot Game { get; } = new GameBoot().Play();
    public KangarooRoom Room { get; }
    public MapController Map => Game.Controller.mapController!;
    public KangarooMovement Kangaroo => Room.Kangaroo;

    public KangarooStage()
    {
        var map = Map;
        Room = KitKangaroo.Place(map, Origin);
        map.spawnAgains = [map.spawnAgains[0], map.spawnAgains[1], new SpawnAgain { pointSpawn = Room.RespawnAwake }, new SpawnAgain { pointSpawn = Room.RespawnPast }];
        Game.Controller.vtSpawnAgain = CheckpointBefore;
        // The kangaroo takes the player one frame after it is enabled.
        Game.Host.Step(2);
    }

    public static Vector3 InRoom(float x, float z) => Origin + new Vector3(x, 0.05f, z);

    public static Vector2 Ground(Vector3 p) => new(p.X, p.Z);

    public double Now => Time.timeAsDouble;

    public void PutPlayer(Vector3 at) => Game.Player.transform.position = at;

    public void StepUntil(Func<bool> condition, string what) => Game.Host.StepUntil(condition, Timeout, what);

    /// In through the south door, over the relay and the wake-up line; returns when the view comes
    /// back with the kangaroo mirroring, the stick released.
    public void WakeUp()
    {
        PutPlayer(InRoom(0f, 0.8f));
        Game.HoldStick(Vector2.UnitY);
        StepUntil(() => GameController.ins.vtSpawnAgain > CheckpointBefore, "the wake-up line");
        Game.ReleaseStick();
        StepUntil(() => Kangaroo.canMove, "the end of the wake-up cut-in");
    }

    /// Wide to the east while it goes west, then north into the end volume.
    public void WalkToTheEnd()
    {
        Game.HoldStick(Vector2.UnitX);
        StepUntil(() => Game.Player.transform.position.X >= Origin.X + 5f, "the east side of the room");
        Game.HoldStick(Vector2.UnitY);
        StepUntil(() => GameController.ins.vtSpawnAgain > CheckpointBefore + 1, "the end volume");
        Game.ReleaseStick();
    }

    public bool LosePanelShown => UIManager.ins.loseUI.gameObject.activeSelf;

    public void Dispose() => Game.Dispose();
}
