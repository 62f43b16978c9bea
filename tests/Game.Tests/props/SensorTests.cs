/*
 * Drops a ball from 1.5 above a pane and checks that the pane's tag decides whether it breaks. The
 * rows differ only in that tag, so each effect, from the sound and the disabled collider to the
 * running animator and the shrunken pane, can be traced back to it.
 */
using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;
using Hushfall.Game.Tests.items;

namespace Hushfall.Game.Tests.props;

public class SensorTests
{
    [Theory]
    [InlineData(PreConsts.TAG_GLASSES, true)]
    [InlineData(PreConsts.TAG_UNTAGGED, false)]
    [InlineData(PreConsts.TAG_ITEMS, false)]
    public void ASensorBreaksOnlyTheGlassItFallsOn(string tag, bool breaks)
    {
        using var stage = new ItemsStage();
        var at = new Vector3(40f, 20f, 40f);
        var pane = KitPickups.GlassPane(stage.Room, at, new Vector3(2f, 0.1f, 2f), 0f);
        pane.tag = tag;
        var ball = KitPickups.SensorBall(stage.Room, at + new Vector3(0f, 1.5f, 0f), 0.2f);

        // Nothing needs pressing here; the empty action just starts the stage clock that RunTo
        // measures from.
        stage.Press(() => { });
        stage.RunTo(1.2);

        Assert.Equal(breaks, stage.Audio.IsPlaying("BrokenGlass"));
        Assert.Equal(!breaks, pane.GetComponent<BoxCollider>()!.enabled);
        Assert.Equal(breaks, pane.GetComponent<Animator>()!.enabled);
        // A broken pane no longer holds the ball up.
        Assert.Equal(breaks, ball.transform.position.Y < at.Y);
        stage.RunTo(2.0);
        Assert.Equal(breaks, pane.transform.localScale.X < 1e-3f);
    }
}
