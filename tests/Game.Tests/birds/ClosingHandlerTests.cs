/*
 * Tests the closing scene's handlers without its real cast, and on its own the blinking of a light
 * strip. Scene puts SetAnimGrumokEnd on a BirdStage's chapter and gives it bare points for figures
 * and destinations, and empty animators. The handler tests call a method through Press, run to a
 * time counted from that press and then read parents, positions and animator flags. The strip test
 * needs only the BirdStage and counts how often the renderer changes.
 */
using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;
using Hushfall.Game.Tests.items;

namespace Hushfall.Game.Tests.birds;

public class ClosingHandlerTests
{
    /// The closing scene's handlers over two bare figures on the chapter.
    private sealed class Scene : IDisposable
    {
        public readonly BirdStage S = new();
        public readonly SetAnimGrumokEnd Handlers;

        public Scene()
        {
            var at = S.Map.transform;
            var go = LevelKit.Point(at, "Closing", Vector3.Zero).gameObject;
            // Switched off while it is put together, so that the handlers wake at SetActive(true)
            // with all these references in place.
            go.SetActive(false);
            Handlers = go.AddComponent<SetAnimGrumokEnd>();
            Handlers.parentMap = at;
            Handlers.grumok = LevelKit.Point(at, "Grumok", new Vector3(0f, 0f, 10f));
            Handlers.ogrun = LevelKit.Point(at, "Ogrun", new Vector3(2f, 0f, 10f));
            Handlers.ngucOgrun = LevelKit.Point(Handlers.ogrun, "Chest", new Vector3(0f, 3f, 0.5f));
            Handlers.posNgucOgrun = LevelKit.Point(Handlers.ogrun, "Chest Point", new Vector3(0f, 3f, 0.6f));
            Handlers.posGrumokNamDat = LevelKit.Point(at, "Lies", new Vector3(-4f, 0f, 12f));
            Handlers.posMove1 = LevelKit.Point(at, "Walks To", new Vector3(2f, 0f, 18f));
            Handlers.animGrumok = Handlers.grumok.gameObject.AddComponent<Animator>();
            Handlers.animOgrun = Handlers.ogrun.gameObject.AddComponent<Animator>();
            Handlers.animOctopus = go.AddComponent<Animator>();
            go.SetActive(true);
            S.Host.Step();
        }

        public void Dispose() => S.Dispose();
    }

    [Fact]
    public void TheOgrunsWalkCalledTwiceStartsOneWalkOfEightSeconds()
    {
        using var c = new Scene();
        c.S.Stage.Press(c.Handlers.MoveOgrun);
        c.S.Stage.RunTo(4);
        var halfway = c.Handlers.ogrun.localPosition;
        // Comes four seconds into an eight-second walk. A walk begun anew here would arrive at
        // about twelve, so standing at z 18 by 8.05 shows that the first one simply went on.
        c.Handlers.MoveOgrun();
        c.S.Stage.RunTo(4.5);
        Assert.True(c.Handlers.ogrun.localPosition.Z > halfway.Z, "the second call restarted the walk");
        c.S.Stage.RunTo(8.05);
        ItemsStage.Near(new Vector3(2f, 0f, 18f), c.Handlers.ogrun.localPosition);
        Assert.True(c.Handlers.moveOgrun);
    }

    [Fact]
    public void TheCarriedGrumokEndsOnTheOgrunsChestTurnedToLieAcrossIt()
    {
        using var c = new Scene();
        c.S.Stage.Press(c.Handlers.PlayAnim5Grumok);
        Assert.True(c.Handlers.animGrumok.GetBool(PreConsts.ANIM_Anim5Grumok));
        c.S.Stage.RunTo(0.6);

        // The chest is now the parent, so the position checked next is an offset from the chest
        // and close to zero, not a place in the room.
        Assert.Same(c.Handlers.ngucOgrun, c.Handlers.grumok.parent);
        ItemsStage.Near(new Vector3(0.05f, 0f, 0.01f), c.Handlers.grumok.localPosition);
        Assert.True(c.Handlers.animGrumok.GetBool(PreConsts.ANIM_Anim6Grumok));

        // A new press starts the count again, so the 0.6 below is measured from here. The figure
        // goes back under the chapter at once, and its target is read in the chapter's space.
        c.S.Stage.Press(c.Handlers.AnimNemGrumok);
        Assert.Same(c.S.Map.transform, c.Handlers.grumok.parent);
        c.S.Stage.RunTo(0.6);
        ItemsStage.Near(new Vector3(-4f, 0f, 12f), c.Handlers.grumok.localPosition);
    }

    [Fact]
    public void ABlinkingStripStopsWhenSwitchedOffAndBlinksAgainWhenSwitchedOn()
    {
        using var s = new BirdStage();
        var strip = KitEffects.BlinkingStrip(s.Map.transform, new Vector3(0f, 0f, 10f), new Vector2(1f, 4f), Color.red);
        s.Host.Step();
        // Counts changes of the renderer, not whole blinks: off and on again makes two. It looks
        // once per host step, and the state it starts in is not counted.
        int Changes(double seconds)
        {
            int changes = 0;
            bool was = strip.meshRenderer!.enabled;
            double end = Time.timeAsDouble + seconds;
            while (Time.timeAsDouble < end)
            {
                s.Host.Step();
                if (strip.meshRenderer!.enabled != was) changes++;
                was = strip.meshRenderer!.enabled;
            }
            return changes;
        }

        // Four to seven changes in two seconds means one roughly every 0.3 to 0.5 seconds.
        Assert.InRange(Changes(2), 4, 7);
        strip.gameObject.SetActive(false);
        Assert.Equal(0, Changes(1));
        strip.gameObject.SetActive(true);
        // The same range as before: the strip must blink again after being off, and at its former
        // pace.
        Assert.InRange(Changes(2), 4, 7);
    }
}
