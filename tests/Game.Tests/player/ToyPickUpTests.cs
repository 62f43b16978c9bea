/*
 * Picks up toys one after another and checks that the saved total and the count per kind always
 * grow, while the analytics event goes out only for a kind's first pick-up in the first chapter.
 */
namespace Hushfall.Game.Tests.player;

public class ToyPickUpTests
{
    private static void Collect(UseWorld world, int kind)
    {
        var toy = world.Place($"toy {kind}", StatusItem.ITEMFUTILE);
        toy.id = kind;
        world.Use();
        // Lets the collected toy disappear before the next is placed at the same distance ahead.
        world.Game.Host.StepSeconds(0.5);
    }

    /// <summary>
    /// Kinds 0, 2 and 0 give events numbered one higher, TOY1 and TOY3, and the repeat is silent.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "PickUp_TOY1_Map1", "PickUp_TOY3_Map1" })]
    [InlineData(1, new string[0])]
    public void EachToyKindIsReportedOncePerInstallAndOnlyInTheFirstChapter(int storedLevel, string[] events)
    {
        using var world = new UseWorld(() => Prefs.LEVEL = storedLevel);
        Collect(world, 0);
        Collect(world, 2);
        Collect(world, 0);

        Assert.Equal(events, world.Events.Names.Where(n => n.StartsWith("PickUp_TOY", StringComparison.Ordinal)));
        Assert.Equal(3, Prefs.SAVE_TOYS);
        Assert.Equal([2, 0, 1, 0, 0], world.Toys.Select(t => t.number));
    }

    [Fact]
    public void AToyReportedBeforeIsNotReportedAgain()
    {
        using var world = new UseWorld(() => Prefs.FB_PICKUP_TOY1_MAP1 = 1);
        Collect(world, 0);

        Assert.DoesNotContain(world.Events.Names, n => n.StartsWith("PickUp_TOY", StringComparison.Ordinal));
    }
}
