/*
 * Plays the turtle fight against the clock and checks what each attack does to the player. Tests
 * of the rhythm, the arena's edge, the tongue and stomp, the counter-attack and the revive call
 * Wake and let the turtle run. The projectile tests only switch the turtle on, set posPlayer and
 * usually warned by hand, and call SetTurtle's handlers directly, so that no other attack is mixed
 * in. Times are differences of the stage's clock, with small margins for the length of a step.
 */
using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.monsters;

/// The turtle boss in a real chapter: its attack rhythm, its projectile's hit window, the arena's
/// edge, the tongue and the stomp, the counter-attack on a cannon, and a revive mid-fight.
public class TurtleTests
{
    /// <summary>
    /// In the middle of the arena, 8 in front of the turtle and clear of the exit, entry and stomp
    /// volumes.
    /// </summary>
    private static readonly Vector3 Standing = new(0f, 0.05f, 8f);

    /// Steps until an attack starts; returns its kind and when it came.
    private static (string Kind, double At) NextAttack(MonsterStage stage, TurtleRig rig, double within)
    {
        string? kind = null;
        // The condition also takes the attack, so its bool is cleared in the step where it is
        // first seen, and the time returned belongs to that same step.
        stage.StepUntil(() => (kind = rig.TakeAttack()) != null, within, "an attack");
        return (kind!, stage.Now);
    }

    [Fact]
    public void AttacksFallAtEightAndEighteenSecondsOfATwentySecondCycleInTurn()
    {
        using var stage = new MonsterStage();
        var rig = new TurtleRig(stage);
        stage.PutPlayer(Standing);
        rig.Wake();
        double start = stage.Now;
        // Each wait starts where the last one ended, and ToList runs all four before anything is
        // checked. Gaps are about 10 seconds, so a limit of 21 leaves ample room.
        var attacks = Enumerable.Range(0, 4).Select(_ => NextAttack(stage, rig, 21)).ToList();

        // The second cycle adds 20 to the first: 8 and 18 become 28 and 38.
        Assert.Equal([8.0, 18.0, 28.0, 38.0], attacks.Select(a => Math.Round(a.At - start, 1)));
        Assert.Equal([PreConsts.ANIM_AttackNotTongue, PreConsts.ANIM_AttackTongue, PreConsts.ANIM_AttackNotTongue, PreConsts.ANIM_AttackTongue],
            attacks.Select(a => a.Kind));
        // Only x and z are compared, as the expected point borrows the height from posPlayer
        // itself.
        Assert.Equal(Standing with { Y = rig.Turtle.posPlayer.Y }, rig.Turtle.posPlayer);
    }

    [Fact]
    public void AProjectileHurtsOnlyInTheHalfSecondAfterItLandsThenTheLosePanelFollowsInFour()
    {
        using var stage = new MonsterStage();
        var rig = new TurtleRig(stage);
        stage.PutPlayer(Standing);
        rig.Turtle.gameObject.SetActive(true);
        // Marks the warning throw as already spent, so this one is aimed at the player and can
        // hurt.
        rig.Handlers.warned = true;
        rig.Turtle.posPlayer = Standing;
        // For all its name, this handler throws the projectile, and the shot exists as soon as the
        // call returns.
        rig.Handlers.AttackTongue();
        double thrown = stage.Now;
        var shot = GameObject.FindObjectsOfType<TongueTurtle>().Single(t => t.gameObject.name.StartsWith("Turtle Shot")).gameObject;
        var sphere = shot.GetComponent<SphereCollider>()!;

        Assert.False(sphere.enabled, "at the throw");
        // The flight lasts about a second: the collider must still be off at 0.9 and come on
        // within the next 0.2.
        stage.Host.StepSeconds(0.9);
        Assert.False(sphere.enabled, $"at {stage.Now - thrown} {shot.transform.position}");
        stage.StepUntil(() => sphere.enabled, 0.2, "the landing");
        double landed = stage.Now;
        Assert.InRange(landed - thrown, 0.95, 1.05);
        stage.StepUntil(() => stage.Game.Hud.uIEndGame.activeSelf, 0.1, "the hit");
        Assert.False(rig.Turtle.checkAttackPlayer);
        // The hit does not cut the window short; it closes on its own time, counted from the
        // landing.
        stage.StepUntil(() => !sphere.enabled, 0.6, "the end of the hit window");
        Assert.InRange(stage.Now - landed, SetTurtle.HitWindow - 0.05, SetTurtle.HitWindow + 0.05);
        stage.StepUntil(() => stage.Lost, TongueTurtle.LoseAfter + 0.1, "the lose panel");
        // Also counted from the landing, since the player already stands there and is hit almost
        // at once.
        Assert.InRange(stage.Now - landed, TongueTurtle.LoseAfter - 0.05, TongueTurtle.LoseAfter + 0.1);
        Assert.Equal(LoseUI.KilledTitle, UIManager.ins.loseUI.txtTitle!.text);
    }

    // A new player learns what a throw is from one that cannot hurt: the fight's first comes down
    // short of them, towards the turtle, harmless even to someone standing where it lands; the
    // next is aimed at them and hurts. A fight opened again (a revive) warns again.
    [Fact]
    public void TheFightsFirstThrowLandsShortAndHarmlessAndTheNextHurts()
    {
        using var stage = new MonsterStage();
        var rig = new TurtleRig(stage);
        rig.Turtle.gameObject.SetActive(true);
        rig.Turtle.posPlayer = Standing;
        var towardsTurtle = Vector3.Normalize((TurtleRig.TurtleAt - Standing) with { Y = 0f });
        // The direction is flattened to the floor. From z 8 towards the turtle at z 16 it is plain
        // +z, so the spot lies WarningShort further along z.
        var warningSpot = Standing + towardsTurtle * SetTurtle.WarningShort;
        // The player waits right where the warning comes down, so being unhurt cannot be put down
        // to a miss.
        stage.PutPlayer(warningSpot);

        rig.Handlers.AttackTongue();
        var shot = ThrownShot();
        stage.Host.StepSeconds(1.1);
        Assert.InRange(Vector3.Distance(shot.transform.position with { Y = 0f }, warningSpot with { Y = 0f }), 0f, 0.2f);
        // That makes 1.7 seconds since the throw. Landing comes at about 1 and the half-second hit
        // window ends at about 1.5, so the whole window has passed.
        stage.Host.StepSeconds(0.6);
        Assert.False(stage.Game.Hud.uIEndGame.activeSelf, "the warning throw hurt");

        stage.PutPlayer(Standing);
        rig.Handlers.AttackTongue();
        stage.StepUntil(() => stage.Game.Hud.uIEndGame.activeSelf, 1.3, "the aimed throw's hit");

        // Switching the turtle off and on is how a fight is opened again, and it must reset
        // warned.
        rig.Turtle.gameObject.SetActive(false);
        rig.Turtle.gameObject.SetActive(true);
        Assert.False(rig.Handlers.warned, "a fight opened again gives no warning");
    }

    // The floor shows where a throw will land from its wind-up on, so a player can step out of it.
    [Fact]
    public void AThrowsLandingIsMarkedFromItsWindUpUntilItsHitWindowClosesAndTheMarkGoesWithTheTurtle()
    {
        using var stage = new MonsterStage();
        var rig = new TurtleRig(stage);
        // The player is kept far away, so no hit interferes with the mark.
        stage.PutPlayer(MonsterStage.Away);
        var mark = new GameObject("Landing Mark");
        mark.SetActive(false);
        rig.Handlers.landingMark = mark;
        rig.Turtle.gameObject.SetActive(true);
        rig.Handlers.warned = true;
        rig.Turtle.posPlayer = Standing;

        rig.Handlers.MarkLanding();
        Assert.True(mark.activeSelf);
        // With the warning spent, the mark lies on posPlayer itself and not short of it.
        Assert.Equal(Standing, mark.transform.position);
        rig.Handlers.AttackTongue();
        var sphere = ThrownShot().GetComponent<SphereCollider>()!;
        stage.StepUntil(() => sphere.enabled, 1.2, "the landing");
        Assert.True(mark.activeSelf, "gone before the glob hurts");
        stage.StepUntil(() => !sphere.enabled, 0.6, "the end of the hit window");
        // One more step is allowed for the mark to go out after the collider does.
        stage.Host.Step();
        Assert.False(mark.activeSelf, "still lit after the hit window");

        // Marked again without a throw, so no hit window can end it and only switching the turtle
        // off is left to put it out.
        rig.Handlers.MarkLanding();
        rig.Turtle.gameObject.SetActive(false);
        Assert.False(mark.activeSelf, "left lit by a turtle that is gone");
    }

    // A spent projectile is kept for the next throw. Thrown again it must be whole and harmless in
    // flight, and hurt once it lands, even if the one before had already caught someone.
    [Fact]
    public void AKeptProjectileThrownAgainIsWholeAndHurtsAfterItLands()
    {
        using var stage = new MonsterStage();
        var rig = new TurtleRig(stage);
        stage.PutPlayer(MonsterStage.Away);
        rig.Turtle.gameObject.SetActive(true);
        rig.Handlers.warned = true;
        rig.Turtle.posPlayer = Standing;
        rig.Handlers.AttackTongue();
        var first = ThrownShot();
        stage.Host.StepSeconds(1.2);
        // The player is far away and was not hit, so the flag of a shot that has caught someone is
        // set by hand. If it were carried into the next throw, that one would not hurt.
        first.GetComponent<TongueTurtle>()!.checkLose = true;
        stage.StepUntil(() => !first.activeSelf, 9, "the spent projectile put away");

        stage.PutPlayer(Standing);
        rig.Handlers.AttackTongue();
        var second = ThrownShot();

        // Being the same object proves that the spent shot was reused and not built anew.
        Assert.Same(first, second);
        Assert.True(second.transform.GetChild(0).gameObject.activeSelf, "its look is back");
        Assert.False(second.GetComponent<SphereCollider>()!.enabled, "harmless in flight");
        stage.StepUntil(() => stage.Game.Hud.uIEndGame.activeSelf, 1.3, "the kept projectile's hit");
    }

    /// <summary>
    /// The rig's tongue carries a TongueTurtle too, so the name picks out the projectile. Single
    /// fails the test if there is none or more than one.
    /// </summary>
    private static GameObject ThrownShot() =>
        GameObject.FindObjectsOfType<TongueTurtle>().Single(t => t.gameObject.name.StartsWith("Turtle Shot")).gameObject;

    [Fact]
    public void LeavingTheArenaPausesTheFightAndComingBackFiresThePendingAttackAtOnce()
    {
        using var stage = new MonsterStage();
        var rig = new TurtleRig(stage);
        stage.PutPlayer(Standing);
        rig.Wake();
        var audio = AudioManager.ins!;
        // Three seconds in, the first attack, due at eight, has not come yet.
        stage.Host.StepSeconds(3);

        stage.PutPlayer(TurtleRig.ExitAt with { Y = 0.05f });
        stage.StepUntil(() => rig.Entry.gameObject.activeSelf, 1, "the exit volume");
        Assert.False(rig.Turtle.Attacking);
        Assert.False(audio.IsPlaying("BGMBossMap2"));
        Assert.False(audio.sourceBackGroundIngame.mute);
        // Now 13 seconds and more have gone by since the start, past the first attack's time, yet
        // none may come while the player is outside.
        stage.Host.StepSeconds(10);
        Assert.Null(rig.TakeAttack());

        stage.PutPlayer(TurtleRig.EntryAt with { Y = 0.05f });
        stage.StepUntil(() => rig.Exit.gameObject.activeSelf, 1, "the entry volume");
        // The attack is there as soon as the entry is noticed, and it is the first kind, so the
        // pause neither dropped it nor skipped a turn.
        Assert.Equal(PreConsts.ANIM_AttackNotTongue, rig.TakeAttack());
        Assert.True(audio.IsPlaying("BGMBossMap2"));
        Assert.True(audio.sourceBackGroundIngame.mute);
    }

    public enum Harm { Tongue, Stomp }

    [Theory]
    [InlineData(Harm.Tongue, TongueTurtle.LoseAfter)]
    [InlineData(Harm.Stomp, BoxDiePlayerTurtle.LoseAfter)]
    public void TheTongueAndTheStompLoseAfterTheirOwnTime(Harm how, double loseAfter)
    {
        using var stage = new MonsterStage();
        var rig = new TurtleRig(stage);
        stage.PutPlayer(Standing);
        rig.Wake();
        stage.Host.Step();
        // The tongue's box is off until its handler opens it, while the stomp zone is live from
        // the start.
        if (how == Harm.Tongue) rig.Handlers.SetBoxTongueTrue();
        stage.PutPlayer(how == Harm.Tongue ? rig.Handlers.tongueTurtle.transform.position with { Y = 0.05f } : TurtleRig.StompAt with { Y = 0.05f });
        // Timed from when the player is placed, so the margin must also cover the step in which
        // the contact is noticed.
        double touched = stage.Now;
        stage.StepUntil(() => stage.Lost, loseAfter + 0.2, "the lose panel");

        Assert.InRange(stage.Now - touched, loseAfter - 0.1, loseAfter + 0.1);
        // Unlike a chaser's catch, these deaths bring up the lose panel without setting loseGame.
        Assert.False(stage.Game.Controller.loseGame);
        Assert.Equal(LoseUI.KilledTitle, UIManager.ins.loseUI.txtTitle!.text);
        if (how == Harm.Stomp)
        {
            Assert.True(rig.Stomp.cam.activeSelf);
            Assert.True(rig.Animator.GetBool(PreConsts.ANIM_AttackFoot));
        }
    }

    [Fact]
    public void ACounterAttackReplacesTheFiringCannonByItsBrokenModelAndScattersIt()
    {
        using var stage = new MonsterStage();
        var rig = new TurtleRig(stage);
        stage.PutPlayer(Standing);
        rig.Wake();
        stage.Host.Step();
        // Chosen by hand here; in a rocket fight it matches the id of the launcher that fired.
        rig.Turtle.idCanon = 1;
        rig.Turtle.AttackCanon();
        // The attacks stop for the length of the counter-attack and must be running again 0.6
        // seconds after the cannon breaks.
        Assert.False(rig.Turtle.Attacking);
        Assert.True(rig.Animator.GetBool(PreConsts.ANIM_AttackCanon));
        var cannon = rig.Turtle.listCanon[1];
        stage.StepUntil(() => cannon.canonNew.activeSelf, 2, "the broken cannon");

        Assert.False(cannon.canonOld.activeSelf);
        Assert.True(cannon.rbCanon[0].velocity.Length() > 1f);
        Assert.All(new[] { 0, 2 }, i => Assert.True(rig.Turtle.listCanon[i].canonOld.activeSelf));
        stage.Host.StepSeconds(0.6);
        Assert.True(rig.Turtle.Attacking);
    }

    [Fact]
    public void AReviveMidFightRestartsTheBossMusicAndKeepsTheAlternation()
    {
        using var stage = new MonsterStage();
        var rig = new TurtleRig(stage);
        stage.PutPlayer(Standing);
        rig.Wake();
        Assert.Equal(PreConsts.ANIM_AttackNotTongue, NextAttack(stage, rig, 9).Kind);
        // Called directly, so the player need not walk into the stomp zone.
        rig.Stomp.DiePlayer();
        stage.StepUntil(() => stage.Lost, 3, "the lose panel");
        var audio = AudioManager.ins!;
        // The sounds are put by hand into the state opposite to the one expected, so only the
        // revive can make the next checks pass.
        audio.StopOther("BGMBossMap2");
        audio.sourceBackGroundIngame.mute = false;

        stage.Revive();
        Assert.True(audio.IsPlaying("BGMBossMap2"));
        Assert.True(audio.sourceBackGroundIngame.mute);
        // Starts the attacks again, as at the end of the intro.
        rig.Handlers.TTLookAtPlayer();
        var next = NextAttack(stage, rig, 9);
        // The projectile came before the death, so the tongue is next; a fight that forgot its
        // turn would throw again.
        Assert.Equal(PreConsts.ANIM_AttackTongue, next.Kind);
    }
}
