using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Content.Monsters;
using Hushfall.Engine;
using Hushfall.Game.Tests.items;

namespace Hushfall.Game.Tests.birds;

/// The third chapter's slot in play (the greybox room, x -10..10, z 0..20, walls all round but the
/// corridor's doorway at x -4..0 on the north wall) with the real birds placed in it.
public sealed class BirdStage : IDisposable
{
    public const int Chapter = 2;

    public ItemsStage Stage { get; } = new(Chapter);
    public HeadlessHost Host => Stage.Host;
    public GameController Controller => Stage.Controller;
    public MapController Map => Stage.Chapter;
    public PlayerMovement Player => Controller.CurrentPlayer!;
    public AudioManager Audio => Stage.Audio;
    public bool LosePanelShown => UIManager.ins.loseUI.gameObject.activeSelf;

    public static Vector3 Feet(float x, float z) => new(x, 0.05f, z);

    /// Where the green bird's second fixed spot is, in the room's south-east corner.
    public static readonly Vector3 FarSpot = new(8f, 0f, 2f);

    /// The green bird at `at` facing +z, with a fixed spot where it stands and one far off.
    public BirdGreenController Green(Vector3 at)
    {
        var spots = new[] { at, FarSpot }.Select((p, i) => LevelKit.Point(Map.transform, $"Spot {i}", p).gameObject).ToArray();
        var bird = BirdTemplates.Green(Map.transform, at, spots);
        // Off to its side, out of its sight and of its mounting box, until a test places the player.
        PutPlayer(Feet(at.X - 8f, at.Z + 8f));
        Host.Step();
        return bird;
    }

    /// Sends the bird to the spot where it stands, so it rests there for three seconds.
    public void Rest(BirdGreenController bird)
    {
        // Its wake-up sets the player as its destination half a second in.
        Host.StepSeconds(0.6);
        // It set off after the player meanwhile: back to its spot, facing +z again.
        var spot = bird.targetNotFollow[0].transform;
        bird.navAgent.Warp(spot.position);
        bird.transform.rotation = Quaternion.Identity;
        Physics.SyncTransforms();
        // Its path is worked out again only five times a second: it would walk on after the player meanwhile.
        bird.navAgent.SetDestination(spot.position);
        bird.targetFollower.target = spot;
        Host.Step();
        Assert.True(bird.waitMove, "the bird does not rest at its spot");
    }

    /// A flat box whose bounds are a chick's roaming area.
    public static MeshRenderer Area(Transform parent, Vector3 centre, Vector3 size)
    {
        var go = LevelKit.Point(parent, "Roaming Ground", centre).gameObject;
        go.transform.localScale = size;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = Primitives.Cube;
        return renderer;
    }

    public void PutPlayer(Vector3 at)
    {
        Player.transform.position = at;
        Physics.SyncTransforms();
    }

    public void Dispose() => Stage.Dispose();
}
