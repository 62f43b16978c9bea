using Hushfall.Content.Scene;

namespace Hushfall.Game.Tests.kangaroo;

public class RoomContentTests
{
    [Fact]
    public void EveryFieldTheRoomAndTheKangarooNeedIsSet()
    {
        using var stage = new KangarooStage();
        // Once enabled the kangaroo has left the room for the top level: both are checked.
        TemplateCheck.Verified(stage.Room.WakeUp.transform.parent!.gameObject);
        TemplateCheck.Verified(stage.Kangaroo.gameObject);

        Assert.Same(stage.Kangaroo, stage.Map.kangarooMovement);
        Assert.Contains(stage.Kangaroo.gameObject, stage.Map.setActiveTrueObj);
    }
}
