using System.Numerics;
using Hushfall.Content.Scene;
using Hushfall.Engine;
using Hushfall.Game.Tests.flow;
using static Hushfall.Content.Chapters.ChapterThreePlan;

namespace Hushfall.Game.Tests.chapterthree;

/// The hangar as it ships: the keeper walking its beat is the chapter's chasing monster, its
/// middle is deadly and its edges are not, and the gate lever sends it into its fast run.
public sealed class ChapterThreeHangarTests : IDisposable
{
    private const int Chapter = 2;
    /// Long enough for the keeper to walk its whole beat there and back.
    private const double Watched = 10;
    private readonly GameBoot game = new(() => Prefs.LEVEL = Chapter, Catalogue.ShippedChapters);

    public ChapterThreeHangarTests()
    {
        game.ReachHome();
        UIManager.ins.ShowUI(MenuUI.GamePlay);
        game.Controller.PlayChapter(Chapter);
        game.Host.StepSeconds(0.3);
    }

    public void Dispose() => game.Dispose();

    private EnemyController Keeper => game.Controller.mapController!.enemyController!;

    public static TheoryData<string, float, float, bool> Standing => new()
    {
        { "on its beat", 70f, BeatZ, true },
        { "just inside the doorway", HangarDoorX, Deck.Z1 + 3f, false },
        { "in the east aisle, level with the beat", EastAisleX, BeatZ, false },
        { "at the gate lever, the keeper running", GateLever.X, Hangar.Z1 - 3f, false },
    };

    [Theory]
    [MemberData(nameof(Standing))]
    public void APlayerInTheHangarIsCaughtByTheKeeperOnlyNearItsBeat(string _, float x, float z, bool caught)
    {
        game.Player.transform.position = new Vector3(x, 0.05f, z);
        game.Host.StepSeconds(Watched);

        Assert.Equal(caught, UIManager.ins.loseUI.gameObject.activeSelf);
        Assert.Equal(caught, Keeper.isEndGame);
    }

    [Fact]
    public void ReachingTheGateLeverSendsTheKeeperIntoItsFastRun()
    {
        Assert.Equal(Content.Chapters.ChapterThreeHangar.KeeperSpeed, Keeper.navAgent.maxSpeed);
        game.Host.StepSeconds(1);
        game.Player.transform.position = new Vector3(GateLever.X, 0.05f, Hangar.Z1 - 3f);
        game.Host.StepSeconds(0.2);

        Assert.Equal(RunSpeedBirds.FastSpeed, Keeper.navAgent.maxSpeed);
        Assert.True(Keeper.anim.GetBool(PreConsts.ANIM_RUNSPEED));
    }
}
