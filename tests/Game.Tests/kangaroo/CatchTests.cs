/*
 * Brings the player into the kangaroo's reach in three ways and checks the catch that follows, up
 * to the lose panel. Meet walks the player in by stick and returns on the step at which the
 * catching collider switches off, so the time read straight after it is the moment of the catch.
 * The revive tests use Meet as well, to lose the game. A last test shows that the nook no longer
 * catches once the kangaroo is awake.
 */
using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.kangaroo;

public class CatchTests
{
    public enum Encounter { NookAsleep, TouchAsleep, TouchAwake }

    /// Brings the player into the kangaroo or its nook as the player would, and returns the view
    /// that the catch shows.
    internal static GameObject Meet(KangarooStage stage, Encounter how)
    {
        // The nook has its own collider and its own view, so that case returns from inside the
        // switch. The two touch cases only set the scene and share the walk north below, which
        // ends when the kangaroo's sphere is switched off.
        switch (how)
        {
            case Encounter.NookAsleep:
                stage.PutPlayer(KangarooStage.InRoom(-1.5f, 6f));
                stage.Game.HoldStick(-Vector2.UnitX);
                stage.StepUntil(() => !stage.Room.DeadlyZone.GetComponent<BoxCollider>()!.enabled, "the nook");
                return stage.Room.DeadlyZone.cam;
            case Encounter.TouchAsleep:
                // Out of its nook, in the way from the door, before the relay is crossed.
                stage.Kangaroo.transform.position = KangarooStage.InRoom(3f, 6f);
                stage.PutPlayer(KangarooStage.InRoom(3f, 0.8f));
                break;
            case Encounter.TouchAwake:
                // Awake, it mirrors the player, so walking north also brings it south and the two
                // close on each other.
                stage.WakeUp();
                break;
        }
        stage.Game.HoldStick(Vector2.UnitY);
        var sphere = stage.Kangaroo.GetComponentInChildren<SphereCollider>()!;
        stage.StepUntil(() => !sphere.enabled, "the kangaroo");
        return stage.Kangaroo.cam;
    }

    [Theory]
    [InlineData(Encounter.NookAsleep, 3.5)]
    [InlineData(Encounter.TouchAsleep, 2.0)]
    [InlineData(Encounter.TouchAwake, 2.0)]
    public void BeingCaughtShowsTheAttackThenLoses(Encounter how, double loseAfter)
    {
        using var stage = new KangarooStage();
        var view = Meet(stage, how);
        double caught = stage.Now;
        var hud = stage.Game.Hud;

        Assert.True(view.activeSelf);
        Assert.True(stage.Kangaroo.anim.IsInState(PreConsts.ANIM_ATTACK));
        Assert.False(hud.floatingJoystick.enabled);
        // Meet never releases the stick, so these zeros show that the catch itself cut the input.
        Assert.Equal(Vector2.Zero, new Vector2(hud.floatingJoystick.Horizontal, hud.floatingJoystick.Vertical));

        // The loss is bracketed: for the nook's 3.5 s there must be no panel at 3.4 s, and it must
        // appear between 3.45 and 3.55 s.
        stage.StepUntil(() => stage.Now >= caught + loseAfter - 0.1, "just before the lose panel");
        Assert.False(stage.LosePanelShown);
        Assert.True(GameController.ins.inGame);

        stage.StepUntil(() => stage.LosePanelShown, "the lose panel");
        Assert.InRange(stage.Now - caught, loseAfter - 0.05, loseAfter + 0.05);
        Assert.False(GameController.ins.inGame);
        Assert.False(stage.Map.gameObject.activeSelf);
        // The map is only switched off, because a revive carries on in the same map.
        Assert.False(stage.Map.IsDestroyed);
        // A top-level object: the chapter's controller takes it down with the chapter.
        Assert.Null(stage.Kangaroo.transform.parent);
        Assert.False(stage.Kangaroo.gameObject.activeSelf);
    }

    [Fact]
    public void TheBlowSoundsWhenTheFistsLand()
    {
        using var stage = new KangarooStage();
        Meet(stage, Encounter.TouchAwake);

        Assert.False(AudioManager.ins!.IsPlaying("KangarooAttack"));
        stage.StepUntil(() => AudioManager.ins.IsPlaying("KangarooAttack"), "the blow");
        // The sound is tied to the progress of the attack animation, not to the moment of the
        // catch, at which it must still be silent.
        Assert.InRange(stage.Kangaroo.anim.stateTime, 0.5f, 0.6f);
    }

    [Fact]
    public void OnceAwakeTheNookIsSafe()
    {
        using var stage = new KangarooStage();
        stage.WakeUp();
        stage.PutPlayer(KangarooStage.InRoom(-5.5f, 6f));

        // Four seconds outlast the 3.5 s that a catch in the nook takes to lose, so a late panel
        // would still be seen.
        stage.Game.Host.StepSeconds(4);

        Assert.False(stage.LosePanelShown);
        Assert.True(stage.Room.DeadlyZone.GetComponent<BoxCollider>()!.enabled);
        Assert.True(GameController.ins.inGame);
    }
}
