/*
 * Tests the eggs and the nest that takes them: the prompts, picking up, placing by a press and
 * placing by standing in the nest. Two counts in the controller's BIRDS slot drive it: number is
 * what the player holds, and quantityToReach is what the nest is still owed. Placing an egg lowers
 * the first at once and the second by the time the egg has landed; when nothing is owed, the hand
 * key appears. The Nest helper builds the stage, the receptacle and the hidden key, and sets the
 * owed count.
 */
using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;
using Hushfall.Game.Props;
using Hushfall.Game.Tests.items;
using static Hushfall.Game.Tests.birds.BirdStage;

namespace Hushfall.Game.Tests.birds;

public class EggTests
{
    /// <summary>
    /// Looked up at each use, because the controller comes with the BirdStage that the running test
    /// has built.
    /// </summary>
    private static TheNumberOfItems Eggs => GameController.ins.theNumberOfItems[(int)TypeItem.BIRDS];

    private sealed class Nest : IDisposable
    {
        public readonly BirdStage S = new();
        public readonly Egg Receptacle;
        public readonly GameObject HandKey;

        public Nest(int owed)
        {
            HandKey = LevelKit.Point(S.Map.transform, "Hand Key", new Vector3(5f, 1f, 12f)).gameObject;
            HandKey.SetActive(false);
            Receptacle = KitEggs.Nest(S.Map.transform, new Vector3(5f, 0f, 12f), HandKey);
            // S has a field initialiser, which runs before this body, so the controller that Eggs
            // reads is already there.
            Eggs.quantityToReach = owed;
            S.Host.Step();
        }

        public void Dispose() => S.Dispose();
    }

    // They share the chick's slot, so the prompt once called an egg a chick.
    [Fact]
    public void TheEggAndTheNestArePromptedAsAnEggAndANestAndTheChickAsAChick()
    {
        using var n = new Nest(owed: 1);
        var egg = KitEggs.Egg(n.S.Map.transform, new Vector3(-3f, 0f, 8f));
        var (_, chick) = Content.Monsters.BirdTemplates.Chick(n.S.Map.transform, new Vector3(3f, 0f, 8f), Area(n.S.Map.transform, new Vector3(3f, 0f, 8f), new Vector3(4f, 1f, 4f)));

        Assert.Equal("pick up the egg", UseWords.For(egg));
        Assert.Equal("put the eggs in the nest", UseWords.For(n.Receptacle));
        Assert.Equal("pick up the chick", UseWords.For(chick));
    }

    [Fact]
    public void APickedEggCountsInTheBirdSlotAndLeavesTheGround()
    {
        using var n = new Nest(owed: 2);
        var egg = KitEggs.Egg(n.S.Map.transform, new Vector3(-3f, 0f, 8f));
        n.S.Host.Step();
        egg.PickChildBirds();

        Assert.Equal(1, Eggs.number);
        Assert.False(egg.gameObject.activeSelf);
        Assert.True(n.S.Audio.IsPlaying("PickKey"));
    }

    [Fact]
    public void ANestOwedTwoEggsRevealsTheHandKeyOnlyAfterTheSecondLandsAndRefusesWhenNoneIsHeld()
    {
        using var n = new Nest(owed: 2);
        // Nothing is held yet, so the nest only plays the refusal sound and keeps its collider on
        // for another try.
        n.S.Stage.Press(n.Receptacle.ReleaseEggsBirds);
        Assert.True(n.S.Audio.IsPlaying("NotOpenDoorKey"));
        Assert.True(n.Receptacle.boxCollider!.enabled);

        Eggs.number = 2;
        n.S.Stage.Press(n.Receptacle.ReleaseEggsBirds);
        Assert.Equal(1, Eggs.number);
        // While the egg is on its way the collider is off, so the nest cannot be used again until
        // the landing switches it back on.
        Assert.False(n.Receptacle.boxCollider.enabled);
        n.S.Stage.RunTo(0.6);
        Assert.Equal(1, Eggs.quantityToReach);
        Assert.True(n.Receptacle.boxCollider.enabled);
        Assert.False(n.HandKey.activeSelf);

        n.S.Stage.Press(n.Receptacle.ReleaseEggsBirds);
        n.S.Stage.RunTo(0.6);
        Assert.Equal(0, Eggs.quantityToReach);
        // This time it stays off after the landing, because the owed count has reached zero.
        Assert.False(n.Receptacle.boxCollider.enabled);
        Assert.True(n.HandKey.activeSelf);
        Assert.True(n.S.Audio.IsPlaying("CollectKey"));
        Assert.True(n.S.Controller.showRewards);
        n.S.Stage.RunTo(1.7);
        // Once revealed, the key moves three along x, from 5 to 8, and has arrived by 1.7 seconds
        // after the second press.
        ItemsStage.Near(new Vector3(8f, 1f, 12f), n.HandKey.transform.position);
    }

    [Fact]
    public void StandingInTheNestPlacesEveryEggHeldOneLandingAtATime()
    {
        using var n = new Nest(owed: 3);
        Eggs.number = 3;
        // No press here: being inside the nest is enough, and the eggs go in one after another
        // until none is owed.
        n.S.PutPlayer(Feet(5f, 12f));
        n.S.Host.StepUntil(() => n.HandKey.activeSelf, 5, "the third egg to land");

        Assert.Equal(0, Eggs.number);
        Assert.Equal(0, Eggs.quantityToReach);
        // They stay where they came to lie: apart, in the hollow, on its bed and not in it.
        var nest = n.Receptacle.transform.position;
        // The nest carries an Egg component as well, so it has to be left out to count only the
        // eggs lying in it.
        var lying = n.S.Map.GetComponentsInChildren<Egg>().Where(e => e != n.Receptacle).Select(e => e.transform.position).ToList();
        Assert.Equal(3, lying.Count);
        Assert.All(lying, p => Assert.InRange(new Vector2(p.X - nest.X, p.Z - nest.Z).Length(), 0f, 0.9f));
        Assert.All(lying, p => Assert.InRange(p.Y - nest.Y, 0.16f + 0.07f, 0.4f));
        // Rounded to a tenth, the three places must still differ, so eggs stacked on one spot
        // would fail.
        Assert.Equal(3, lying.Select(p => (MathF.Round(p.X, 1), MathF.Round(p.Z, 1))).Distinct().Count());
    }
}
