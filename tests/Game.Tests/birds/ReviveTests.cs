/*
 * Checks what a player gets back on revival: the chick and the ride return according to the earned
 * flags on the map, and the checkpoint chooses the place. LoseAndRevive drives the loss and the
 * return in the order the test needs, with a step after each so that the change takes effect.
 */
using static Hushfall.Game.Tests.birds.BirdStage;

namespace Hushfall.Game.Tests.birds;

public class ReviveTests
{
    private static void LoseAndRevive(BirdStage s)
    {
        s.Controller.LoseAttempt();
        s.Host.Step();
        UIManager.ins.ShowUI(MenuUI.GamePlay);
        s.Controller.PlayAgain();
        s.Host.Step();
    }

    public static TheoryData<int, bool, bool, bool, bool> Checkpoints => new()
    {
        // checkpoint, chick caught, bird mounted → chick back, riding back
        { 0, false, false, false, false },
        { 0, true, false, true, false },
        { 1, false, true, false, true },
        { 1, true, true, true, true },
        { 1, true, false, true, false },
    };

    [Theory]
    [MemberData(nameof(Checkpoints))]
    public void ARevivalGivesBackTheChickAndTheRideOnlyWhereTheyHadBeenEarned(int checkpoint, bool caught, bool mounted, bool chick, bool riding)
    {
        using var s = new BirdStage();
        // Keeps just the first and last spawn points, so checkpoint 1 in the rows means the last
        // one, however many the map has.
        s.Map.spawnAgains = [s.Map.spawnAgains[0], s.Map.spawnAgains[^1]];
        s.Map.earnedChick = caught;
        s.Map.earnedRide = mounted;
        s.Controller.vtSpawnAgain = checkpoint;
        LoseAndRevive(s);

        Assert.Equal(chick, s.Controller.birdPick.activeSelf);
        Assert.Equal(chick, s.Controller.checkBirdBild);
        Assert.Equal(riding, s.Controller.birdPlayer.activeSelf);
        Assert.Equal(riding, s.Controller.checkBirdPlayer);
        Assert.Equal(riding ? ControlBirds.RidingHeight : Content.Player.PlayerTemplate.Height, s.Player.controller.height);
    }
}
